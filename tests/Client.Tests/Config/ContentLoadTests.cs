using Client.Config.Catalogue;
using Client.Config.Hub;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Tests.Config;

/// <summary>Every link of the shipped tables and assets resolves, and every name has its texts.</summary>
public class ContentLoadTests
{
    private static readonly (ConfigTables Tables, Lockstep.AssetDB Db) Content = ShippedContent.Load();

    [Fact]
    public void EveryHeroTypeHasACatalogueEntryStatsUpgradesAndAWorkingSimulationAsset()
    {
        var (t, db) = Content;
        foreach (var hero in Enum.GetValues<HeroType>())
        {
            var entry = t.heroDataConfig.listHeroItemConfigs.Single(h => h.heroType == hero);
            Assert.NotNull(t.heroStatDriven.GetHeroStatEntity(hero));
            Assert.NotNull(t.heroUpLvDriven.GetHeroUpLvEntity(hero));
            var config = t.runtimeConfig.GetHeroConfig(hero);
            Assert.NotNull(config);
            Assert.Same(config, entry.heroConfigAsset!.Settings);
            Assert.Equal("", db.FindAsset<HeroStatsData>(config!.statsData.Guid)!.Problems());
            Assert.NotNull(db.FindAsset<WeaponData>(config.weaponData.Guid));
        }
    }

    [Fact]
    public void EveryHeroSkillChoiceAndFurySkillIsInTheSkillCatalogue()
    {
        var (t, _) = Content;
        foreach (var hero in t.heroDataConfig.listHeroItemConfigs)
        {
            Assert.True(t.skillConfig.GetSkillDataAsset(hero.furySkill) is { isFury: true }, $"{hero.heroType} fury {hero.furySkill}");
            Assert.All(hero.skillBattle, s => Assert.True(t.skillConfig.GetSkillDataAsset(s) is { isFury: false }, $"{hero.heroType} skill {s}"));
        }
        Assert.All(t.playStyleRecommendConfigs.skillsRecommendDataDriven.skillsRecommends,
            r => Assert.True(t.skillConfig.GetSkillDataAsset(r.skill1) is not null && t.skillConfig.GetSkillDataAsset(r.skill2) is not null, $"row {r.id}"));
    }

    [Fact]
    public void EverySkillTypeHasItsClassStatsAndUpgradeRow()
    {
        var (t, _) = Content;
        var playable = Enum.GetValues<SkillType>().Where(s => s is not (SkillType.NONE or SkillType.WEAPON_SKILL or SkillType.MINION__GUN_ATTACK));
        foreach (var type in playable)
        {
            var skill = t.skillConfig.GetSkillDataAsset(type);
            Assert.True(skill is { skillClass.Length: > 0, statEntity: not null, skillUpgrade: not null }, $"{type}");
        }
    }

    [Fact]
    public void EveryLinkOfTheMatchSetUpTableResolves()
    {
        var (t, db) = Content;
        var rc = t.runtimeConfig;
        Assert.All(rc.gameDataConfigs!, g => Assert.True(db.FindAsset<BaseGameData>(g.gameDataLink.Guid) is { } m && m.gameMode == g.InGameMode, $"{g.InGameMode}"));
        Assert.NotNull(db.FindAsset<BaseGameData>(rc.defaultGameData.Guid));
        var maps = rc.listMapByInGameMode.SelectMany(m => m.listMaps).Append(rc.fallBackMap);
        Assert.All(maps, m => Assert.NotNull(db.FindAsset<Lockstep.Maps.Map>(m.mapLink.Guid)));
        Assert.All(rc.listHeroConfigLinks, l => Assert.NotNull(db.FindAsset<HeroConfig>(l.Guid)));
    }

    [Fact]
    public void ArenaUnlocksNameHeroesAndSkillsOfTheCatalogue()
    {
        var (t, _) = Content;
        Assert.Equal(9, t.leagueSystemConfig.leagueItemConfig.Length);
        foreach (var arena in t.leagueSystemConfig.leagueItemConfig)
        {
            Assert.All(arena.arrayHeroUnlock ?? [], h => Assert.NotNull(t.heroStatDriven.GetHeroStatEntity((HeroType)h)));
            Assert.All(arena.arraySkillUnlock ?? [], s => Assert.NotNull(t.skillConfig.GetSkillDataAsset((SkillType)s)));
        }
    }

    [Fact]
    public void EveryHeroHasAtLeastOneSkinBesidesItsDefault()
    {
        var (t, _) = Content;
        foreach (var hero in Enum.GetValues<HeroType>())
        {
            var skins = t.skinConfig.arraySkinConfig.Single(s => s.heroType == hero).arraySkinInfo;
            Assert.Contains(skins, s => s.skinId == (int)hero * 100);
            Assert.Contains(skins, s => s.skinId != (int)hero * 100 && t.skinConfig.GetPriceByRare(s.skinRare) > 0);
        }
    }

    [Theory]
    [InlineData(Client.Foundation.Localisation.SystemLanguage.English)]
    [InlineData(Client.Foundation.Localisation.SystemLanguage.Spanish)]
    public void EveryArenaNameAndLoadingTipHasAText(Client.Foundation.Localisation.SystemLanguage language)
    {
        var (t, _) = Content;
        var bundle = Client.Foundation.Localisation.LocalizationBundle.FromContent();
        var table = bundle.LoadSystemDataLocalized(language)!;
        var keys = t.leagueSystemConfig.leagueItemConfig.SelectMany(a => new[] { ("Config", a.localizedRankName.ToString()), ("Config", a.localizedArenaNameId.ToString()) })
            .Concat(t.loadingTipConfig.listHeroSkillTips.Select(h => ("Drel", h.enumLocalized.ToString())))
            .Concat(t.loadingTipConfig.listEnumRewardTips.Select(k => ("Drel", k.ToString())))
            .Concat(t.loadingTipConfig.listEnumBattleTips.Concat(t.loadingTipConfig.listEnumBasicBattleTips).Select(k => ("Drel", k.enumLocalized.ToString())));

        var missing = keys.Where(k => !table.listParam.Any(r => r.entitesName == k.Item1 && r.keyOfAsset == k.Item2 && r.context.Trim().Length > 0)).ToList();

        Assert.True(missing.Count == 0, $"no {language} text for {string.Join(", ", missing)}");
    }
}
