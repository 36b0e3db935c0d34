using Client.Engagement.Ads;
using Engine;
using HomeAdGiftType = Client.Engagement.HomeGift.RewardVideoAtHomeManager.HomeAdGiftType;

namespace Client.Engagement.HomeGift;

/// <summary>The choice variant: the press opens a choice of three gifts drawn without repeats from the pool of the gift's kind.</summary>
public sealed class NormalAdGiftPicker : AbstractHomeAdGiftPicker
{
    public override void OnClickWatchRewardVideoInHome(HomeAdGiftType homeGiftType, AdType adType, bool isFromPopUp) =>
        homeManager.ShowChoice(adType, isFromPopUp);

    public override HomeRewardGiftConfig[]? GetPoolAdGift(HomeAdGiftType homeGiftType) =>
        GetPoolAdGift(homeGiftType, homeManager.BattlesPlayed, homeManager.PlayerLevel, EngineRandom.Range);

    public static bool IsChoiceVariant(int pickerHomeGiftType) => pickerHomeGiftType is not (1 or 2 or 3);

    /// <summary>The pool of a kind; the normal gift reads the premium-named pools and the premium gift the normal-named ones.</summary>
    public static IReadOnlyList<HomeRewardGiftConfig> BasePool(RewardVideoAtHomeManager.HomeAdGiftType kind, int battles) => kind switch
    {
        RewardVideoAtHomeManager.HomeAdGiftType.NORMAL => battles < BATTLES_TO_LIMIT_AD_GIFT_POOL ? AdsTierConfig.PoolGiftTypeForPremiumBeforeSevenBattle : AdsTierConfig.PoolGiftTypeForPremium,
        RewardVideoAtHomeManager.HomeAdGiftType.STARTER_AD => AdsTierConfig.PoolGiftTypeForStarter,
        RewardVideoAtHomeManager.HomeAdGiftType.PREMIUM => battles < BATTLES_TO_LIMIT_AD_GIFT_POOL ? AdsTierConfig.PoolGiftTypeForNormalBeforeSevenBattle : AdsTierConfig.PoolGiftTypeForNormal,
        _ => AdsTierConfig.PoolGiftTypeForNormal,
    };

    /// <summary>A pool of exactly three is offered in order; else three draws without repeats, or the first three when a draw fails.</summary>
    public static HomeRewardGiftConfig[]? GetPoolAdGift(RewardVideoAtHomeManager.HomeAdGiftType kind, int battles, int level, Func<int, int, int> range)
    {
        var pool = BasePool(kind, battles);
        if (pool.Count == 0)
            return null;
        if (pool.Count == PAdGiftHomeReward.SlotCount)
            return [.. pool];
        var drawn = new List<int>();
        for (var i = 0; i < PAdGiftHomeReward.SlotCount; i++)
        {
            var index = AdsTierConfig.RandomGiftHomeReward(pool, drawn, level, range);
            if (index < 0)
                return [.. pool.Take(PAdGiftHomeReward.SlotCount)];
            drawn.Add(index);
        }
        return [.. drawn.Select(i => pool[i])];
    }
}
