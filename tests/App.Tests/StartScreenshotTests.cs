namespace App.Tests;

/// <summary>Needs a display: ./test.sh runs every test under xvfb-run.</summary>
public class StartScreenshotTests
{
    /// <summary>A fresh data folder and the screenshot's path in it.</summary>
    private static (string Dir, string Shot) NewShot()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");
        var dir = AppProcess.TempDataDir();
        return (dir, Path.Combine(dir, "shot.png"));
    }

    /// <summary>The screenshot a run wrote, once it ended well, at full size and not (nearly) flat.</summary>
    private static PngFile Taken(AppProcess.Result result, string shot) => Taken(result, File.Exists(shot) ? PngFile.Read(shot) : null);

    private static PngFile Taken(AppProcess.Result result, PngFile? shot)
    {
        Assert.True(result.ExitCode == 0, result.Stderr);
        var png = Assert.IsType<PngFile>(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() >= 8, "the screenshot is (nearly) a single colour");
        return png;
    }

    [Fact]
    public void TheGamesStartEndsOnTheMenuSceneDrawnAtFullSize()
    {
        var (dir, shot) = NewShot();
        var script = Path.Combine(dir, "steps.txt");
        // The picture is taken once the menu's entry shows and its opening fades are over, not at a fixed frame.
        File.WriteAllLines(script, ["wait-scene MenuGame", "wait-for Play", "wait 60", $"screenshot {shot}", "quit"]);

        Taken(AppProcess.Run(["--script", script, "--data-dir", dir]), shot);

        Assert.True(File.Exists(Path.Combine(dir, "cloud.db")), "the run did not open its cloud store");
    }

    /// <summary>The loading screen's picture is taken at this frame; the scene list's check looks at it too.</summary>
    public const int LoadingFrames = 120;

    [Fact]
    public void TheLoadingScreenDrawsItsBarHeldPartWayAtFullSize()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");
        var shot = SceneShots.TakeShared("LoadingSample", LoadingFrames);
        var png = Taken(shot.Run, shot.Png);

        // the bar runs across the middle of the screen: filled in the accent colour on its left, empty on its right
        var filled = png.Pixel(400, 560);
        var empty = png.Pixel(900, 560);
        Assert.True(filled.R > 200 && filled.G > 150 && filled.B < 120, $"the bar's filled part is {filled}");
        Assert.True(empty.R < 80 && empty.B > empty.R, $"the bar's empty part is {empty}");
    }
}
