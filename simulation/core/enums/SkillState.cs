/*
 * Follows a skill slot's state; Skill.RefreshSlotsOf returns matching slots to READY.
 */
namespace Simulation.Core;

public enum SkillState : int
{
    NONE = 0,
    LOCK = 1,
    READY = 2,
    WAIT_FOR_ACTIVE = 3,
    USING_SKILL = 4,
    COOL_DOWN = 5,
}
