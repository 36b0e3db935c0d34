/*
 * Proves that the roster rule reports a gap in the hero, skill or arena tables with the right file
 * and field. Each entry of Gaps removes one thing from loaded tables and gives the full message
 * expected from LinkRules.RosterComplete, which reads the tables together with the asset database.
 * A last test checks that the hero catalogue and the match set-up point at the same configuration
 * objects.
 */
using Client.Config.Checks;
using Client.Config.Hub;
using Simulation.Core;

namespace Client.Tests.Config.Checks;

/// <summary>
/// The roster rule of the content checks (every hero and skill has what a match needs, every arena its row and medal)
/// names the file and field of each gap; the shipped content passing it is a content check of its own.
/// </summary>
public class RosterRuleTests
{
    /// <summary>
    /// Keyed by a readable name that becomes the test case. The skin gap keeps just the ids
    /// divisible by 100, which are the defaults, so the hero in row 0 has nothing left to buy. The
    /// arena gap drops one row of nine, hence "9 arenas, the table 8".
    /// </summary>
    private static readonly Dictionary<string, (Action<ConfigTables> Break, string Says)> Gaps = new()
    {
        ["a hero without its catalogue row"] = (t => t.heroDataConfig.listHeroItemConfigs.RemoveAll(h => h.heroType == HeroType.SERPENT_0b),
            "tables/heroes.json field heroType: SERPENT_0b needs exactly one catalogue row"),
        ["a hero with only its default skin"] = (t => t.skinConfig.arraySkinConfig[0].arraySkinInfo = [.. t.skinConfig.arraySkinConfig[0].arraySkinInfo.Where(s => s.skinId % 100 == 0)],
            "tables/skins.json row 0 field arraySkinInfo: REDEMPTION_0a has no priced skin besides its default"),
        ["a skill without its stats"] = (t => t.skillConfig.GetSkillDataAsset(SkillType.SPREAD_SHOT)!.statEntity = null,
            "tables/skills.json field skillType: SPREAD_SHOT needs its class, stats row and upgrade row"),
        ["an arena row gone"] = (t => t.leagueSystemConfig.leagueItemConfig = [.. t.leagueSystemConfig.leagueItemConfig.Skip(1)],
            "tables/arenas.json: the league has 9 arenas, the table 8"),
        ["a medal template gone"] = (t => t.popupPrefabConfig.medalCfgs.RemoveAll(c => c.arenaType == Client.Config.Modes.ArenaType.GOLD),
            "tables/popups.json field medalCfgs: the GOLD arena has no medal template"),
    };

    public static TheoryData<string> GapNames => [.. Gaps.Keys];

    [Theory]
    [MemberData(nameof(GapNames))]
    public void TheRosterRuleNamesTheFileAndFieldOfAGap(string gap)
    {
        var (tables, db) = ShippedContent.Load();
        // Shows that the tables are complete before the edit, so the message below must come from
        // the gap.
        Assert.Empty(LinkRules.RosterComplete(tables, db));
        var (breakIt, says) = Gaps[gap];

        breakIt(tables);

        // The whole message has to match, but other problems may stand beside it.
        Assert.Contains(LinkRules.RosterComplete(tables, db).Select(p => p.ToString()), p => p == says);
    }

    [Fact]
    public void EveryHerosCatalogueRowCarriesTheHeroAssetOfTheMatchSetUp()
    {
        var (t, _) = ShippedContent.Load();
        // Same compares references and not contents: an equal copy would fail, because stats
        // applied to the catalogue's asset would then not reach the match.
        foreach (var hero in Enum.GetValues<HeroType>())
            Assert.Same(t.runtimeConfig.GetHeroConfig(hero), t.heroDataConfig.listHeroItemConfigs.Single(h => h.heroType == hero).heroConfigAsset!.Settings);
    }
}
