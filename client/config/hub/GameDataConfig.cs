using Client.Config.Catalogue;
using Client.Config.Content;
using Client.Config.Modes;
using Client.Config.Quests;
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Foundation.Core;
using Lockstep;

namespace Client.Config.Hub;

/// <summary>
/// The configuration hub: every authored table of the game, indexed once at start-up. When it starts it hands two
/// actions to the cloud database's <c>RegisterAction</c>: build the simulation's asset database, then <see cref="LoadConfig"/>.
/// </summary>
public sealed class GameDataConfig : MonoSingleton<GameDataConfig>
{
    public SpriteConfigs? spriteConfig { get; set; }
    public PlayStyleRecommendConfigs? playStyleRecommendConfigs;
    public ArenaConfig? leagueSystemConfig;
    public SimRuntimeConfig? runtimeConfig;
    public SkillDataConfig? skillConfig;
    public HeroDataConfig? heroDataConfig;
    public ProfileConfig? profileConfig;
    public UpgradeItemConfig? heroUpgradeConfig;
    public UpgradeItemConfig? skillUpgradeConfig;
    public DB_ToolGenerate? dbSim;
    public GameResourcesConfig? GameResourcesConfig;
    public LoadingTipConfig? loadingTipConfig;
    public SkinConfig? skinConfig;
    public IapConfig[] iapConfigs = [];
    public PercentOffShopOfferConfig[] percentOffShopOffers = [];
    public PercentOffShopOfferConfig[] percentOffShopOffersABTest = [];
    public GameModeRewardsDataConfigs? rewardsConfig;
    public ShopConfig? shopConfig;
    public ListItemBuyDailyDeal? ItemBuyDailyDeal;
    public DataLocalConfig? dataLocalConfig;
    public DataLocalConfig? newDataLocalConfig;
    public DataLocalConfig? dataLocalOfflineConfig;
    public ShopSpecialEventDataConfig? shopSpecialEventDataConfig;
    public DTSpecialOfferDriven? specialOfferDriven;
    public SeasonRewardConfigs? seasonRewardConfigs;
    public SpecialEventConfigs? specialEventConfigs;
    public AvatarConfigs? avatarConfigs;
    public QuestGiftOfflineConfig? questConfig;
    public BackendEvent? backendEvent;

    /// <summary>The tables the hub's references come from, and the content folder of the simulation assets.</summary>
    public ConfigTables? Tables { get; private set; }

    public string ContentRoot { get; private set; } = "";

    /// <summary>The simulation's asset database, built by the first start-up action.</summary>
    public AssetDB? Database { get; private set; }

    /// <summary>Whether the remote-configuration manager is alive; its flag picks the local reward variant.</summary>
    public Func<RemoteConfigManager?> RemoteConfig { get; set; } = () => RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance : null;

    /// <summary>The player's saved battle-pass tiers, applied when the tier table is built.</summary>
    public Func<Client.PlayerData.Records.DTTierUnlockedModel[]> SavedTiers { get; set; } = () => [];

    public PlayStyleRecommendConfigs? PlayStyleRecommendConfigs => playStyleRecommendConfigs;
    public ArenaConfig? ArenaConfig => leagueSystemConfig;
    public SimRuntimeConfig? RuntimeConfig => runtimeConfig;
    public SkillDataConfig? SkillConfig => skillConfig;
    public GameModeRewardsDataConfigs? RewardConfig => rewardsConfig;

    /// <summary>Points the hub's references at the tables, as an authored hub object would hold them.</summary>
    public void Assign(ConfigTables tables, string contentRoot)
    {
        Tables = tables;
        ContentRoot = contentRoot;
        spriteConfig = tables.spriteConfig;
        playStyleRecommendConfigs = tables.playStyleRecommendConfigs;
        leagueSystemConfig = tables.leagueSystemConfig;
        runtimeConfig = tables.runtimeConfig;
        skillConfig = tables.skillConfig;
        heroDataConfig = tables.heroDataConfig;
        profileConfig = tables.profileConfig;
        heroUpgradeConfig = tables.heroUpgradeConfig;
        skillUpgradeConfig = tables.skillUpgradeConfig;
        loadingTipConfig = tables.loadingTipConfig;
        skinConfig = tables.skinConfig;
        rewardsConfig = tables.rewardsConfig;
        shopConfig = tables.shopConfig;
        ItemBuyDailyDeal = tables.ItemBuyDailyDeal;
        // one authored rule set serves the normal, new-player and offline variants
        dataLocalConfig = newDataLocalConfig = dataLocalOfflineConfig = tables.dataLocalConfig;
        shopSpecialEventDataConfig = tables.shopSpecialEventDataConfig;
        specialOfferDriven = tables.specialOfferDriven;
        seasonRewardConfigs = new SeasonRewardConfigs();
        specialEventConfigs = tables.specialEventConfigs;
        avatarConfigs = new AvatarConfigs(tables.avatarDatabase, new EmoteAnimConfig { items = [.. tables.avatarDatabase.emote.Select(e => new EmoteAnimConfig.Item { id = e.id })] });
        questConfig = tables.questConfig;
        backendEvent = new BackendEvent();
    }

    protected override void Start()
    {
        Client.Foundation.Core.ClientRoot.Find().RegisterAction(InitAssetDatabase);
        Client.Foundation.Core.ClientRoot.Find().RegisterAction(LoadConfig);
    }

    /// <summary>Builds the asset database the tables' links resolve in; without tables there is nothing to build.</summary>
    public void InitAssetDatabase()
    {
        if (Tables is null)
            return;
        Database = RosterAssets.Build(Tables, ContentRoot);
        dbSim = new DB_ToolGenerate { assets = [.. Database.Assets] };
    }

    /// <summary>Indexes the tables; a failure (two labels of one skill statistic) ends the load at that step.</summary>
    public void LoadConfig()
    {
        profileConfig?.ParseToDictionary();
        skillConfig?.ParseToListConfig();
        heroDataConfig?.ParseToDictionary();
        playStyleRecommendConfigs?.Init();
        skinConfig?.Init();
        if (shopConfig is not null)
            ShopDataMgr.Instance.Init(shopConfig);
        if (Tables is not null)
            seasonRewardConfigs?.ApplyDataConfig(Tables.seasonTierItems, SavedTiers());
    }

    /// <summary>The local reward table in use: the new-player variant while remote configuration says so.</summary>
    public DataLocalConfig? GetDataLocalConfig() => UsesNewPlayerLocalConfig() ? newDataLocalConfig : dataLocalConfig;

    /// <summary>The new-player variant while remote configuration says so, else the normal one.</summary>
    public bool UsesNewPlayerLocalConfig() => RemoteConfig() is { } remote && remote.IsFourSkillInNewPlayerBox;

    public void GetConfigFromServer()
    {
    }
}
