using Client.Config.Catalogue;
using Client.Config.Content;
using Client.Config.Modes;
using Client.Config.Quests;
using Client.Config.Rewards;
using Client.Config.Shop;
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
    public ModeSeatsConfig modeSeats = new();
    public PopupPrefabConfig popupPrefabConfig = new();
    public LoadingTipConfig loadingTipConfig = new();
    public SpriteConfigs spriteConfig = new();
    public SpriteConfigInGames spriteConfigInGames = new();
    public SkinConfig skinConfig = new();
    public ShopConfig shopConfig = new();
    public ListItemBuyDailyDeal ItemBuyDailyDeal = new();
    public DataLocalConfig dataLocalConfig = new();
    public ShopSpecialEventDataConfig shopSpecialEventDataConfig = new();
    public DTSpecialOfferDriven specialOfferDriven = new();
    public SpecialOfferValues specialOfferValues = new();
    public FlashSaleDataDriven flashSaleDataDriven = new();
    public List<DTTierItemModel> seasonTierItems = [];
    public SpecialEventConfigs specialEventConfigs = new();
    public ProfileAvatarDataDriven avatarDatabase = new();
    public BotDataDriven botDataDriven = new();
    public BotNameConfig botNamesConfig = new();
    public QuestGiftOfflineConfig questConfig = new();
    public DailyGiftDataDriven dailyGiftDatabase = new();
    public DailyQuestDataDriven dailyQuestDatabase = new();
    public VideoLinkConfig videoLinkConfig = new();

    /// <summary>The game-server event parameters as JSON text, parsed by their manager.</summary>
    public string backendEventDataText = "{}";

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
        t.skillConfig.listSkillConfigs = r.Rows<SkillCatalogueRow>("skills.json").Select(SkillDataAssetFactory.Create).ToList();
        t.skillConfig.infoDatas = [.. r.Rows<SkillInfoConfig>("skill_infos.json")];
        t.playStyleRecommendConfigs.skillsRecommendDataDriven.skillsRecommends = r.Rows<SkillsRecommendConfigRawData>("play_styles.json");
        t.gameModeConfigs.gameModeConfigs = r.Rows<GameModeConfig>("game_modes.json");
        t.rewardsConfig.rewardConfigs = r.Record<GameModeRewardConfigs>("mode_rewards.json");
        t.runtimeConfig = r.Record<SimRuntimeConfig>("runtime_config.json");
        t.modeSeats.rows = r.Rows<ModeSeatsRow>("mode_seats.json");
        OneRowAMode(t.modeSeats);
        t.popupPrefabConfig = r.Record<PopupPrefabConfig>("popups.json");
        t.loadingTipConfig = r.Record<LoadingTipConfig>("loading_tips.json");
        t.spriteConfig = r.Record<SpriteConfigs>("sprites.json");
        t.spriteConfigInGames = r.Record<SpriteConfigInGames>("sprites_in_game.json");
        t.skinConfig.arraySkinConfig = [.. r.Rows<SkinItemConfig>("skins.json")];
        t.skinConfig.arrayPriceByRare = [.. r.Rows<SkinPriceConfig>("skin_prices.json")];
        LoadEconomy(t, r);
        t.AttachStatRows();
        // Indexed here, before anyone reads it, so tables shared by several matches are never written to while read.
        t.heroDataConfig.ParseToDictionary();
        t.profileConfig.ParseToDictionary();
        return t;
    }

    /// <summary>The hero whose catalogue name or kind is <paramref name="name"/> (any letter case), if any.</summary>
    public bool TryFindHero(string name, out HeroType hero)
    {
        var row = heroStatDriven.heroStats.Find(h => string.Equals(h.name, name, StringComparison.OrdinalIgnoreCase));
        hero = row?.heroType ?? default;
        return row is not null;
    }

    private static void LoadEconomy(ConfigTables t, Reader r)
    {
        t.shopConfig = r.Record<ShopConfig>("shop.json");
        t.ItemBuyDailyDeal.slotUnlocks = r.Rows<SlotUnlock>("daily_deal_slots.json");
        t.dataLocalConfig = r.Record<DataLocalConfig>("local_rewards.json");
        t.shopSpecialEventDataConfig = r.Record<ShopSpecialEventDataConfig>("event_shop.json");
        t.specialOfferDriven.specialOfferEntity = r.Rows<DTSpceialOfferEntity>("special_offers.json");
        t.specialOfferValues = r.Record<SpecialOfferValues>("special_offer_values.json");
        t.flashSaleDataDriven.sales = r.Rows<FlashSaleItemDriven>("flash_sales.json");
        t.seasonTierItems = r.Rows<DTTierItemModel>("season_tiers.json");
        t.specialEventConfigs = r.Record<SpecialEventConfigs>("special_events.json");
        t.avatarDatabase = r.Record<ProfileAvatarDataDriven>("cosmetics.json");
        t.botDataDriven.listBots = r.Rows<BotConfigInfo>("bots.json");
        IndexBots(t.botDataDriven);
        t.botNamesConfig = r.Record<BotNameConfig>("bot_names.json");
        t.questConfig = r.Record<QuestGiftOfflineConfig>("quest_settings.json");
        t.dailyGiftDatabase.listGift = r.Rows<DailyGiftEntity>("daily_gifts.json");
        t.dailyQuestDatabase = r.Record<DailyQuestDataDriven>("daily_quests.json");
        t.videoLinkConfig = r.Record<VideoLinkConfig>("video_links.json");
        t.backendEventDataText = r.Text("backend_events.json");
        t.dataLocalConfig.Shop = t.shopConfig;
        t.dataLocalConfig.Arenas = t.leagueSystemConfig;
        t.dataLocalConfig.ItemBuyDailyDeal = t.ItemBuyDailyDeal;
    }

    private static void OneRowAMode(ModeSeatsConfig seats)
    {
        for (var i = 0; i < seats.rows.Count; i++)
        {
            var first = seats.rows.FindIndex(r => r.inGameMode == seats.rows[i].inGameMode);
            if (first < i)
                throw new TableLoadException("mode_seats.json", i, nameof(ModeSeatsRow.inGameMode), $"{seats.rows[i].inGameMode} already has its seats in row {first}");
        }
    }

    private static void IndexBots(BotDataDriven bots)
    {
        var first = bots.listBots.FindIndex(b => bots.listBots.Count(o => o.id == b.id) > 1);
        var second = first < 0 ? -1 : bots.listBots.FindIndex(first + 1, b => b.id == bots.listBots[first].id);
        if (second >= 0)
            throw new TableLoadException("bots.json", second, "id", $"{bots.listBots[first].id} is already the id of row {first}");
        bots.LoadConfig();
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

        public string Text(string file)
        {
            loaded.Add(file);
            return TableFile.ReadText(folder, file);
        }

        public T Record<T>(string file)
        {
            loaded.Add(file);
            return TableFile.ReadRecord<T>(folder, file);
        }
    }
}
