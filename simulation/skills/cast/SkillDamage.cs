using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A cast's damage: the record of one hit, and what its damage entry would deal a target now.</summary>
public static unsafe class SkillDamage
{
    /// <summary>One hit: (PercentDamage + dmg rate × (level − 1) + 1) × dmg × deduct, each product truncated in that order.</summary>
    public static DamageDetail GetDamageDetail(SkillData data, Skill* skill, FP dmg, FP deduct)
        => EntityHealthOps.GetSkillDamageDetail(data, skill, dmg, deduct);

    /// <summary>
    /// The damage the cast's damage entries would deal the taker now, recording it in the damaged list on the way;
    /// a repeated hit loses (1 − the repeat factor) per entry. The hit-once rule is the caller's.
    /// </summary>
    public static DamageDetail GetEffectDamageForEnemy(Frame f, Skill* skill, EntityRef taker)
        => SkillHooks.GetEffectDamageForEnemy(f, skill, taker);

    /// <summary>The first entry of that type; false without one.</summary>
    public static bool GetEffectByType(AttrSkillEffectData[]? effectDatas, AttrEffectType effectType, out AttrSkillEffectData found)
        => SkillHooks.GetEffectByType(effectDatas, effectType, out found);
}
