/*
 * Guards the per-frame cost of a scrolling list: after warm-up, 30 frames of gliding must not
 * allocate a single managed byte on this thread.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiAllocationTests
{
    [Fact]
    public void AGlidingListScreenAllocatesNothingPerFrame()
    {
        using var screen = new UiTestScreen();
        var scroll = UiFactory.ScrollView(screen.Root, "List", new Vector2(600f, 500f), Color.white);
        for (var i = 0; i < 30; i++)
        {
            var row = UiFactory.Panel(scroll.content!, $"Row {i}", new Vector2(560f, 80f), Color.gray, 10f);
            UiFactory.Label(row.transform, "Name", $"Player <color=#E8A317FF>{i}</color>", 28, new Vector2(300f, 40f));
            UiFactory.Button(row.transform, "Invite", "Invite", new Vector2(140f, 50f), Color.blue, new Vector2(180f, 0f));
        }
        var moves = 0;
        scroll.onValueChanged.AddListener(_ => moves++);
        screen.Host.ScriptedInput.MoveMouse(new Vector2(960f, 540f));
        // These frames, and the two after the velocity is set, let first-use allocations happen
        // before measuring starts.
        screen.Driver.Frames(10);
        scroll.velocity = new Vector2(0f, 400f);
        screen.Driver.Frames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        screen.Driver.Frames(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Zero bytes would prove little if the list had stopped, so the glide and at least one
        // move per measured frame are checked first.
        Assert.True(scroll.velocity.y > 0f, "the list should still be gliding");
        Assert.True(moves >= 30);
        Assert.Equal(0, allocated);
    }
}
