namespace Engine;

/// <summary>How a surface mixes with what is behind it.</summary>
public enum BlendMode
{
    /// <summary>Covers what is behind; drawn first, front to back, writing depth.</summary>
    Opaque,

    /// <summary>Mixed by its alpha; drawn after opaque surfaces, far to near, without writing depth.</summary>
    Transparent,

    /// <summary>Added to what is behind (glows, sparks, bullets); drawn with the transparent ones.</summary>
    Additive,
}
