using Client.Bundles;
using Client.Config.Hub;
using Client.Foundation.Core;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Client.PlayerData.State;
using Engine;
using Services.Cloud;

namespace Client.Startup;

/// <summary>
/// The run's cloud: the cloud database client, the account service client and the remote configuration, created with
/// the run-wide managers and wired to the account start-up, the loading screen and the player state.
/// </summary>
public sealed class StartupCloud
{
    /// <summary>The cloud stand-in; none plays from the local files only.</summary>
    public CloudServices? Services { get; init; }

    /// <summary>The account service's address; none answers every request as offline.</summary>
    public Uri? AccountService { get; init; }

    /// <summary>The folder of the remote configuration's override file; none keeps the defaults.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The cloud service has started; the account manager may be made after that.</summary>
    public bool IsDatabaseLoaded { get; private set; }

    /// <summary>Adds the cloud clients to the run-wide managers and starts them.</summary>
    public void Install(GameObject managers)
    {
        managers.AddComponent<ClientRoot>().Services = RunServices(MakeAnalytics(DataFolder));
        managers.AddComponent<RemoteConfigManager>().Service = new LocalRemoteConfig(DataFolder);
        var host = new PlayerDataCloudHost(Hooks());
        managers.AddComponent<VexmoraIdManager>().Configure(AccountService, host);
        managers.AddComponent<DatabaseManager>().Configure(Services, host, SystemInfo.deviceUniqueIdentifier);
    }

    /// <summary>
    /// The run's analytics: events wait in the hub until the cloud start calls it ready, then go to the JSON-lines
    /// file of the data folder while the player's switch in the settings is on (and to the in-memory recent list).
    /// </summary>
    public static global::Services.Analytics.AnalyticsHub MakeAnalytics(string? dataFolder)
    {
        global::Services.Analytics.IAnalyticsService sink = dataFolder is null
            ? new global::Services.Analytics.RecordingAnalytics()
            : new global::Services.Analytics.JsonLinesAnalytics(dataFolder, AnalyticsSwitch.IsOn);
        return new global::Services.Analytics.AnalyticsHub(sink) { OnFailure = e => Debug.Log("analytics: " + e.Message) };
    }

    private static ClientServices RunServices(global::Services.Analytics.AnalyticsHub analytics)
    {
        var texts = Client.Foundation.Localisation.LocalizationBundle.FromContent(EngineHost.Current.ContentPath);
        return ServicesOver(analytics, texts);
    }

    private static ClientServices ServicesOver(global::Services.Analytics.AnalyticsHub analytics, Client.Foundation.Localisation.LocalizationBundle texts) => new()
    {
        Wallet = ApplicationUser.Instance,
        Analytics = analytics,
        ForceDisconnect = reconnect => Backend()?.ForceDisconnect(reconnect),
        IsForcingDisconnect = () => Backend()?.IsForcingDisconnect ?? false,
        UnloadAllAssetBundle = () =>
        {
            if (AssetBundleManager.IsAlive)
                AssetBundleManager.Instance.UnloadAllAssetBundle();
        },
        ShowLoading = () =>
        {
            if (LoadingScene.IsAlive)
                LoadingScene.Instance.ShowLoading();
        },
        IsPlayWithFakeData = () => Accounts()?.IsPlayWithFakeData ?? false,
        GetTimeRemainBattle = () => Status()?.GetTimeRemainBattle() ?? 0,
        IsNewRateInAdBox = () => Remote()?.IsNewRateInAdBox ?? true,
        IsTutorial = () => Accounts()?.CheckPlayingTutorial() ?? false,
        RegisterAction = action => DatabaseManager.Instance.RegisterAction(action),
        PopupTemplateOf = PopupTemplateOf,
        ShopLooks = HubLooks.Shop,
        SpriteLooks = HubLooks.Sprites,
        PlayerLevel = () => ApplicationUser.Instance.MainPlayer.level,
        IsSoundOn = () => Status()?.DataModel?.isSound ?? true,
        IsMusicOn = () => Status()?.DataModel?.isMusic ?? true,
        SkillImage = name => AssetBundleManager.IsAlive ? AssetBundleManager.Instance.GetSkillImage(name) : null,
        Texts = texts,
        // The tables of the localisation bundle once the start-game bundles opened it; a text asked for before that
        // (the loading screen's) reads the same tables shipped next to the binaries.
        LocalizedTables = () => AssetBundleManager.IsAlive && AssetBundleManager.Instance.IsSlotFilled(ASSETBUNDLE_TYPE.LOCALIZE_DATA)
            ? AssetBundleManager.Instance : texts,
        GraphicsQualityLevel = QualitySettings.GetQualityLevel,
    };

    // Once the table is loaded every popup is built as the template its row names; a popup without a row fails there.
    private static string? PopupTemplateOf(Type popupType) =>
        (AssetBundleManager.IsAlive ? AssetBundleManager.Instance.popupPrefabConfig : null) is { HasPopups: true } table ? table.GetPopupABName(popupType.Name) : null;

    /// <summary>A saved account's new name, kind or logout reaches its entry of the device's live index.</summary>
    public void AccountChanged(AccountUserSave entry)
    {
        if (!DatabaseManager.IsAlive)
            return;
        var cloud = DatabaseManager.Instance;
        var record = new AccountCloud(entry, SystemInfo.deviceUniqueIdentifier, ApplicationUser.Instance.MainPlayer.playerName);
        if (entry.status == LoginStatus.LOGOUT)
            cloud.Logout(record);
        else
            cloud.SaveAccount(record);
    }

    private static Client.PlayerData.Status.UserStatusDataManager? Status() =>
        Client.PlayerData.Status.UserStatusDataManager.IsAlive ? Client.PlayerData.Status.UserStatusDataManager.Instance : null;

    private CloudHostHooks Hooks() => new()
    {
        InitRemoteConfig = () => Remote()?.InitRemoteConfig(),
        InitRemoteConfigDefaults = () => Remote()?.InitDefaultConfig(),
        InitAnalytics = () => (ClientRoot.Find().Analytics as global::Services.Analytics.AnalyticsHub)?.Initialization(),
        DatabaseLoaded = () =>
        {
            IsDatabaseLoaded = true;
            if (Accounts() is { } accounts)
                accounts.isDatabaseLoaded = true;
        },
        IsPlayingFakeOrDataLocal = () => Accounts()?.CheckPlayingFakeOrDataLocal() ?? true,
        IsBackendAuthenSuccess = () => Backend()?.IsAuthenSuccess ?? false,
        StartLoading = () => Loading()?.LoadingStart(),
        ShowTutorial = () =>
        {
            if (Accounts() is { } accounts)
                accounts.StartCoroutine(accounts.ShowTutorial());
        },
        PushNotice = text => ClientRoot.Find().PushNoti(text),
    };

    private static AccountManager? Accounts() => AccountManager.IsAlive ? AccountManager.Instance : null;

    private static BackendManager? Backend() => BackendManager.IsAlive ? BackendManager.Instance : null;

    private static LoadingScene? Loading() => LoadingScene.IsAlive ? LoadingScene.Instance : null;

    private static RemoteConfigManager? Remote() => RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance : null;
}
