/*
 * Drives the app without a window through a written list of menu steps and judges it by its exit
 * code and by the lists it prints. The waits inside the script check the sort name and the skins
 * as it runs, while the hero grid and the shop sections are compared afterwards from two listings
 * each, one before and one after a click.
 */
namespace App.Tests;

/// <summary>The menu kit where a player meets it in the shipped game: the hero grid's sort switcher, the hero popup's skin dots and the shop's page buttons.</summary>
public class MenuKitScriptTests
{
    /// <summary>
    /// The order matters: the test reads the two HeroCard_ listings and the two Section_ listings
    /// as before and after. From the second skin, two clicks back pass the first one and come round
    /// to Gilded.
    /// </summary>
    private static readonly string[] Steps =
    [
        "wait-for Play", "click Tab_0", "click-if UnlockClose", "click-if UnlockClose", "wait-for HeroSortNext",
        "list HeroCard_", "click HeroSortNext", "click HeroSortNext", "wait-text HeroSortName Name", "list HeroCard_",
        "click HeroCard_REDEMPTION_0a", "wait-for HeroUpgrade|HeroDetails", "click-if HeroUpgrade", "click-if HeroDetails",
        "wait-text SkinName Brannoc", "click LvSkinNext", "wait-text SkinName Brannoc Dusk", "click LvSkinPrev", "click LvSkinPrev",
        "wait-text SkinName Brannoc Gilded", "click Dot_0", "wait-text SkinName Brannoc", "click HeroLevelUpClose",
        "click Tab_3", "wait-for ShopPages_2", "wait 60", "list Section_", "click ShopPages_2", "wait 90", "list Section_", "quit",
    ];

    /// <summary>
    /// Gives one array per matching line, in printed order: "script: list Section_: a* b" becomes
    /// "a*" and "b".
    /// </summary>
    private static List<string[]> Lists(string stdout, string prefix) =>
        [.. stdout.Split('\n').Where(l => l.StartsWith("script: list " + prefix + ": ", StringComparison.Ordinal))
            .Select(l => l[("script: list " + prefix + ": ").Length..].Trim().Split(' '))];

    /// <summary>The English hero names by card name, from the shipped text table.</summary>
    private static Dictionary<string, string> HeroNames()
    {
        var content = Simulation.Combat.SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content");
        // The third column holds the key and the fourth the text, so HERO_NAME_X becomes
        // HeroCard_X. Shorter rows are skipped, and a repeated key throws.
        return File.ReadLines(Path.Combine(content, "texts", "English", "English.tsv"))
            .Select(l => l.Split('\t'))
            .Where(c => c.Length >= 4 && c[2].StartsWith("HERO_NAME_", StringComparison.Ordinal))
            .ToDictionary(c => "HeroCard_" + c[2]["HERO_NAME_".Length..], c => c[3]);
    }

    [Fact]
    public void TheHeroGridSortsByNameTheHeroPopupPagesThroughItsSkinsAndTheShopsPageButtonsSnapToASection()
    {
        var dir = AppProcess.TempDataDir();
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script, Steps);

        var run = AppProcess.Run(["--script", script, "--data-dir", dir, "--headless"], timeoutMs: 400_000);

        Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);
        var grids = Lists(run.Stdout, "HeroCard_").Select(g => g.Select(n => n.TrimEnd('*')).Where(n => !n.Contains("_Empty_", StringComparison.Ordinal)).ToArray()).ToList();
        Assert.Equal(2, grids.Count);
        Assert.Equal(grids[0].Order(StringComparer.Ordinal), grids[1].Order(StringComparer.Ordinal));
        Assert.NotEqual(grids[0], grids[1]);
        // by name: the unlocked heroes, then the locked ones, each in alphabetical order; both orders lead with the same unlocked heroes
        var names = HeroNames();
        var shown = grids[1].Select(n => names[n]).ToList();
        // Collects the places where a name sorts before its predecessor. For B, D, A, C that is
        // index 2 alone, so the first two cards are the unlocked run; without any fall the whole
        // grid counts as one run.
        var falls = Enumerable.Range(1, shown.Count - 1).Where(i => string.Compare(shown[i - 1], shown[i], StringComparison.InvariantCultureIgnoreCase) > 0).ToList();
        Assert.True(falls.Count <= 1, "not two alphabetical runs: " + string.Join(", ", shown));
        var unlocked = falls.Count == 0 ? shown.Count : falls[0];
        Assert.Equal(grids[0].Take(unlocked).Order(StringComparer.Ordinal), grids[1].Take(unlocked).Order(StringComparer.Ordinal));

        var sections = Lists(run.Stdout, "Section_");
        Assert.Equal(2, sections.Count);
        // A trailing star marks a section in view, so it must move from the first section to the
        // second.
        Assert.EndsWith("*", sections[0][0], StringComparison.Ordinal);
        Assert.False(sections[1][0].EndsWith('*'), "the first section still shows after the second page's button: " + string.Join(" ", sections[1]));
        Assert.EndsWith("*", sections[1][1], StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }
}
