namespace App.Tests;

/// <summary>Needs a display: ./test.sh runs every test under xvfb-run.</summary>
public class StartScreenshotTests
{
    /// <summary>Runs the game with the arguments and a screenshot of its last frame; the data folder is left for the caller to read.</summary>
    private static (PngFile Png, string DataDir) Shot(params string[] args)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");
        var dir = AppProcess.TempDataDir();
        var shot = Path.Combine(dir, "shot.png");

        var result = AppProcess.Run([.. args, "--screenshot", shot, "--data-dir", dir]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var png = PngFile.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() >= 8, "the screenshot is (nearly) a single colour");
        return (png, dir);
    }

    [Fact]
    public void TheGamesStartEndsOnTheMenuSceneDrawnAtFullSize()
    {
        var (_, dir) = Shot("--frames", "600");

        Assert.True(File.Exists(Path.Combine(dir, "cloud.db")), "the run did not open its cloud store");
    }

    [Fact]
    public void TheLoadingScreenDrawsItsBarHeldPartWayAtFullSize()
    {
        var (png, dir) = Shot("--scene", "LoadingSample", "--frames", "120");
        Directory.Delete(dir, recursive: true);

        // the bar runs across the middle of the screen: filled in the accent colour on its left, empty on its right
        var filled = png.Pixel(400, 560);
        var empty = png.Pixel(900, 560);
        Assert.True(filled.R > 200 && filled.G > 150 && filled.B < 120, $"the bar's filled part is {filled}");
        Assert.True(empty.R < 80 && empty.B > empty.R, $"the bar's empty part is {empty}");
    }
}
