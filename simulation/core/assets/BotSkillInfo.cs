/*
 * Carries a skill's bot hints and answers questions about its kind by testing bits of
 * SkillCategory through Has. One skill may combine several categories, so more than one question
 * can be true for it.
 */
using Lockstep;

namespace Simulation.Core;

/// <summary>What a bot knows of one skill: its kinds, its companion skill, its reach and timing hints.</summary>
public sealed class BotSkillInfo
{
    public bool isBlockByObstacle = true;
    public bool isAOESkill;
    public bool IsEffectMyTeam;
    public bool canActiveWhenUsing;
    /// <summary>
    /// Used alone as the bot's range when IsMoveSkill is true; for other skills SkillData adds
    /// BonusRangeCanAttack to its Range instead.
    /// </summary>
    public FP RangeMove;
    public FP timeFixedUseSkill;
    public FP MiniumChargeTime;
    public bool IsBreakObtacleSkill;
    public FP BonusRangeCanAttack;
    public BotSkillCategory SkillCategory;
    public BotBestWithSkill BestSkillUseWith;
    public FP totalSecondToDamgeEffect = FP._0_10;
    public FP crowdControlTime;
    public FP NextTimeUseSkill;
    public bool IsDamgeInPeriodTime;

    public bool IsDamageSkill() => Has(BotSkillCategory.DAMAGED_SKILL);

    public bool IsMoveSkill() => Has(BotSkillCategory.MOVE_SKILL);

    public bool IsSkillProtect() => Has(BotSkillCategory.PROTECT_SKILL) || Has(BotSkillCategory.PROTECT_SPECIAL);

    public bool IsHealingSkill() => Has(BotSkillCategory.HEALING_SKILL);

    public bool IsCCSkill() => Has(BotSkillCategory.CC_CASTING_SKILL) || Has(BotSkillCategory.CC_NON_CASTING_SKILL);

    public bool IsHookSkill() => Has(BotSkillCategory.HOOK_SKILL);

    public bool IsOpenCombatSkill() => IsCCSkill() || IsMoveSkill();

    /// <summary>
    /// One shared bit is enough, and a category of 0 matches nothing.
    /// </summary>
    private bool Has(BotSkillCategory flag) => (SkillCategory & flag) != 0;
}
