namespace Client.Config.Hub;

/// <summary>The fixed rewarded-video settings: constants of the build that remote configuration never replaces.</summary>
public class RewardVideoSetting
{
    public const int DAY_TO_SECOND = 86400, HOUR_TO_SECOND = 3600, MINUTES_TO_SECOND = 60;
    public const int COIN_REWARD_VIDEO_IN_SHOP = 10;
    public const int MAX_TIMES_TO_GET_REWARD_VIDEO_BY_INTERVAL = 3;

    public int COIN_REWARD_AFTER_WATCH_VIDEO = 10;
    public int TIME_TO_GET_NEW_REWARD = 3600;
    public int TIME_TO_GET_NEXT_PREMIUM_REWARDED_VIDEO = 18000;
    public ForceAdsSetting forceSetting = new();

    /// <summary>After-battle home gifts a day: 10 for ad tier 1 or a paying player, else 15.</summary>
    public int GetMaxTimesToGetRewardedVideoAfterBattle(int adTier, bool isSpender) => adTier == 1 || isSpender ? 10 : 15;

    /// <summary>Home gifts of every kind a day.</summary>
    public int GetMaxTimeGetRewardInHome() => 21;

    /// <summary>
    /// Whether the day's battles allow a reminder: only on an odd battle count from the threshold on, and only while
    /// the day's watched videos have not overtaken the allowance of that count.
    /// </summary>
    public bool CanShowFroceInterAds(int battleInDay, int rewardWatched)
    {
        if (battleInDay % 2 == 0 || battleInDay < forceSetting.threshholdBattlePerDayShowAds)
            return false;
        var allowance = battleInDay switch
        {
            <= 3 => 0,
            <= 6 => 1,
            <= 10 => 2,
            <= 15 => 3,
            <= 20 => 4,
            <= 26 => 5,
            _ => 6,
        };
        return allowance >= rewardWatched;
    }
}

/// <summary>The reminder and forced-ad settings.</summary>
public sealed class ForceAdsSetting
{
    public int isUseForceAds = 1;
    public int coinEarnFromForce = 10;
    public int thresholdMinBattleShowForce = 6;
    public int threshholdBattlePerDayShowAds = 3;
}
