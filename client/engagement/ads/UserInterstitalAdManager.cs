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
public sealed partial class UserInterstitalAdManager : MonoBehaviour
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
        mInterstitalAds = [new AdNetworkInterestialAds(this)];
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
        UpdateNonVideo();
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
                if (TryShowNonVideoFollowUp(service))
                    return;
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
        yield return Retry(holder, index);
    }

    // The unit is marked as scheduled at once, so a second retry started meanwhile passes it over.
    private static IEnumerator Retry(MyInsterstialAd holder, int index)
    {
        var model = holder.ArrayInterstitial[index];
        var delay = RetryDelay(model.loadFailedTimes);
        model.nextTimeReload = delay;
        yield return new WaitForSeconds(delay);
        holder.ReLoadInterstital(index);
        model.nextTimeReload = -1f;
    }
}
