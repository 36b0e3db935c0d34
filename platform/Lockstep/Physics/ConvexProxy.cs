using System.Runtime.CompilerServices;

namespace Lockstep.Physics;

/// <summary>A shape placed in the world: a circle, or a convex polygon with its corners and outward unit normals.</summary>
internal struct ConvexProxy
{
    public bool IsCircle;
    public FPVector2 Center;
    public FP Radius;
    public int Count;
    public PolygonVertices Vertices;
    public PolygonVertices Normals;
    public Bounds2D Bounds;

    public static ConvexProxy Create(in Shape2D shape, FPVector2 position, FP rotation)
    {
        var proxy = default(ConvexProxy);
        proxy.Set(shape, position, rotation);
        return proxy;
    }

    /// <summary>
    /// Makes this proxy what <see cref="Create"/> would give, in place: the step places every body every tick, and a
    /// proxy returned and copied into its slot showed in the tick's profile.
    /// </summary>
    public void Set(in Shape2D shape, FPVector2 position, FP rotation)
    {
        this = default;
        Center = position;
        switch (shape.Type)
        {
            case Shape2DType.Circle:
                IsCircle = true;
                Radius = shape.CircleRadius;
                Bounds = Bounds2D.FromCenter(position, shape.CircleRadius, shape.CircleRadius);
                return;
            case Shape2DType.Box:
                var e = shape.BoxExtents;
                Count = 4;
                Vertices[0] = new FPVector2(-e.X, -e.Y);
                Vertices[1] = new FPVector2(e.X, -e.Y);
                Vertices[2] = new FPVector2(e.X, e.Y);
                Vertices[3] = new FPVector2(-e.X, e.Y);
                break;
            case Shape2DType.Polygon:
                Count = shape.VertexCount;
                for (var i = 0; i < shape.VertexCount; i++)
                {
                    Vertices[i] = shape.Vertices[i];
                }

                break;
            default:
                // A body without a shape is a point: it can be found but never pushes.
                IsCircle = true;
                Bounds = new Bounds2D(position, position);
                return;
        }

        Place(position, rotation, shape.Type == Shape2DType.Box);
    }

    /// <summary>
    /// What <see cref="Set"/> makes of a circle, writing only what a circle proxy holds: a circle's vertex space is
    /// never read (its count is 0), so it skips clearing some three hundred bytes a query or a body a step.
    /// </summary>
    public void SetCircle(FPVector2 position, FP radius)
    {
        IsCircle = true;
        Center = position;
        Radius = radius;
        Count = 0;
        Bounds = Bounds2D.FromCenter(position, radius, radius);
    }

    /// <summary>Moves an already placed proxy; corners, normals and bounds follow without any trigonometry.</summary>
    public void Translate(FPVector2 delta)
    {
        Center += delta;
        Bounds = Bounds.Translate(delta);
        for (var i = 0; i < Count; i++)
        {
            Vertices[i] += delta;
        }
    }

    private void Place(FPVector2 position, FP rotation, bool isBox)
    {
        var rotated = rotation != FP.Zero;
        var sin = rotated ? FPMath.Sin(rotation) : FP.Zero;
        var cos = rotated ? FPMath.Cos(rotation) : FP.One;
        var min = new FPVector2(FP.MaxValue, FP.MaxValue);
        var max = new FPVector2(FP.MinValue, FP.MinValue);
        for (var i = 0; i < Count; i++)
        {
            var v = Vertices[i];
            var world = rotated ? new FPVector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos) + position : v + position;
            Vertices[i] = world;
            min = FPVector2.Min(min, world);
            max = FPVector2.Max(max, world);
        }

        Bounds = new Bounds2D(min, max);
        for (var i = 0; i < Count; i++)
        {
            Normals[i] = isBox && !rotated ? BoxNormal(i) : EdgeNormal(Vertices[i], Vertices[(i + 1) % Count]);
        }
    }

    // DETERMINISM: axis-aligned boxes get exact unit normals instead of normalised ones.
    private static FPVector2 BoxNormal(int edge) => edge switch
    {
        0 => FPVector2.Down,
        1 => FPVector2.Right,
        2 => FPVector2.Up,
        _ => FPVector2.Left,
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static FPVector2 EdgeNormal(FPVector2 a, FPVector2 b)
    {
        var edge = b - a;
        return FPVector2.Normalize(new FPVector2(edge.Y, -edge.X));
    }
}
