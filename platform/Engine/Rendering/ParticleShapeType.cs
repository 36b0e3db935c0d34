namespace Engine;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShapeType
{
    /// <summary>Forward within <see cref="ParticleSystem.spreadDegrees"/>, from a small box around the origin.</summary>
    Cone,

    /// <summary>Outward in every direction from inside a sphere (hit sparks).</summary>
    Sphere,

    /// <summary>Outward along the ground from a ring in the object's X-Z plane (landing dust, area edges).</summary>
    Circle,

    /// <summary>Forward from anywhere inside a box of half-size <see cref="ParticleSystem.shapeRadius"/>.</summary>
    Box,
}
