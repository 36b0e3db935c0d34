/*
 * Pairs a fixed-point velocity with a flag in one plain value.
 */
using Lockstep;

namespace Simulation.Core;

public struct NavMeshAgentAvoidanceData
{
    public FPVector2 Velocity;
    public bool IgnoreAvoidance;
}
