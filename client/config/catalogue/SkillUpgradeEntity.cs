/*
 * Supplies the per-level rates that SkillDataAsset.ConvertCommon converts to fixed point and
 * stores in the simulation asset's upgradeData.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>What each level adds to one skill.</summary>
public sealed class SkillUpgradeEntity
{
    public int id;
    public SkillType skillType;
    public float coolDown;
    public float effectTime;
    public float effectValue;
    /// <summary>
    /// Fractional, unlike the whole-number dmg of SkillStatEntity, so it is converted with
    /// FromFloat.
    /// </summary>
    public float dmg;
    public float criticalChance;
    public float armorPen;
    public float criticalDmg;

    /// <summary>
    /// Builds a new object per call; the id passes as raw bits, unscaled.
    /// </summary>
    public SkillUpgradeData ParseToSkillUpgradeData() => new()
    {
        id = FP.FromRaw(id),
        skillType = skillType,
        coolDown = FPConvert.FromFloat(coolDown),
        effectTime = FPConvert.FromFloat(effectTime),
        effectValue = FPConvert.FromFloat(effectValue),
        dmg = FPConvert.FromFloat(dmg),
        criticalChance = FPConvert.FromFloat(criticalChance),
        armorPen = FPConvert.FromFloat(armorPen),
        criticalDmg = FPConvert.FromFloat(criticalDmg),
    };
}
