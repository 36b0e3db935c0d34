namespace Lockstep.Physics;

/// <summary>
/// One immutable static collider of a map. <see cref="Index"/> is its place in the map's collider list (0-based);
/// <see cref="ColliderId"/> is the id the content gave it; <see cref="Tag"/> names what it is ("Wall", "Bush", ...).
/// </summary>
public sealed class StaticCollider2D
{
    private readonly ConvexProxy _proxy;

    public StaticCollider2D(int index, FPVector2 position, FP rotation, Shape2D shape, int layer, int colliderId, bool isTrigger, string tag)
    {
        if (shape.Type == Shape2DType.None)
        {
            throw new ArgumentException("a static collider needs a shape", nameof(shape));
        }

        Index = index;
        Position = position;
        Rotation = rotation;
        Shape = shape;
        Layer = layer;
        ColliderId = colliderId;
        IsTrigger = isTrigger;
        Tag = tag;
        _proxy = ConvexProxy.Create(shape, position, rotation);
    }

    public int Index { get; }

    public FPVector2 Position { get; }

    public FP Rotation { get; }

    public Shape2D Shape { get; }

    public int Layer { get; }

    public int ColliderId { get; }

    public bool IsTrigger { get; }

    public string Tag { get; }

    public Bounds2D Bounds => _proxy.Bounds;

    internal ref readonly ConvexProxy Proxy => ref _proxy;
}
