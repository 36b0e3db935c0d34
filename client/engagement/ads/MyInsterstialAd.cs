/*
 * Holds a source's units in a fixed order, so an index found by InterstitialAds can be passed to
 * ReLoadInterstital to request that unit alone.
 */
namespace Client.Engagement.Ads;

/// <summary>The ad units of a source.</summary>
public sealed class MyInsterstialAd(InterstitialModel[] units)
{
    public InterstitialModel[] ArrayInterstitial { get; } = units;

    public void ReLoadInterstital()
    {
        foreach (var unit in ArrayInterstitial)
            unit.RequestInterestital();
    }

    public void ReLoadInterstital(int subIndex) => ArrayInterstitial[subIndex].RequestInterestital();
}
