using Client.Engagement.Ads;
using Engine.UI;

namespace Client.Engagement.HomeGift;

/// <summary>The stars variant: the auto-pick gift with one to five stars that set its amount; one premium gift a day.</summary>
public sealed class AdGiftStarsPicker : AutoPickAndShowingAdGiftOffline
{
    public const int TOTAL_STAR = AdGiftStars.TOTAL_STAR;

    public override void OnShowingGiftContent(AdType curAdType, Image imageBtn)
    {
        base.OnShowingGiftContent(curAdType, imageBtn);
        homeManager.ShowStars();
    }

    public override int GetMaxPremiumGiftsCanClaimInDay(int adTier, bool isSpender) => 1;

    public override int GetAdGiftValue(int min, int max) =>
        AdGiftStars.ValueAt(min, max, homeManager.GiftsToday);
}
