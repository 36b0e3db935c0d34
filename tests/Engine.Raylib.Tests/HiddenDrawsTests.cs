/*
 * Records short lists of screen calls and asks HiddenDraws.Find which of them a later fill paints
 * over. Calls lays down a backdrop, one detail and a panel whose drawing the case varies, and the
 * theory looks up the flag at the detail's index. The detail counts as hidden only under a later
 * panel that is opaque, square-cornered, unturned, unmasked and unclipped, and holds it whole.
 * Find gives null when nothing is hidden, otherwise flags in the order of the calls.
 */
namespace Engine.Raylib.Tests;

/// <summary>Which screen draws an opaque rectangle drawn after them paints over whole.</summary>
public sealed class HiddenDrawsTests
{
    private static readonly Rect Panel = new(100f, 100f, 400f, 300f);

    /// <summary>A detail inside the panel's place, then the panel drawn in the way the case names.</summary>
    private static List<ScreenCommand> Calls(string cover)
    {
        var recorder = new ScreenRecorder(new HeadlessDraw2D(1280, 720), t => t.Version);
        recorder.Begin([]);
        recorder.FillRect(new Rect(0f, 0f, 1280f, 720f), Color.black);
        // The panel goes down first here and no case of the switch matches, so the text ends up on
        // top.
        if (cover == "drawn before")
            recorder.FillRect(Panel, Color.blue);
        // This runs from x 450 to 550 while the panel ends at 500, so half of it stays in view.
        if (cover == "detail reaching out")
            recorder.FillRect(new Rect(450f, 200f, 100f, 40f), Color.red);
        else
            recorder.DrawText(null, "Level 3", 24f, new Vector2(150f, 300f), Color.white);
        switch (cover)
        {
            case "opaque" or "detail reaching out":
                recorder.FillRect(Panel, Color.blue);
                break;
            case "translucent":
                recorder.FillRect(Panel, new Color(0f, 0f, 1f, 0.99f));
                break;
            case "rounded":
                recorder.FillRect(Panel, Color.blue, 12f);
                break;
            case "turned":
                recorder.PushRotation(new Vector2(300f, 250f), 10f);
                recorder.FillRect(Panel, Color.blue);
                recorder.PopRotation();
                break;
            // The mask is the panel's own rectangle with radius 0, yet the masked fill is still
            // expected not to count as a cover.
            case "masked":
                recorder.PushMask(MaskShape.Rounded(Panel, 0f));
                recorder.FillRect(Panel, Color.blue);
                recorder.PopMask();
                break;
            case "clipped to a corner":
                recorder.PushClip(new Rect(100f, 100f, 100f, 100f));
                recorder.FillRect(Panel, Color.blue);
                recorder.PopClip();
                break;
        }
        return recorder.Commands;
    }

    [Theory]
    [InlineData("opaque", true)]
    [InlineData("translucent", false)]
    [InlineData("rounded", false)]
    [InlineData("turned", false)]
    [InlineData("masked", false)]
    [InlineData("clipped to a corner", false)]
    [InlineData("detail reaching out", false)]
    [InlineData("drawn before", false)]
    public void ADrawIsLeftOutOnlyWhenALaterOpaquePlainRectanglePaintsAllItsPixels(string cover, bool hidden)
    {
        var calls = Calls(cover);
        // The backdrop is black and the panel blue, so this finds the detail alone: index 1, or 2
        // when the panel was drawn before it.
        var detail = calls.FindIndex(c => c.Op == ScreenCommand.Kind.Text || c.Color == Color.red);

        var found = HiddenDraws.Find(calls, 0, calls.Count, new HeadlessDraw2D(1280, 720));

        // A null answer counts as not hidden.
        Assert.Equal(hidden, found is not null && found[detail]);
    }

    [Fact]
    public void AWindowWideFillHidesTheBackdropUnderItToTheWindowsEdges()
    {
        var recorder = new ScreenRecorder(new HeadlessDraw2D(1280, 720), t => t.Version);
        recorder.Begin([]);
        recorder.FillRect(new Rect(0f, 0f, 1280f, 720f), Color.black);
        recorder.FillRect(new Rect(0f, 0f, 1280f, 720f), new Color(0.1f, 0.1f, 0.2f));

        var found = HiddenDraws.Find(recorder.Commands, 0, 2, new HeadlessDraw2D(1280, 720));

        Assert.Equal([true, false], found!);
    }

    [Fact]
    public void ACoverOutsideTheRunDrawnHidesNothing()
    {
        var calls = Calls("opaque");

        // The run stops before the panel: a picture kept of it must hold the detail.
        Assert.Null(HiddenDraws.Find(calls, 0, calls.Count - 1, new HeadlessDraw2D(1280, 720)));
    }
}
