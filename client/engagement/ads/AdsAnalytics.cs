using System.Globalization;
using Client.Foundation.Core;
using Engine;

namespace Client.Engagement.Ads;

/// <summary>The "Ads" events of the ad features, to the game's analytics service; a failure to report never reaches play.</summary>
public static class AdsAnalytics
{
    public static void LogAdsAnalytic(ADS_ACTION_TYPE action, string adType, bool isBanner, string gift, int amount, bool isFromPopUp, bool isFirstOpenBox, string source = "Home") =>
        Send("Ads",
        [
            new("Action", action.ToString()),
            new("AdType", adType),
            new("Banner", isBanner ? "1" : "0"),
            new("Gift", gift),
            new("Amount", amount.ToString(CultureInfo.InvariantCulture)),
            new("FromPopup", isFromPopUp ? "1" : "0"),
            new("FirstOpenBox", isFirstOpenBox ? "1" : "0"),
            new("Source", source),
        ]);

    public static void LogAdFailed(string error, int count) =>
        Send("AdsError", [new("Error", error), new("Count", count.ToString(CultureInfo.InvariantCulture))]);

    private static void Send(string name, KeyValuePair<string, string>[] parameters)
    {
        try
        {
            ClientRoot.Find().Analytics.LogEvent(name, parameters);
        }
        catch (Exception e)
        {
            Debug.LogWarning("the " + name + " event was not reported: " + e.Message);
        }
    }
}
