using Lockstep;

namespace Simulation.Combat;

/// <summary>
/// The stat and damage arithmetic of a hero, as pure functions of fixed-point values. Every product and
/// quotient is rounded when it is formed, so the grouping of each formula is part of its rule.
/// </summary>
public static class HeroStatFormulas
{
    /// <summary>Damage scale of the armour rule: a hero takes damage × 1000 ÷ (1000 + armour).</summary>
    public static readonly FP EFFECTIVE_ARMOR = FP._1000;

    /// <summary>1 + n·rate, formed on raw values (exact).</summary>
    public static FP OnePlusTimes(int n, FP rate) => FP.FromRaw(rate.RawValue * n + FP.RawOne);

    /// <summary>A base stat raised by its per-menu-level rate: (1 + n·rate) × value.</summary>
    public static FP ScaleByMenuLevel(int menuLevelSteps, FP rate, FP value) => OnePlusTimes(menuLevelSteps, rate) * value;

    /// <summary>The maximum health a hero has with its level bonus and its temporary multiplier.</summary>
    public static FP MaxHealth(FP maxHealthStart, FP bonusMaxHealthLv, FP tempBonusMaxHealth)
    {
        FP levelBonus = FP.RoundToInt(maxHealthStart * bonusMaxHealthLv);
        return (maxHealthStart + levelBonus) * tempBonusMaxHealth;
    }

    /// <summary>Health after the maximum changed from <paramref name="oldMax"/> to <paramref name="newMax"/>: the fraction is kept, never above the new maximum.</summary>
    public static FP HealthKeepingFraction(FP current, FP oldMax, FP newMax)
    {
        var ratio = current / oldMax;
        var scaled = newMax * ratio;
        return scaled < newMax ? scaled : newMax;
    }

    public static FP Damage(FP damageStart, FP bonusDamageLv, FP percentDamage, FP tempBonusDamage)
        => (OnePlusTimes(1, percentDamage) * (damageStart * OnePlusTimes(1, bonusDamageLv))) * tempBonusDamage;

    /// <remarks>The temporary armour multiplier scales only the level bonus, unlike the other stats.</remarks>
    public static FP Armor(FP effectArmor, FP percentArmorUp, FP armorStart, FP bonusArmorLv, FP tempBonusArmor)
        => effectArmor + OnePlusTimes(1, percentArmorUp) * (armorStart * OnePlusTimes(1, bonusArmorLv * tempBonusArmor));

    /// <remarks>A slow below −100 % gives 0, never a negative speed.</remarks>
    public static FP MoveSpeed(FP moveSpeedStart, FP bonusMoveSpeedLv, FP percentSpeed, FP tempBonusMoveSpeed)
    {
        var speed = OnePlusTimes(1, percentSpeed) * (moveSpeedStart * OnePlusTimes(1, bonusMoveSpeedLv));
        var product = speed.RawValue * tempBonusMoveSpeed.RawValue;
        return product < 0 ? FP.Zero : FP.FromRaw(product >> FP.FractionBits);
    }

    public static FP AttackSpeedBonus(FP tempBonusAtkSpeed, FP percentAtkSpeedStart, FP percentAtkSpeedUp, FP bonusAtkSpeedLv)
        => tempBonusAtkSpeed * (percentAtkSpeedStart + percentAtkSpeedUp + bonusAtkSpeedLv);

    /// <summary>
    /// Damage a hero of armour <paramref name="armor"/> takes from <paramref name="damage"/>, rounded up to whole points.
    /// Any positive hit against armour 0 costs at least 1; a zero divisor gives 0.
    /// </summary>
    public static FP ArmorReducedDamage(FP damage, FP armor)
    {
        var scaled = (EFFECTIVE_ARMOR * damage).RawValue << 16;
        var divisor = (EFFECTIVE_ARMOR + armor).RawValue;
        if (divisor == 0)
            return FP.Zero;
        return FP.CeilToInt(FP.FromRaw(scaled / divisor));
    }
}
