namespace Lockstep.Physics;

/// <summary>Collider shape kinds, numbered as the content and the shape configurations number them.</summary>
public enum Shape2DType
{
    None = 0,
    Circle = 1,
    Polygon = 2,
    Box = 3,
}
