/*
 * Pins down how the program's command line behaves, from refused arguments to help, shell
 * completion and defaults. Most tests start the program and compare its exit code and the two
 * output streams, while the parsing and default-folder tests call the parser directly. Usage
 * errors exit with 2, write only to stderr and end in the usage of the command concerned; help
 * exits with 0 and writes only to stdout.
 */
namespace App.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Each row is an argument list and a fragment that the first stderr line must contain. Numbers
    /// are tried at and beyond their limits: 0 is below the minimum of --frames, 99999999999
    /// overflows an int, and 2147483647 fits an int but exceeds the 1000000 allowed for --matches.
    /// In --levels 7,12 the first level is known, so the message must name 12. A scene name
    /// starting with @ must be taken literally and not as a file to read arguments from.
    /// </summary>
    public static TheoryData<string[], string> BadLines => new()
    {
        { ["--bogus"], "Unrecognized command or argument '--bogus'" },
        { ["--frames"], "--frames" },
        { ["--frames", "0"], "--frames takes a whole number from 1 to 2147483647, not \"0\"" },
        { ["--frames", "-3"], "--frames takes a whole number from 1 to 2147483647, not \"-3\"" },
        { ["--frames", "ten"], "--frames takes a whole number from 1 to 2147483647, not \"ten\"" },
        { ["--frames", "99999999999"], "--frames takes a whole number from 1 to 2147483647, not \"99999999999\"" },
        { ["--frames", "3", "--frames", "4"], "'--frames' expects a single argument but 2 were provided" },
        { ["--scene", "Demo", "--scene", "Logo"], "'--scene' expects a single argument but 2 were provided" },
        { ["--screenshot"], "--screenshot" },
        { ["--screenshot", "shot", "--frames", "2"], "--screenshot writes a PNG: give a file name ending in .png, not \"shot\"" },
        { ["--screenshot", "shot.jpg", "--frames", "2"], "ending in .png, not \"shot.jpg\"" },
        { ["--screenshot", "shot.png"], "--screenshot needs --frames N" },
        { ["--headless", "--frames", "2", "--screenshot", "x.png"], "--screenshot needs a window; drop --headless" },
        { ["--data-dir", "--headless"], "--data-dir needs a DIR value, not the option \"--headless\"" },
        { ["--scene"], "--scene" },
        { ["--scene", "Nowhere"], "no scene named 'Nowhere'; known scenes: Logo, " },
        { ["--headless", "match", "--mode", "star", "--seed", "1"], "--headless is an option of the game run, not of match: the command comes first" },
        { ["match", "--mode", "star"], "Option '--seed' is required" },
        { ["match", "--mode", "chess", "--seed", "1"], "unknown mode \"chess\" (use star, star4v4, king, deathmatch, solo, dual, practice)" },
        { ["match", "--mode", "star", "--mode", "king", "--seed", "1"], "'--mode' expects a single argument but 2 were provided" },
        { ["match", "--mode", "star", "--seed", "x"], "--seed takes a whole number from -2147483648 to 2147483647, not \"x\"" },
        { ["match", "--mode", "star", "--seed", "2147483648"], "--seed takes a whole number from -2147483648 to 2147483647" },
        { ["match", "--mode", "star", "--seed", "1", "--ticks", "0"], "--ticks takes a whole number from 1 to 2147483647, not \"0\"" },
        { ["match", "--mode", "star", "--seed", "1", "--heroes", "Brannoc,,Orrin"], "--heroes has an empty entry in \"Brannoc,,Orrin\"" },
        { ["match", "--mode", "star", "--seed", "1", "--heroes", "Brannoc,"], "--heroes has an empty entry" },
        { ["match", "--mode", "star", "--seed", "1", "--heroes", "NOBODY"], "--heroes: unknown hero \"NOBODY\"" },
        { ["match", "--mode", "star", "--seed", "1", "--color", "red"], "Unrecognized command or argument '--color'" },
        { ["figures", "--bogus"], "Unrecognized command or argument '--bogus'" },
        { ["figures", "--matches"], "--matches" },
        { ["figures", "--matches", "0"], "--matches takes a whole number from 1 to 1000000, not \"0\"" },
        { ["figures", "--matches", "2147483647"], "--matches takes a whole number from 1 to 1000000, not \"2147483647\"" },
        { ["figures", "--matches", "2", "--matches", "3"], "'--matches' expects a single argument but 2 were provided" },
        { ["figures", "--seed", "1"], "Unrecognized command or argument '--seed'" },
        { ["match", "--mode", "star", "--seed", "1", "--level", "11"], "--level: the bot set-ups know no level 11; known levels: 0 TUTORIAL, 1 AFK, 2 RECRUIT, 3 PRIVATE, 4 BRONZE, 5 SILVER, 6 GOLD, 7 PLATINUM, 8 DIAMOND, 9 MASTER, 10 CHALLENGER" },
        { ["match", "--mode", "star", "--seed", "1", "--level", "300"], "--level: the bot set-ups know no level 300; known levels: 0 TUTORIAL, " },
        { ["match", "--mode", "star", "--seed", "1", "--level", "-1"], "--level: the bot set-ups know no level -1; known levels: " },
        { ["match", "--mode", "star", "--seed", "1", "--level", "gold"], "--level takes a whole number" },
        { ["figures", "--matches", "1", "--level", "11"], "--level: the bot set-ups know no level 11; known levels: 0 TUTORIAL, " },
        { ["figures", "--matches", "1", "--levels", "7,12"], "--levels: the bot set-ups know no level 12; known levels: 0 TUTORIAL, " },
        { ["figures", "--levels", "7"], "--levels takes two bot levels A,B" },
        { ["figures", "--levels", "7,4,2"], "--levels takes two bot levels A,B" },
        { ["figures", "--level", "4", "--levels", "7,4"], "give --level N (every bot) or --levels A,B (one side and the others), not both" },
        { ["figures", "--mode", "chess"], "unknown mode \"chess\"" },
        { ["figures", "--mode", "practice"], "--mode: figures plays the bot modes (star, star4v4, king, deathmatch, solo, dual), not practice" },
        { ["check", "--bogus"], "Unrecognized command or argument '--bogus'" },
        { ["--scene", "@/etc/hostname"], "no scene named '@/etc/hostname'" },
        { ["--window", "1920"], "--window takes a size WxH from 640x360 to 7680x7680, e.g. 1920x1080, not \"1920\"" },
        { ["--window", "100x100"], "--window takes a size WxH" },
        { ["--window", "-1920x1080"], "--window takes a size WxH" },
    };

    /// <summary>
    /// Checks the shape shared by all refusals: one problem line first, then the usage text, with
    /// nothing on stdout.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadLines))]
    public void ABadLineIsOneLineNamingTheArgumentThenTheCommandsUsageAndExitTwo(string[] args, string says)
    {
        var run = AppProcess.Run(args);

        // Exit code 2 marks a bad command line, which keeps it apart from the 1 that check returns
        // for broken content.
        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}: {run.Stderr}");
        var lines = run.Stderr.Split('\n');
        Assert.StartsWith("kestrivane: ", lines[0], StringComparison.Ordinal);
        Assert.Contains(says, lines[0], StringComparison.Ordinal);
        // The colon matters: a usage line such as kestrivane match [options] also starts with the
        // program's name but must not count as a second problem.
        Assert.Single(lines, l => l.StartsWith("kestrivane:", StringComparison.Ordinal));
        // The first argument that is a command name decides which usage is expected. For
        // --headless match --mode star that is match, although the complaint is about an option in
        // front of it; with no command name at all the general usage is expected.
        var command = args.FirstOrDefault(a => a is "match" or "figures" or "check") is { } name ? $"kestrivane {name} [options]" : "kestrivane [command] [options]";
        Assert.Contains(command, run.Stderr, StringComparison.Ordinal);
        // Stack trace lines in .NET start with this text, so its absence shows that no exception
        // was dumped on the user.
        Assert.DoesNotContain("   at ", run.Stderr, StringComparison.Ordinal);
        Assert.Equal("", run.Stdout);
    }

    /// <summary>
    /// The usage strings are the same ones the refusals must show, so help and error output cannot
    /// drift apart unnoticed.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--help" }, "kestrivane [command] [options]")]
    [InlineData(new[] { "-h" }, "kestrivane [command] [options]")]
    [InlineData(new[] { "match", "--help" }, "kestrivane match [options]")]
    [InlineData(new[] { "figures", "--help" }, "kestrivane figures [options]")]
    [InlineData(new[] { "check", "--help" }, "kestrivane check [options]")]
    public void EveryCommandPrintsItsHelpAndSucceeds(string[] args, string usage)
    {
        var run = AppProcess.RunShared(args);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(usage, run.Stdout, StringComparison.Ordinal);
        // Help that was asked for is a result and not a problem, hence stdout and an empty stderr.
        Assert.Equal("", run.Stderr);
    }

    [Fact]
    public void TheHelpNamesTheDefaultSceneAndListsEveryScene()
    {
        var run = AppProcess.RunShared("--help");

        Assert.Contains("(default: Logo, the game's start)", run.Stdout, StringComparison.Ordinal);
        // The names come from the scene lists themselves, so a scene added to either list but left
        // out of the help fails here without any change to this test.
        Assert.All(Client.Startup.StartupScenes.SceneOrder.Concat(App.Demo.DemoScenes.Names), name => Assert.Contains(name, run.Stdout, StringComparison.Ordinal));
        Assert.Contains("match", run.Stdout, StringComparison.Ordinal);
        Assert.Contains("check", run.Stdout, StringComparison.Ordinal);
    }

    /// <summary>
    /// The trailing space is part of the input: with it the values of the option are asked for,
    /// while mat and fig have none and ask for the command word to be completed.
    /// </summary>
    [Theory]
    [InlineData("match --mode ", "star4v4")]
    [InlineData("match --mode ", "practice")]
    [InlineData("--scene ", "DialogSample")]
    [InlineData("--scene ", "Logo")]
    [InlineData("mat", "match")]
    [InlineData("fig", "figures")]
    public void TheShellCompletionOffersTheValuesOfEachOption(string line, string offered)
    {
        // The suggest directive takes the cursor position, and the line's length puts the cursor
        // at its end. The line "match --mode " has 13 characters and so gives [suggest:13].
        var run = AppProcess.Run([$"[suggest:{line.Length}]", line]);

        Assert.Equal(0, run.ExitCode);
        // Compares whole trimmed lines, so star4v4 has to be offered as an entry of its own and
        // not as part of a longer text.
        Assert.Contains(offered, run.Stdout.Split('\n').Select(l => l.Trim()));
    }

    /// <summary>
    /// The three rows ask for the same match in different spellings: with an equals sign, in upper
    /// case, and by the mode's longer name with the options swapped. All must therefore report the
    /// same seed and number of bots.
    /// </summary>
    [Theory]
    [InlineData("--mode=star", "--seed=1")]
    [InlineData("--mode", "STAR", "--seed", "1")]
    [InlineData("--seed", "1", "--mode", "TEAM_COLLECT_STAR")]
    public void MatchTakesItsValuesAfterASpaceOrAnEqualsSign(params string[] args)
    {
        // A single tick keeps the run short, since only the reading of the arguments is of
        // interest.
        var run = AppProcess.Run(["match", .. args, "--ticks", "1"]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Contains("seed 1: 6 bots", run.Stdout, StringComparison.Ordinal);
    }

    /// <summary>
    /// A null frame count means that the option was not given, which must stay distinguishable from
    /// any number.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless" }, true, null)]
    [InlineData(new[] { "--frames", "12" }, false, 12)]
    [InlineData(new[] { "--frames=5", "--headless" }, true, 5)]
    public void GoodArgumentsAreParsed(string[] args, bool headless, int? frames)
    {
        // Parses inside the test process, so no game is started. The options may be used only once
        // the error is known to be null, hence the order of the checks below.
        var options = AppCommandLine.ParseGame(args, out var error);

        Assert.Null(error);
        Assert.Equal(headless, options!.Headless);
        Assert.Equal(frames, options.Frames);
    }

    [Fact]
    public void DataDirDefaultsToTheXdgDataFolder()
    {
        // Reads the same variable as the program would, so the expectation holds whether or not
        // the machine sets it. Unset or empty, it leads to .local/share under the user's home, and
        // kestrivane is added in both cases.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var options = AppCommandLine.ParseGame([], out _)!;
        var expectedRoot = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        Assert.Equal(Path.Combine(expectedRoot, "kestrivane"), options.DataDir);
    }

    [Fact]
    public void HeadlessRunNeedsNoDisplayAndCreatesTheDataFolder()
    {
        // The nested folder does not exist yet, so finding it after the run proves that the game
        // created it.
        var dataDir = Path.Combine(AppProcess.TempDataDir(), "nested");

        // Both display variables are given as null so that neither X11 nor Wayland is on offer,
        // and the ten frames must run without them.
        var result = AppProcess.Run(["--headless", "--frames", "10", "--data-dir", dataDir],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.True(Directory.Exists(dataDir));
    }
}
