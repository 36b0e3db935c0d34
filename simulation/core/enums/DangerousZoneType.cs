/*
 * Classifies dangerous zones by one exclusive byte value; zero means no zone type.
 */
namespace Simulation.Core;

public enum DangerousZoneType : byte
{
    NONE = 0,
    STATIC_CIRCLE = 1,
    STATIC_RECTANGLE = 2,
    SKILL_DYNAMIC = 3,
    PLAYER_CONTROL_DYNAMIC = 4,
}
