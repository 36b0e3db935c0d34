namespace Lockstep.Navigation;

/// <summary>
/// What the steering handler gets each tick: the waypoint the agent heads for (on the ground plane as X and Z,
/// also as a 2D point) and whether it is the last one. Setting <see cref="IgnoreInternalSteering"/> stops the
/// step from computing the agent's velocity itself; the handler then sets <see cref="NavMeshAgent.CurrentVelocity"/> or leaves it.
/// </summary>
public struct NavMeshAgentSteeringData
{
    public FPVector3 Waypoint;
    public FPVector2 Waypoint2D;
    public bool IsLastWaypoint;
    public bool IgnoreInternalSteering;
}
