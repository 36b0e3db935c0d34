using Lockstep;

namespace Simulation.Core;

/// <summary>Rates per skill level above 1. <see cref="id"/> holds the table row's id as a raw value.</summary>
public struct SkillUpgradeData
{
    public FP id;
    public SkillType skillType;
    public FP coolDown;
    public FP effectTime;
    public FP effectValue;
    public FP dmg;
    public FP criticalChance;
    public FP armorPen;
    public FP criticalDmg;
}
