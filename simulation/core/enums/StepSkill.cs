/*
 * Steps a skill through rising values, from BOOT_TIME to END_SKILL.
 */
namespace Simulation.Core;

public enum StepSkill : int
{
    NONE = 0,
    BOOT_TIME = 1,
    ACTIVE_SKILL = 2,
    END_SKILL = 3,
}
