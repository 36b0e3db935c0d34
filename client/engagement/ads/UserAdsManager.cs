using System.Collections;
using System.Globalization;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Engagement.AdBox;
using Client.Foundation.Util;
using Client.Foundation.Audio;
using Client.Foundation.Core;
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;
using Client.PlayerData.Save;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Client.Startup;
using Engine;
using Services.Ads;
using Services.Serialization;

namespace Client.Engagement.Ads;

/// <summary>
/// The one rewarded-video service and the keeper of every ad counter. It owns the video sources, answers whether a
/// video can be shown, shows it, and hands the outcome to whoever asked, always from its own frame update: the
/// sources only set flags. A caller checks <see cref="IsRewardedVideoReady"/>, calls <see cref="ShowRewardedVideo"/>
/// and puts its reward in <see cref="OnSuccessWatchVideo"/>; the reward runs once, one frame after the network
/// reports it. A video closed or failed without a reward drops the pending reward, so a later video never pays a
/// stale one. It keeps the saved ad state, the ad day, tier and segment, and drives the forced interstitials.
/// </summary>
public sealed class UserAdsManager : BaseUserDataManager<UserAdsManager, DTUserAdsModel>, IRemoteAdsReceiver
{
    public const string FileName = "userAdvInformation.dat";

    public const string ANALYTIC_ADS_BOX_TYPE = "Ad_Box", ANALYTIC_ADS_NORMAL_GIFT_TYPE = "Ad_Gift", ANALYTIC_ADS_PREMIUM_GIFT_TYPE = "Ad_Gift_Premium",
        ANALYTIC_ADS_INTER_REWARD = "INTER_REWARD", ANALYTIC_AD_STARTER_REWARD = "AdGift_Starter", ANALYTIC_AD_KEY_BONUS = "Ad_Key",
        ANALYTIC_AD_PRACTICE = "Ad_Practice", ANALYTIC_AD_AD_BONUS = "Ad_Bonus";

    public const int MAX_TIMES_SEEN_POPUP_WATCH_REWARD_VIDEO_IN_SHOP = 0, MAX_TIMES_SEEN_POPUP_WATCH_REWARD_VIDEO_IN_HOME = 2;
    public const int MIN_SECONDS_TO_REQUEST_WHEN_REQUEST_FAILED = 5, MAX_SECONDS_TO_REQUEST_WHEN_REQUEST_FAILED = 15;
    public const int NEXT_TIME_TO_VIDEO_AVAIABLE = 10800;
    public const float TimeWaiting = 10f;

    public static readonly SaveClassMap Map = new("Kestrivane.Client", [typeof(DTUserAdsModel), typeof(AdType)]);

    // The network's start count and pending flags, one set per engine host.
    private static readonly HostLocal<NetworkFlags> Flags = new(() => new NetworkFlags());
    private volatile bool _isOnWatchedRewarededSuccessed, _isOnClosedRewardedVideo, _isOnDisplayFailed;
    private bool _successInFlight;

    /// <summary>The network the sources play on; set by the start before the service starts.</summary>
    public static AdNetwork? Network { get => NetworkSlot.Value; set => NetworkSlot.Value = value; }
    private static readonly HostLocal<AdNetwork?> NetworkSlot = new();

    public UserInterstitalAdManager AdInterstitalManager { get; private set; } = null!;

    public BaseRewardedVideo[] CurMobileAds { get; private set; } = [];
    public int curRewardedIndexMobileAd;
    public float lastTimeShowing = float.NegativeInfinity;
    public bool NeedToRandomRewardAfterBattle;
    public int adSegmentType = -1;

    /// <summary>The reward of the video being shown: at most one, the last assignment wins, run once and cleared.</summary>
    public Action? OnSuccessWatchVideo { get; set; }

    public event Action? OnCloseRewardVideo;
    public event Action? OnRewardedVideoReady;
    public event Action? OnFailedLoadRewardVideo;
    public event Action<bool>? OnChangeCallingOut;
    public event Action<bool>? OnUpgradeSegment;

    public Dictionary<TypeItemInGame, (float Start, float Step)> dicNewItemParamConfig { get; } = [];

    /// <summary>The contents of the gradual ad box and the pacing of its new items.</summary>
    public AdBoxGenerateConfig boxGeneratorConfig { get; private set; } = null!;
    public Dictionary<string, int> dicAdLoadFailedMessage { get; } = new(StringComparer.Ordinal);

