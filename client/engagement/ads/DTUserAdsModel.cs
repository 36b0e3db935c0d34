using Client.PlayerData.Save;

namespace Client.Engagement.Ads;

/// <summary>What a home ad gift or reminder is, stored as a byte.</summary>
public enum AdType : byte
{
    NONE = 0,
    REWARED_VIDEO_PREMIUM = 1,
    INTERSTIAL_REWARDED_VIDEO = 2,
    INTERSTIAL_AD = 3,
    REWARED_VIDEO_INTERVAL = 4,
    REWARED_VIDEO_AFTER_BATTLE = 5,
    STARTER_VIDEO = 6,
}

/// <summary>The action of an "Ads" event, reported by name.</summary>
public enum ADS_ACTION_TYPE
{
    Ready = 0,
    Trigger = 1,
    Impression = 2,
    Claim = 3,
}

/// <summary>
/// The saved ad state, "userAdvInformation.dat": every ad counter that is not the player's own. Field order is the
/// stored form. Times are ad-clock seconds unless said otherwise.
/// </summary>
public sealed class DTUserAdsModel : BaseUserDataModel
{
    public int lastTimeFinishWatchVideoAtDailyDeal = -1;
    public int currentRewardVideosAppearAfterInterval;
    public int currentRewardVideosAppearAfterBattle;
    public bool isShowingRewardVideo;
    public byte lastRewardVideoAtHomeType;
    public int timesSeenPopupWatchRewardVideoInHome;
    public int timesSeenPopupWatchRewardVideoInShop;
    public int lastTimeResetAdsInfo;
    public int remindWatchedInDay;
    public int battlePlayedInDay;
    public int rewardedVideoWatchedInDay;
    public List<int> listTryHeroesWatched = [];
    public List<int> listTrySkillsWatched = [];
    public int randomNormalGiftLocalIndex = -1;
    public int totalAdForceWatched;
    public int numShowAdNoneVideo;
    public int totalAdForceFromBattleEndWatched;
    public int totalAdBoxClaimed;
    public int lastTimeClaimBattleBox;
    public int battleBoxesClaimedInDay;
    public int offlineAdTier;
    public int boxRateConfig;
    public int defaultMediationSource = -1;
    public bool isUsingForce;
    public int newItemClaimed;
    public int curAdWatchedBeforeGetNewItem;
    public int ABTestAdHomeType;
    public int dateStartPlayGame;
    public bool isFinishAdBoxTutorial;
    public byte currentStep;
    public int timesRecordLoadedFailded;

    /// <summary>The state of a first run, when no saved file can be read.</summary>
    public override void OnInit()
    {
        lastTimeFinishWatchVideoAtDailyDeal = 0;
        currentRewardVideosAppearAfterBattle = 0;
        timesSeenPopupWatchRewardVideoInHome = 0;
        timesSeenPopupWatchRewardVideoInShop = 0;
        randomNormalGiftLocalIndex = -1;
        listTryHeroesWatched = [];
        listTrySkillsWatched = [];
    }
}
