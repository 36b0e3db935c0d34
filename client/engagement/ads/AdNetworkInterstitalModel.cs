/*
 * Keeps the load state of one interstitial unit in step with the ad network. RequestInterestital
 * resets the flags, subscribes on its first call and starts a load; the network's events then set
 * the flags and inform the manager. A failed load or a closed ad leaves the unit waiting for
 * another request.
 */
using Client.PlayerData.Status;
using Services.Ads;

namespace Client.Engagement.Ads;

/// <summary>An interstitial unit of the game's own ad network.</summary>
public sealed class AdNetworkInterstitalModel(AdNetwork network, UserInterstitalAdManager manager) : InterstitialModel
{
    public bool hasRegisterEvent;

    public override void RequestInterestital()
    {
        isWaitingToRequest = false;
        adReady = false;
        isRequesting = true;
        if (!hasRegisterEvent)
        {
            // once per unit, so a repeated request never hands one network event to a handler twice
            hasRegisterEvent = true;
            network.Loaded += unit => On(unit, HandleOnAdLoaded);
            network.LoadFailed += (unit, _) => On(unit, HandleOnAdFailedToLoad);
            network.Displayed += unit => On(unit, HandleOnAdOpened);
            network.Hidden += unit => On(unit, HandleOnAdClosed);
            network.DisplayFailed += (unit, _) => On(unit, HandleOnAdFailedToShow);
        }
        LoadInterstitial();
    }

    public void HandleOnAdLoaded()
    {
        loadFailedTimes = 0;
        adReady = true;
        isRequesting = false;
        manager.Service?.OnInterstialAdLoaded();
    }

    /// <summary>
    /// Leaves the unit waiting and raises the failure count, which the next successful load sets
    /// back to zero.
    /// </summary>
    public void HandleOnAdFailedToLoad()
    {
        isRequesting = false;
        isWaitingToRequest = true;
        loadFailedTimes++;
        manager.HandleLoadedFail();
    }

    public void HandleOnAdOpened() => SetPause(true);

    public void HandleOnAdClosed()
    {
        isWaitingToRequest = true;
        SetPause(false);
        manager.HandleForceInterstialAdClosed();
    }

    private void HandleOnAdFailedToShow()
    {
        LoadInterstitial();
        manager.HandleDisplayFailed();
    }

    /// <summary>
    /// The network's events carry the unit they concern, so those of other units, such as the
    /// rewarded one, are dropped here.
    /// </summary>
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
        // Cleared before showing, so the unit no longer counts as ready while its ad is up.
        adReady = false;
        network.Show(idInterestitial);
    }
}
