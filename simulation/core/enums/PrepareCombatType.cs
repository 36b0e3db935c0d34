/*
 * Distinguishes four combat preparations; zeroed memory reads as MIDDLE_COMBAT, not as none.
 */
namespace Simulation.Core;

public enum PrepareCombatType : byte
{
    MIDDLE_COMBAT = 0,
    CONQUER_ENEMY_COMBAT = 1,
    ENEMY_CONQUER_COMBAT = 2,
    TAKE_SPECIAL_ITEM_COMBAT = 3,
}
