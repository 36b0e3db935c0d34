/*
 * Groups the key limits of the game modes, each limit but the pool's beside a last-time field,
 * with the counters for adverts and boxes. Being a struct, it is copied on assignment, so a
 * changed copy must be stored back. A bundle without keys supplies a new one in which all counters
 * are 0.
 */
namespace Client.PlayerData.Records;

/// <summary>The account's key and advert counters.</summary>
public struct DTKeyModel
{
    public int pigKey;
    public int battleKey;
    public int maxBattleKey;
    public int lastTimeGetMaxKey;
    public int maxBattleKey4v4;
    public int lastTimeGetMaxKey4v4;
    public int maxBattleKeyKingMode;
    public int lastTimeGetMaxKeyKingMode;
    public int maxBattleKeySurvivalMode;
    public int lastTimeGetMaxKeySurvivalMode;
    public int maxBattleKeySurvivalModeDual;
    public int lastTimeGetMaxKeySurvivalModeDual;
    public int maxBattleKeyDeathMatch;
    public int lastTimeGetMaxKeyDeathMatch;
    public int bonusKeysAdsLeftToday;
    public int maxBattleKeyPool;
    public int watchAdBonusMaxKey;
    public int bonusKeysPerPeriod;
    public int lastDateClaimAdBox;
    public int lastTimeGetRewardVideoInHome;
    public int curTimeWatchVideosInHome;
    public int timesWatchVideoInShop;
    public int curBoxClaimedInDay;
    public int lastTimeGetPremiumRewardedVideoInHome;
    public int curTimesGetPremiumRewardedVideoInHome;
    public int totalRewardedVideoWatched;
}
