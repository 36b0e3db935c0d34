/*
 * Numbers the three lanes from zero, so an unset lane reads TOP.
 */
namespace Simulation.Core;

public enum QHeroLane : byte
{
    TOP = 0,
    MID = 1,
    BOTTOM = 2,
}
