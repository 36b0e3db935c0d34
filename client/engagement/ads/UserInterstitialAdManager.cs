using System.Collections;
using Client.Config.Hub;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Engine;
using Services.Ads;

namespace Client.Engagement.Ads;

/// <summary>
/// Forced interstitials: whether one may be shown now (the gap since the last, the battles played and the ads
/// watched against a target that grows with battles), showing one with a continuation that runs on the frame after
/// it closes, counting it in the saved ad state, and keeping an ad loaded with timed retries. A show the network
/// cannot put on screen runs the continuation at once, so the caller's menu step always goes on.
/// </summary>
public sealed class UserInterstitialAdManager : MonoBehaviour
{
    public const string ANALYTIC_ADS_INTER_FORCE = "INTER_FORCED";

    private volatile bool _isOnClosedForcedInterestial, _isOnLoadedFailed, _isOnDisplayFailed;

    public UserAdsManager? Service { get; set; }

    /// <summary>The continuation of the forced show under way: run once, then cleared.</summary>
    public Action? OnCloseForceInterstial { get; set; }

    public InterstitialAds[] mInterstitalAds { get; private set; } = [];
    public int forceAdToShow;
    public bool isFromBattleEnd;
    public long lastTimeShowForceAds;
    public bool isNumShowEquaOne;

    /// <summary>Whole seconds of UTC time: the gap between forced ads.</summary>
    public Func<long> Now { get; set; } = Helper.GetTimestampSecond;

    protected override void Awake()
    {
        mInterstitalAds = [new AdNetworkInterstitialAds(this)];
        lastTimeShowForceAds = Now();
    }

    public void HandleForceInterstialAdClosed() => _isOnClosedForcedInterestial = true;

    public void HandleLoadedFail() => _isOnLoadedFailed = true;

    /// <summary>The network could not put a loaded ad on screen.</summary>
    public void HandleDisplayFailed() => _isOnDisplayFailed = true;

    public void OnAllSDKInitialized()
    {
        foreach (var source in mInterstitalAds)
            source.OnSDKInitializeComplete();
    }

    public bool IsInterstialLoaded() => mInterstitalAds.Any(s => s.IsInterstialLoaded());

    /// <summary>The battles the player has played, all time.</summary>
    public Func<int> BattlesPlayed { get; set; } = () => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;

    private int Battles => BattlesPlayed();

    private static UpgradeAdBoxModel Pacing => RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.UpgradeABTestingModel : new UpgradeAdBoxModel();

    private int Watched => UserAdsManager.Info.totalRewardedWatched + (Service?.Model.totalAdForceWatched ?? 0);

    /// <summary>1 when a forced interstitial may be shown now, else 0.</summary>
    public int CanShowForceOffline(bool isAlwayShowing, bool isRemind)
    {
        var battles = Battles;
        var gap = RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.MinGapToShowAd : 30;
        if (Now() - lastTimeShowForceAds < gap && !isRemind)
            return 0;
        var threshold = RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.BattleShowForceAds : 6;
        if (battles < threshold || !isAlwayShowing)
            return 0;
        if (!IsInterstialLoaded() && !isRemind)
            return 0;
        return CheckCanShowForceAds(battles, Watched, Pacing) ? 1 : 0;
    }

    /// <summary>The ads a player of <paramref name="battles"/> battles is expected to have watched.</summary>
    public static float Target(int battles, UpgradeAdBoxModel pacing)
    {
        var perAd = MathF.Max(pacing.minN, pacing.baseN - battles / 10f * pacing.weightPerTenBattle);
        return battles / perAd;
    }

    public static bool CheckCanShowForceAds(int battles, int watched, UpgradeAdBoxModel pacing)
    {
        var target = Target(battles, pacing);
        var rounded = float.IsFinite(target) ? (int)MathF.Round(target, MidpointRounding.ToEven) : int.MinValue;
        return watched < rounded;
    }

    public int NumForceAdToShow(int battlesPlayed)
    {
        var target = Target(battlesPlayed, Pacing);
        var watched = Watched;
        return target > 2 * watched ? 2 : target > watched ? 1 : 0;
    }

