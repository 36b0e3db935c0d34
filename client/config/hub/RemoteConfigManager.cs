/*
 * Starts remote configuration and keeps what one fetch brings. InitRemoteConfig takes the service,
 * hands it the default table, then starts the fetch; FetchComplete copies the values into fields,
 * passes the ads values to AdsReceiver and runs the queued actions. Two flags steer everything:
 * isHaveInitRemoteSuccess says the service has its defaults, so the typed getters may ask it,
 * while isDoneFetch says the wait is over, whether or not values arrived. The copied fields change
 * only in FetchComplete, whereas most typed getters ask the service on each read.
 */
using Client.Foundation.Core;
using Engine;
using Services.Cloud;

namespace Client.Config.Hub;

/// <summary>
/// The client's one access point to remote configuration: the key table with its defaults, one fetch per run, the
/// values copied out of a fetch, typed getters that answer fixed fallbacks until the defaults are handed over, and
/// the actions waiting for the fetch to end. The service is handed in through <see cref="Service"/>.
/// </summary>
public sealed partial class RemoteConfigManager : MonoSingleton<RemoteConfigManager>
{
    public const string CROSS_ADS = "isCrossAds";
    /// <summary>
    /// The predict flags get a false default in AddDefaults and have no typed getter; HasPredict
    /// reads them by key.
    /// </summary>
    public const string CHURN_PREDICT = "churnPredict";
    public const string SPEND_PREDICT = "spendPredict";
    public const string PASS_BATTLE_10_PREDICT = "passBattle10Predict";
    public const string PASS_BATTLE_20_PREDICT = "passBattle20Predict";
    public const string PASS_BATTLE_30_PREDICT = "passBattle30Predict";
    public const string PASS_BATTLE_50_PREDICT = "passBattle50Predict";
    public const string PASS_BATTLE_70_PREDICT = "passBattle70Predict";

    public readonly string LIST_VERSION = "listVersions";
    public readonly string AD_Tier_key = "adTier";
    public readonly string BOX_RATE_AB_KEY = "boxRateAbKey";
    public readonly string UPGRADE_AD_BOX_TEST = "upgradeAdBox";
    public readonly string IS_REWARD_CROSS_ADS = "isRewardCrossAds";
    public readonly string BTLE_NON_VIDEO_AD_KEY = "btlNonVideoAds";
    public readonly string IS_NEW_RATE_AD_BOX = "isNewItemInAdBox";
    public readonly string DEFAULT_MEDIATION_SOURCE = "defaultMediationSrc";
    public readonly string IS_SPECIAL_OFFER = "specialOffer";
    public readonly string FOUR_SKILL_NEW_PLAYER_BOX = "isFourSkillInNewPlayerBox";
    public readonly string IS_USING_ABTESING_KEY = "isUsingAbTestingRwdID";
    public readonly string NEW_ITEM_PARAMS = "newItemParamsConfig";
    public readonly string MIN_GAP_TO_SHOW_AD = "MinGapToShowAd";
    public readonly string BANNER_FREQUENCY = "BannerFrequency";
    public readonly string BATTLE_CHECK_NETWORK = "BattleCheckNetwork";
    public readonly string BATTLE_SHOW_FORCEADS = "BattleShowForceAds";
    public readonly string IS_PLAY_AGAIN = "isPlayAgain";
    public readonly string IS_FORCE_ADS_BANNER = "isForceAdsBanner";
    public readonly string IS_CHECK_ADS_ID = "isCheckAdsId";

    /// <summary>
    /// No key in the table overrides the ping limits, the local battle count or the hero pool, so a
    /// fetch leaves them as they are.
    /// </summary>
    private readonly int pingAccept = 170;
    private readonly int maxPingAccept = 200;
    private readonly int countBattleDataLocal = 5;
    private readonly int[] randomHeroesPool = [0, 4, 8, 12];
    private readonly bool isShowingDailyDealPopUp = true;
    private readonly RewardVideoSetting defaultRewardSetting = new();
    /// <summary>
    /// Each of these four numbers is used twice, as the default given to the service and as the
    /// getter's fallback, so the answer stays the same before and after the defaults are handed
    /// over.
    /// </summary>
    public readonly int defautBannelFrequece = 2;
    public readonly int defautMinGapToShowAd = 30;
    public readonly int defautBattleCheckNetwork = 50;
    public readonly int defautBattleShowForceAds = 6;