    static UserAdsManager() => SingletonRegistry.Register(ResetRun);

    /// <summary>Clears what a run leaves in the class: the network's start count and its pending flags.</summary>
    public static void ResetRun() => Flags.Reset();

    public static int WaitingInitSDKCount => Volatile.Read(ref Flags.Value.WaitingInitSdkCount);

    /// <summary>A video was watched to the end and its reward is not yet handled.</summary>
    public bool IsOnWatchedRewarededSuccessed => _isOnWatchedRewarededSuccessed || _successInFlight;

    public static string ErrorCodeFailed => Volatile.Read(ref Flags.Value.ErrorCodeFailed);

    /// <summary>A source loaded a video; the adapters set it, the next frame of the service consumes it.</summary>
    public static bool IsOnChangeRewardedVideoLoaded => Flags.Value.IsOnChangeRewardedVideoLoaded;

    /// <summary>A source failed to load; the adapters set it, the next frame of the service consumes it.</summary>
    public static bool IsOnFailedVideoLoaded => Flags.Value.IsOnFailedVideoLoaded;

    public static RewardVideoSetting Setting => RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.RewardVideoSetting : FallbackSetting;

    private static RewardVideoSetting FallbackSetting => FallbackSettingSlot.Value;
    private static readonly HostLocal<RewardVideoSetting> FallbackSettingSlot = new(() => new());

    protected override SaveClassMap SaveMap => Map;

    public DTUserAdsModel Model => dataModel!;

    public override void OnInitData()
    {
        dataModel = new DTUserAdsModel();
        dataModel.OnInit();
        linkData = FileName;
    }

    protected override void Awake()
    {
        base.Awake();
        Load();
        AdInterstitalManager = gameObject.GetComponent<UserInterstitalAdManager>() ?? gameObject.AddComponent<UserInterstitalAdManager>();
        AdInterstitalManager.Service = this;
        boxGeneratorConfig = new AdBoxGenerateConfig(new GameNewItemPools(), kind => dicNewItemParamConfig.TryGetValue(kind, out var pacing) ? pacing : null);
        if (dicNewItemParamConfig.Count == 0)
        {
            foreach (var entry in boxGeneratorConfig.startStepConfig)
                dicNewItemParamConfig.TryAdd(entry.typeItem, (entry.start, entry.step));
        }
        if (RemoteConfigManager.IsAlive)
            RemoteConfigManager.Instance.AdsReceiver = this;
    }

    // The base would put a fresh model in place of the state just read.
    protected override void Start()
    {
        CurMobileAds = [new AdNetworkRewardAds()];
        foreach (var source in CurMobileAds)
            source.InitRewardedVideo(this);
        StartCoroutine(WaitSdkInitialised());
        OnCloseRewardVideo += HandleOwnClose;
        OnFailedLoadRewardVideo += HandleOwnFailure;
    }

    protected override void OnDestroy()
    {
        OnCloseRewardVideo -= HandleOwnClose;
        OnFailedLoadRewardVideo -= HandleOwnFailure;
        base.OnDestroy();
    }

    private IEnumerator WaitSdkInitialised()
    {
        yield return new WaitUntil(() => WaitingInitSDKCount < 1);
        yield return null;
        AdInterstitalManager.OnAllSDKInitialized();
    }

    // ---- called by the sources, from any thread ----

    public void HandleWathVideoSuccess() => _isOnWatchedRewarededSuccessed = true;

    public void HandleRewardedVideoClosed() => _isOnClosedRewardedVideo = true;

    /// <summary>The network could not put the video on screen: no close follows, so the pending reward is dropped here.</summary>
    public void HandleRewardedVideoDisplayFailed() => _isOnDisplayFailed = true;

    public static void AddWaitingSdk(int change) => Interlocked.Add(ref Flags.Value.WaitingInitSdkCount, change);

    public static void ReportVideoLoaded() => Flags.Value.IsOnChangeRewardedVideoLoaded = true;

    public static void ReportVideoFailed(string error)
    {
        Volatile.Write(ref Flags.Value.ErrorCodeFailed, error);
        Flags.Value.IsOnFailedVideoLoaded = true;
    }

    public void OnInterstialAdLoaded()
    {
    }

    // ---- the video life cycle (main thread) ----

