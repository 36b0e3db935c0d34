using Lockstep;

namespace Simulation.Core;

/// <summary>What a bot reads of a skill: the range it adds to the skill's reach, a movement skill's own range, and its categories.</summary>
public struct BotSkillInfo
{
    public FP BonusRangeCanAttack;
    public FP RangeMove;
    public BotSkillCategory Category;
}