    /// <summary>Starts a forced sequence; false, with the continuation neither kept nor run, when nothing can be shown.</summary>
    public bool ShowForceAd(Action? callBack, int adToShow, bool isFromBattleEnd)
    {
        if (adToShow == 1)
            isNumShowEquaOne = true;
        this.isFromBattleEnd = isFromBattleEnd;
        if (!IsInterstialLoaded())
            return false;
        forceAdToShow = adToShow;
        OnCloseForceInterstial = callBack;
        if (ForceShowInterstialAd())
            return true;
        forceAdToShow = 0;
        OnCloseForceInterstial = null;
        return false;
    }

    public bool ForceShowInterstialAd() => mInterstitalAds.Any(s => s.ForceShowInterstialAd());

    /// <summary>Once a frame, from the rewarded-video service.</summary>
    public void OnUpdate()
    {
        if (_isOnClosedForcedInterestial)
        {
            _isOnClosedForcedInterestial = false;
            OnCloseForceAds();
            StartCoroutine(LoadNewInterestial());
        }
        if (_isOnDisplayFailed)
        {
            _isOnDisplayFailed = false;
            // nothing will close: the sequence ends here and the caller goes on
            forceAdToShow = 0;
            RunContinuation();
        }
        if (_isOnLoadedFailed)
        {
            _isOnLoadedFailed = false;
            StartCoroutine(LoadNewInterestial());
        }
    }

    private void OnCloseForceAds()
    {
        lastTimeShowForceAds = Now();
        AdsAnalytics.LogAdsAnalytic(ADS_ACTION_TYPE.Impression, ANALYTIC_ADS_INTER_FORCE, false, "NA", 0, false, false);
        if (Service is { } service)
        {
            service.Model.totalAdForceWatched++;
            if (isNumShowEquaOne)
            {
                isNumShowEquaOne = false;
                service.Model.numShowAdNoneVideo++;
            }
        }
        forceAdToShow--;
        Service?.Save();
        if (forceAdToShow <= 0)
            RunContinuation();
    }

    private void RunContinuation()
    {
        var next = OnCloseForceInterstial;
        OnCloseForceInterstial = null;
        try
        {
            next?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogError("the step after an interstitial failed: " + e.Message);
        }
    }

    /// <summary>The wait before a unit is asked again: 2 × failures + 1 seconds, at most 10.</summary>
    public static float RetryDelay(int loadFailedTimes) => Math.Min(10, 2 * loadFailedTimes + 1);

    private IEnumerator LoadNewInterestial()
    {
        InterstitialAds? source = null;
        var index = -1;
        foreach (var s in mInterstitalAds)
        {
            index = s.SubIndexInterestialNeedRequested();
            if (index >= 0)
            {
                source = s;
                break;
            }
        }
        if (source?.mInterestitalAd is not { } holder)
            yield break;
        var model = holder.ArrayInterstitial[index];
        var delay = RetryDelay(model.loadFailedTimes);
        model.nextTimeReload = delay;
        yield return new WaitForSeconds(delay);
        holder.ReLoadInterstital(index);
        model.nextTimeReload = -1f;
    }
}

/// <summary>An interstitial source: a holder of ad units on one network.</summary>
public abstract class InterstitialAds
{
    public MyInterstitialAd? mInterestitalAd;
    public bool IsNotVideoType;

    public abstract void InitInterstitial();

    public abstract void RequestInterstialAd();

    public virtual bool IsRequestingAd() => false;

    public bool IsInterstialLoaded() => mInterestitalAd?.ArrayInterstitial.Any(m => m.adReady) ?? false;

    public bool ForceShowInterstialAd()
    {
        foreach (var model in mInterestitalAd?.ArrayInterstitial ?? [])
            if (model.adReady && model.IsLoaded())
            {
                model.Show();
                return true;
            }
        return false;
    }

    public virtual void OnSDKInitializeComplete()
    {
    }