    public bool IsRewardedVideoReady() => IsCurrentRewardVideoLoaded;

    public bool IsCurrentRewardVideoLoaded
    {
        get
        {
            if (CurMobileAds.Length == 0)
                return false;
            if (curRewardedIndexMobileAd >= CurMobileAds.Length)
            {
                curRewardedIndexMobileAd = 0;
                return false;
            }
            if (CurMobileAds[curRewardedIndexMobileAd].IsRewardedVideoLoaded())
                return true;
            if (CurMobileAds.Length == 1 || Time.time - lastTimeShowing < TimeWaiting)
                return false;
            var next = (curRewardedIndexMobileAd + 1) % CurMobileAds.Length;
            if (!CurMobileAds[next].IsRewardedVideoLoaded())
                return false;
            curRewardedIndexMobileAd = next;
            return true;
        }
    }

    /// <summary>Asks the current source to show its video; callers check readiness first.</summary>
    public void ShowRewardedVideo()
    {
        lastTimeShowing = Time.time;
        SetServicePause(true);
        if (curRewardedIndexMobileAd < CurMobileAds.Length)
            CurMobileAds[curRewardedIndexMobileAd].UserOptToWatchAd();
    }

    protected override void Update()
    {
        if (_isOnClosedRewardedVideo)
        {
            _isOnClosedRewardedVideo = false;
            if (UserStatusDataManager.IsAlive && UserStatusDataManager.Instance.DataModel is { isSound: true } && AudioManager.IsAlive)
                AudioManager.Instance.UnPauseMusic();
            if (CurMobileAds.Length > 0)
                curRewardedIndexMobileAd = (curRewardedIndexMobileAd + 1) % CurMobileAds.Length;
            // a close without a reward on its way leaves nothing for the next video to pay
            if (!_isOnWatchedRewarededSuccessed && !_successInFlight)
                OnSuccessWatchVideo = null;
            OnCloseRewardVideo?.Invoke();
            if (LoadingScene.IsAlive)
                LoadingScene.Instance.UnlockScreen();
        }
        if (_isOnDisplayFailed)
        {
            _isOnDisplayFailed = false;
            SetServicePause(false);
            if (!_isOnWatchedRewarededSuccessed && !_successInFlight)
                OnSuccessWatchVideo = null;
        }
        if (Flags.Value.IsOnChangeRewardedVideoLoaded)
        {
            Flags.Value.IsOnChangeRewardedVideoLoaded = false;
            OnRewardedVideoReady?.Invoke();
        }
        if (Flags.Value.IsOnFailedVideoLoaded)
        {
            Flags.Value.IsOnFailedVideoLoaded = false;
            if (OnFailedLoadRewardVideo is not null)
            {
                OnFailedLoadRewardVideo.Invoke();
                var error = ErrorCodeFailed;
                if (error.Length > 0)
                    dicAdLoadFailedMessage[error] = dicAdLoadFailedMessage.GetValueOrDefault(error) + 1;
                Volatile.Write(ref Flags.Value.ErrorCodeFailed, "");
            }
        }
        if (_isOnWatchedRewarededSuccessed)
        {
            _isOnWatchedRewarededSuccessed = false;
            _successInFlight = true;
            StartCoroutine(RunReward());
        }
        AdInterstitalManager.OnUpdate();
        // The network's events of this frame are handled on the next one, as a network's callbacks between frames are.
        Network?.Tick(Time.unscaledDeltaTime);
    }

    private IEnumerator RunReward()
    {
        yield return null;
        var reward = OnSuccessWatchVideo;
        OnSuccessWatchVideo = null;
        _successInFlight = false;
        try
        {
            reward?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogError("a video's reward failed: " + e.Message);
        }
        yield return new WaitForEndOfFrame();
        Model.rewardedVideoWatchedInDay++;
        Save();
    }

    private void HandleOwnClose() => StartCoroutine(RequestAfterClose());

    private IEnumerator RequestAfterClose()
    {
        yield return new WaitForSeconds(0.1f);
        foreach (var source in CurMobileAds.Where(s => s.IsWaitingRequestVideo))
            source.RequestRewardedVideo();
    }

    private void HandleOwnFailure()
    {
        for (var i = 0; i < CurMobileAds.Length; i++)
        {
            var source = CurMobileAds[(curRewardedIndexMobileAd + i) % CurMobileAds.Length];
            if (source.IsWaitingRequestVideo && source.timeWaitNextReload <= 0f)
            {
                StartCoroutine(Retry(source, RetryDelay(source.failedTimes)));
                return;
            }
        }
    }

