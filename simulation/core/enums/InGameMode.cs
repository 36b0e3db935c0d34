/*
 * Selects the game mode; "no mode" is 100, while zero is TEAM_COLLECT_STAR.
 */
namespace Simulation.Core;

public enum InGameMode : byte
{
    TEAM_COLLECT_STAR = 0,
    SOLO_SURVIVAL = 1,
    DUAL_SURVIVAL = 2,
    TEAM_COLLECT_STAR_4_VS_4 = 3,
    KING = 5,
    DEATH_MATCH = 6,
    TRY_HERO_SKILL_MODE = 99,
    NONE = 100,
}
