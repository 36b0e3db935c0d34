/*
 * Places a position relative to the bases; zero already means IN_BASE_ZONE.
 */
namespace Simulation.Core;

public enum LocationState : byte
{
    IN_BASE_ZONE = 0,
    NEAR_BASE_ZONE = 1,
    NEAR_CENTER_TEAM_SIDE = 2,
    NEAR_CENTER_ENEMY_SIDE = 3,
    NEAR_ENEMY_SIDE = 4,
    IN_AGENT_BASE_ZONE = 5,
}
