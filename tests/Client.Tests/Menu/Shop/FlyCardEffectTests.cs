/*
 * Runs FlyCardEffect through its two entry points, FlyCard and FlyCardScale, and judges it by what
 * a search of the scene finds. Each test starts a run on the one picture built in the constructor,
 * steps the host 120 frames and looks after each step for components whose IsCopy is set. A copy
 * may be gone before the run ends, so copies are gathered in a hash set as they appear, and those
 * left over are counted separately at the end. Durations are turned into frames at 60 a second.
 */
using Client.Foundation;
using Client.Menu.Shop;
using Engine;
using Engine.UI;

namespace Client.Tests.Menu.Shop;

/// <summary>The card fly of a bought card deal, run frame by frame on a bare engine.</summary>
public sealed class FlyCardEffectTests : IDisposable
{
    private readonly EngineHost _host;
    private readonly FlyCardEffect _picture;

    public FlyCardEffectTests()
    {
        // Host and statics are reset before any object is built, because the searches span the
        // whole scene and must count only this test's copies.
        _host = EngineHost.Reset();
        FoundationStatics.ResetAll();
        var canvas = UiFactory.Canvas("FlyCanvas");
        var parent = UiFactory.Rect(canvas.transform, "Card", new Vector2(250f, 300f));
        var picture = UiFactory.Panel(parent, "Picture", new Vector2(120f, 120f), Color.white);
        _picture = picture.gameObject.AddComponent<FlyCardEffect>();
        _picture.transParent = parent;
    }

    public void Dispose()
    {
        FoundationStatics.ResetAll();
        _host.Dispose();
    }

    /// <summary>
    /// The source picture carries the same component, so without the IsCopy filter an empty scene
    /// would count one.
    /// </summary>
    private static int Copies() => Object.FindObjectsOfType<FlyCardEffect>().Count(f => f.IsCopy);

    /// <summary>Runs two seconds of frames; answers the copies made (as first seen) and the calls back.</summary>
    private (int Made, int Calls, int Left) Run(int quantity)
    {
        var calls = 0;
        var seen = new HashSet<FlyCardEffect>();
        _picture.FlyCard(quantity, () => calls++);
        for (var frame = 0; frame < 120; frame++)
        {
            _host.Step();
            foreach (var copy in Object.FindObjectsOfType<FlyCardEffect>().Where(f => f.IsCopy))
                seen.Add(copy);
        }
        // Made holds each copy seen after any step, Left only those alive after the last one.
        // Twenty cards are expected to give (7, 1, 0).
        return (seen.Count, calls, Copies());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(7, 7)]
    [InlineData(20, 7)]
    public void ARunMakesOneCopyPerCardUpToSevenCallsBackOnceAndLeavesNoCopyBehind(int quantity, int copies)
    {
        Assert.Equal((copies, 1, 0), Run(quantity));
    }

    [Fact]
    public void ARunOfNoCardsMakesNoCopyAndNeverCallsBack()
    {
        Assert.Equal((0, 0, 0), Run(0));
    }

    [Fact]
    public void TheCopiesStartATenthOfASecondApartAndTheCallBackWaitsForTheLastToFade()
    {
        var calls = 0;
        _picture.FlyCard(3, () => calls++);
        var firstSeen = new List<int>();
        var seen = new HashSet<FlyCardEffect>();
        var calledAt = -1;
        for (var frame = 0; frame < 120; frame++)
        {
            _host.Step();
            foreach (var copy in Object.FindObjectsOfType<FlyCardEffect>().Where(f => f.IsCopy))
            {
                if (seen.Add(copy))
                    firstSeen.Add(frame);
            }
            if (calls == 1 && calledAt < 0)
                calledAt = frame;
        }

        Assert.Equal(3, firstSeen.Count);
        // A tenth of a second is 6 frames, and 7 allows for a timer that passes its mark one step
        // late. Copies first seen at frames 0, 6 and 13 would pass with gaps of 6 and 7.
        Assert.All(firstSeen.Zip(firstSeen.Skip(1)), p => Assert.InRange(p.Second - p.First, 6, 7));
        // If no call back came, calledAt is still -1 and the difference is negative, so this
        // assert catches that case too.
        Assert.True(calledAt - firstSeen[2] >= (int)(FlyCardEffect.FadeSeconds * 60) - 1, "called back before the last copy faded");
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(20, 7)]
    public void TheShrinkingStyleFliesEachCopyToItsTargetCallsBackOnceTheLastHasGrownAndLeavesNone(int quantity, int copies)
    {
        var target = UiFactory.Rect(_picture.transform.parent!, "Bar", new Vector2(10f, 10f), new Vector2(0f, -300f));
        _picture.transDes = target;
        var calls = 0;
        var lastCopyFrame = -1;
        var calledAt = -1;
        var seen = new HashSet<FlyCardEffect>();
        var start = Vector3.Distance(_picture.transform.position, target.position);
        var nearest = float.MaxValue;
        _picture.FlyCardScale(quantity, () => calls++);
        for (var frame = 0; frame < 120; frame++)
        {
            _host.Step();
            foreach (var copy in Object.FindObjectsOfType<FlyCardEffect>().Where(f => f.IsCopy))
            {
                // Overwritten for each new copy, so it ends as the frame on which the last one was
                // first seen.
                if (seen.Add(copy))
                    lastCopyFrame = frame;
                // Keeps the smallest distance reached by any copy, since a copy's last position
                // can't be read once it has been removed.
                nearest = Math.Min(nearest, Vector3.Distance(copy.transform.position, target.position));
            }
            if (calls == 1 && calledAt < 0)
                calledAt = frame;
        }

        Assert.Equal(copies, seen.Count);
        Assert.Equal(1, calls);
        // the last copy grows for 0.12 s before the call back
        Assert.InRange(calledAt - lastCopyFrame, (int)(FlyCardEffect.ScaleGrowSeconds * 60) - 2, (int)(FlyCardEffect.ScaleGrowSeconds * 60) + 2);
        // removed on the frame it lands, so last seen a frame's step short of it
        Assert.True(nearest < start * 0.25f, $"the copies came no nearer than {nearest} of {start}");
        Assert.Equal(0, Copies());
    }
}
