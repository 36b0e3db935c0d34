/*
 * Tags a skill with any mix of traits, one bit each; 8192 needs a short, and
 * BotSkillCategory_ext.HasFlag requires all the asked bits.
 */
namespace Simulation.Core;

[Flags]
public enum BotSkillCategory : short
{
    None = 0,
    MOVE_SKILL = 1,
    CC_NON_CASTING_SKILL = 2,
    CC_CASTING_SKILL = 4,
    PROTECT_SKILL = 8,
    PROTECT_SPECIAL = 16,
    BUFF_SPEED_SKILL = 32,
    CLEAN_SKILL = 64,
    FIXED_HEALING_SKILL = 128,
    HEALING_SKILL = 256,
    CAN_CANCLE_OTHER_SKILL = 512,
    DAMAGED_SKILL = 1024,
    HOOK_SKILL = 2048,
    CAN_ACTIVE_AFTER_USED = 4096,
    POKE_SKILL = 8192,
}
