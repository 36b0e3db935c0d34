using System.Runtime.InteropServices;

namespace Lockstep.Physics;

/// <summary>
/// A collider shape in its own space: a circle (<see cref="CircleRadius"/>), a box (<see cref="BoxExtents"/>, half extents)
/// or a convex polygon of up to <see cref="PolygonVertices.Capacity"/> corners, counter-clockwise.
/// Plain data: it can live in a frame record and is copied by value.
/// </summary>
// Packed so that every byte is a field: a frame's memory image then holds exactly what its encoding holds.
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct Shape2D
{
    public Shape2DType Type;
    public FP CircleRadius;
    public FPVector2 BoxExtents;
    public int VertexCount;
    public PolygonVertices Vertices;

    /// <summary>Radius of a circle round the origin that holds the whole shape; the broad phase uses it.</summary>
    public FP BoundingRadius;

    public static Shape2D CreateCircle(FP radius)
    {
        if (radius < FP.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(radius), "a circle radius cannot be negative");
        }

        return new Shape2D { Type = Shape2DType.Circle, CircleRadius = radius, BoundingRadius = radius };
    }

    public static Shape2D CreateBox(FPVector2 halfExtents)
    {
        if (halfExtents.X < FP.Zero || halfExtents.Y < FP.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(halfExtents), "box half extents cannot be negative");
        }

        return new Shape2D { Type = Shape2DType.Box, BoxExtents = halfExtents, BoundingRadius = halfExtents.Magnitude };
    }

    /// <summary>A convex polygon; clockwise input is turned round. Fewer than 3 or more than 8 corners, or a concave outline, is refused.</summary>
    public static Shape2D CreatePolygon(ReadOnlySpan<FPVector2> vertices)
    {
        if (vertices.Length is < 3 or > PolygonVertices.Capacity)
        {
            throw new ArgumentException($"a polygon needs 3 to {PolygonVertices.Capacity} corners, got {vertices.Length}", nameof(vertices));
        }

        var shape = new Shape2D { Type = Shape2DType.Polygon, VertexCount = vertices.Length };
        var clockwise = SignedDoubleArea(vertices) < FP.Zero;
        var bound = FP.Zero;
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = clockwise ? vertices[vertices.Length - 1 - i] : vertices[i];
            shape.Vertices[i] = v;
            bound = FP.Max(bound, v.Magnitude);
        }

        if (!IsConvex(shape.Vertices, vertices.Length))
        {
            throw new ArgumentException("a polygon collider must be convex with no repeated corners", nameof(vertices));
        }

        shape.BoundingRadius = bound;
        return shape;
    }

    private static FP SignedDoubleArea(ReadOnlySpan<FPVector2> v)
    {
        var sum = FP.Zero;
        for (var i = 0; i < v.Length; i++)
        {
            sum += FPVector2.Cross(v[i], v[(i + 1) % v.Length]);
        }

        return sum;
    }

    private static bool IsConvex(PolygonVertices v, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var a = v[i];
            var b = v[(i + 1) % count];
            var c = v[(i + 2) % count];
            if (FPVector2.Cross(b - a, c - b) <= FP.Zero)
            {
                return false;
            }
        }

        return true;
    }
}
