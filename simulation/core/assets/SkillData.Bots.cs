using Lockstep;

namespace Simulation.Core;

// What the bots read of a skill beyond its authored numbers.
public abstract partial class SkillData
{
    /// <summary>The range at which a bot may use the skill: a movement skill's move range, else its reach plus the bot bonus.</summary>
    public FP BotGetRealRangeCanAttack()
        => BotSkillInfo.IsMoveSkill() ? BotSkillInfo.RangeMove : Range + BotSkillInfo.BonusRangeCanAttack;
}
