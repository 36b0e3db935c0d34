using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A slot's level bonuses, copied into each cast.</summary>
public static class SkillUpgradeLevelOps
{
    /// <summary>Four rates times the levels above the first; the critical and piercing bonuses keep their values.</summary>
    public static void LoadData(this ref SkillUpgradeLevel upgrade, in SkillUpgradeData upgradeData, int level)
    {
        FP n = level;
        upgrade.PercentCooldown = n * upgradeData.coolDown;
        upgrade.PercentEffectTime = n * upgradeData.effectTime;
        upgrade.PercentEffectValue = n * upgradeData.effectValue;
        upgrade.PercentDamage = n * upgradeData.dmg;
    }
}
