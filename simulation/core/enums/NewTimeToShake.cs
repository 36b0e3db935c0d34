/*
 * Picks the one moment that triggers a shake; zero means none.
 */
namespace Simulation.Core;

public enum NewTimeToShake : int
{
    NONE = 0,
    WHEN_FIRE_TRIGGER = 1,
    WHEN_FIRE_ONE_BULLET = 2,
    WHEN_DEAL_DMG = 3,
    WHEN_ACTIVE_SKILL = 4,
    WHEN_EXPLOSIVE = 5,
}
