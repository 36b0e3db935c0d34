/*
 * Labels the kinds of fuzzy points; the numbering has gaps at 5 to 9, 12 and 14.
 */
namespace Simulation.Core;

public enum FuzzyPointType : byte
{
    NONE = 0,
    HP_POINT = 1,
    TEAM_POINT = 2,
    LEVEL_POINT = 3,
    NEAR_ENEMY_BASE_POINT = 4,
    DISTANCE_WITH_ENEMY_POINT = 10,
    ONE_SHOT_POINT = 11,
    COMBAT_POINT = 13,
    TEAM_WINNING_LATE_GAME = 15,
    TEAM_IN_ATTACK_STATE = 16,
}
