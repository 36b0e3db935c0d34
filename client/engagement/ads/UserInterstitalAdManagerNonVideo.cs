using System.Collections;
using Client.Config.Hub;
using Engine;

namespace Client.Engagement.Ads;

/// <summary>
/// The optional source of non-video interstitials: a follow-up due every few one-ad sequences, its close and its
/// retries. The game installs no such source, so every step here finds it absent and the video source carries on.
/// </summary>
public sealed partial class UserInterstitalAdManager
{
    private volatile bool _isOnClosedForcedInterestialBanner, _isOnLoadedFailedBanner;

    /// <summary>The non-video source; none unless something installs one.</summary>
    public InterstitialAds? mInterstialAdsBanner { get; set; }

    public bool isAdsBannerShow;

    public bool IsHasADsOnlyBanner => mInterstialAdsBanner is not null;

    public void HandleForceInterstialAdBannerClosed() => _isOnClosedForcedInterestialBanner = true;

    public void HandleLoadedBannerFail() => _isOnLoadedFailedBanner = true;

    /// <summary>A main source of non-video ads has one loaded.</summary>
    public bool IsNonVideoTypeInterstialLoaded() => mInterstitalAds.Any(s => s.IsNotVideoType && s.IsInterstialLoaded());

    /// <summary>Shows a non-video ad of a main source with its continuation; false, with nothing kept, when none can show.</summary>
    public bool ShowNoneVideoForceAd(Action? callBack)
    {
        isFromBattleEnd = true;
        foreach (var source in mInterstitalAds)
        {
            if (!source.IsNotVideoType || !source.IsInterstialLoaded())
                continue;
            forceAdToShow = 1;
            OnCloseForceInterstial = callBack;
            if (source.ForceShowInterstialAd())
                return true;
        }
        forceAdToShow = 0;
        OnCloseForceInterstial = null;
        return false;
    }

    /// <summary>Runs a pending continuation three seconds on, as if an ad had been shown and closed.</summary>
    public IEnumerator FakeShowingInterestial()
    {
        yield return new WaitForSeconds(3f);
        RunContinuation();
    }

    // Every BannerFrequency one-ad sequences a loaded non-video ad follows; its close then ends the sequence.
    private bool TryShowNonVideoFollowUp(UserAdsManager service)
    {
        var frequency = RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.BannerFrequency : 2;
        if (service.Model.numShowAdNoneVideo != frequency || mInterstialAdsBanner is not { } banner || !banner.IsInterstialLoaded())
            return false;
        service.Model.numShowAdNoneVideo = 0;
        isAdsBannerShow = true;
        service.Save();
        AdsAnalytics.LogAdsAnalytic(ADS_ACTION_TYPE.Trigger, ANALYTIC_ADS_INTER_FORCE, true, "NA", 0, false, false);
        return banner.ForceShowInterstialAd();
    }

    private void UpdateNonVideo()
    {
        if (_isOnClosedForcedInterestialBanner)
        {
            _isOnClosedForcedInterestialBanner = false;
            OnCloseForceFullScreen();
            StartCoroutine(LoadNewInterestialBannerWhenFailed());
        }
        if (_isOnLoadedFailedBanner)
        {
            _isOnLoadedFailedBanner = false;
            StartCoroutine(LoadNewInterestialBannerWhenFailed());
        }
    }

    private void OnCloseForceFullScreen()
    {
        AdsAnalytics.LogAdsAnalytic(ADS_ACTION_TYPE.Impression, ANALYTIC_ADS_INTER_FORCE, true, "NA", 0, false, false);
        RunContinuation();
    }

    private IEnumerator LoadNewInterestialBannerWhenFailed()
    {
        if (mInterstialAdsBanner?.mInterestitalAd is not { ArrayInterstitial.Length: > 0 } holder)
            yield break;
        yield return Retry(holder, 0);
    }

    /// <summary>Five seconds on, asks the non-video source again unless it holds an ad.</summary>
    public IEnumerator LoadNewInterestialBanner()
    {
        if (mInterstialAdsBanner is not { } banner)
            yield break;
        yield return new WaitForSeconds(5f);
        if (!banner.IsInterstialLoaded())
            banner.RequestInterstialAd();
    }
}
