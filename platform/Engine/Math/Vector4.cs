/*
 * Holds four floats with component-wise arithmetic and implicit widening from Vector3 and Vector2,
 * the components they lack becoming 0. The arithmetic operators build new values and leave their
 * operands unchanged. Both equality operators and the object overload end in the typed Equals,
 * which reads the same four components as GetHashCode, so the two must be changed together.
 */
using System.Globalization;

namespace Engine;

/// <summary>Four floats: material vector properties and the like.</summary>
#pragma warning disable IDE1006 // engine API names
public struct Vector4 : IEquatable<Vector4>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Vector4(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static Vector4 zero => default;
    public static Vector4 one => new(1f, 1f, 1f, 1f);

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static Vector4 operator *(Vector4 a, float d) => new(a.x * d, a.y * d, a.z * d, a.w * d);
    public static bool operator ==(Vector4 a, Vector4 b) => a.Equals(b);
    public static bool operator !=(Vector4 a, Vector4 b) => !a.Equals(b);
    public static implicit operator Vector4(Vector3 v) => new(v.x, v.y, v.z, 0f);
    public static implicit operator Vector4(Vector2 v) => new(v.x, v.y, 0f, 0f);

    /// <summary>
    /// Exact comparison with no tolerance. float.Equals treats NaN as equal to NaN, unlike the ==
    /// operator on floats, so a vector holding NaN still equals itself.
    /// </summary>
    public readonly bool Equals(Vector4 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2}, {2:F2}, {3:F2})", x, y, z, w);
}
#pragma warning restore IDE1006
