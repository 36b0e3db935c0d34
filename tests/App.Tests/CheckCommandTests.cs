/*
 * Runs the game's check command and judges it by exit code, stdout and stderr. One test checks the
 * content as shipped. The other looks up a fault by name, applies it to a fresh copy of the game
 * and only then runs the check on that copy. Each fault pairs the edit that breaks the content
 * with the text the report must contain, so covering another kind of broken content takes one more
 * entry.
 */
namespace App.Tests;

/// <summary>
/// <c>kestrivane check</c> on a private copy of the game: the shipped content is clean, and each kind of broken content
/// file is named with its file, row and field, exit 1.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class CheckCommandTests
{
    /// <summary>
    /// Replaces every occurrence of the text, so a search text that several rows share changes all
    /// of them.
    /// </summary>
    private static void Edit(AppCopy c, string file, string from, string to)
    {
        var path = c.Content(file);
        var text = File.ReadAllText(path);
        // Replace changes nothing when the text is absent, so without this check a reworded
        // content file would leave the copy unbroken and the test would fail later with a
        // misleading message.
        Assert.Contains(from, text, StringComparison.Ordinal);
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal));
    }

    /// <summary>
    /// Edits to a value keep the JSON well formed: "moveSpeed": 5 becomes "moveSpeed": "fast",
    /// "zzMoveSpeed": 5, which parks the old number under another key. The expected text is a
    /// fragment and may stop before a row number. The broken map is reported at 4:1 because zzz is
    /// its fourth line, and 8 seats in teams of 3 leave 2 over.
    /// </summary>
    private static readonly Dictionary<string, (Action<AppCopy> Break, string Says)> Faults = new()
    {
        ["a bad row of a table"] = (c => Edit(c, "tables/hero_stats.json", "\"moveSpeed\": ", "\"moveSpeed\": \"fast\", \"zzMoveSpeed\": "), "content error: tables/hero_stats.json row "),
        ["a table no reader reads"] = (c => File.WriteAllText(c.Content("tables/zz_extra.json"), "{\"rows\":[]}"), "content error: tables/zz_extra.json: no reader of the game reads this table"),
        ["a broken map"] = (c => File.WriteAllText(c.Content("maps/zz_bad.map"), "name: Broken\nfamily: survival\nsize: 4 x 4\nzzz\n"), "content error: maps: zz_bad.map:4:1"),
        ["a mode link to no game data"] = (c => Edit(c, "tables/runtime_config.json", "\"gameDataLink\": \"", "\"gameDataLink\": \"zz"), "content error: tables/runtime_config.json row 0 field gameDataConfigs.gameDataLink"),
        ["seats that do not split into teams"] = (c => Edit(c, "tables/mode_seats.json", "\"KING\", \"maxPlayer\": 8, \"maxPlayerInTeam\": 1", "\"KING\", \"maxPlayer\": 8, \"maxPlayerInTeam\": 3"),
            "content error: tables/mode_seats.json row 4 field maxPlayerInTeam: the match's 8 seats do not split into teams of 3"),
        ["a mode seated twice"] = (c => Edit(c, "tables/mode_seats.json", "\"inGameMode\": \"KING\"", "\"inGameMode\": \"SOLO_SURVIVAL\""),
            "content error: tables/mode_seats.json row 4 field inGameMode: SOLO_SURVIVAL already has its seats in row 1"),
        ["a mode of no match"] = (c => Edit(c, "tables/mode_seats.json", "\"inGameMode\": \"DEATH_MATCH\"", "\"inGameMode\": \"NONE\""),
            "content error: tables/mode_seats.json row 5 field inGameMode: names no mode a match is played in"),
        ["a played mode without seats"] = (c => Edit(c, "tables/mode_seats.json", "{ \"inGameMode\": \"DEATH_MATCH\", \"maxPlayer\": 8, \"maxPlayerInTeam\": 4 },", ""),
            "content error: tables/mode_seats.json field inGameMode: DEATH_MATCH is played (runtime_config.json row "),
        ["more seats than a map's spawn points"] = (c => Edit(c, "tables/mode_seats.json", "\"KING\", \"maxPlayer\": 8,", "\"KING\", \"maxPlayer\": 12,"),
            "content error: tables/mode_seats.json row 4 field maxPlayer: KING seats 12 heroes but its map Crown Court has 8 spawn points"),
        ["a text only in English"] = (c => File.AppendAllText(c.Content("texts/English/English.tsv"), "99999\tConfig\tGAMEMODE_NAME_MOBA\tLonely\n"), "content error: texts/"),
        ["a sound line that does not read"] = (c => File.AppendAllText(c.Content("audio/sounds.tsv"), "MenuSFX/zz\tKazoo\t0.5\tC4:0.25\n"), "content error: audio: sounds.tsv line "),
        ["a free pinata"] = (c => Edit(c, "tables/shop.json", "\"gemPrice\": ", "\"gemPrice\": 0, \"zzGemPrice\": "), "content error: tables/shop.json"),
        ["a bundle of a missing folder"] = (c => Edit(c, "bundles.json", "\"folders\": [\"fonts\"]", "\"folders\": [\"zz_missing\"]"), "content error: bundles.json: "),
    };

    /// <summary>
    /// Only the names reach the theory: xUnit can list and serialize a string as a case of its own,
    /// but not a delegate.
    /// </summary>
    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    [Fact]
    public void TheShippedContentIsCleanInOneLine()
    {
        var run = AppProcess.Run(["check"]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Matches(@"^content: clean \(\d+ checks of .*content\)\n$", run.Stdout);
        Assert.Equal("", run.Stderr);
    }

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void BrokenContentIsNamedByFileRowAndFieldAndExitsOne(string fault)
    {
        var (breakIt, says) = Faults[fault];
        using var copy = new AppCopy();
        breakIt(copy);

        var run = copy.Run(["check"]);

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}: {run.Stdout}{run.Stderr}");
        Assert.Contains(says, run.Stderr, StringComparison.Ordinal);
        // One fault may cause several errors, but each non-empty line must carry the prefix, so a
        // stray trace or stack dump on stderr fails the test.
        Assert.All(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => Assert.StartsWith("kestrivane: content error: ", l, StringComparison.Ordinal));
        // The summary goes to stdout even when the check fails, and its count may be singular or
        // plural.
        Assert.Matches(@"^content: \d+ problems? in ", run.Stdout);
    }
}
