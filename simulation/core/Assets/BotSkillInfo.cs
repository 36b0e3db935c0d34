using Lockstep;

namespace Simulation.Core;

/// <summary>What a bot reads of a skill: the range it adds to the skill's reach, a movement skill's own range, and its categories.</summary>
public struct BotSkillInfo
{
    public FP BonusRangeCanAttack;
    public FP RangeMove;
    public BotSkillCategory Category;

    public readonly bool IsDamageSkill() => Has(BotSkillCategory.DAMAGED_SKILL);

    public readonly bool IsMoveSkill() => Has(BotSkillCategory.MOVE_SKILL);

    public readonly bool IsCCSkill() => Has(BotSkillCategory.CC_CASTING_SKILL) || Has(BotSkillCategory.CC_NON_CASTING_SKILL);

    private readonly bool Has(BotSkillCategory flag) => (Category & flag) != 0;
}
