namespace Simulation.Core;

/// <summary>No entity type carries a 3D transform; the type exists for the getter that always answers nothing.</summary>
public struct Transform3D
{
}
