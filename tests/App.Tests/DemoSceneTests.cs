/*
 * Runs the game's command line on several scenes and judges each run from outside, by its exit
 * code, its output and, for the demo, the pixels of its screenshot. The timing tests match the
 * report's lines with patterns that fix the wording but leave the measured times open, since those
 * vary with the machine. IsMostly and BrightPixels turn the picture into yes-or-no checks that
 * tolerate some shading.
 */
namespace App.Tests;

/// <summary>The demo scene through the real window (under Xvfb) and headless.</summary>
public class DemoSceneTests
{
    /// <summary>The demo's picture is taken at this frame; the scene list's check looks at it too.</summary>
    public const int Frames = 20;

    [Fact]
    public void DemoSceneDrawsItsObjectsAndText()
    {
        var shot = SceneShots.TakeShared("Demo", Frames);

        Assert.True(shot.Run.ExitCode == 0, shot.Run.Stderr);
        // A run that exits cleanly but leaves no picture fails here, as null is not a PngFile.
        var png = Assert.IsType<PngFile>(shot.Png);
        Assert.True(IsMostly(png.Pixel(460, 350), red: true), $"crate pixel {png.Pixel(460, 350)}");
        Assert.True(IsMostly(png.Pixel(815, 330), blue: true), $"pillar pixel {png.Pixel(815, 330)}");
        Assert.True(IsMostly(png.Pixel(640, 620), green: true), $"ground pixel {png.Pixel(640, 620)}");
        Assert.True(BrightPixels(png, 30, 32, 200, 36) > 150, "the title text is missing");
        Assert.True(BrightPixels(png, 30, 76, 460, 24) > 300, "the subtitle (with Vietnamese letters) is missing");
    }

    [Fact]
    public void UnknownSceneIsRefusedWithTheKnownNames()
    {
        var result = AppProcess.Run(["--headless", "--frames", "1", "--scene", "NoSuchScene", "--data-dir", AppProcess.TempDataDir()]);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("Demo", result.Stderr);
    }

    [Fact]
    public void StressSceneRunsHeadlessAndReportsTiming()
    {
        var result = AppProcess.Run(["--headless", "--frames", "30", "--scene", "EngineStress", "--timing", "--data-dir", AppProcess.TempDataDir()]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Contains("steady mean", result.Stdout);
    }

    [Fact]
    public void ATimedBattleRunReportsTheBattlesOwnFramesApartFromTheMenus()
    {
        var result = AppProcess.Run(["--headless", "--battle", "solo", "--watch", "--skip-tutorial", "--frames", "700", "--timing", "--verbose", "--data-dir", AppProcess.TempDataDir()]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Matches(@"(?m)^frames 700, steady mean [0-9.]+ ms", result.Stdout);
        // The battle's frame count must have three digits, so a battle that got fewer than 100 of
        // the run's 700 frames fails.
        Assert.Matches(@"(?m)^scene Game: frames [0-9]{3}, mean [0-9.]+ ms, p95 [0-9.]+ ms, p99 [0-9.]+ ms, .*, cpu [0-9.]+ ms a frame, [0-9.]+ KB allocated a frame, collections [0-9]+ \([0-9]+ full\)$", result.Stdout);
        // Headless nothing is compiled ahead, so the battle's first deaths and skills name what they compiled.
        Assert.Matches(@"(?m)^scene Game: frame ([6-9][0-9]|[1-9][0-9]{2,}) compiled late: [A-Za-z]", result.Stdout);
    }

    [Fact]
    public void AScriptsMarkGivesTheFramesAfterItTheirOwnFiguresApartFromTheMenus()
    {
        var dir = AppProcess.TempDataDir();
        var steps = Path.Combine(dir, "steps.txt");
        // The mark's name comes back as the scene name in the report. Its 60 frames less 20 leave
        // 40, and the pattern below lets up to nine more through.
        File.WriteAllLines(steps, ["wait-for Play", "click Tab_3", "wait 30", "mark menu:shop", "wait 60", "quit"]);

        var result = AppProcess.Run(["--headless", "--script", steps, "--timing", "--data-dir", dir]);

        Assert.True(result.ExitCode == 0, result.Stderr + result.Stdout);
        // 60 frames after the mark (its first 20 left out as the screen's warm-up), and the menu's before it apart
        Assert.Matches(@"(?m)^scene menu:shop: frames 4[0-9], mean [0-9.]+ ms", result.Stdout);
        Assert.Matches(@"(?m)^scene MenuGame: frames [0-9]+, mean", result.Stdout);
    }

    [Fact]
    public void ThePracticeYardSceneHoldsTheCameraOverEveryDummy()
    {
        var result = AppProcess.Run(["--headless", "--frames", "600", "--scene", "PracticeYardSample", "--data-dir", AppProcess.TempDataDir()]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Contains("practice yard sample: camera over 5 dummies", result.Stdout);
    }

    /// <summary>
    /// Looks at the first flag set, in the order red, green, blue, and returns false with none. The
    /// margins are strict and differ by colour: (120, 70, 60) is red because 120 exceeds 110 and
    /// 100, while (110, 70, 60) is not. The sums are int, so a bright channel does not wrap past
    /// 255.
    /// </summary>
    private static bool IsMostly((byte R, byte G, byte B) p, bool red = false, bool green = false, bool blue = false)
    {
        var (r, g, b) = (p.R, p.G, p.B);
        return red ? r > g + 40 && r > b + 40 : green ? g > r + 30 && g > b + 20 : blue && b > r + 40 && b > g + 10;
    }

    /// <summary>
    /// Counts the near-white pixels of a rectangle whose right and lower edges are left out: 30,
    /// 32, 200, 36 covers x 30 to 229 and y 32 to 67.
    /// </summary>
    private static int BrightPixels(PngFile png, int x0, int y0, int width, int height)
    {
        var count = 0;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var (r, g, b) = png.Pixel(x, y);
                if (r > 170 && g > 170 && b > 170)
                    count++;
            }
        }
        return count;
    }
}
