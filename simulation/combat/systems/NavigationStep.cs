using Lockstep.Navigation;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The engine's navigation step at this place of the schedule, over the frame's own agents.</summary>
public sealed class NavigationStep : NavigationSystem<Frame>
{
}
