using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A skill's base stats as a table row gives them. <see cref="id"/> holds the row's id as a raw value.</summary>
public struct SkillStatData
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
