/*
 * Sparse skill kinds; a zeroed field is 0, not NONE (255).
 */
namespace Simulation.Core;

public enum SkillType : int
{
    SHIELD = 1,
    GHOST_FADE = 12,
    BURROW = 18,
    NEUTRON_SHIELD = 104,
    WEAPON_SKILL = 254,
    NONE = 255,
}
