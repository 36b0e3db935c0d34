namespace App.Tests;

/// <summary>The UI kit's sample screen through the real window (under Xvfb).</summary>
public class UiScreenshotTests
{
    // The scene list's check looks at the same pictures: both screens stand still from their tenth frame on, so its
    // frame does as well as any.
    public static readonly string[] Scenes = ["UiSample", "UiSamplePopup"];

    [Fact]
    public void UiSampleScreenDrawsItsPanelListAndButtons()
    {
        var shot = SceneShots.TakeShared("UiSample", EverySceneScreenshotTests.Frames);

        Assert.True(shot.Run.ExitCode == 0, shot.Run.Stderr);
        var png = Assert.IsType<PngFile>(shot.Png);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() >= 50, "the screenshot is (nearly) blank");
        Assert.True(IsAccent(png.Pixel(790, 512)), $"send button pixel {png.Pixel(790, 512)}");
        Assert.True(IsLight(png.Pixel(1120, 610)), $"panel pixel {png.Pixel(1120, 610)}");
        Assert.True(IsDark(png.Pixel(40, 40)), $"backdrop pixel {png.Pixel(40, 40)}");
    }

    [Fact]
    public void PopupSampleShowsTheDialogOverABlurredScreen()
    {
        var shot = SceneShots.TakeShared("UiSamplePopup", EverySceneScreenshotTests.Frames);

        Assert.True(shot.Run.ExitCode == 0, shot.Run.Stderr);
        var png = Assert.IsType<PngFile>(shot.Png);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(IsLight(png.Pixel(470, 390)), $"dialog pixel {png.Pixel(470, 390)}");
        // The panel's left edge (x = 140) is a hard step from the dark backdrop to the light card; blurred, it ramps.
        var outside = png.Pixel(120, 400).G;
        var edge = png.Pixel(140, 400).G;
        var inside = png.Pixel(160, 400).G;
        Assert.True(outside + 8 < edge && edge + 8 < inside, $"no soft edge: {outside}, {edge}, {inside}");
    }

    private static bool IsAccent((byte R, byte G, byte B) p) => p.B > 200 && p.R < 90 && p.G is > 100 and < 160;
    private static bool IsLight((byte R, byte G, byte B) p) => p.R > 230 && p.G > 230 && p.B > 230;
    private static bool IsDark((byte R, byte G, byte B) p) => p.R < 50 && p.G < 60 && p.B < 80;
}
