/*
 * Marks the safe zone's shrinking phase; zeroed memory means WAIT_TO_SHRINK.
 */
namespace Simulation.Core;

public enum SurvivalUpdateSafezoneType : byte
{
    WAIT_TO_SHRINK = 0,
    SHRINKING = 1,
    FINISH_SHRINKING = 2,
}
