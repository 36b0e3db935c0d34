/*
 * Checks that the shipped tables hold what a match needs for each hero and playable skill, going
 * through the enum values so that a newly added one is covered without editing the test. The
 * tables and the asset database are loaded once into a static field that the tests share, which
 * works because they only read it. Links are followed from the catalogue entry to the simulation
 * assets by Guid.
 */
using Client.Config.Catalogue;
using Client.Config.Hub;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Tests.Config;

/// <summary>Every hero and skill of the shipped tables has what a match needs (the links and texts are content checks).</summary>
public class ContentLoadTests
{
    private static readonly (ConfigTables Tables, Lockstep.AssetDB Db) Content = ShippedContent.Load();

    [Fact]
    public void EveryHeroTypeHasACatalogueEntryStatsUpgradesAndAWorkingSimulationAsset()
    {
        var (t, db) = Content;
        foreach (var hero in Enum.GetValues<HeroType>())
        {
            // Single throws for a missing entry and also for a second one.
            var entry = t.heroDataConfig.listHeroItemConfigs.Single(h => h.heroType == hero);
            Assert.NotNull(t.heroStatDriven.GetHeroStatEntity(hero));
            Assert.NotNull(t.heroUpLvDriven.GetHeroUpLvEntity(hero));
            var config = t.runtimeConfig.GetHeroConfig(hero);
            Assert.NotNull(config);
            // Both paths must lead to one object, so that the catalogue shows the values the match
            // uses.
            Assert.Same(config, entry.heroConfigAsset!.Settings);
            // An empty text means no problems; comparing it as text makes a failure print what is
            // wrong with the stats.
            Assert.Equal("", db.FindAsset<HeroStatsData>(config!.statsData.Guid)!.Problems());
            Assert.NotNull(db.FindAsset<WeaponData>(config.weaponData.Guid));
        }
    }

    [Fact]
    public void EverySkillTypeHasItsClassStatsAndUpgradeRow()
    {
        var (t, _) = Content;
        // The three values left out are not required to have a skill row.
        var playable = Enum.GetValues<SkillType>().Where(s => s is not (SkillType.NONE or SkillType.WEAPON_SKILL or SkillType.MINION__GUN_ATTACK));
        foreach (var type in playable)
        {
            var skill = t.skillConfig.GetSkillDataAsset(type);
            // The pattern is also false when the skill itself is null, and the message names the
            // skill type that failed.
            Assert.True(skill is { skillClass.Length: > 0, statEntity: not null, skillUpgrade: not null }, $"{type}");
        }
    }

    [Fact]
    public void TheLeagueHasNineArenas() => Assert.Equal(9, Content.Tables.leagueSystemConfig.leagueItemConfig.Length);

    [Fact]
    public void EveryHeroHasAtLeastOneSkinBesidesItsDefault()
    {
        var (t, _) = Content;
        foreach (var hero in Enum.GetValues<HeroType>())
        {
            var skins = t.skinConfig.arraySkinConfig.Single(s => s.heroType == hero).arraySkinInfo;
            // A hero's default skin has the id hero number * 100, so hero 5 needs skin 500.
            Assert.Contains(skins, s => s.skinId == (int)hero * 100);
            // The other skin must have a price above zero, since a rarity without a price row
            // costs 0.
            Assert.Contains(skins, s => s.skinId != (int)hero * 100 && t.skinConfig.GetPriceByRare(s.skinRare) > 0);
        }
    }
}
