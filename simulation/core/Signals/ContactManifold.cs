namespace Simulation.Core;

/// <summary>The part of a physics contact the simulation may change: whether it is resolved.</summary>
public struct ContactManifold
{
    public bool Ignore;
}
