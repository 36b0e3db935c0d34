using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The engine's physics pre-step at this place of the schedule, over the frame's own bodies.</summary>
public sealed class PhysicsPreStep : PhysicsSystem2D<Frame>
{
}
