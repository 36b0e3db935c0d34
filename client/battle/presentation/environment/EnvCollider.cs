using Engine;
using Lockstep.Physics;

namespace Client.Battle.Presentation.Environment;

/// <summary>
/// The client's collider of an environment object, on the obstacle layer and tagged as a stone: a box, a capsule, or
/// a prism two high over a polygon (its mesh kept for the obstacle checks that read it).
/// </summary>
public sealed class EnvCollider
{
    public const string LayerName = "Obtacles";
    public const string Tag = "ObjStone";

    public string Name { get; private init; } = "";
    public Vector3 Size { get; private init; }
    public float Radius { get; private init; }
    public float Height { get; private init; }
    public Vector3[] Vertices { get; private init; } = [];
    public int[] Triangles { get; private init; } = [];
    public bool Convex { get; private init; }
    public Vector3 Position { get; set; }
    public bool Enabled { get; set; }

    /// <summary>Whether a ground point (x, z) lies inside the collider's footprint; a switched-off collider holds nothing.</summary>
    public bool Contains(Vector3 p)
    {
        if (!Enabled)
            return false;
        var (x, z) = (p.x - Position.x, p.z - Position.z);
        if (Radius > 0f)
            return x * x + z * z <= Radius * Radius;
        if (Vertices.Length == 0)
            return MathF.Abs(x) <= Size.x / 2f && MathF.Abs(z) <= Size.z / 2f;
        var n = Vertices.Length / 2;
        for (var i = 0; i < n; i++)
        {
            if (EdgeSide(i, n, x, z) > 0f)
                return false;
        }
        return true;
    }

    /// <summary>The footprint's outward ground normal on the side that faces <paramref name="outside"/>, a point just outside it.</summary>
    public Vector2 NormalToward(Vector3 outside)
    {
        var (x, z) = (outside.x - Position.x, outside.z - Position.z);
        if (Radius > 0f)
            return new Vector2(x, z).normalized;
        if (Vertices.Length == 0)
        {
            var (over, under) = (MathF.Abs(x) - Size.x / 2f, MathF.Abs(z) - Size.z / 2f);
            return over >= under ? new Vector2(MathF.Sign(x), 0f) : new Vector2(0f, MathF.Sign(z));
        }
        var n = Vertices.Length / 2;
        var (best, bestSide) = (0, float.MinValue);
        for (var i = 0; i < n; i++)
        {
            var side = EdgeSide(i, n, x, z);
            if (side > bestSide)
                (best, bestSide) = (i, side);
        }
        var (a, b) = (Vertices[best], Vertices[(best + 1) % n]);
        return new Vector2(b.z - a.z, a.x - b.x).normalized;
    }

    // Positive outside the edge from corner i to the next, for corners counter-clockwise in (x, z).
    private float EdgeSide(int i, int n, float x, float z)
    {
        var (a, b) = (Vertices[i], Vertices[(i + 1) % n]);
        var (ex, ez) = (b.x - a.x, b.z - a.z);
        var length = MathF.Sqrt(ex * ex + ez * ez);
        return length < 1e-6f ? float.MinValue : ((x - a.x) * ez - (z - a.z) * ex) / length;
    }

    /// <summary>The collider of a static collider record; every shape but a circle or a box is built as a polygon.</summary>
    public static EnvCollider From(StaticCollider2D record, bool placed, bool convex)
    {
        var shape = record.Shape;
        var collider = shape.Type switch
        {
            Shape2DType.Box => new EnvCollider { Name = "Box-collider", Size = new Vector3(2f * shape.BoxExtents.X.AsFloat, 2f, 2f * shape.BoxExtents.Y.AsFloat) },
            Shape2DType.Circle => new EnvCollider { Name = "Capsule-collider", Radius = shape.CircleRadius.AsFloat, Height = 3f },
            _ => Prism(Corners(shape), convex),
        };
        if (placed)
            collider.Position = new Vector3(record.Position.X.AsFloat, 0f, record.Position.Y.AsFloat);
        return collider;
    }

    private static Vector3[] Corners(in Shape2D shape)
    {
        var corners = new Vector3[shape.VertexCount];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = new Vector3(shape.Vertices[i].X.AsFloat, 0f, shape.Vertices[i].Y.AsFloat);
        return corners;
    }

    /// <summary>A prism two high over <paramref name="polygon"/>: 2n vertices and 12n − 12 triangle indices.</summary>
    public static EnvCollider Prism(IReadOnlyList<Vector3> polygon, bool convex)
    {
        var n = polygon.Count;
        var vertices = new Vector3[2 * n];
        for (var i = 0; i < n; i++)
        {
            vertices[i] = new Vector3(polygon[i].x, 0f, polygon[i].z);
            vertices[n + i] = new Vector3(polygon[i].x, 2f, polygon[i].z);
        }
        var triangles = new List<int>(Math.Max(0, 12 * n - 12));
        for (var j = 0; j <= n - 3; j++)
            triangles.AddRange([0, j + 2, j + 1]);
        for (var j = 0; j < n; j++)
            triangles.AddRange([j, n + j, j + 1 < n ? j + 1 : 0]);
        for (var j = 0; j <= n - 3; j++)
            triangles.AddRange([n, n + j + 2, n + j + 1]);
        for (var j = 0; j < n; j++)
            triangles.AddRange([n + j, j, n + (j + 1 < n ? j + 1 : 0)]);
        return new EnvCollider { Name = "Mesh-Collider", Vertices = vertices, Triangles = [.. triangles], Convex = convex };
    }
}
