/*
 * Groups a hero's upgrade rates and hashes them by folding each rate into a running value, so
 * equal sets of rates give equal hashes.
 */
using Lockstep;

namespace Simulation.Core;

/// <summary>Per-menu-level upgrade rates of a hero (fractions: 0.05 is 5 % per level above 1).</summary>
public struct HeroUpgradeEquipment
{
    public FP PercentMaxHealth;
    public FP PercentMoveSpeed;
    public FP PercentRegen3s;
    public FP PercentArmor;
    public FP PercentArmorPen;
    public FP PercentDamage;
    public FP PercentCriticalChance;
    public FP PercentCriticalDmg;
    public FP PercentAttackSpeed;

    public override readonly int GetHashCode()
    {
        // Overflow must wrap here, even in a build that checks arithmetic.
        unchecked
        {
            // Multiplying before each addition makes order count: the first step gives 197 * 31 =
            // 6107 plus the first rate's hash.
            var h = 197;
            h = h * 31 + PercentMaxHealth.GetHashCode();
            h = h * 31 + PercentMoveSpeed.GetHashCode();
            h = h * 31 + PercentRegen3s.GetHashCode();
            h = h * 31 + PercentArmor.GetHashCode();
            h = h * 31 + PercentArmorPen.GetHashCode();
            h = h * 31 + PercentDamage.GetHashCode();
            h = h * 31 + PercentCriticalChance.GetHashCode();
            h = h * 31 + PercentCriticalDmg.GetHashCode();
            h = h * 31 + PercentAttackSpeed.GetHashCode();
            return h;
        }
    }
}
