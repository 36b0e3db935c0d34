using Client.Foundation.Util;

namespace Client.Engagement.HomeGift;

/// <summary>One entry of a gift pool: the kind, its drop threshold in percent, the amount shown, and its level bonus.</summary>
public sealed record HomeRewardGiftConfig(TypeItemInGame itemType, int percentDrop, int value, float bonusPerLevel = 0f, float bonusThreshold = 0f);

/// <summary>
/// The ad gift pools. Thresholds rise through a pool and the last reaches 100, so a draw always finds an entry; the
/// level bonus moves a threshold with the player's level up to its cap.
/// </summary>
public static class AdsTierConfig
{
    public static readonly HomeRewardGiftConfig[] PoolGiftTypeForNormalAutoPicker =
    [
        new(TypeItemInGame.COIN, 45, 40, -0.5f, -10f),
        new(TypeItemInGame.Battle_Key, 70, 15),
        new(TypeItemInGame.GEM, 85, 4, 0.2f, 5f),
        new(TypeItemInGame.HERO_CARD, 95, 4),
        new(TypeItemInGame.SKILL_CARD, 100, 4),
    ];

    public static readonly HomeRewardGiftConfig[] PoolGiftTypeForPremiumAutoPicker =
    [
        new(TypeItemInGame.GEM, 40, 10),
        new(TypeItemInGame.COIN, 75, 120),
        new(TypeItemInGame.HERO_CARD, 100, 8),
    ];

    // The choice and random-gift variants: the normal gift reads the pools named premium and the premium gift the
    // ones named normal; the content follows that crossing.
    public static readonly HomeRewardGiftConfig[] PoolGiftTypeForPremiumBeforeSevenBattle =
    [
        new(TypeItemInGame.COIN, 50, 30),
        new(TypeItemInGame.Battle_Key, 80, 10),
        new(TypeItemInGame.GEM, 100, 3),
    ];

    public static readonly HomeRewardGiftConfig[] PoolGiftTypeForPremium =
    [
        new(TypeItemInGame.COIN, 40, 40, -0.5f, -10f),
        new(TypeItemInGame.Battle_Key, 60, 15),
        new(TypeItemInGame.GEM, 75, 4, 0.2f, 5f),
        new(TypeItemInGame.HERO_CARD, 90, 4),
        new(TypeItemInGame.SKILL_CARD, 100, 4),
    ];

    public static readonly HomeRewardGiftConfig[] PoolGiftTypeForNormalBeforeSevenBattle =
    [
        new(TypeItemInGame.GEM, 40, 8),
        new(TypeItemInGame.COIN, 80, 100),
        new(TypeItemInGame.HERO_CARD, 100, 6),
    ];

    public static readonly HomeRewardGiftConfig[] PoolGiftTypeForNormal =
    [
        new(TypeItemInGame.GEM, 35, 10),
        new(TypeItemInGame.COIN, 65, 120),
        new(TypeItemInGame.HERO_CARD, 85, 8),
        new(TypeItemInGame.SKILL_CARD, 100, 8),
    ];

    public static readonly HomeRewardGiftConfig[] PoolGiftTypeForStarter =
    [
        new(TypeItemInGame.COIN, 60, 50),
        new(TypeItemInGame.GEM, 100, 5),
    ];

    public static readonly HomeRewardGiftConfig[] PoolAdBonusType =
    [
        new(TypeItemInGame.COIN, 50, 0),
        new(TypeItemInGame.GEM, 65, 0),
        new(TypeItemInGame.HERO_CARD, 85, 0),
        new(TypeItemInGame.SKILL_CARD, 100, 0),
    ];

    /// <summary>The threshold's change at a player level: none without a bonus, else bonus × level held at its cap or floor.</summary>
    public static float GetPercentBonus(HomeRewardGiftConfig config, int mainLevel)
    {
        if (config.bonusPerLevel == 0f)
            return 0f;
        var v = config.bonusPerLevel * mainLevel;
        return config.bonusPerLevel > 0f ? MathF.Min(v, config.bonusThreshold) : MathF.Max(v, config.bonusThreshold);
    }

    /// <summary>The first entry, in pool order, whose threshold with its level bonus is above <paramref name="r"/>; entry 0 when none is.</summary>
    public static int AutoPickGiftWithPercent(IReadOnlyList<HomeRewardGiftConfig> pool, int mainLevel, int r)
    {
        for (var i = 0; i < pool.Count; i++)
            if (MathF.Round(pool[i].percentDrop + GetPercentBonus(pool[i], mainLevel), MidpointRounding.ToEven) > r)
                return i;
        return 0;
    }

    /// <summary>
    /// One entry not drawn yet: up to 20 attempts, each drawing r and taking the first entry whose threshold with
    /// its level bonus is at least r; an attempt fails on an entry already drawn or when none qualifies. -1 after 20.
    /// </summary>
    public static int RandomGiftHomeReward(IReadOnlyList<HomeRewardGiftConfig> pool, IReadOnlyCollection<int> listAlreadyRandom, int mainLevel, Func<int, int, int> range)
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var r = range(0, 100);
            for (var i = 0; i < pool.Count; i++)
            {
                if (MathF.Round(pool[i].percentDrop + GetPercentBonus(pool[i], mainLevel), MidpointRounding.ToEven) < r)
                    continue;
                if (!listAlreadyRandom.Contains(i))
                    return i;
                break;
            }
        }
        return -1;
    }
}
