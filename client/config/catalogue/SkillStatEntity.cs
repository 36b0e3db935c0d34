/*
 * Feeds a skill's base numbers to the simulation by two routes: SkillDataAsset keeps the row and
 * converts single fields from it, while ParseToSkillStatData converts the numeric fields together.
 */
using Client.Foundation.Util;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>One skill's base stats as the balancing table authors them.</summary>
public sealed class SkillStatEntity
{
    public int id;
    public SkillType skillType;
    public Rare rare;
    public ESkillGroup group;
    public int maxLevel;
    public float coolDown;
    public float effectTime;
    public float effectValue;
    public int dmg;
    public float criticalChance;
    public float armorPen;
    public float criticalDmg;
    public string name = "";
    public string description = "";

    /// <summary>
    /// The id is copied as raw bits: 7 becomes raw 7, not 7.0 (raw 458752). Rarity, group, level
    /// cap and texts are not carried over.
    /// </summary>
    public SkillStatData ParseToSkillStatData() => new()
    {
        id = FP.FromRaw(id),
        skillType = skillType,
        coolDown = FPConvert.FromFloat(coolDown),
        effectTime = FPConvert.FromFloat(effectTime),
        effectValue = FPConvert.FromFloat(effectValue),
        dmg = FPConvert.FromInt(dmg),
        criticalChance = FPConvert.FromFloat(criticalChance),
        armorPen = FPConvert.FromFloat(armorPen),
        criticalDmg = FPConvert.FromFloat(criticalDmg),
    };
}
