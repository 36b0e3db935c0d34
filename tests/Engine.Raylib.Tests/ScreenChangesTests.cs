/*
 * Records two versions of one small menu and checks what ScreenChanges.Between says of them. It
 * gives null when the change cannot be bounded, otherwise the index of the first differing call
 * and an area covering what changed in either frame. Frame builds the menu with at most one named
 * difference, and Measure supplies the text sizes. The expected indices are places in Frame's call
 * list, so adding or reordering calls there shifts them.
 */
namespace Engine.Raylib.Tests;

/// <summary>What the kept screen picture is told changed between two frames' screen calls.</summary>
public sealed class ScreenChangesTests
{
    /// <summary>
    /// Shared by the frames, so two recordings draw the same texture and differ only if its version
    /// moved between them.
    /// </summary>
    private static readonly Texture2D Picture = Blank();

    private static readonly Rect Ticker = new(600f, 300f, 40f, 20f);

    private static readonly Rect Card = new(200f, 500f, 120f, 90f);

    /// <summary>A small menu: a backdrop, a turned badge, a clipped list, a masked portrait, a caption and one ticker.</summary>
    private static List<ScreenCommand> Frame(string change = "")
    {
        var recorder = new ScreenRecorder(new HeadlessDraw2D(1280, 720), t => t.Version);
        recorder.Begin([]);
        recorder.FillRect(new Rect(0f, 0f, 1280f, 720f), Color.black);
        recorder.PushRotation(new Vector2(100f, 100f), change == "turn" ? 45f : 90f);
        recorder.FillRect(new Rect(100f, 90f, 80f, 20f), change == "turned badge" ? Color.red : Color.green);
        recorder.PopRotation();
        // The fill below is 400 high but shows only inside the clip, so the taller clip uncovers y
        // 200 to 250 without the fill itself changing.
        recorder.PushClip(change == "clip" ? new Rect(300f, 100f, 200f, 150f) : new Rect(300f, 100f, 200f, 100f));
        recorder.FillRect(new Rect(300f, 0f, 200f, 400f), Color.blue, 6f);
        recorder.PopClip();
        recorder.PushMask(MaskShape.Rounded(new Rect(800f, 400f, 100f, 100f), 50f));
        recorder.DrawTexture(Picture, new Rect(800f, 400f, 100f, 100f), new Rect(0f, 0f, 1f, 1f), Color.white);
        recorder.PopMask();
        // Setting this takes a place in the call list like a draw: it is call 10, the caption 11,
        // the reset 12 and the ticker 13.
        recorder.Greyscale = change == "grey" ? 0.5f : 1f;
        recorder.DrawText(null, change == "caption" ? "Shop" : "Home", 24f, new Vector2(40f, 700f), Color.white);
        recorder.Greyscale = 0f;
        recorder.FillRect(Ticker, change == "ticker" ? Color.yellow : Color.white);
        if (change == "one more")
            recorder.FillRect(Ticker, Color.white);
        // These go in just before the last caption, which stays the same call in both frames. Left
        // open, the clip would also cut that caption, so the change reaches past the added calls.
        if (change is "card added" or "open clip added")
        {
            recorder.PushClip(Card);
            recorder.FillRect(Card, Color.red, 8f);
            if (change == "card added")
                recorder.PopClip();
        }
        recorder.DrawText(null, "Play", 24f, new Vector2(1100f, 60f), Color.white);
        return recorder.Commands;
    }

    [Fact]
    public void TheSameCallsChangeNothing()
    {
        var changes = ScreenChanges.Between(Frame(), Frame(), Measure);

        Assert.NotNull(changes);
        Assert.False(changes.Value.Any);
    }

