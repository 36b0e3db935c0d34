using Client.Engagement.Analytics;

namespace Client.Engagement.Ads;

/// <summary>The "Ads" events of the ad features, built by the analytics manager; without one nothing is reported.</summary>
public static class AdsAnalytics
{
    /// <summary>One step of an advert; a source of "PopUp" counts as shown from a pop-up.</summary>
    public static void LogAdsAnalytic(ADS_ACTION_TYPE action, string adType, bool isBanner, string gift, int amount, bool isFromPopUp, bool isFirstOpenBox, string source = "Home")
    {
        if (AnalyticManager.IsAlive)
            AnalyticManager.Instance.LogAdsAnalytic(action.ToString(), adType, isBanner, gift, amount, isFromPopUp || source == "PopUp", isFirstOpenBox);
    }

    public static void LogAdFailed(string error, int count)
    {
        if (AnalyticManager.IsAlive)
            AnalyticManager.Instance.LogAdFailed(error, count);
    }
}
