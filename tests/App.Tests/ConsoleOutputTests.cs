/*
 * Checks which text reaches stdout and stderr in ordinary runs, in runs with damaged preferences
 * and in matches. Most tests start the program and read both streams. Two stay inside the test
 * process: one plays a match and reads its error count, the other installs the problem writer over
 * a string and logs to it directly.
 */
namespace App.Tests;

/// <summary>
/// What a player sees on the console: a clean run prints nothing, problems are one line each in the program's form,
/// and the diagnostic traces appear only when asked for.
/// </summary>
public class ConsoleOutputTests
{
    [Fact]
    public void AFreshStartPrintsNothingAndVerboseShowsTheLoadTraces()
    {
        var quiet = AppProcess.Run(["--headless", "--frames", "300", "--data-dir", AppProcess.TempDataDir()]);
        // Each run gets a new data folder, so both are first starts and differ only in --verbose.
        var verbose = AppProcess.Run(["--headless", "--frames", "300", "--verbose", "--data-dir", AppProcess.TempDataDir()]);

        Assert.Equal(0, quiet.ExitCode);
        Assert.Equal("", quiet.Stdout + quiet.Stderr);
        Assert.Equal(0, verbose.ExitCode);
        Assert.Contains("Load Step4 time", verbose.Stdout);
        // Traces belong on stdout, so stderr stays reserved for problems even in a verbose run.
        Assert.DoesNotContain("Load Step4 time", verbose.Stderr);
    }

    [Fact]
    public void QuittingFromTheMenuByItsOwnQuestionPrintsNothing()
    {
        var data = AppProcess.TempDataDir();
        var script = Path.Combine(data, "quit.txt");
        // The script has no quit step and the run no frame limit, so clicking Quit in the question
        // that Escape brings up is what has to end the game.
        File.WriteAllLines(script, ["wait-for Play", "wait 30", "key Escape", "click Quit", "wait 30"]);

        var run = AppProcess.Run(["--headless", "--data-dir", data, "--script", script]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Stderr);
    }

    [Fact]
    public void UnreadablePreferencesAtTheRealStartAreOneWarningLine()
    {
        var data = AppProcess.TempDataDir();
        // An opening brace alone is incomplete JSON, so the file exists but cannot be parsed.
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{");

        var run = AppProcess.Run(["--headless", "--frames", "300", "--data-dir", data]);

        Assert.Equal(0, run.ExitCode);
        // Single fails on zero lines as well as on two, so the warning must appear and must not be
        // repeated.
        var line = Assert.Single(Lines(run.Stderr));
        Assert.StartsWith("kestrivane: warning: preferences in ", line);
        Assert.Contains("kept aside as prefs.json.bad", line);
    }

    [Theory]
    [InlineData("solo")]
    [InlineData("dual")]
    public void ASurvivalMatchPrintsNoLineOnStderr(string mode)
    {
        var run = AppProcess.RunShared("match", "--mode", mode, "--seed", "1");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Stderr);
    }

    [Theory]
    [InlineData(Simulation.Core.InGameMode.SOLO_SURVIVAL)]
    [InlineData(Simulation.Core.InGameMode.DUAL_SURVIVAL)]
    public void FiguresCountNoErrorForTheBoxContactsOfASurvivalMatch(Simulation.Core.InGameMode mode)
    {
        var content = Simulation.Combat.SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content");

        // Plays in process to reach the match's error count, which covers errors that might not
        // show up as console output.
        var match = FiguresCommand.PlayOne(Client.MatchBuilding.MatchSetup.Load(content, mode, []), mode, 1);

        Assert.Equal(0, match.Errors);
    }

    [Fact]
    public void AFrameErrorOfAMatchIsWrittenOnceInTheProgramsForm()
    {
        var errors = new StringWriter();
        // The writer receives log messages only within this block; disposing it ends the
        // installation before the text is examined.
        using (new ProblemWriter(errors, "kestrivane").Install())
        {
            Lockstep.Log.Error("a bullet with no kind");
            Lockstep.Log.Warn("a slow tick");
            Lockstep.Log.Debug("BoxItem");
        }

        // Compares the whole sequence, which fixes the order, allows each message once and shows
        // that the debug message produced no line.
        Assert.Equal(["kestrivane: error: a bullet with no kind", "kestrivane: warning: a slow tick"], Lines(errors.ToString()));
    }

    /// <summary>
    /// Drops empty lines and trims the rest, so the final newline does not count as a line.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
