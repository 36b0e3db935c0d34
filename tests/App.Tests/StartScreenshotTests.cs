namespace App.Tests;

/// <summary>Needs a display: ./test.sh runs every test under xvfb-run.</summary>
public class StartScreenshotTests
{
    [Fact]
    public void TheGamesStartEndsOnTheMenuSceneDrawnAtFullSize()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");
        var dir = AppProcess.TempDataDir();
        var shot = Path.Combine(dir, "menu.png");

        var result = AppProcess.Run(["--frames", "600", "--screenshot", shot, "--data-dir", dir]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var png = PngFile.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() >= 8, "the menu screenshot is (nearly) a single colour");
        Assert.True(File.Exists(Path.Combine(dir, "cloud.db")), "the run did not open its cloud store");
    }

    [Fact]
    public void TheLoadingScreenDrawsItsBarHeldPartWayAtFullSize()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");
        var dir = AppProcess.TempDataDir();
        var shot = Path.Combine(dir, "loading.png");

        var result = AppProcess.Run(["--scene", "LoadingSample", "--frames", "120", "--screenshot", shot, "--data-dir", dir]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var png = PngFile.Read(shot);
        Directory.Delete(dir, recursive: true);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() >= 8, "the loading screenshot is (nearly) a single colour");
        // the bar runs across the middle of the screen: filled in the accent colour on its left, empty on its right
        var filled = png.Pixel(400, 560);
        var empty = png.Pixel(900, 560);
        Assert.True(filled.R > 200 && filled.G > 150 && filled.B < 120, $"the bar's filled part is {filled}");
        Assert.True(empty.R < 80 && empty.B > empty.R, $"the bar's empty part is {empty}");
    }
}
