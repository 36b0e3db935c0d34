using Lockstep.Navigation;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The engine's navigation step at this place of the schedule, over the frame's own agents.</summary>
public sealed class NavigationStep : NavigationSystem<Frame>
{
    // PERF: the step is handed the frame's slots as a value, so it is compiled for them instead of through the interface.
    public override void Update(Frame f) => f.NavMeshUpdater?.Step(f.Slots, f.NavMeshAgentListener, f.NavMeshRegions, f.DeltaTime);
}
