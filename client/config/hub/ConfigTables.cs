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
    public InviteRewardsConfig inviteRewards = new();

    /// <summary>The game-server event parameters as JSON text, parsed by their manager.</summary>
    public string backendEventDataText = "{}";

    /// <summary>The files read, in the order they were read.</summary>
    public List<string> LoadedFiles { get; } = [];

    /// <summary>Only the loading-tip table, for the loading screen before the hub has loaded.</summary>
    /// <exception cref="TableLoadException">The file is missing or malformed.</exception>
    public static LoadingTipConfig LoadLoadingTips(string tablesFolder) => TableFile.ReadRecord<LoadingTipConfig>(tablesFolder, ConfigTableFiles.LoadingTipsFile);

    /// <exception cref="TableLoadException">A file is missing or malformed, or one of its rows is wrong.</exception>
    public static ConfigTables Load(string tablesFolder)
    {
        var t = new ConfigTables();
        foreach (var file in ConfigTableFiles.All)
        {
            t.LoadedFiles.Add(file.File);
            file.Read(t, tablesFolder);
        }
        t.dataLocalConfig.Shop = t.shopConfig;
        t.dataLocalConfig.Arenas = t.leagueSystemConfig;
        t.dataLocalConfig.ItemBuyDailyDeal = t.ItemBuyDailyDeal;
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

    private void AttachStatRows()
    {
        foreach (var skill in skillConfig.listSkillConfigs)
        {
            skill.statEntity = skillDataDriven.GetSkillData(skill.skillType);
            skill.skillUpgrade = skillUpgradeDD.GetSkillUpgrade(skill.skillType);
        }
    }
}