    /// <summary>
    /// The badge, 80 by 20 and turned 90 degrees about (100, 100), lands on x 90 to 110 and y 100
    /// to 180. The caption is 4 * 24 * 0.6 = 57.6 wide and hangs down from y 700 to 676.
    /// </summary>
    [Theory]
    [InlineData("ticker", 600f, 300f, 640f, 320f, 13)]
    [InlineData("caption", 40f, 676f, 97f, 700f, 11)]
    [InlineData("clip", 300f, 100f, 500f, 250f, 4)]
    [InlineData("turned badge", 90f, 100f, 110f, 180f, 2)]
    public void AChangedCallIsFoundWithEveryPixelItDrawsInEitherFrame(string change, float x0, float y0, float x1, float y1, int first)
    {
        var changes = ScreenChanges.Between(Frame(), Frame(change), Measure)!.Value;

        Assert.Equal(first, changes.First);
        Assert.True(changes.Area.xMin <= x0 && changes.Area.yMin <= y0 && changes.Area.xMax >= x1 && changes.Area.yMax >= y1, $"{change}: {changes.Area}");
        // Near the call, not the whole window.
        Assert.True(changes.Area.width * changes.Area.height < 0.1f * 1280f * 720f, $"{change}: {changes.Area}");
    }

    [Theory]
    [InlineData("turn")]
    [InlineData("grey")]
    [InlineData("open clip added")]
    public void AChangeThatMovesOrRecoloursWhatFollowsCannotBeBounded(string change)
    {
        Assert.Null(ScreenChanges.Between(Frame(), Frame(change), Measure));
        Assert.Null(ScreenChanges.Between(Frame(change), Frame(), Measure));
    }

    [Theory]
    [InlineData("one more", 600f, 300f, 640f, 320f, 14)]
    [InlineData("card added", 200f, 500f, 320f, 590f, 14)]
    public void CallsAddedOrTakenAwayAreFoundWithEveryPixelTheyDraw(string change, float x0, float y0, float x1, float y1, int first)
    {
        // Each pair is compared both ways round, once as calls added and once as calls taken away;
        // the index and area must hold for both.
        foreach (var (was, now) in new[] { (Frame(), Frame(change)), (Frame(change), Frame()) })
        {
            var changes = ScreenChanges.Between(was, now, Measure)!.Value;

            Assert.Equal(first, changes.First);
            Assert.True(changes.Area.xMin <= x0 && changes.Area.yMin <= y0 && changes.Area.xMax >= x1 && changes.Area.yMax >= y1, $"{change}: {changes.Area}");
            // The caption drawn after them is the same in both frames and left out.
            Assert.False(changes.Area.Overlaps(new Rect(1100f, 36f, 60f, 24f)), $"{change}: {changes.Area}");
        }
    }

    [Fact]
    public void ATextureWhosePixelsWereSetAgainIsAChange()
    {
        // Recorded before Apply, because the recorder reads the texture's version while recording;
        // the frame made afterwards carries the new one.
        var before = Frame();
        Picture.Apply();

        var changes = ScreenChanges.Between(before, Frame(), Measure)!.Value;

        Assert.Equal(8, changes.First);
        Assert.True(changes.Area.Overlaps(new Rect(800f, 400f, 100f, 100f)));
    }

    [Fact]
    public void AMovedCallCoversBothItsPlaces()
    {
        var was = Frame();
        var now = Frame();
        // Second from the end is the ticker, with only the last caption after it. The area must
        // then reach from its old place at x 600, y 320 to the new one at x 1040, y 50.
        var moved = now[^2];
        moved.Rect = new Rect(1000f, 50f, 40f, 20f);
        now[^2] = moved;

        var area = ScreenChanges.Between(was, now, Measure)!.Value.Area;

        Assert.True(area.xMin <= Ticker.xMin && area.yMax >= Ticker.yMax && area.xMax >= 1040f && area.yMin <= 50f, area.ToString());
    }

    /// <summary>
    /// A fixed width per character keeps the expected areas independent of any font: "Play" at size
    /// 24 is 57.6 by 24.
    /// </summary>
    private static Vector2 Measure(Font? font, string text, float size) => new(text.Length * size * 0.6f, size);

    private static Texture2D Blank()
    {
        var t = new Texture2D(2, 2);
        t.Fill(Color.white);
        t.Apply();
        return t;
    }
}
