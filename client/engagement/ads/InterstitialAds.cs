/*
 * Answers for a source's units whether one is ready, shows the first that can play, and finds the
 * one due for a new request. Until InitInterstitial fills the holder, most queries act as if there
 * were no units.
 */
namespace Client.Engagement.Ads;

/// <summary>An interstitial source: a holder of ad units on one network.</summary>
public abstract class InterstitialAds
{
    public MyInsterstialAd? mInterestitalAd;
    public bool IsNotVideoType;

    public abstract void InitInterstitial();

    public abstract void RequestInterstialAd();

    public virtual bool IsRequestingAd() => false;

    public bool IsInterstialLoaded() => mInterestitalAd?.ArrayInterstitial.Any(m => m.adReady) ?? false;

    public bool ForceShowInterstialAd()
    {
        // The flag alone is not enough: the unit must also confirm that its ad is still loaded.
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

    /// <summary>
    /// Gives the first waiting unit whose reload time is zero or less, or -1 if none is due.
    /// </summary>
    public int SubIndexInterestialNeedRequested()
    {
        var units = mInterestitalAd?.ArrayInterstitial ?? [];
        for (var i = 0; i < units.Length; i++)
            if (units[i].isWaitingToRequest && units[i].nextTimeReload <= 0f)
                return i;
        return -1;
    }

    /// <summary>
    /// Needs a filled holder and a valid index, unlike the queries around it.
    /// </summary>
    public int GetFailedTimes(int subIndex) => mInterestitalAd!.ArrayInterstitial[subIndex].loadFailedTimes;

    public int GetTimeLoadedFailed() => mInterestitalAd?.ArrayInterstitial.FirstOrDefault(m => m.isWaitingToRequest)?.loadFailedTimes ?? 0;
}
