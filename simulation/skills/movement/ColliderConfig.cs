using Lockstep;
using Lockstep.Physics;

namespace Simulation.Skills;

/// <summary>An authored hit shape: a circle of a radius, or a box of half extents.</summary>
public struct ColliderConfig
{
    public ColliderType ColliderType;
    public FP CircleRadius;

    /// <summary>Half extents of a box.</summary>
    public FPVector2 BoxExtents;

    public readonly Shape2D ToShape()
        => ColliderType == ColliderType.BOX ? Shape2D.CreateBox(BoxExtents) : Shape2D.CreateCircle(CircleRadius);
}
