/*
 * Holds one hero's per-level growth rates and converts them into the HeroUpgradeEquipment that
 * HeroConfigAsset.ApplyDataFromSheet stores in the hero's configuration.
 */
using Simulation.Combat;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>What each upgrade level adds to one hero, as fractions (0.05 is 5 % a level).</summary>
public sealed class HeroUpLvEntity
{
    public int id;
    public HeroType heroType;
    public float maxHp;
    public float dmg;
    public float hpRegen;
    public float atkSpeed;
    public float armor;
    public float criticalChance;
    public float moveSpeed;
    public float armorPen;
    public float criticalDmg;

    /// <summary>
    /// Builds a new object on each call. Rates are truncated to 1/65536 steps: 0.05 gives 3276.8,
    /// stored as raw 3276. A NaN or oversized rate throws OverflowException.
    /// </summary>
    public HeroUpgradeEquipment ParseToUpgardeSim() => new()
    {
        PercentMaxHealth = FPConvert.FromFloat(maxHp),
        PercentMoveSpeed = FPConvert.FromFloat(moveSpeed),
        PercentRegen3s = FPConvert.FromFloat(hpRegen),
        PercentArmor = FPConvert.FromFloat(armor),
        PercentArmorPen = FPConvert.FromFloat(armorPen),
        PercentDamage = FPConvert.FromFloat(dmg),
        PercentCriticalChance = FPConvert.FromFloat(criticalChance),
        PercentCriticalDmg = FPConvert.FromFloat(criticalDmg),
        PercentAttackSpeed = FPConvert.FromFloat(atkSpeed),
    };
}