    /// <summary>The wait before a failed source asks again: 5.1 s after the first failure, 10.1 s after the second, then 15 s.</summary>
    public static float RetryDelay(int failedTimes) => Math.Min(MAX_SECONDS_TO_REQUEST_WHEN_REQUEST_FAILED, failedTimes * MIN_SECONDS_TO_REQUEST_WHEN_REQUEST_FAILED + 0.1f);

    private static IEnumerator Retry(BaseRewardedVideo source, float delay)
    {
        source.timeWaitNextReload = delay;
        yield return new WaitForSeconds(delay);
        if (source.IsWaitingRequestVideo)
            source.RequestRewardedVideo();
        source.timeWaitNextReload = -1f;
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus || dicAdLoadFailedMessage.Count == 0)
            return;
        foreach (var (error, count) in dicAdLoadFailedMessage.Where(p => p.Value > 0))
            AdsAnalytics.LogAdFailed(error, count);
        dicAdLoadFailedMessage.Clear();
    }

    private static void SetServicePause(bool paused)
    {
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.IsServicePause = paused;
    }

    // ---- counters and the ad day ----

    private static ApplicationUser? User => ApplicationUser.IsAlive ? ApplicationUser.Instance : null;

    /// <summary>The main player's ad counters; without a player, a fresh record that nothing keeps.</summary>
    public static AdInfo Info => User is { } user ? user.MainPlayer.adInfo ??= new AdInfo() : new AdInfo();

    /// <summary>The local account copies the main player and the account list is saved.</summary>
    private static void SaveInfo()
    {
        if (DataOfflineManager.IsAlive && User is not null)
            DataOfflineManager.Instance.UpdateFromMain();
    }

    public static void SetLastTimeGetRewardVideoInHome(int value) => SetInfo(a => a.lastTimeGetRewardVideoInHome = value);

    public static void SetCurTimeWatchVideosInHome(int value) => SetInfo(a => a.curTimeWatchVideosInHome = value);

    public static void SetTimesWatchVideoInShop(int value) => SetInfo(a => a.timesWatchVideoInShop = value);

    public static void SetLastTimeGetPremiumRewardedVideoInHome(int value) => SetInfo(a => a.lastTimeGetPremiumRewardedVideoInHome = value);

    /// <summary>Today's premium claims; every change also counts one home gift of the day.</summary>
    public static void SetCurTimesGetPremiumRewardedVideoInHome(int value) => SetInfo(a =>
    {
        a.curTimesGetPremiumRewardedVideoInHome = value;
        a.curTimeWatchVideosInHome++;
    });

    public static void IncreaseTotalRewardedVideoWatched() => SetInfo(a => a.totalRewardedWatched++);

    public static int GetCurBoxClaimedInDay() => Info.curBoxClaimedInDay;

    public static void SetCurBoxClaimedInDay(int value) => SetInfo(a => a.curBoxClaimedInDay = value);

    public static int GetTimesWatchedVideoInShop() => Info.timesWatchVideoInShop;

    public static void SetTimesWatchedInShop(int nextWatchTime) => SetTimesWatchVideoInShop(nextWatchTime);

    public static double GetLastTimeClaimAdBox() => Info.lastTimeClaimADsBox;

    public static void SetLastTimeClaimAdBox(double value) => SetInfo(a => a.lastTimeClaimADsBox = value);

    private static void SetInfo(Action<AdInfo> change)
    {
        change(Info);
        SaveInfo();
    }

    /// <summary>At a game over: the first end of a battle starts the ad day on the ad clock, then the day's battles count one more.</summary>
    public void OnPlayerFinishBattle()
    {
        if (Model.lastTimeResetAdsInfo < 1)
            Model.lastTimeResetAdsInfo = AdClock.GetLocalDateNowTotalSeconds();
        NeedToRandomRewardAfterBattle = true;
        Model.battlePlayedInDay++;
        Save();
    }

    public void OnClaimRewardAfterBattle()
    {
        SetCurTimeWatchVideosInHome(Info.curTimeWatchVideosInHome + 1);
        Model.currentRewardVideosAppearAfterBattle++;
        Save();
    }

    public void OnClaimRewardAfterInteral(int timeGetRewareded)
    {
        SetCurTimeWatchVideosInHome(Info.curTimeWatchVideosInHome + 1);
        Model.currentRewardVideosAppearAfterInterval++;
        Save();
    }

    public void OnClaimPremiumRewarded() => SetCurTimesGetPremiumRewardedVideoInHome(Info.curTimesGetPremiumRewardedVideoInHome + 1);

    public void ResetRewardVideoHomeWhenNewsDay()
    {
        var m = Model;
        m.timesRecordLoadedFailded = m.remindWatchedInDay = m.currentRewardVideosAppearAfterInterval = m.currentRewardVideosAppearAfterBattle = 0;
        m.battlePlayedInDay = m.rewardedVideoWatchedInDay = 0;
        m.lastTimeResetAdsInfo = AdClock.GetLocalDateNowTotalSeconds();
        Save();
    }

    public void SaveIsShowingRewardVideoInHome(bool isShowing, AdType rewardVideoAtHomeType, bool isNeedToSave)
    {
        Model.isShowingRewardVideo = isShowing;
        Model.lastRewardVideoAtHomeType = (byte)rewardVideoAtHomeType;
        if (isNeedToSave)
            Save();
    }

    public int ResetRandomIndex()
    {
        Model.randomNormalGiftLocalIndex = -1;
        Save();
        return -1;
    }

    public void SetNextTimeSeenRewardInHome()
    {
        Model.timesSeenPopupWatchRewardVideoInHome++;
        Save();
    }

    public void SetNextTimeSeenRewardInShop()
    {
        Model.timesSeenPopupWatchRewardVideoInShop++;
        Save();
    }

    public bool CanSeenPopupWatchVideoInHome => Model.timesSeenPopupWatchRewardVideoInHome < MAX_TIMES_SEEN_POPUP_WATCH_REWARD_VIDEO_IN_HOME;

    public bool CanSeenPopupWatchVideoInShop => Model.timesSeenPopupWatchRewardVideoInShop < MAX_TIMES_SEEN_POPUP_WATCH_REWARD_VIDEO_IN_SHOP;

    public void OnCollectRewardVideoInShop()
    {
        Model.lastTimeFinishWatchVideoAtDailyDeal = AdClock.GetLocalDateNowTotalSeconds();
        Save();
    }

    public int LastTimeFinishWatchVideoAtDailyDeal => Model.lastTimeFinishWatchVideoAtDailyDeal;

    public int GetBattleBoxesClaimedInDay() =>
        Model.lastTimeClaimBattleBox == 0 || AdClock.IsNewDate(Model.lastTimeClaimBattleBox) ? 0 : Model.battleBoxesClaimedInDay;

    public void SetBattleClaimInDay()
    {
        if (AdClock.IsNewDate(Model.lastTimeClaimBattleBox))
            Model.battleBoxesClaimedInDay = 0;
        Model.battleBoxesClaimedInDay++;
        Model.lastTimeClaimBattleBox = AdClock.GetLocalDateNowTotalSeconds();
        Save();
    }

    /// <summary>Whether a reward bundle also gets the mystery ad card: the day's first two always, then 70 % up to 6 or 10 a day.</summary>
    public bool CheckCanHaveMysteryItem(Func<int, int, int>? range = null)
    {
        var n = GetBattleBoxesClaimedInDay();
        if (n < 2)
            return true;
        var cap = GetAdSegement() == 1 ? 6 : 10;
        return n < cap && (range ?? EngineRandom.Range)(0, 100) < 70;
    }

    // ---- tier, segment and remote choices ----

    public int GetAdTier()
    {
        if (Model.offlineAdTier > 0)
            return Model.offlineAdTier;
        var remote = RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.AdTier : -1;
        if (remote > 0 && remote != Model.offlineAdTier)
        {
            Model.offlineAdTier = remote;
            Save();
        }
        return remote > 0 ? remote : 3;
    }

    public void SetAdTier(int adTier)
    {
        Model.offlineAdTier = adTier;
        Save();
    }

    public static bool IsNonSpender()
    {
        var segments = DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent?.mainDataFake.segments : null;
        return string.IsNullOrEmpty(segments) || segments == "NonSpender";
    }

    /// <summary>1 for new players of tier 1 and every paying player, 2 for the other non-paying players.</summary>
    public int GetAdSegement()
    {
        var battles = User?.MainPlayer.playerMatch.battle ?? 0;
        if (battles <= 15 && GetAdTier() == 1)
            return 1;
        return IsNonSpender() ? 2 : 1;
    }

    public int GetPickerHomeGiftType() =>
        Model.ABTestAdHomeType > 0 ? Model.ABTestAdHomeType : RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.UpgradeABTestingModel.pickerHomeGiftType : 2;

    public int GetBoxRate() => Model.boxRateConfig > 0 ? Model.boxRateConfig : RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.BoxAbTesting.boxRateConfig : 2;

    public int GetDefaultMediationSource() =>
        Model.defaultMediationSource >= 0 ? Model.defaultMediationSource : RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.DefaultMediationType : 0;

    public void SetCurMobileMediation(int value)
    {
    }

    public bool IsUseForceAd() => Setting.forceSetting.isUseForceAds == 1;

    public string GetAbTestingType()
    {
        var rate = Model.boxRateConfig == 2 ? 3 : GetBoxRate() == 1 ? 1 : 2;
        return string.Format(CultureInfo.InvariantCulture, "{0}_{1}", GetPickerHomeGiftType() - 1, rate);
    }

    public bool CheckShowHeroTryAd(int heroType) => IsNonSpender() && !Model.listTryHeroesWatched.Contains(heroType);

    public bool CheckShowSkillTryAd(int skillType) => IsNonSpender() && !Model.listTrySkillsWatched.Contains(skillType);

    public void AddHeroToWatched(int heroType)
    {
        Model.listTryHeroesWatched.Add(heroType);
        Save();
    }

    public void AddSkillToWatched(int skillType)
    {
        Model.listTrySkillsWatched.Add(skillType);
        Save();
    }

    public void RaiseChangeCallingOut(bool isCallingOut) => OnChangeCallingOut?.Invoke(isCallingOut);

    /// <summary>The name of a kind of new item, as the call-out and the box panel show it.</summary>
    public static string GetNameNewAdType(TypeItemInGame kind) => kind switch
    {
        TypeItemInGame.HERO_CARD => LocalizeDrelMgr.GetWork(ELDrel.NEW_ITEM_HERO),
        TypeItemInGame.SKILL_CARD => LocalizeDrelMgr.GetWork(ELDrel.NEW_ITEM_SKILL),
        TypeItemInGame.SKIN => LocalizeDrelMgr.GetWork(ELDrel.NEW_ITEM_SKIN),
        TypeItemInGame.AVATAR => LocalizeDrelMgr.GetWork(ELDrel.NEW_ITEM_AVATAR),
        TypeItemInGame.AVATAR_FRAME => LocalizeDrelMgr.GetWork(ELDrel.NEW_ITEM_FRAME),
        TypeItemInGame.EMOTE => LocalizeDrelMgr.GetWork(ELDrel.NEW_ITEM_EMOTE),
        TypeItemInGame.SPACE_SHIP => LocalizeDrelMgr.GetWork(ELDrel.NEW_ITEM_SHIP),
        _ => "",
    };

    public void RaiseUpgradeSegment(bool isSpender) => OnUpgradeSegment?.Invoke(isSpender);

    // ---- what a remote fetch hands over ----

    public void SetOfflineAdTier(int tier)
    {
        if (tier > 0)
            Model.offlineAdTier = tier;
    }

    public void SetBoxRateConfig(int boxRateConfig) => Model.boxRateConfig = boxRateConfig;

    public void SaveBoxRateConfig(BoxAbTestingConfig config)
    {
        Model.boxRateConfig = config.boxRateConfig;
        Save();
    }

    public void SetABTestAdHomeType(int pickerHomeGiftType) => Model.ABTestAdHomeType = pickerHomeGiftType;

    public void SetDefaultMediationSource(int value) => Model.defaultMediationSource = value;

    public void ApplyNewRateFromServer(NewItemParamModel? model)
    {
        if (model?.configs is not { } configs)
            return;
        foreach (var entry in configs)
            dicNewItemParamConfig[entry.typeItem] = (entry.start, entry.step);
    }

    private sealed class NetworkFlags
    {
        public int WaitingInitSdkCount;
        public volatile bool IsOnChangeRewardedVideoLoaded, IsOnFailedVideoLoaded;
        public string ErrorCodeFailed = "";
    }
}
