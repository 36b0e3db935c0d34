using Client.Engagement.Ads;
using HomeAdGiftType = Client.Engagement.HomeGift.RewardVideoAtHomeManager.HomeAdGiftType;

namespace Client.Engagement.HomeGift;

/// <summary>The random-gift variant: a surprise gift from the kind's pool, shown on the watch pop-up the first times.</summary>
public sealed class AutoAdGiftPicker : AbstractHomeAdGiftPicker
{
    public override void OnClickWatchRewardVideoInHome(HomeAdGiftType homeGiftType, AdType adType, bool isFromPopUp) =>
        homeManager.ShowRandomGift(isFromPopUp);
}
