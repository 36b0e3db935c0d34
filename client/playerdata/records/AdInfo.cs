/*
 * Stores counters and last-time marks for watched videos and claimed boxes; it has no logic, so
 * whoever updates a counter must also keep its time mark in step.
 */
namespace Client.PlayerData.Records;

/// <summary>Rewarded-video bookkeeping of the main player.</summary>
public sealed class AdInfo
{
    public int lastTimeGetRewardVideoInHome;
    public int curTimeWatchVideosInHome;
    public int lastTimeGetPremiumRewardedVideoInHome;
    public int curTimesGetPremiumRewardedVideoInHome;
    public double lastTimeClaimADsBox;
    public int timesWatchVideoInShop;
    public int curBoxClaimedInDay;
    public int totalRewardedWatched;
    public int totalAdForceWatched;
}
