namespace App.Tests;

/// <summary><c>match --record FILE</c> and <c>--replay FILE</c>: a recorded match watched again ends on the match's checksum.</summary>
public class ReplayCommandTests
{
    private static string Checksum(AppProcess.Result run) =>
        run.Stdout.Split('\n').Select(l => l.Trim()).Single(l => l.StartsWith("checksum ", StringComparison.Ordinal));

    private static (string File, AppProcess.Result Match) Record(string dir, params string[] match)
    {
        var file = Path.Combine(dir, "replays", string.Join("-", match).Replace("--", "", StringComparison.Ordinal) + ".bytes");
        var run = AppProcess.Run(["match", .. match, "--record", file]);
        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.True(File.Exists(file));
        return (file, run);
    }

    [Theory]
    [InlineData("star", "3")]
    [InlineData("solo", "8")]
    [InlineData("practice", "2")]
    public void AMatchRecordedToItsEndReplaysHeadlessToTheSameFinalChecksum(string mode, string seed)
    {
        var dir = AppProcess.TempDataDir();
        var (file, match) = Record(dir, "--mode", mode, "--seed", seed, "--ticks", "2400");

        var replay = AppProcess.Run(["--headless", "--replay", file, "--frames", "20000", "--data-dir", Path.Combine(dir, "data")], timeoutMs: 240_000);

        Assert.True(replay.ExitCode == 0, replay.Stderr);
        Assert.Equal(Checksum(match), Checksum(replay));
        Assert.Contains("replay over at tick ", replay.Stdout);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("missing")]
    public void AFileThatIsNotAReplayIsOneLineAndExitOne(string kind)
    {
        var dir = AppProcess.TempDataDir();
        var file = Path.Combine(dir, "not-a-replay.bytes");
        if (kind == "truncated")
        {
            var (recorded, _) = Record(dir, "--mode", "star", "--seed", "1", "--ticks", "60");
            var bytes = File.ReadAllBytes(recorded);
            File.WriteAllBytes(file, bytes[..(bytes.Length - 9)]);
        }
        else if (kind == "garbage")
        {
            File.WriteAllText(file, "this is a text file, not a recorded match");
        }

        var run = AppProcess.Run(["--headless", "--replay", file, "--frames", "30", "--data-dir", Path.Combine(dir, "data")]);

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"kestrivane: --replay: {file} is not a replay: ", line);
    }

    [Theory]
    [InlineData("--replay-speed", "2")]
    [InlineData("--battle", "star", "--replay", "x.bytes")]
    [InlineData("--replay", "x.bytes", "--replay-speed", "3")]
    public void AReplayLineThatDoesNotHoldTogetherIsRefused(params string[] args)
    {
        var run = AppProcess.Run([.. args, "--headless", "--data-dir", AppProcess.TempDataDir()]);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("kestrivane: ", run.Stderr);
    }

    [Fact]
    public void TheHelpNamesBothWaysOfAReplay()
    {
        var game = AppProcess.RunShared("--help");
        var match = AppProcess.RunShared("match", "--help");

        Assert.Contains("--replay <FILE>", game.Stdout);
        Assert.Contains("--replay-speed <S>", game.Stdout);
        Assert.Contains("--record <FILE>", match.Stdout);
    }

    private static double DarkShare(PngFile png, int x0, int y0, int width, int height)
    {
        var dark = 0;
        for (var y = y0; y < y0 + height; y++)
            for (var x = x0; x < x0 + width; x++)
                dark += IsDark(png.Pixel(x, y)) ? 1 : 0;
        return dark / (double)(width * height);
    }

    private static double Luma(PngFile png, int x0, int y0, int width, int height)
    {
        var sum = 0.0;
        for (var y = y0; y < y0 + height; y++)
            for (var x = x0; x < x0 + width; x++)
            {
                var p = png.Pixel(x, y);
                sum += 0.299 * p.R + 0.587 * p.G + 0.114 * p.B;
            }
        return sum / (width * height);
    }

    // The buttons' panel is see-through: over a sand tile it shows about (63, 62, 67), over grass (37, 54, 57); the
    // map's lightest and darkest ground stays far above either.
    private static bool IsDark((byte R, byte G, byte B) p) => p.R < 90 && p.G < 90 && p.B < 100;

    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class InTheWindow
    {
        [Fact]
        public void AReplayPlaysInTheWindowAtTwiceTheSpeedToTheSameChecksumAndTheViewerShowsItsButtons()
        {
            var dir = AppProcess.TempDataDir();
            var (file, match) = Record(dir, "--mode", "deathmatch", "--seed", "4", "--ticks", "900");
            // The window runs on real time and a slow frame counts up to a third of a second: the whole match (about 78 s
            // at twice the speed), so that a loaded machine is still watching at the picture's frame.
            var (longer, _) = Record(dir, "--mode", "deathmatch", "--seed", "4", "--ticks", "20000");
            var shot = Path.Combine(dir, "viewer-2x.png");

            // The picture waits for the replay's scene, its loading screen's full bar and then the end of the screen's
            // fade, whatever the loading took on this machine: the scene is there under the loading screen while the rest
            // of the loading goes on other threads, and a fast machine drew 240 cheap frames of a full bar still covering
            // the map (the map "100 % dark").
            var script = Path.Combine(dir, "picture.txt");
            File.WriteAllLines(script, ["wait-scene ReplayGame", "wait-text Percent 100 %", "wait-gone Percent", "wait 240", $"screenshot {shot}", "quit"]);
            var pictured = AppProcess.Run(["--replay", longer, "--replay-speed", "2", "--script", script, "--data-dir", Path.Combine(dir, "data1")], timeoutMs: 240_000);
            // The played run is looked at for its checksum alone: the smallest window draws it.
            var played = AppProcess.Run(["--replay", file, "--replay-speed", "2", "--frames", "3000", "--window", AppProcess.SmallestWindow, "--data-dir", Path.Combine(dir, "data2")], timeoutMs: 240_000);

            // A run that ended badly with nothing on its error stream once under load: its code and last output say how.
            Assert.True(pictured.ExitCode == 0, $"exit {pictured.ExitCode}\n{pictured.Stderr}\n{pictured.Stdout[Math.Max(0, pictured.Stdout.Length - 2000)..]}");
            var png = PngFile.Read(shot);
            Assert.True(png.DistinctColours() >= 50, "the screenshot is (nearly) blank");
            // The three buttons sit at the bottom right on a dark panel; the map shows above them.
            // Shares over small areas, not single pixels: heroes and bullets pass over any one point of the map.
            // The battle's danger tint pulses red over the map (not the buttons): under it the see-through panel is dark
            // against the ground beside it rather than dark outright.
            var panelDark = DarkShare(png, 1041, 663, 10, 10) > 0.5 || Luma(png, 1041, 663, 10, 10) < 0.6 * Luma(png, 1010, 663, 15, 10);
            Assert.True(panelDark, $"speed button area is {DarkShare(png, 1041, 663, 10, 10):P0} dark, luma {Luma(png, 1041, 663, 10, 10):F0} beside {Luma(png, 1010, 663, 15, 10):F0}");
            Assert.True(DarkShare(png, 540, 300, 200, 120) < 0.5, $"map area is {DarkShare(png, 540, 300, 200, 120):P0} dark");
            Assert.True(played.ExitCode == 0, played.Stderr);
            Assert.Equal(Checksum(match), Checksum(played));
        }
    }
}
