using Client.Config.Catalogue;
using Client.Config.Content;
using Client.Config.Modes;
using Client.Config.Quests;
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Foundation.Core;
using Client.Foundation.UI.Presentation;
using Lockstep;

namespace Client.Config.Hub;

/// <summary>
/// The configuration hub: every authored table of the game, indexed once at start-up. When it starts it hands two
/// actions to the cloud database's <c>RegisterAction</c>: build the simulation's asset database, then <see cref="LoadConfig"/>.
/// </summary>
public sealed class GameDataConfig : MonoSingleton<GameDataConfig>
{
    /// <summary>The tables the hub reads from: its one store; none until <see cref="Assign"/>.</summary>
    public ConfigTables? Tables { get; private set; }

    public SpriteConfigs? spriteConfig => Tables?.spriteConfig;
    public SpriteConfigInGames? spriteConfigInGames => Tables?.spriteConfigInGames;
    public PlayStyleRecommendConfigs? playStyleRecommendConfigs => Tables?.playStyleRecommendConfigs;
    public ArenaConfig? leagueSystemConfig => Tables?.leagueSystemConfig;
    public SimRuntimeConfig? runtimeConfig => Tables?.runtimeConfig;
    public SkillDataConfig? skillConfig => Tables?.skillConfig;
    public HeroDataConfig? heroDataConfig => Tables?.heroDataConfig;
    public ProfileConfig? profileConfig => Tables?.profileConfig;
    public UpgradeItemConfig? heroUpgradeConfig => Tables?.heroUpgradeConfig;
    public UpgradeItemConfig? skillUpgradeConfig => Tables?.skillUpgradeConfig;
    public DB_ToolGenerate? dbSim;
    public GameResourcesConfig GameResourcesConfig { get; } = new();
    public LoadingTipConfig? loadingTipConfig => Tables?.loadingTipConfig;
    public SkinConfig? skinConfig => Tables?.skinConfig;
    public IapConfig[] iapConfigs => Tables?.specialOfferValues.iapConfigs ?? [];
    public PercentOffShopOfferConfig[] percentOffShopOffers => Tables?.specialOfferValues.percentOffShopOffers ?? [];
    public PercentOffShopOfferConfig[] percentOffShopOffersABTest => Tables?.specialOfferValues.percentOffShopOffersABTest ?? [];
    public GameModeRewardsDataConfigs? rewardsConfig => Tables?.rewardsConfig;
    public ShopConfig? shopConfig => Tables?.shopConfig;
    public ListItemBuyDailyDeal? ItemBuyDailyDeal => Tables?.ItemBuyDailyDeal;

    // one authored rule set serves the normal, new-player and offline variants
    public DataLocalConfig? dataLocalConfig => Tables?.dataLocalConfig;
    public DataLocalConfig? newDataLocalConfig => Tables?.dataLocalConfig;
    public DataLocalConfig? dataLocalOfflineConfig => Tables?.dataLocalConfig;
    public ShopSpecialEventDataConfig? shopSpecialEventDataConfig => Tables?.shopSpecialEventDataConfig;
    public DTSpecialOfferDriven? specialOfferDriven => Tables?.specialOfferDriven;
    public SeasonRewardConfigs? seasonRewardConfigs;
    public SpecialEventConfigs? specialEventConfigs => Tables?.specialEventConfigs;
    public AvatarConfigs? avatarConfigs;
    public QuestGiftOfflineConfig? questConfig => Tables?.questConfig;

    /// <summary>The content folder of the simulation assets.</summary>
    public string ContentRoot { get; private set; } = "";

    /// <summary>The simulation's asset database, built by the first start-up action.</summary>
    public AssetDB? Database { get; private set; }

    /// <summary>Whether the remote-configuration manager is alive; its flag picks the local reward variant.</summary>
    public Func<RemoteConfigManager?> RemoteConfig { get; set; } = () => RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance : null;

    /// <summary>The player's saved battle-pass tiers, applied when the tier table is built.</summary>
    public Func<Client.Config.Content.DTTierUnlockedModel[]> SavedTiers { get; set; } = Unwired.Func<Client.Config.Content.DTTierUnlockedModel[]>("GameDataConfig.SavedTiers", []);

    public PlayStyleRecommendConfigs? PlayStyleRecommendConfigs => playStyleRecommendConfigs;
    public ArenaConfig? ArenaConfig => leagueSystemConfig;
    public SimRuntimeConfig? RuntimeConfig => runtimeConfig;
    public SkillDataConfig? SkillConfig => skillConfig;
    public QuestGiftOfflineConfig? QuestConfig => questConfig;
    public GameModeRewardsDataConfigs? RewardConfig => rewardsConfig;

    /// <summary>Takes the tables as the hub's store and builds the few objects made from them.</summary>
    public void Assign(ConfigTables tables, string contentRoot)
    {
        Tables = tables;
        ContentRoot = contentRoot;
        seasonRewardConfigs = new SeasonRewardConfigs();
        avatarConfigs = new AvatarConfigs(tables.avatarDatabase, new EmoteAnimConfig { items = [.. tables.avatarDatabase.emote.Select(e => new EmoteAnimConfig.Item { id = e.id })] });
        GameResourcesConfig.BackendEventDataText = tables.backendEventDataText;
        ParamMgr.Init(GameResourcesConfig.ParamConfig);
    }

    protected override void Start()
    {
        var root = Client.Foundation.Core.ClientRoot.Find();
        root.RegisterAction(InitAssetDatabase);
        root.RegisterAction(LoadConfig);
        BackendEvents = new BackendEventMgr(GameResourcesConfig.BackendEventConfig, GameResourcesConfig.BackendEventDataText, root.RegisterAction);
    }

    /// <summary>The manager that fills the game-server event parameters, made when the hub starts.</summary>
    public BackendEventMgr? BackendEvents { get; private set; }

    /// <summary>
    /// Builds the asset database the tables' links resolve in; without tables there is nothing to build. A broken map
    /// is one error line and is left out, and content that cannot be built at all leaves no database: either way the
    /// menu goes on.
    /// </summary>
    public void InitAssetDatabase()
    {
        if (Tables is null)
            return;
        var skipped = new List<Lockstep.Maps.MapFormatException>();
        try
        {
            Database = RosterAssets.Build(Tables, ContentRoot, family: null, skipped);
            dbSim = new DB_ToolGenerate { assets = [.. Database.Assets] };
        }
        catch (Exception e) when (e is FormatException or Lockstep.Maps.MapFormatException)
        {
            Engine.Debug.LogError($"content error: {e.Message}; no match can be set up until it is mended");
        }
        foreach (var map in skipped)
            Engine.Debug.LogError($"content error: left out a broken map, its modes cannot be played: {map.Message}");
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
    public DataLocalConfig? GetDataLocalConfig() => UsesNewPlayerLocalConfig() ? dataLocalOfflineConfig : dataLocalConfig;

    /// <summary>The new-player variant while remote configuration says so, else the normal one.</summary>
    public bool UsesNewPlayerLocalConfig() => RemoteConfig() is { } remote && remote.IsFourSkillInNewPlayerBox;

    public void GetConfigFromServer()
    {
    }
}
