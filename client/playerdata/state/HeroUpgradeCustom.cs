/*
 * Carries hero bonuses as short integers and converts them to the simulation's fixed-point
 * fractions. HeroStatsModel fills it, and ParseHeroUpgrade builds a new HeroUpgradeEquipment from
 * it, field by field.
 */
using Lockstep;
using Simulation.Core;

namespace Client.PlayerData.State;

/// <summary>A hero's upgrade bonuses in ten-thousandths (10000 is 100 %).</summary>
public sealed class HeroUpgradeCustom
{
    public short percentMaxHealth;
    public short percentMoveSpeed;
    public short percentRegen3s;
    public short percentArmor;
    public short percentArmorPen;
    public short percentDamage;
    public short percentCriticalChance;
    public short percentCriticalDmg;
    public short percentAttackSpeed;

    /// <summary>
    /// Each value is divided by 10000, scaled by 65536 and cut towards zero: 2500 gives raw 16384,
    /// and 1 gives 6.5536, kept as 6. Rounding differently would shift the resulting stats.
    /// </summary>
    public HeroUpgradeEquipment ParseHeroUpgrade() => new()
    {
        PercentMaxHealth = Fraction(percentMaxHealth),
        PercentMoveSpeed = Fraction(percentMoveSpeed),
        PercentRegen3s = Fraction(percentRegen3s),
        PercentArmor = Fraction(percentArmor),
        PercentArmorPen = Fraction(percentArmorPen),
        PercentDamage = Fraction(percentDamage),
        PercentCriticalChance = Fraction(percentCriticalChance),
        PercentCriticalDmg = Fraction(percentCriticalDmg),
        PercentAttackSpeed = Fraction(percentAttackSpeed),
    };

    // single-precision and truncated, as the stats of earlier releases were
    private static FP Fraction(short tenThousandths) => FP.FromRaw((long)(tenThousandths / 10000f * 65536f));
}
