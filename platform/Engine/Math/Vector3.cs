/*
 * Supplies 3D vector arithmetic, blending, projection and angle measurement, and converts to and
 * from Vector2 and System.Numerics. Normalize, Set and the indexer's setter change the vector in
 * place, while the other operations return new values, apart from SmoothDamp also updating the
 * caller's velocity. Quaternion relies on Cross, Angle and normalized from here, including their
 * results for zero-length and parallel input. The == operator allows a small distance, whereas
 * Equals is exact.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A point or direction in world units. Lower-case fields so code ported from the engine's usual API reads unchanged.</summary>
#pragma warning disable IDE1006 // engine API names
public struct Vector3 : IEquatable<Vector3>
{
    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3(float x, float y) : this(x, y, 0f) { }

    public static Vector3 zero => default;
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);

    public readonly float sqrMagnitude => x * x + y * y + z * z;
    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);

    public readonly Vector3 normalized
    {
        get
        {
            var m = magnitude;
            // Very short vectors become zero instead of being scaled up from noise.
            // Quaternion.LookRotation depends on this: it tests for the zero result to detect a
            // missing direction.
            return m > 1e-5f ? this / m : zero;
        }
    }

    public float this[int index]
    {
        readonly get => index switch { 0 => x, 1 => y, 2 => z, _ => throw new IndexOutOfRangeException("Vector3 index is 0, 1 or 2") };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Vector3 index is 0, 1 or 2");
            }
        }
    }

    public void Normalize() => this = normalized;
    public void Set(float newX, float newY, float newZ) => (x, y, z) = (newX, newY, newZ);

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    /// <summary>
    /// The result is perpendicular to both inputs, and swapping them flips its sign: right with up
    /// gives forward, up with right gives back. Parallel inputs give zero.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.magnitude;
        // The first test stops the step from passing the target, and the second keeps the division
        // below away from a near-zero distance when maxDistanceDelta is negative.
        if (distance <= maxDistanceDelta || distance < 1e-6f)
            return target;
        return current + delta / distance * maxDistanceDelta;
    }

    /// <summary>Per-axis <see cref="Mathf.SmoothDamp(float, float, ref float, float, float, float)"/>.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // Each axis is damped separately, so maxSpeed applies per axis and a diagonal move can be
        // faster overall. The velocity fields go by reference, so the caller must pass the same
        // variable on the next call.
        var x = Mathf.SmoothDamp(current.x, target.x, ref currentVelocity.x, smoothTime, maxSpeed, deltaTime);
        var y = Mathf.SmoothDamp(current.y, target.y, ref currentVelocity.y, smoothTime, maxSpeed, deltaTime);
        var z = Mathf.SmoothDamp(current.z, target.z, ref currentVelocity.z, smoothTime, maxSpeed, deltaTime);
        return new Vector3(x, y, z);
    }

    /// <summary>
    /// Infinite maxSpeed makes the clamp in Mathf.SmoothDamp let the whole gap through. The step is
    /// Time.deltaTime, so calling this twice in a frame advances the follow twice.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, Time.deltaTime);

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        var sqr = vector.sqrMagnitude;
        // The direction is kept and only the length is cut; a vector exactly at the limit passes
        // through untouched.
        return sqr > maxLength * maxLength ? vector.normalized * maxLength : vector;
    }

    /// <summary>Unsigned angle in degrees.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        // Zero-length input gives 0, which Quaternion.FromToRotation then reads as no turn needed.
        if (denominator < 1e-15f)
            return 0f;
        // Without the clamp, rounding on parallel vectors could take the cosine past 1 and give
        // NaN.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        // Angle carries no sign, so the side on which the cross product falls decides it. Right to
        // up is 90 about forward and -90 about back. The length of axis does not matter, only its
        // direction.
        return Dot(axis, Cross(from, to)) < 0f ? -angle : angle;
    }

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        var sqr = onNormal.sqrMagnitude;
        // Dividing by the squared length lets onNormal have any length: (3, 4, 0) onto (2, 0, 0)
        // has dot 6 over 4, giving (3, 0, 0). A near-zero onNormal gives zero.
        return sqr < 1e-15f ? zero : onNormal * (Dot(vector, onNormal) / sqr);
    }

    /// <summary>
    /// Removes the part along the normal. If the normal is near zero, Project returns zero and the
    /// vector comes back unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);
    /// <summary>
    /// The normal must be unit length, because nothing here divides by its length as Project does.
    /// (1, -1, 0) reflected off up becomes (1, 1, 0).
    /// </summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => direction - 2f * Dot(direction, normal) * normal;

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    // Near-equality, as the engine's callers expect for positions that went through float math.
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < 9.99999944e-11f;
    /// <summary>
    /// Defined through == so both share one tolerance; a NaN component makes vectors unequal, even
    /// to themselves.
    /// </summary>
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);
    /// <summary>
    /// Implicit, so assigning to a Vector2 drops z without a cast. A ground position held in x and
    /// z has to be copied field by field.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly System.Numerics.Vector3 ToNumerics() => new(x, y, z);
    public static Vector3 FromNumerics(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Keeps hashed collections consistent with GetHashCode. Vectors that match under == may still
    /// differ here and hash differently.
    /// </summary>
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2}, {2:F2})", x, y, z);
}
#pragma warning restore IDE1006
