/*
 * Tracks slot state as bits; EntityStore.Live needs Active set and DestroyPending clear.
 */
namespace Simulation.Core;

[Flags]
public enum EntityFlags : int
{
    None = 0,
    Active = 1,
    DestroyPending = 2,
    Culled = 4,
    NotCullable = 8,
}
