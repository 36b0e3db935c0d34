using Lockstep;
using Lockstep.Physics;

namespace Simulation.Skills;

/// <summary>A piece's authored shape: a circle of a radius, or a box of half extents.</summary>
public struct PieceShape
{
    public bool IsBox;
    public FP CircleRadius;
    public FPVector2 BoxExtents;

    public readonly Shape2D ToShape() => IsBox ? Shape2D.CreateBox(BoxExtents) : Shape2D.CreateCircle(CircleRadius);
}
