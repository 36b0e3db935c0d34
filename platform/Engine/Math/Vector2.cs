/*
 * Supplies arithmetic, blending and angle measurement for a pair of floats. Normalize, Set and the
 * indexer's setter change the vector in place, while the other operations return new values.
 * Lengths come from sqrMagnitude, which skips the square root and suits comparisons, and
 * directions come from normalized. The == operator tolerates small differences, whereas Equals and
 * GetHashCode work on exact values.
 */
using System.Globalization;

namespace Engine;

/// <summary>A 2D point or direction: screen pixels, UI units or ground coordinates.</summary>
#pragma warning disable IDE1006 // engine API names
public struct Vector2 : IEquatable<Vector2>
{
    public float x;
    public float y;

    public Vector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2 zero => default;
    public static Vector2 one => new(1f, 1f);
    public static Vector2 up => new(0f, 1f);
    public static Vector2 down => new(0f, -1f);
    public static Vector2 left => new(-1f, 0f);
    public static Vector2 right => new(1f, 0f);

    public readonly float sqrMagnitude => x * x + y * y;
    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);

    public readonly Vector2 normalized
    {
        get
        {
            var m = magnitude;
            // Vectors of length 0.00001 or less have no dependable direction and become zero, so
            // callers must be ready for a result that is not unit length.
            return m > 1e-5f ? this / m : zero;
        }
    }

    public float this[int index]
    {
        readonly get => index switch { 0 => x, 1 => y, _ => throw new IndexOutOfRangeException("Vector2 index is 0 or 1") };
        set
        {
            if (index == 0) x = value;
            else if (index == 1) y = value;
            else throw new IndexOutOfRangeException("Vector2 index is 0 or 1");
        }
    }

    public void Normalize() => this = normalized;
    public void Set(float newX, float newY) => (x, y) = (newX, newY);

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.magnitude;
        // Returning target lands on it exactly and avoids dividing by a near-zero distance. From
        // (0, 0) towards (3, 4) the distance is 5, so a step of 2 gives (1.2, 1.6).
        if (distance <= maxDistanceDelta || distance < 1e-6f)
            return target;
        return current + delta / distance * maxDistanceDelta;
    }

    /// <summary>
    /// Comparing squares spares the root for vectors already short enough. (6, 8) limited to 5
    /// becomes (3, 4).
    /// </summary>
    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength) =>
        vector.sqrMagnitude > maxLength * maxLength ? vector.normalized * maxLength : vector;

    /// <summary>Unsigned angle in degrees.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        var denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        // A near-zero vector has no direction, so the angle is defined as 0 rather than NaN.
        if (denominator < 1e-15f)
            return 0f;
        // Rounding can push the cosine slightly past 1 for parallel vectors, where Acos would
        // return NaN.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        var angle = Angle(from, to);
        // The 2D cross product supplies the sign: with y up, counter-clockwise is positive. Right
        // to up gives 90 and up to right gives -90; exactly opposite vectors give 180.
        return from.x * to.y - from.y * to.x < 0f ? -angle : angle;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);
    public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 operator /(Vector2 a, float d) => new(a.x / d, a.y / d);
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);
    /// <summary>
    /// Points less than about 0.00001 apart are equal. The test compares squared distance, so the
    /// constant is the square of that limit.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).sqrMagnitude < 9.99999944e-11f;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Exact, so that equal vectors also share a hash code, which the tolerance of == could not
    /// promise.
    /// </summary>
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2})", x, y);
}
#pragma warning restore IDE1006
