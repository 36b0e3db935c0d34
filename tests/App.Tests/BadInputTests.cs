/*
 * Runs a table of named cases, each against its own private copy of the game. A case may first
 * damage the copy, then the app runs with the case's arguments, environment and user, and the exit
 * code and combined output are compared with what the case expects. Snapshots of the data and
 * binary folders, taken between the damage and the run, show afterwards whether a file was lost.
 * To cover a new situation, add an entry to the table; the theory picks it up by its key.
 */
namespace App.Tests;

/// <summary>
/// Bad input and unusual machines, each the smallest case that once crashed or misled, run against a private copy of
/// the game: the run ends with a clear line and its exit code, without a stack trace, and loses no file.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class BadInputTests
{
    private const string BrokenSurvivalMap = "name: Broken\nfamily: survival\nsize: 4 x 4\nzzz\n";
    private const string NoDisplay = "no display found";

    /// <summary>
    /// Says must appear somewhere in the output and SaysNot must not; an empty Says matches any
    /// output, leaving the exit code and Then to decide. Arrange changes the copy before the
    /// snapshots, and Then looks at it after the other checks have passed. DefaultDataDir keeps the
    /// test from adding --data-dir, so the app has to find a folder itself.
    /// </summary>
    private sealed record Case(
        string[] Args,
        int Code,
        string Says,
        Action<AppCopy>? Arrange = null,
        Dictionary<string, string?>? Env = null,
        bool AsOtherUser = false,
        string? SaysNot = null,
        Action<AppCopy>? Then = null,
        bool DefaultDataDir = false);

    /// <summary>
    /// The fixed options come first and the extra ones after them, so the first argument is never
    /// "match" and the test appends a data folder unless the case asks for the default one.
    /// </summary>
    private static string[] Headless(params string[] more) => ["--headless", "--frames", "3", .. more];

    // The real start to the menu: the splash, the saves, the cloud and the configuration.
    private static string[] RealStart() => ["--headless", "--frames", "300"];

    // The dialog sample reads the language preference, so its first frame loads the preferences file.
    private static string[] ReadingPrefs() => Headless("--scene", "DialogSample");

    /// <summary>
    /// The key is more than a label: it is the theory's argument, and DataDirOf searches it for a
    /// phrase, so rewording a key can change how its case runs. Entries are set through the
    /// indexer, so a repeated key would silently replace the earlier case instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["a broken survival map leaves star matches running"] = new(
            ["match", "--mode", "star", "--seed", "1", "--ticks", "5"], ExitCodes.Done, "left out a broken map that star does not play on: zz_bad.map:4:1",
            Arrange: c => File.WriteAllText(c.Content("maps/zz_bad.map"), BrokenSurvivalMap)),
        ["a broken survival map refuses survival naming the file, line and column"] = new(
            ["match", "--mode", "solo", "--seed", "1", "--ticks", "5"], ExitCodes.ContentError, "content error: zz_bad.map:4:1",
            Arrange: c => File.WriteAllText(c.Content("maps/zz_bad.map"), BrokenSurvivalMap)),
        ["a map without a family line refuses every mode"] = new(
            ["match", "--mode", "star", "--seed", "1", "--ticks", "5"], ExitCodes.ContentError, "content error: zz_bad.map:",
            Arrange: c => File.WriteAllText(c.Content("maps/zz_bad.map"), "zzz\n")),
        ["modes.json holding an array is a content error"] = new(
            ["match", "--mode", "star", "--seed", "1"], ExitCodes.ContentError, "content error: modes.json: expected an object with an \"assets\" array",
            Arrange: c => File.WriteAllText(c.Content("sim/modes.json"), "[]")),
        ["an asset name that is not a text is a content error"] = new(
            ["match", "--mode", "star", "--seed", "1"], ExitCodes.ContentError, "content error: agents.json asset 0 field name: expected a text",
            Arrange: c => File.WriteAllText(c.Content("sim/agents.json"), "{\"assets\":[{\"kind\":\"HeroConfig\",\"name\":5}]}")),
        ["a missing maps folder is a content error"] = new(
            ["match", "--mode", "star", "--seed", "1"], ExitCodes.ContentError, "content error:",
            Arrange: c => Directory.Delete(c.Content("maps"), recursive: true)),
        ["more heroes than the room seats in star are refused with what the mode takes"] = new(
            ["match", "--mode", "star", "--seed", "1", "--heroes", "SERPENT_0b,SERPENT_0b,SERPENT_0b,SERPENT_0b,SERPENT_0b,SERPENT_0b,SERPENT_0b"], ExitCodes.BadArguments, "star seats 6 heroes, so it takes 1 to 6 heroes (one seat each), not 7"),
        ["nine heroes in king's eight seats are refused"] = new(
            ["match", "--mode", "king", "--seed", "1", "--heroes", "SERPENT_0b,SERPENT_0b,SERPENT_0b,SERPENT_0b,SERPENT_0b,SERPENT_0b,SERPENT_0b,SERPENT_0b,SERPENT_0b"], ExitCodes.BadArguments, "takes 1 to 8 heroes (one seat each), not 9"),
        ["two heroes in practice are refused"] = new(
            ["match", "--mode", "practice", "--seed", "1", "--heroes", "SERPENT_0b,SERPENT_0b"], ExitCodes.BadArguments, "takes exactly 1 hero"),
        ["an unknown last option is called unknown"] = new(
            ["match", "--mode", "star", "--seed", "1", "--bogus"], ExitCodes.BadArguments, "Unrecognized command or argument '--bogus'", SaysNot: "needs a value"),
        ["match --help prints its usage and succeeds"] = new(["match", "--help"], ExitCodes.Done, "kestrivane match [options]"),
        ["a missing content folder is a content error"] = new(
            Headless(), ExitCodes.ContentError, "content error: no content folder", Arrange: c => Directory.Move(c.Content(""), Path.Combine(c.Root, "moved-content"))),
        ["--help prints the usage and succeeds"] = new(["--help"], ExitCodes.Done, "kestrivane [command] [options]"),
        ["preferences of the wrong shape give defaults and are kept aside"] = new(
            ReadingPrefs(), ExitCodes.Done, "kept aside as prefs.json.bad, starting with defaults",
            Arrange: c => File.WriteAllText(Path.Combine(c.Data, "prefs.json"), "{\"Ints\":null}"), SaysNot: "Exception"),
        ["preferences that are an array give defaults"] = new(
            ReadingPrefs(), ExitCodes.Done, "kept aside as prefs.json.bad",
            Arrange: c => File.WriteAllText(Path.Combine(c.Data, "prefs.json"), "[]")),
        ["a second bad preferences file does not replace the first one kept aside"] = new(
            ReadingPrefs(), ExitCodes.Done, "kept aside as prefs.json.bad-2",
            Arrange: c =>
            {
                // A lone brace is JSON cut short, so the preferences cannot be parsed. The plain
                // .bad name is already taken by the older file, which is why the expected message
                // ends in -2.
                File.WriteAllText(Path.Combine(c.Data, "prefs.json"), "{");
                File.WriteAllText(Path.Combine(c.Data, "prefs.json.bad"), "older");
            }),
        ["bad preferences in a read-only data folder are left where they are"] = new(
            ReadingPrefs(), ExitCodes.Done, "nor moved aside", AsOtherUser: true, SaysNot: "kept aside",
            Arrange: c =>
            {
                // The file has to be written before the folder turns read-only. The app then can
                // neither replace the file nor move it aside, and Then checks that its content is
                // still the same brace.
                File.WriteAllText(Path.Combine(c.Data, "prefs.json"), "{");
                AppCopy.MakeReadOnly(c.Data);
            },
            Then: c => Assert.Equal("{", File.ReadAllText(Path.Combine(c.Data, "prefs.json")))),
        ["a second unreadable save file keeps the copy kept aside before"] = new(
            RealStart(), ExitCodes.Done, "kept aside as userStatus.dat.bad-2",
            Arrange: c =>
            {
                // The same collision as with the preferences, here for the save file: the .bad
                // name is occupied before the run, so the new unreadable file must go to the next
                // name and leave the older copy in place.
                File.WriteAllText(Path.Combine(c.Data, "userStatus.dat"), "zz");
                File.WriteAllText(Path.Combine(c.Data, "userStatus.dat.bad"), "older");
            }),
        ["a garbage cloud store is a warning and the game plays from its local files"] = new(
            RealStart(), ExitCodes.Done, "warning: cloud store", SaysNot: "error:",
            Arrange: c => File.WriteAllText(Path.Combine(c.Data, "cloud.db"), "not a database")),
        ["an unreadable remote configuration is a warning and the defaults stand"] = new(
            RealStart(), ExitCodes.Done, "remote_config.json could not be read", SaysNot: "error:",
            Arrange: c => File.WriteAllText(Path.Combine(c.Data, "remote_config.json"), "{x")),
        ["a garbage device id is kept aside with a warning"] = new(
            RealStart(), ExitCodes.Done, "kept aside as device_id.bad", SaysNot: "error:",
            Arrange: c => File.WriteAllText(Path.Combine(c.Data, "device_id"), "zz"),
            Then: c => Assert.Matches("^[0-9a-f]{32}$", File.ReadAllText(Path.Combine(c.Data, "device_id")))),
        ["an empty read-only data folder says nothing is saved"] = new(
            RealStart(), ExitCodes.Done, "is read-only: the game plays, but nothing is saved", AsOtherUser: true, SaysNot: "previous file is kept",
            Arrange: c => AppCopy.MakeReadOnly(c.Data)),
        ["a broken map at the game's start is one line and the start goes on"] = new(
            RealStart(), ExitCodes.Done, "left out a broken map, its modes cannot be played: zz_bad.map:4:1",
            Arrange: c => File.WriteAllText(c.Content("maps/zz_bad.map"), BrokenSurvivalMap)),
        ["read-only binaries build their bundles in the cache folder"] = new(
            Headless(), ExitCodes.Done, "", AsOtherUser: true,
            Arrange: c => AppCopy.MakeReadOnly(c.Bin),
            Then: c => Assert.Equal(PlannedBundles(c), Directory.GetFiles(Path.Combine(c.Home, ".cache", "kestrivane"), "manifest.json", SearchOption.AllDirectories).Length)),
        ["read-only binaries with current bundles use them and write nowhere"] = new(
            Headless(), ExitCodes.Done, "", AsOtherUser: true, SaysNot: "warning",
            Env: new() { ["HOME"] = null },
            Arrange: c =>
            {
                // This first run is preparation: it builds the bundles while the binaries can
                // still be written, and it must succeed or the case would prove nothing. It gets
                // no environment changes; HOME is taken away only for the run under test, which
                // then has no home folder to put a cache in.
                Assert.Equal(0, c.Run(Headless("--data-dir", c.Data)).ExitCode);
                // the saves the first run made stay the case's own to write: only the binaries are read-only
                foreach (var file in Directory.EnumerateFiles(c.Data))
                    File.SetUnixFileMode(file, (UnixFileMode)0b110_110_110);
                // Comes last because the preparing run needs to write into this folder.
                AppCopy.MakeReadOnly(c.Bin);
            }),
        ["a bundle plan of the wrong shape is a content error"] = new(
            Headless(), ExitCodes.ContentError, "content error:", Arrange: c => File.WriteAllText(c.Content("bundles.json"), "{\"bundles\":null}")),
        ["no display names --headless and xvfb-run"] = new(
            ["--frames", "3"], ExitCodes.MachineError, $"{NoDisplay} (DISPLAY is not set): run with --headless, or under a virtual display: xvfb-run -a ./run.sh",
            Env: new() { ["DISPLAY"] = null }),
        ["a display that does not answer is no display"] = new(
            ["--frames", "3"], ExitCodes.MachineError, $"{NoDisplay} (nothing answers on DISPLAY ':987')", Env: new() { ["DISPLAY"] = ":987" }),
        ["a data folder under a file cannot be created"] = new(
            Headless(), ExitCodes.MachineError, "is a file, not a folder); choose another with --data-dir DIR",
            Arrange: c => File.WriteAllText(Path.Combine(c.Data, "taken"), "mine")),
        ["no HOME and no XDG_DATA_HOME ask for --data-dir"] = new(
            Headless(), ExitCodes.MachineError, "give one with --data-dir DIR", Env: new() { ["HOME"] = null }, DefaultDataDir: true),
        ["a screenshot that cannot be written fails"] = new(
            ["--frames", "3", "--screenshot", "/proc/shot.png"], ExitCodes.ContentError, "cannot write the screenshot into /proc"),
        ["a screenshot into missing folders makes them"] = new(
            ["--frames", "3", "--screenshot", "new/deeper/shot.png"], ExitCodes.Done, "",
            Then: c => Assert.True(new FileInfo(Path.Combine(c.Work, "new", "deeper", "shot.png")).Length > 0, "no screenshot in the new folders")),
        ["a screenshot folder that is a file is refused with one line"] = new(
            ["--frames", "3", "--screenshot", "taken/shot.png"], ExitCodes.ContentError, "for the screenshot (",
            Arrange: c => File.WriteAllText(Path.Combine(c.Work, "taken"), "mine")),
        ["a screenshot without a frame count is refused"] = new(
            ["--screenshot", "shot.png"], ExitCodes.BadArguments, "--screenshot needs --frames N"),
    };

    /// <summary>
    /// The theory is given names instead of cases because a case holds delegates, which the test
    /// runner cannot serialise; the test looks the case up again by its name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    /// <summary>
    /// The order of the steps matters: arrange, snapshot, run, compare. The exit code is checked
    /// first, with the whole output in its failure message, so a wrong ending is explained before
    /// any text is searched.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaseNames))]
    public void BadInputEndsWithAClearLineItsExitCodeAndNoLostFile(string name)
    {
        var c = Cases[name];
        using var copy = new AppCopy();
        c.Arrange?.Invoke(copy);
        // Taken after Arrange, so what a case removes on purpose, such as the maps folder, is not
        // counted as lost, while the files it plants, such as an older .bad copy, are among those
        // that must survive.
        var data = FolderSnapshot.Take(copy.Data);
        var content = FolderSnapshot.Take(copy.Bin);
        // Runs of the match command get no data folder, and neither does the case that tests the
        // default one. Otherwise the option goes at the end: --frames 3 becomes --frames 3
        // --data-dir followed by the folder. Args[0] is read without a check, so a case needs at
        // least one argument.
        var args = c.Args[0] != "match" && !c.DefaultDataDir ? [.. c.Args, "--data-dir", DataDirOf(name, copy)] : c.Args;

        var run = copy.Run(args, c.Env, c.AsOtherUser);

        // Both streams are joined, so a case states what is said but not on which stream.
        var said = run.Stdout + run.Stderr;
        Assert.True(c.Code == run.ExitCode, $"exit {run.ExitCode}, expected {c.Code}: {said}");
        Assert.Contains(c.Says, said);
        // Three spaces and "at " begin the lines of a .NET stack trace, so this catches a printed
        // trace even when the text "Unhandled exception" is missing.
        Assert.DoesNotContain("   at ", said);
        Assert.DoesNotContain("Unhandled exception", said);
        if (c.SaysNot is not null)
            Assert.DoesNotContain(c.SaysNot, said);
        data.AssertNothingLost();
        content.AssertNothingLost();
        // Runs while the copy still exists; it is disposed when the method ends, so Then can read
        // the files the run left.
        c.Then?.Invoke(copy);
    }

    /// <summary>
    /// For the case named "under a file", the path goes through "taken", which its Arrange writes
    /// as a plain file, so the folder below it cannot be created. Other cases use the copy's data
    /// folder itself.
    /// </summary>
    private static string DataDirOf(string name, AppCopy copy)
        => name.Contains("under a file", StringComparison.Ordinal) ? Path.Combine(copy.Data, "taken", "data") : copy.Data;

    /// <summary>Every bundle of the copy's plan gets its manifest.</summary>
    private static int PlannedBundles(AppCopy c) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(c.Content("bundles.json"))).RootElement.GetProperty("bundles").GetArrayLength();
}
