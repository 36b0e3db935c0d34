using Lockstep;

namespace Simulation.Core;

/// <summary>The engine's step at this place of the schedule; it runs here once the engine layer provides it.</summary>
public sealed class NavigationStep : SystemBase<Frame>
{
}
