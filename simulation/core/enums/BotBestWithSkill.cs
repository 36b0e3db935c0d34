/*
 * Combines skill hints as bits in one byte: 1 | 4 = 5.
 */
namespace Simulation.Core;

[Flags]
public enum BotBestWithSkill : byte
{
    None = 0,
    CC_SKILL = 1,
    PROTECT_SKILL = 2,
    MOVE_NEAREST = 4,
    NO_SKILL_RUN_AWAY = 8,
}