    /// <summary>
    /// Keys compare by exact case, so "MinGapToShowAd" and "minGapToShowAd" would be two entries.
    /// </summary>
    public readonly Dictionary<string, object> defaultConfig = new(StringComparer.Ordinal);
    private IRemoteConfigService? remoteConfig;
    /// <summary>
    /// Turns true once SetDefaults has returned and does not wait for the fetch; Guarded relies on
    /// it to know that remoteConfig is set.
    /// </summary>
    private bool isHaveInitRemoteSuccess;
    private bool isDoneFetch;
    private bool isFetching;
    private bool isFetchSuccess;
    /// <summary>
    /// A multicast delegate: actions run in the order they were added, and one that throws keeps
    /// the later ones from running.
    /// </summary>
    private Action? OnCallWhenFinishFetch;
    private UpgradeAdBoxModel? upgradeAbTestingModel;
    private BoxAbTestingConfig? boxAbTesting;
    private BattlesGameDataConfig? battlesGameDataRemoteConfig;

    public ListGameVersion? listVersion;
    /// <summary>
    /// Stays -1 until a fetch copies a tier in; AddDefaults also offers the current value as the
    /// service's default.
    /// </summary>
    public int AdTier = -1;
    public bool isCrossAds;
    public bool isRewardCrossAds;
    /// <summary>
    /// The starting values here and in isForceAdsBanner double as the defaults AddDefaults
    /// registers, so changing one changes both.
    /// </summary>
    public bool isPlayAgain = true;
    public bool isForceAdsBanner = true;

    /// <summary>The service <see cref="InitRemoteConfig"/> uses; none means the cloud SDK is missing.</summary>
    public IRemoteConfigService? Service { get; set; }

    /// <summary>Where fetched ads values go; none while the ads manager is not alive.</summary>
    public IRemoteAdsReceiver? AdsReceiver { get; set; }

    /// <summary>Whether the device reports a network; the fetch records it.</summary>
    public Func<bool> IsReachable { get; set; } = () => false;

    public int PingAccept => pingAccept;
    public int MaxPingAccept => maxPingAccept;
    public int CountBattleDataLocal => countBattleDataLocal;
    /// <summary>
    /// Hands out the array itself, so a caller that writes to it changes the pool for everyone.
    /// </summary>
    public int[] RandomHeroesPool => randomHeroesPool;
    public bool IsDefaultTeamSuperStar3VS3 { get; set; } = true;
    public bool IsShowingDailyDealPopUp => isShowingDailyDealPopUp;
    public RewardVideoSetting RewardVideoSetting => defaultRewardSetting;
    public bool IsCrossAds => isCrossAds;
    public bool IsRewardCrossAds => isRewardCrossAds;
    public bool IsFetching => isFetching;
    public bool IsFetchSuccess => isFetchSuccess;
    public bool IsInitialised => isHaveInitRemoteSuccess;

    public bool IsDoneFetch
    {
        get => isDoneFetch;
        // Setting this by hand does not run the queue; it only decides whether later actions run
        // at once or wait.
        set => isDoneFetch = value;
    }

    public void InitRemoteConfig()
    {
        // Cleared first, so that actions registered while the fetch runs are queued and not run on
        // old values.
        isDoneFetch = false;
        remoteConfig = Service;
        InitDefaultConfig();
        FetchingConfigFromRemoteConfig();
    }

    /// <summary>
    /// Hands the defaults over. Without a service every getter keeps its fallback, and the fetch counts as ended
    /// here: otherwise the home screen's wait for it would never end.
    /// </summary>
    public void InitDefaultConfig()
    {
        battlesGameDataRemoteConfig = new BattlesGameDataConfig();
        battlesGameDataRemoteConfig.InitDefault();
        AddDefaults();
        // Lets this method work when called without InitRemoteConfig, and keeps a service already
        // taken.
        remoteConfig ??= Service;
        if (remoteConfig is null)
        {
            isDoneFetch = true;
            OnCallWhenFinishFetch = null;
            return;
        }
        remoteConfig.SetDefaults(defaultConfig);
        isHaveInitRemoteSuccess = true;
    }

