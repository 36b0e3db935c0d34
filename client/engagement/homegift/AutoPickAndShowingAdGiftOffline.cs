using Client.Engagement.Ads;
using Engine.UI;
using HomeAdGiftType = Client.Engagement.HomeGift.RewardVideoAtHomeManager.HomeAdGiftType;

namespace Client.Engagement.HomeGift;

/// <summary>
/// The auto-pick variant: the gift is picked in advance by its chance and shown on the button; the press plays the
/// video for it, and the reminder after a battle shows it once more.
/// </summary>
public class AutoPickAndShowingAdGiftOffline : AbstractHomeAdGiftPicker
{
    public const int MAX_TIME_SEEN_REMIND = 2;

    public override bool PicksInAdvance => true;

    public override void OnShowingGiftContent(AdType curAdType, Image imageBtn) => homeManager.ShowPickedGift(curAdType, imageBtn);

    public override void OnClickWatchRewardVideoInHome(HomeAdGiftType homeGiftType, AdType adType, bool isFromPopUp) =>
        homeManager.WatchPickedGift(adType, isFromPopUp);

    public override IReadOnlyList<HomeRewardGiftConfig> GetPoolNormalAdGift() => AdsTierConfig.PoolGiftTypeForNormalAutoPicker;

    public override IReadOnlyList<HomeRewardGiftConfig> GetPoolPremiumAdGift() => AdsTierConfig.PoolGiftTypeForPremiumAutoPicker;

    public override bool CanShowRemind(bool isNonSpender, int adTier) => homeManager.CanShowPickedRemind(isNonSpender, adTier);

    public override void OnShowPopupRemind(int adTier) => homeManager.ShowWatchPopup(isFromPopup: true, withForcedFollowUp: true);

    public override void OnClaimVideoSuccess()
    {
        if (UserAdsManager.IsAlive)
            UserAdsManager.Instance.ResetRandomIndex();
    }
}
