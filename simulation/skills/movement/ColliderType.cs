namespace Simulation.Skills;

/// <summary>The kind of a movement skill's hit shape, numbered as the authored data numbers it.</summary>
public enum ColliderType : byte
{
    NONE = 0,
    CIRCLE = 1,
    BOX = 3,
}
