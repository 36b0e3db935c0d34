using Client.Config.Catalogue;
using Client.Config.Modes;
using Simulation.Core;

namespace Client.Config.Hub;

/// <summary>
/// Every authored table of <c>content/tables/</c>, read in the order the configuration is built: player levels,
/// arenas, the stat tables, the catalogues, modes and the match set-up, presentation tables, then skins. The first
/// bad file or row stops the load (<see cref="TableLoadException"/>).
/// </summary>
public sealed class ConfigTables
{
    public ProfileConfig profileConfig = new();
    public ArenaConfig leagueSystemConfig = new();
    public HeroStatDriven heroStatDriven = new();
    public HeroUpgradeDriven heroUpLvDriven = new();
    public SkillDataDriven skillDataDriven = new();
    public SkillUpgradeDataDriven skillUpgradeDD = new();
    public HeroDataConfig heroDataConfig = new();
    public UpgradeItemConfig heroUpgradeConfig = new();
    public UpgradeItemConfig skillUpgradeConfig = new();
    public SkillDataConfig skillConfig = new();
    public PlayStyleRecommendConfigs playStyleRecommendConfigs = new();
    public GameModeConfigs gameModeConfigs = new();
    public GameModeRewardsDataConfigs rewardsConfig = new();
    public SimRuntimeConfig runtimeConfig = new();
    public PopupPrefabConfig popupPrefabConfig = new();
    public LoadingTipConfig loadingTipConfig = new();
    public SpriteConfigs spriteConfig = new();
    public SpriteConfigInGames spriteConfigInGames = new();
    public SkinConfig skinConfig = new();

    /// <summary>The files read, in the order they were read.</summary>
    public List<string> LoadedFiles { get; } = [];

    /// <summary>Only the loading-tip table, for the loading screen before the hub has loaded.</summary>
    /// <exception cref="TableLoadException">The file is missing or malformed.</exception>
    public static LoadingTipConfig LoadLoadingTips(string tablesFolder) => new Reader(tablesFolder, []).Record<LoadingTipConfig>("loading_tips.json");

    /// <exception cref="TableLoadException">A file is missing or malformed, or one of its rows is wrong.</exception>
    public static ConfigTables Load(string tablesFolder)
    {
        var t = new ConfigTables();
        var r = new Reader(tablesFolder, t.LoadedFiles);
        t.profileConfig.dataDriven.configs = r.Rows<ProfileItem>("profile_levels.json");
        t.leagueSystemConfig.leagueItemConfig = [.. r.Rows<ArenaItemConfig>("arenas.json")];
        t.heroStatDriven.heroStats = r.Rows<HeroStatEntity>("hero_stats.json");
        t.heroUpLvDriven.listHero = r.Rows<HeroUpLvEntity>("hero_upgrades.json");
        t.skillDataDriven.listSkills = r.Rows<SkillStatEntity>("skill_stats.json");
        t.skillDataDriven.listSkillFurys = r.Rows<SkillStatEntity>("fury_skill_stats.json");
        t.skillUpgradeDD.listSkills = r.Rows<SkillUpgradeEntity>("skill_upgrades.json");
        t.skillUpgradeDD.listSkillFurys = r.Rows<SkillUpgradeEntity>("fury_skill_upgrades.json");
        t.heroDataConfig.listHeroItemConfigs = r.Rows<HeroItemConfig>("heroes.json");
        t.heroDataConfig.listPublishHero = t.heroDataConfig.listHeroItemConfigs.Select(h => h.heroType).Distinct().ToList();
        t.heroUpgradeConfig.heroesUpgrade = [.. r.Rows<UpgradeByRare>("hero_upgrade_costs.json")];
        t.skillUpgradeConfig.heroesUpgrade = [.. r.Rows<UpgradeByRare>("skill_upgrade_costs.json")];
        t.skillConfig.listSkillConfigs = r.Rows<SkillDataAsset>("skills.json");
        t.skillConfig.infoDatas = [.. r.Rows<SkillInfoConfig>("skill_infos.json")];
        t.playStyleRecommendConfigs.skillsRecommendDataDriven.skillsRecommends = r.Rows<SkillsRecommendConfigRawData>("play_styles.json");
        t.gameModeConfigs.gameModeConfigs = r.Rows<GameModeConfig>("game_modes.json");
        t.rewardsConfig.rewardConfigs = r.Record<GameModeRewardConfigs>("mode_rewards.json");
        t.runtimeConfig = r.Record<SimRuntimeConfig>("runtime_config.json");
        t.popupPrefabConfig = r.Record<PopupPrefabConfig>("popups.json");
        t.loadingTipConfig = r.Record<LoadingTipConfig>("loading_tips.json");
        t.spriteConfig = r.Record<SpriteConfigs>("sprites.json");
        t.spriteConfigInGames = r.Record<SpriteConfigInGames>("sprites_in_game.json");
        t.skinConfig.arraySkinConfig = [.. r.Rows<SkinItemConfig>("skins.json")];
        t.skinConfig.arrayPriceByRare = [.. r.Rows<SkinPriceConfig>("skin_prices.json")];
        t.AttachStatRows();
        return t;
    }

    /// <summary>The hero whose catalogue name or kind is <paramref name="name"/> (any letter case), if any.</summary>
    public bool TryFindHero(string name, out HeroType hero)
    {
        var row = heroStatDriven.heroStats.Find(h => string.Equals(h.name, name, StringComparison.OrdinalIgnoreCase));
        hero = row?.heroType ?? default;
        return row is not null;
    }

    private void AttachStatRows()
    {
        foreach (var skill in skillConfig.listSkillConfigs)
        {
            skill.statEntity = skillDataDriven.GetSkillData(skill.skillType);
            skill.skillUpgrade = skillUpgradeDD.GetSkillUpgrade(skill.skillType);
        }
    }

    private sealed class Reader(string folder, List<string> loaded)
    {
        public List<T> Rows<T>(string file)
        {
            loaded.Add(file);
            return TableFile.ReadRows<T>(folder, file);
        }

        public T Record<T>(string file)
        {
            loaded.Add(file);
            return TableFile.ReadRecord<T>(folder, file);
        }
    }
}
