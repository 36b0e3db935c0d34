using Lockstep;

namespace Simulation.Core;

/// <summary>Steering handed to a handler: the next waypoint, and whether the agent's own steering is skipped.</summary>
public struct NavMeshAgentSteeringData
{
    public FPVector3 Waypoint;
    public bool IgnoreInternalSteering;
}
