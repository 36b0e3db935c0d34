namespace Engine;

/// <summary>The built-in shapes meshes can be made from.</summary>
public enum PrimitiveType
{
    Sphere,
    Capsule,
    Cylinder,
    Cube,
    Plane,
    Quad,
}
