/*
 * Checks that a panel's anchors follow the part of the screen free of cut-outs, first through the
 * plain calculation and then through the component over several frames. A further test covers the
 * greyscale material's effect on a graphic's colour.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SafeAreaTests
{
    [Fact]
    public void FullScreenSafeAreaGivesFullAnchors()
    {
        var (min, max) = SafeAreaFitter.AnchorsFor(new Rect(0f, 0f, 1920f, 1080f), 1920f, 1080f);
        Assert.Equal((Vector2.zero, Vector2.one), (min, max));
    }

    [Fact]
    public void FitterFollowsACutOutOnTheLeft()
    {
        using var screen = new UiTestScreen(2400, 1080);
        var panel = UiFactory.Rect(screen.Root, "Safe", Vector2.zero);
        panel.gameObject.AddComponent<SafeAreaFitter>();
        screen.Driver.Frames(1);
        Assert.Equal(Vector2.zero, panel.anchorMin);
        UiSystem.Current.SafeArea = new Rect(120f, 0f, 2280f, 1080f);
        screen.Driver.Frames(2);
        // The cut-out takes 120 of 2400 pixels, which is 0.05 of the width. The area still ends at
        // 120 + 2280 = 2400, so the right edge stays put.
        Assert.Equal(0.05f, panel.anchorMin.x, 4);
        Assert.Equal(120f, panel.GetWorldRect().xMin, 2);
        Assert.Equal(2400f, panel.GetWorldRect().xMax, 2);
    }

    [Fact]
    public void GreyscaleMaterialDrawsTheGraphicGrey()
    {
        using var screen = new UiTestScreen();
        var image = UiFactory.Panel(screen.Root, "Lock", new Vector2(100f, 100f), new Color(0.2f, 0.6f, 1f));
        image.material = new Material(Graphic.GreyscaleShader);
        var c = image.FinalColor(1f);
        // Red starts at 0.2 and blue at 1, so they can be equal only if the material changed the
        // colour.
        Assert.Equal(c.r, c.b, 4);
        image.material = null;
        Assert.Equal(new Color(0.2f, 0.6f, 1f), image.FinalColor(1f));
    }
}