    /// <summary>
    /// Add throws on a key that is already present, so the table can be filled only once per
    /// instance, and a new key must be listed only once.
    /// </summary>
    private void AddDefaults()
    {
        defaultConfig.Add(AD_Tier_key, AdTier);
        foreach (var key in new[] { CROSS_ADS, CHURN_PREDICT, SPEND_PREDICT, PASS_BATTLE_10_PREDICT, PASS_BATTLE_20_PREDICT,
                     PASS_BATTLE_30_PREDICT, PASS_BATTLE_50_PREDICT, PASS_BATTLE_70_PREDICT, IS_REWARD_CROSS_ADS })
            defaultConfig.Add(key, false);
        defaultConfig.Add(BTLE_NON_VIDEO_AD_KEY, -1);
        defaultConfig.Add(IS_NEW_RATE_AD_BOX, true);
        defaultConfig.Add(FOUR_SKILL_NEW_PLAYER_BOX, true);
        // The two A/B models are registered as text because their getters parse StringValue back
        // into a model.
        defaultConfig.Add(BOX_RATE_AB_KEY, RemoteConfigValue.TextOf(new BoxAbTestingConfig()));
        defaultConfig.Add(UPGRADE_AD_BOX_TEST, RemoteConfigValue.TextOf(new UpgradeAdBoxModel()));
        defaultConfig.Add(DEFAULT_MEDIATION_SOURCE, 0);
        defaultConfig.Add(IS_CHECK_ADS_ID, false);
        defaultConfig.Add(IS_USING_ABTESING_KEY, false);
        defaultConfig.Add(IS_SPECIAL_OFFER, false);
        defaultConfig.Add(BATTLE_SHOW_FORCEADS, defautBattleShowForceAds);
        defaultConfig.Add(IS_PLAY_AGAIN, isPlayAgain);
        defaultConfig.Add(IS_FORCE_ADS_BANNER, isForceAdsBanner);
        defaultConfig.Add(NEW_ITEM_PARAMS, new NewItemParamModel());
        defaultConfig.Add(BANNER_FREQUENCY, defautBannelFrequece);
        defaultConfig.Add(MIN_GAP_TO_SHOW_AD, defautMinGapToShowAd);
        defaultConfig.Add(BATTLE_CHECK_NETWORK, defautBattleCheckNetwork);
    }

    public void FetchingConfigFromRemoteConfig()
    {
        // Starts as the network's answer, not the fetch's; FetchComplete sets it to true when the
        // status is anything but Failure.
        isFetchSuccess = IsReachable();
        try
        {
            // Thrown to reach the catch below, so a missing service and a Fetch that throws end
            // the same way: logged, and with the wait over.
            if (remoteConfig is null)
                throw new InvalidOperationException("no remote configuration service");
            // Set before the call, so that a service calling back before Fetch returns still
            // leaves the flag false.
            isFetching = true;
            remoteConfig.Fetch(FetchComplete);
        }
        catch (Exception e)
        {
            // Dropping the battle data is harmless to readers, since GetGameDataRemoteConfig
            // builds the defaults again when it finds none.
            battlesGameDataRemoteConfig = null;
            isDoneFetch = true;
            Debug.LogError("something i dont know what to do In remoteConfig" + e.StackTrace);
        }
    }

    private void FetchComplete()
    {
        isFetching = false;
        var status = remoteConfig!.LastFetchStatus;
        // On failure the copied fields keep what they had, such as AdTier at -1, while the typed
        // getters go on asking the service.
        if (status == LastFetchStatus.Failure)
        {
            isDoneFetch = true;
            return;
        }
        if (status == LastFetchStatus.Pending)
            isDoneFetch = true;
        isFetchSuccess = true;
        // These two calls replace any A/B model that a getter cached before the fetch ended.
        GetUpgradeAdBoxABTesting();
        GetBoxRateABTesting();
        listVersion = RemoteJson.Parse<ListGameVersion>(Value(LIST_VERSION).StringValue);
        AdTier = (int)Value(AD_Tier_key).LongValue;
        AdsReceiver?.SetOfflineAdTier(AdTier);
        AdsReceiver?.SetDefaultMediationSource((int)Value(DEFAULT_MEDIATION_SOURCE).LongValue);
        isCrossAds = Value(CROSS_ADS).BooleanValue;
        isRewardCrossAds = Value(IS_REWARD_CROSS_ADS).BooleanValue;
        isPlayAgain = Value(IS_PLAY_AGAIN).BooleanValue;
        isForceAdsBanner = Value(IS_FORCE_ADS_BANNER).BooleanValue;
        AdsReceiver?.ApplyNewRateFromServer(RemoteJson.Parse<NewItemParamModel>(Value(NEW_ITEM_PARAMS).StringValue));
        // Must come before the queue runs: an action that calls OnRunWithRemoteConfig again then
        // runs its follow-up at once, where otherwise it would be queued with nothing left to
        // start it.
        isDoneFetch = true;
        AdsReceiver?.Save();
        // The queue is emptied before it is invoked, so a second completion cannot run the same
        // actions twice.
        var queued = OnCallWhenFinishFetch;
        OnCallWhenFinishFetch = null;
        queued?.Invoke();
    }

    /// <summary>Runs the action once remote configuration has been fetched: now when it has, else when the fetch ends.</summary>
    public void OnRunWithRemoteConfig(Action? action)
    {
        if (action is null)
            return;
        // Done means ended, not succeeded: after a failure or without a service the action runs
        // too, and sees defaults or fallbacks.
        if (isDoneFetch)
            action();
        else
            OnCallWhenFinishFetch += action;
    }

    /// <summary>
    /// Needs remoteConfig to be set. Guarded and the cached models check isHaveInitRemoteSuccess
    /// first, FetchComplete runs only for a service that was present, and HasPredict catches the
    /// exception.
    /// </summary>
    private RemoteConfigValue Value(string key) => remoteConfig!.GetValue(key);
}
