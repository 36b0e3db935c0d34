using Lockstep.Navigation;

namespace Simulation.Core;

/// <summary>The engine's navigation step at this place of the schedule, over the frame's own agents.</summary>
public sealed class NavigationStep : NavigationSystem<Frame>
{
}