    public int SubIndexInterestialNeedRequested()
    {
        var units = mInterestitalAd?.ArrayInterstitial ?? [];
        for (var i = 0; i < units.Length; i++)
            if (units[i].isWaitingToRequest && units[i].nextTimeReload <= 0f)
                return i;
        return -1;
    }

    public int GetFailedTimes(int subIndex) => mInterestitalAd!.ArrayInterstitial[subIndex].loadFailedTimes;

    public int GetTimeLoadedFailed() => mInterestitalAd?.ArrayInterstitial.FirstOrDefault(m => m.isWaitingToRequest)?.loadFailedTimes ?? 0;
}

/// <summary>The ad units of a source.</summary>
public sealed class MyInterstitialAd(InterstitialModel[] units)
{
    public InterstitialModel[] ArrayInterstitial { get; } = units;

    public void ReLoadInterstital()
    {
        foreach (var unit in ArrayInterstitial)
            unit.RequestInterestital();
    }

    public void ReLoadInterstital(int subIndex) => ArrayInterstitial[subIndex].RequestInterestital();
}

/// <summary>One interstitial ad unit; its network handlers only set its fields and the manager's flags.</summary>
public abstract class InterstitialModel
{
    public string idInterestitial = "";
    public volatile int loadFailedTimes;
    public float nextTimeReload = -1f;
    public volatile bool adReady, isRequesting, isWaitingToRequest;

    public abstract void RequestInterestital();

    public abstract bool IsLoaded();

    public abstract void Show();

    public int GetFailedTimes() => loadFailedTimes;
}

/// <summary>The installed interstitial source: the game's own ad network.</summary>
public sealed class AdNetworkInterstitialAds(UserInterstitialAdManager manager) : InterstitialAds
{
    private bool isIsnit;

    public override void OnSDKInitializeComplete()
    {
        isIsnit = true;
        InitInterstitial();
        RequestInterstialAd();
    }

    public override void InitInterstitial()
    {
        if (UserAdsManager.Network is not { } network)
            return;
        mInterestitalAd = new MyInterstitialAd([new AdNetworkInterstitialModel(network, manager) { idInterestitial = network.Settings.InterstitialUnit }]);
    }

    public override void RequestInterstialAd()
    {
        if (isIsnit)
            mInterestitalAd?.ReLoadInterstital();
    }
}

/// <summary>An interstitial unit of the game's own ad network.</summary>
public sealed class AdNetworkInterstitialModel(AdNetwork network, UserInterstitialAdManager manager) : InterstitialModel
{
    public bool hasRegisterEvent;

    public override void RequestInterestital()
    {
        isWaitingToRequest = false;
        adReady = false;
        isRequesting = true;
        if (!hasRegisterEvent)
        {
            hasRegisterEvent = true;
            network.Loaded += unit => On(unit, () =>
            {
                loadFailedTimes = 0;
                adReady = true;
                isRequesting = false;
                manager.Service?.OnInterstialAdLoaded();
            });
            network.LoadFailed += (unit, _) => On(unit, () =>
            {
                isRequesting = false;
                isWaitingToRequest = true;
                loadFailedTimes++;
                manager.HandleLoadedFail();
            });
            network.Displayed += unit => On(unit, () => SetPause(true));
            network.Hidden += unit => On(unit, () =>
            {
                isWaitingToRequest = true;
                SetPause(false);
                manager.HandleForceInterstialAdClosed();
            });
            network.DisplayFailed += (unit, _) => On(unit, () =>
            {
                LoadInterstitial();
                manager.HandleDisplayFailed();
            });
        }
        LoadInterstitial();
    }

    private void On(string unit, Action handle)
    {
        if (unit == idInterestitial)
            handle();
    }

    private static void SetPause(bool paused)
    {
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.IsServicePause = paused;
    }

    private void LoadInterstitial() => network.Load(idInterestitial, AdFormat.Interstitial);

    public override bool IsLoaded() => network.IsReady(idInterestitial);

    public override void Show()
    {
        if (!network.IsReady(idInterestitial))
            return;
        adReady = false;
        network.Show(idInterestitial);
    }
}
