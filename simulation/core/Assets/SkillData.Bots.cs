using Lockstep;

namespace Simulation.Core;

// What the bots read of a skill: its reach, its bot hints and its damage estimate.
public abstract partial class SkillData
{
    /// <summary>Reach of the skill; the default impact radius.</summary>
    public FP Range;

    /// <summary>Wind-up between the press and the activation.</summary>
    public FP CastingTime;

    public BotSkillInfo BotSkillInfo = new();

    /// <summary>The range at which a bot may use the skill: a movement skill's move range, else its reach plus the bot bonus.</summary>
    public FP BotGetRealRangeCanAttack()
        => BotSkillInfo.IsMoveSkill() ? BotSkillInfo.RangeMove : Range + BotSkillInfo.BonusRangeCanAttack;

    /// <summary>The radius of the skill's impact as the bots read it.</summary>
    public virtual FP GetImpactRadius() => Range;

    public virtual FP GetTotalTimeToCastSkill() => CastingTime;

    /// <summary>How many times the damage amount a target at that distance is expected to take; 0 out of reach.</summary>
    public virtual FP PercentBonusDamage(Frame f, EntityRef hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
        => isCaculateWithDistance && rangeToCheck < distance ? FP.Zero : FP.One;
}
