using Lockstep;
using Lockstep.Physics;

namespace Simulation.Skills;

/// <summary>A piece's authored shape: a circle of a radius, a box of half extents, or a convex polygon of its corners.</summary>
public struct PieceShape
{
    public bool IsBox;
    public FP CircleRadius;
    public FPVector2 BoxExtents;

    /// <summary>Corners of a convex polygon (3 to 8); when set, it is the shape.</summary>
    public FPVector2[]? Polygon;

    public readonly Shape2D ToShape()
    {
        if (Polygon is { Length: > 0 } corners && TryPolygon(corners, out var polygon))
            return polygon;
        return IsBox ? Shape2D.CreateBox(BoxExtents) : Shape2D.CreateCircle(CircleRadius);
    }

    // An outline the physics refuses (too few or many corners, concave) leaves the piece its circle or box.
    private static bool TryPolygon(FPVector2[] corners, out Shape2D shape)
    {
        shape = default;
        if (corners.Length is < 3 or > PolygonVertices.Capacity)
            return false;
        try
        {
            shape = Shape2D.CreatePolygon(corners);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
