/*
 * Numbers the dummy kinds as bytes, enemy kinds before the ally.
 */
namespace Simulation.Combat;

public enum EDummyType : byte
{
    ENEMY_IDLE_TYPE = 0,
    ENEMY_SHOOTING_TYPE = 1,
    ENEMY_ROAMMING_TYPE = 2,
    BIG_ENEMY_IDLE_TYPE = 3,
    ALLY_IDLE_TYPE = 4,
}
