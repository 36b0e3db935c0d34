/*
 * Decides whether two ground footprints overlap, choosing the test by shape: centre distance for
 * two circles, closest point for a circle and a rectangle, separating axes for two rectangles. The
 * axes must be unit length, as the projections are used as distances.
 */
namespace Engine;

/// <summary>A collider's footprint on the X-Z plane: a circle (half extents zero) or a rotated rectangle.</summary>
internal readonly record struct GroundShape(Vector2 Centre, float Radius, Vector2 HalfExtents, Vector2 AxisX, Vector2 AxisY)
{
    public bool IsCircle => Radius > 0f;

    public static GroundShape Circle(Vector2 centre, float radius) => new(centre, radius, Vector2.zero, Vector2.right, Vector2.up);

    public bool Overlaps(GroundShape other)
    {
        if (IsCircle && other.IsCircle)
            return (Centre - other.Centre).sqrMagnitude < (Radius + other.Radius) * (Radius + other.Radius);
        // Swaps the sides so the rectangle does the work. The nested call has a rectangle as its
        // receiver, so it can't swap again.
        if (IsCircle)
            return other.Overlaps(this);
        if (other.IsCircle)
            return (ClosestPoint(other.Centre) - other.Centre).sqrMagnitude < other.Radius * other.Radius;
        // Two rectangles are apart exactly when a gap shows along one of their four edge
        // directions. Touching edges count as overlap here, while the circle tests need real
        // penetration.
        return SeparatedOn(AxisX, other) || SeparatedOn(AxisY, other) || other.SeparatedOn(other.AxisX, this) || other.SeparatedOn(other.AxisY, this)
            ? false
            : true;
    }

    private Vector2 ClosestPoint(Vector2 p)
    {
        var d = p - Centre;
        var x = Mathf.Clamp(Vector2.Dot(d, AxisX), -HalfExtents.x, HalfExtents.x);
        var y = Mathf.Clamp(Vector2.Dot(d, AxisY), -HalfExtents.y, HalfExtents.y);
        return Centre + AxisX * x + AxisY * y;
    }

    private bool SeparatedOn(Vector2 axis, GroundShape other)
    {
        var distance = MathF.Abs(Vector2.Dot(other.Centre - Centre, axis));
        return distance > Extent(axis) + other.Extent(axis);
    }

    /// <summary>
    /// Half the length of the rectangle's shadow on the axis. Half extents 2 and 1 seen at 45
    /// degrees give 0.707 * 2 + 0.707 * 1, about 2.12.
    /// </summary>
    private float Extent(Vector2 axis) =>
        MathF.Abs(Vector2.Dot(AxisX, axis)) * HalfExtents.x + MathF.Abs(Vector2.Dot(AxisY, axis)) * HalfExtents.y;
}
