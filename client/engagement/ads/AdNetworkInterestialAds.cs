/*
 * Sets up one interstitial unit on the game's network; the flag must be set before the request,
 * which does nothing without it.
 */
namespace Client.Engagement.Ads;

/// <summary>The installed interstitial source: the game's own ad network.</summary>
public sealed class AdNetworkInterestialAds(UserInterstitalAdManager manager) : InterstitialAds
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
        // Without a network the holder stays null, and the request that follows has no units to
        // load.
        if (UserAdsManager.Network is not { } network)
            return;
        mInterestitalAd = new MyInsterstialAd([new AdNetworkInterstitalModel(network, manager) { idInterestitial = network.Settings.InterstitialUnit }]);
    }

    public override void RequestInterstialAd()
    {
        if (isIsnit)
            mInterestitalAd?.ReLoadInterstital();
    }
}
