using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The engine's physics pre-step at this place of the schedule, over the frame's own bodies.</summary>
public sealed class PhysicsPreStep : PhysicsSystem2D<Frame>
{
    // PERF: the step is handed the frame's slots as a value, so it is compiled for them instead of through the interface.
    public override void Update(Frame f) => f.PhysicsWorld?.Step(f.Slots, f.PhysicsContactListener, f.PhysicsSettings);
}
