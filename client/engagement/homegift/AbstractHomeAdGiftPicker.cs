using Client.Engagement.Ads;
using Engine;
using Engine.UI;
using HomeAdGiftType = Client.Engagement.HomeGift.RewardVideoAtHomeManager.HomeAdGiftType;

namespace Client.Engagement.HomeGift;

/// <summary>
/// How the home gift is picked and presented, one of four variants the remote configuration chooses. The base keeps
/// the drawn pools until their gift is claimed, offers the plain reminder after a battle and pays a chance amount.
/// </summary>
public abstract class AbstractHomeAdGiftPicker
{
    public const int BATTLES_TO_LIMIT_AD_GIFT_POOL = 15;

    /// <summary>The button that owns this picker.</summary>
    public RewardVideoAtHomeManager homeManager = null!;

    /// <summary>The variant of a remote picker number: 1 random gift, 2 auto-pick, 3 stars, anything else the choice of three.</summary>
    public static AbstractHomeAdGiftPicker Create(int pickerHomeGiftType, RewardVideoAtHomeManager owner)
    {
        AbstractHomeAdGiftPicker picker = pickerHomeGiftType switch
        {
            1 => new AutoAdGiftPicker(),
            2 => new AutoPickAndShowingAdGiftOffline(),
            AdGiftStars.StarsPicker => new AdGiftStarsPicker(),
            _ => new NormalAdGiftPicker(),
        };
        picker.homeManager = owner;
        return picker;
    }

    /// <summary>Whether the gift is picked in advance and shown on the button, rather than drawn at the press.</summary>
    public virtual bool PicksInAdvance => false;

    public virtual void OnShowingGiftContent(AdType curAdType, Image imageBtn)
    {
    }

    public abstract void OnClickWatchRewardVideoInHome(HomeAdGiftType homeGiftType, AdType adType, bool isFromPopUp);

    /// <summary>The normal gift's pool; the normal gift reads the premium-named pools.</summary>
    public virtual IReadOnlyList<HomeRewardGiftConfig> GetPoolNormalAdGift() => NormalAdGiftPicker.BasePool(HomeAdGiftType.NORMAL, homeManager.BattlesPlayed);

    /// <summary>The premium gift's pool; it reads the normal-named pools.</summary>
    public virtual IReadOnlyList<HomeRewardGiftConfig> GetPoolPremiumAdGift() => NormalAdGiftPicker.BasePool(HomeAdGiftType.PREMIUM, homeManager.BattlesPlayed);

    public virtual bool CanShowRemind(bool isNonSpender, int adTier) => homeManager.CanShowChoiceRemind(isNonSpender, adTier);

    public virtual void OnShowPopupRemind(int adTier) => homeManager.ShowChoiceRemind();

    public virtual void OnClaimVideoSuccess()
    {
    }

    public virtual int GetMaxPremiumGiftsCanClaimInDay(int adTier, bool isSpender) => adTier == 1 || isSpender ? 1 : 2;

    /// <summary>The amount of a coin, gem or key gift: a whole number from the lower bound up to, not including, the upper.</summary>
    public virtual int GetAdGiftValue(int min, int max) => EngineRandom.Range(min, max);

    /// <summary>The pool a gift of a kind is drawn from; none when it is missing.</summary>
    public virtual HomeRewardGiftConfig[]? GetPoolAdGift(HomeAdGiftType homeGiftType)
    {
        var pool = homeGiftType switch
        {
            HomeAdGiftType.NORMAL => GetPoolNormalAdGift(),
            HomeAdGiftType.PREMIUM => GetPoolPremiumAdGift(),
            _ => NormalAdGiftPicker.BasePool(homeGiftType, homeManager.BattlesPlayed),
        };
        return pool.Count == 0 ? null : [.. pool];
    }
}
