/*
 * Plays the local seat of a practice battle from an input file and reads the one-line summary that
 * the run prints at the end. The main test plays the same file twice and requires identical
 * summaries, which makes it a check of determinism as well as of hits. The others cover input
 * files that are refused and the mention of the option in the help.
 */
namespace App.Tests;

/// <summary><c>--battle MODE --input FILE</c>: the local seat played from a script of keys and mouse steps.</summary>
public class ControlsEntryTests
{
    /// <summary>
    /// Climbs from the test's output folder towards the root until the input file turns up, so it
    /// works at any build depth; above the root the parent is null and the search ends in an
    /// exception.
    /// </summary>
    private static string Fixture()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "tests", "fixtures", "practice.input");
            if (File.Exists(file))
                return file;
        }
        throw new FileNotFoundException("no tests/fixtures/practice.input above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Exactly one summary line is accepted: two make SingleOrDefault throw, and none throws with
    /// both streams in the message.
    /// </summary>
    private static string ScriptLine(AppProcess.Result run) =>
        run.Stdout.Split('\n').Select(l => l.Trim()).SingleOrDefault(l => l.StartsWith("input script done", StringComparison.Ordinal))
        ?? throw new Xunit.Sdk.XunitException("no script line in: " + run.Stdout + run.Stderr);

    [Fact]
    public void APracticeBattlePlayedFromTheScriptHitsTheDummiesAndPlaysTheSameEveryTime()
    {
        string[] args = ["--headless", "--battle", "practice", "--input", Fixture(), "--frames", "1500"];
        // The runs share every argument except the data folder, so nothing saved by the first can
        // influence the second.
        var first = AppProcess.Run([.. args, "--data-dir", AppProcess.TempDataDir()], timeoutMs: 240_000);
        var second = AppProcess.Run([.. args, "--data-dir", AppProcess.TempDataDir()], timeoutMs: 240_000);

        Assert.Equal(0, first.ExitCode);
        var line = ScriptLine(first);
        // Takes the number after "hit dummies ": from "hit dummies 7 times" the first split leaves
        // "7 times" and the second gives 7.
        var hits = int.Parse(line.Split("hit dummies ")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(hits > 0, line);
        // Compares the complete line, so any figure in it that differs between the runs fails the
        // test, not just the hits.
        Assert.Equal(line, ScriptLine(second));
    }

    [Fact]
    public void AScriptThatCannotBeReadIsRefusedWithItsLine()
    {
        var bad = Path.Combine(AppProcess.TempDataDir(), "bad.input");
        File.WriteAllText(bad, "0 press W\n12 jump\n");
        var run = AppProcess.Run(["--headless", "--battle", "practice", "--input", bad, "--data-dir", AppProcess.TempDataDir()]);
        var missing = AppProcess.Run(["--headless", "--battle", "practice", "--input", bad + ".none", "--data-dir", AppProcess.TempDataDir()]);
        // Here the option comes without --battle, which must be refused as a usage error naming
        // --input, whatever the file holds.
        var stray = AppProcess.Run(["--headless", "--input", bad, "--data-dir", AppProcess.TempDataDir()]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("line 2", run.Stderr);
        Assert.Equal(2, missing.ExitCode);
        Assert.Equal(2, stray.ExitCode);
        Assert.Contains("--input", stray.Stderr);
    }

    [Fact]
    public void TheHelpNamesTheInputOption() =>
        Assert.Contains("--input", AppProcess.RunShared("--help").Stdout);
}
