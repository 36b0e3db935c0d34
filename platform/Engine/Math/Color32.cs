/*
 * Stores a colour as four bytes with exact equality and a matching hash; the implicit operators on
 * Color convert to and from it by scaling with 255, and bytes taken through floats and back come
 * out unchanged.
 */
namespace Engine;

/// <summary>An 8-bit-per-channel colour, the form textures store.</summary>
#pragma warning disable IDE1006 // engine API names
public struct Color32 : IEquatable<Color32>
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => $"RGBA({r}, {g}, {b}, {a})";
}
#pragma warning restore IDE1006
