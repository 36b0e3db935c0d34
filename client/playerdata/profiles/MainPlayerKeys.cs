/*
 * Gives six game modes their own key count and last-refill time. Pool and LastRefill return refs
 * to the matching fields, so the same arithmetic can update whichever mode is asked for. Methods
 * taking a mode check HasPool first, because both switches fall back to the TEAM_COLLECT_STAR
 * fields for an unlisted mode. Refills happen only when a duration is asked for, so those two
 * queries also change state.
 */
using Simulation.Core;

namespace Client.PlayerData.Profiles;

/// <summary>The per-mode bonus battle-key pools and their two-hour refill.</summary>
public sealed partial class MainPlayer
{
    private const int DefaultKeysPerPeriod = 10;

    /// <summary>
    /// Answers -1 for a mode without a pool, which keeps it distinct from an empty pool's 0.
    /// </summary>
    public int GetMaxBattleKeysByGameMode(InGameMode mode) => HasPool(mode) ? Pool(mode) : -1;

    public void AddMaxBattleKeysByGameMode(int bonus, InGameMode mode)
    {
        if (HasPool(mode))
            Pool(mode) += bonus;
    }

    public void SubMaxBattleKey(int sub, InGameMode mode)
    {
        if (HasPool(mode))
            Pool(mode) = Math.Max(0, Pool(mode) - sub);
    }

    /// <summary>Seconds to the next refill; a due refill adds the period's keys once and answers the negative rest.</summary>
    public int GetDurationCanGetBonusMaxKey(InGameMode mode, int now)
    {
        if (!HasPool(mode))
            return 0;
        var per = Tables.BonusKeysPerPeriod(mode) ?? DefaultKeysPerPeriod;
        ref var last = ref LastRefill(mode);
        // With last 1000 and now 9000, r is 1000 - 9000 + 7200 = -800: one refill is added, last
        // becomes 9000 and -800 is returned, so the next call counts down from 7200. At exactly 0
        // nothing is added yet, and several missed periods still bring one refill.
        var r = last - now + BonusKeyPeriodSeconds;
        if (r < 0)
        {
            last = now;
            Pool(mode) += per;
        }
        return r;
    }

    /// <summary>
    /// Shares its timer and count with TEAM_COLLECT_STAR, so a refill by either method restarts the
    /// wait for both. This one adds a fixed 20 and answers the full period after a refill, not the
    /// negative rest.
    /// </summary>
    public int GetDurationCanGet20MaxKey(int now)
    {
        var r = lastTimeGetMaxKey - now + BonusKeyPeriodSeconds;
        if (r >= 0)
            return r;
        lastTimeGetMaxKey = now;
        maxBattleKey += 20;
        return BonusKeyPeriodSeconds;
    }

    private static bool HasPool(InGameMode mode) => mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 or InGameMode.KING
        or InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL or InGameMode.DEATH_MATCH;

    /// <summary>
    /// A new mode needs a case here and in LastRefill as well as an entry in HasPool; with only the
    /// latter it would spend and refill the default pool.
    /// </summary>
    private ref int Pool(InGameMode mode)
    {
        switch (mode)
        {
            case InGameMode.TEAM_COLLECT_STAR_4_VS_4: return ref maxBattleKey4v4;
            case InGameMode.KING: return ref maxBattleKeyKingMode;
            case InGameMode.SOLO_SURVIVAL: return ref maxBattleKeySurvivalMode;
            case InGameMode.DUAL_SURVIVAL: return ref maxBattleKeySurvivalModeDual;
            case InGameMode.DEATH_MATCH: return ref maxBattleKeyDeathMatch;
            default: return ref maxBattleKey;
        }
    }

    private ref int LastRefill(InGameMode mode)
    {
        switch (mode)
        {
            case InGameMode.TEAM_COLLECT_STAR_4_VS_4: return ref lastTimeGetMaxKey4v4;
            case InGameMode.KING: return ref lastTimeGetMaxKeyKingMode;
            case InGameMode.SOLO_SURVIVAL: return ref lastTimeGetMaxKeySurvivalMode;
            case InGameMode.DUAL_SURVIVAL: return ref lastTimeGetMaxKeySurvivalModeDual;
            case InGameMode.DEATH_MATCH: return ref lastTimeGetMaxKeyDeathMatch;
            default: return ref lastTimeGetMaxKey;
        }
    }
}
