using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The bushes of the match's map, in map order, for the bots.</summary>
public static class MapBushes
{
    /// <summary>Empty while the match runs without a map asset.</summary>
    public static ReadOnlySpan<FPVector2> Positions(Frame f) => ReadOnlySpan<FPVector2>.Empty;
}
