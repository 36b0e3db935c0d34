using Lockstep;

namespace Simulation.Core;

/// <summary>The prediction area: predicted frames cull entities farther than Radius from Center (X and Z on the ground plane).</summary>
public struct CullingArea
{
    public bool Enabled;
    public FPVector3 Center;
    public FP Radius;
}
