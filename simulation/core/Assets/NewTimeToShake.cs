namespace Simulation.Core;

/// <summary>The moment of a skill's life a camera shake belongs to.</summary>
public enum NewTimeToShake
{
    NONE = 0,
    WHEN_FIRE_TRIGGER = 1,
    WHEN_FIRE_ONE_BULLET = 2,
    WHEN_DEAL_DMG = 3,
    WHEN_ACTIVE_SKILL = 4,
    WHEN_EXPLOSIVE = 5,
}
