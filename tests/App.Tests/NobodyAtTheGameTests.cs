namespace App.Tests;

/// <summary>
/// Who answers the game: a person's battle waits for the person, and a headless run nobody can answer never waits,
/// on a first run (a data folder with no saves) too.
/// </summary>
public class NobodyAtTheGameTests
{
    private static string Steps(string dir, params string[] steps)
    {
        var path = Path.Combine(dir, "steps-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllLines(path, steps);
        return path;
    }

    private static string[] Listed(AppProcess.Result run, string prefix) =>
        run.Stdout.Split('\n').Where(l => l.StartsWith("script: list " + prefix + ": ", StringComparison.Ordinal))
            .Select(l => l[("script: list " + prefix + ": ").Length..].Trim()).DefaultIfEmpty("").Last().Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(name => name.TrimEnd('*')).ToArray();

    [Fact]
    public void AReplayWatchedHeadlessOnAFirstRunSkipsTheTutorialAndEndsByItself()
    {
        var dir = AppProcess.TempDataDir();
        var file = Path.Combine(dir, "star.bytes");
        Assert.Equal(0, AppProcess.Run(["match", "--mode", "star", "--seed", "3", "--ticks", "600", "--record", file]).ExitCode);

        // no --frames and no --skip-tutorial: the run ends only if nothing waits for a person
        var run = AppProcess.Run(["--headless", "--replay", file, "--data-dir", Path.Combine(dir, "data")], timeoutMs: 240_000, playTutorial: true);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Contains("replay over at tick 600", run.Stdout, StringComparison.Ordinal);
        Assert.DoesNotContain("tutorial step", run.Stdout, StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>The headless commands read no saves: on a machine where the game never ran they play and end.</summary>
    [Theory]
    [InlineData("match", "--mode", "king", "--seed", "2", "--ticks", "600")]
    [InlineData("figures", "--matches", "1", "--mode", "star")]
    public void TheHeadlessCommandsEndOnAMachineWithNoSaves(params string[] args)
    {
        var home = AppProcess.TempDataDir();
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = Path.Combine(home, "data") };

        var run = AppProcess.Run(args, env, timeoutMs: 240_000);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.False(Directory.Exists(Path.Combine(home, "data", "kestrivane")), "a headless command made a save folder");
        Directory.Delete(home, recursive: true);
    }

    [Fact]
    public void AHeadlessScriptOnAFirstRunEndsTheRunOnceItsLastStepIsDone()
    {
        var dir = AppProcess.TempDataDir();
        var script = Steps(dir, "wait 30");

        // no quit step and no --frames: the first run's tutorial would wait for ever for a player
        var run = AppProcess.Run(["--headless", "--script", script, "--data-dir", Path.Combine(dir, "data")], timeoutMs: 240_000, playTutorial: true);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Contains("nobody else answers a headless run, so it ends", run.Stdout, StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void AHeadlessBattleThatNobodyCanPlayIsRefusedWithOneLine()
    {
        var run = AppProcess.Run(["--headless", "--battle", "star", "--data-dir", AppProcess.TempDataDir()]);

        Assert.Equal(2, run.ExitCode);
        var first = run.Stderr.Split('\n')[0];
        Assert.StartsWith("kestrivane: --battle with --headless has nobody to play the local seat", first, StringComparison.Ordinal);
        Assert.Contains("--watch", first, StringComparison.Ordinal);
    }

    /// <summary>In a battle given on the line, the person's result screen stays until Next is pressed (a watched one's goes on after 2 s).</summary>
    [Fact]
    public void APersonsResultScreenWaitsForNext()
    {
        var dir = AppProcess.TempDataDir();
        var script = Steps(dir, "wait-scene Game", "wait-for Next", "wait 600", "list Next", "click Next", "wait-for Home", "list Home", "quit");

        var run = AppProcess.Run(["--headless", "--battle", "solo", "--seed", "2", "--script", script, "--data-dir", dir], timeoutMs: 600_000);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Contains("battle over at tick ", run.Stdout, StringComparison.Ordinal);
        Assert.Contains("Next", Listed(run, "Next"));
        Assert.Contains("Home", Listed(run, "Home"));
        Directory.Delete(dir, recursive: true);
    }

    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class WatchedBattle
    {
        [Fact]
        public void AWatchedBattleHeadlessOnAFirstRunSkipsTheTutorialAndItsResultScreensGoOnByThemselves()
        {
            var dir = AppProcess.TempDataDir();

            var run = AppProcess.Run(["--headless", "--battle", "star", "--seed", "3", "--watch", "--frames", "12000", "--data-dir", dir], timeoutMs: 240_000, playTutorial: true);

            Assert.True(run.ExitCode == 0, run.Stderr);
            var lines = run.Stdout.Split('\n').Select(l => l.Trim()).ToList();
            var over = lines.FindIndex(l => l.StartsWith("battle over at tick ", StringComparison.Ordinal));
            Assert.True(over >= 0, "the watched battle never ended: " + run.Stdout + run.Stderr);
            Assert.Equal("back at the menu scene", lines[over + 1]);
            Assert.DoesNotContain("tutorial step", run.Stdout, StringComparison.Ordinal);
            Directory.Delete(dir, recursive: true);
        }
    }
}
