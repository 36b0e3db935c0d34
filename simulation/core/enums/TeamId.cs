/*
 * Identifies teams by byte: 1 to 12 are colours, and MINION_TEAM sits apart at the maximum, 255.
 */
namespace Simulation.Core;

public enum TeamId : byte
{
    NONE = 0,
    BLUE = 1,
    RED = 2,
    YELLOW = 3,
    ORANGE = 4,
    GREEN = 5,
    VIOLET = 6,
    BLUE_GREEN = 7,
    YELLOW_GREEN = 8,
    YELLOW_ORANGE = 9,
    RED_ORANGE = 10,
    RED_VIOLET = 11,
    BLUE_VIOLET = 12,
    MINION_TEAM = 255,
}
