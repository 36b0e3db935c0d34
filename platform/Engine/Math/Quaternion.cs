/*
 * Represents a 3D rotation as four floats and builds, combines, blends and applies such rotations.
 * AngleAxis is the basic builder behind Euler and FromToRotation, while LookRotation makes three
 * perpendicular axes and hands them to FromBasis. In a product a * b, b acts first and a second.
 * Rotating a vector assumes unit length; the blends normalize their results and eulerAngles and
 * Angle normalize their inputs, but the constructor and the product do not.
 */
using System.Globalization;

namespace Engine;

/// <summary>A rotation. Euler angles are degrees, applied Z, then X, then Y (roll, pitch, yaw); +Z is forward, +Y up.</summary>
#pragma warning disable IDE1006 // engine API names
public struct Quaternion : IEquatable<Quaternion>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    public Vector3 eulerAngles
    {
        readonly get
        {
            var q = normalized;
            // With Euler's Y * X * Z order this matrix element is minus the sine of the X angle,
            // so changing that order means changing this getter too. The clamp below keeps
            // rounding error from making Asin return NaN.
            var m12 = 2f * (q.y * q.z - q.w * q.x);
            var ex = MathF.Asin(Mathf.Clamp(-m12, -1f, 1f));
            float ey, ez;
            // The other branch takes over when X is within about 0.26 degrees of straight up or
            // down, where yaw and roll turn about the same axis.
            if (MathF.Abs(m12) < 0.99999f)
            {
                ey = MathF.Atan2(2f * (q.x * q.z + q.w * q.y), 1f - 2f * (q.x * q.x + q.y * q.y));
                ez = MathF.Atan2(2f * (q.x * q.y + q.w * q.z), 1f - 2f * (q.x * q.x + q.z * q.z));
            }
            else
            {
                // Gimbal lock: fold the roll into the yaw.
                ey = MathF.Atan2(-2f * (q.x * q.z - q.w * q.y), 1f - 2f * (q.y * q.y + q.z * q.z));
                ez = 0f;
            }
            // Negative angles wrap into the positive range, so Euler(-30, 0, 0) reads back as
            // about 330.
            return new Vector3(Mathf.Repeat(ex * Mathf.Rad2Deg, 360f), Mathf.Repeat(ey * Mathf.Rad2Deg, 360f), Mathf.Repeat(ez * Mathf.Rad2Deg, 360f));
        }
        set => this = Euler(value);
    }

    public readonly Quaternion normalized
    {
        get
        {
            var m = MathF.Sqrt(x * x + y * y + z * z + w * w);
            // A default value has four zeros and no direction, so it becomes identity instead of
            // being divided by zero.
            return m < 1e-12f ? identity : new Quaternion(x / m, y / m, z / m, w / m);
        }
    }

    public static Quaternion Euler(float xDegrees, float yDegrees, float zDegrees) =>
        AngleAxis(yDegrees, Vector3.up) * AngleAxis(xDegrees, Vector3.right) * AngleAxis(zDegrees, Vector3.forward);

    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        // The axis may have any length except near zero, which normalizes to a zero vector and
        // leaves only the cosine in w. 90 degrees about up gives roughly (0, 0.707, 0, 0.707).
        var n = axis.normalized;
        var half = degrees * Mathf.Deg2Rad * 0.5f;
        var s = MathF.Sin(half);
        return new Quaternion(n.x * s, n.y * s, n.z * s, MathF.Cos(half));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        var f = forward.normalized;
        if (f.sqrMagnitude < 1e-10f)
            return identity;
        var r = Vector3.Cross(upwards, f).normalized;
        // When upwards is parallel to forward there is no sideways axis, so world up stands in, or
        // world forward if the view is itself nearly vertical. Looking straight up with the
        // default upwards takes this path.
        if (r.sqrMagnitude < 1e-10f)
            r = Vector3.Cross(MathF.Abs(f.y) < 0.9f ? Vector3.up : Vector3.forward, f).normalized;
        // f and r are perpendicular unit vectors, so their cross product is already unit length.
        var u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var angle = Vector3.Angle(from, to);
        // Parallel and opposite vectors both have no cross product. The angle tells them apart:
        // same direction needs no turn, while opposite ones need a half turn about some axis
        // perpendicular to from. Right is crossed to find it, unless from lies near the X axis.
        if (axis.sqrMagnitude < 1e-12f)
        {
            if (angle < 90f)
                return identity;
            axis = Vector3.Cross(from, MathF.Abs(from.normalized.x) < 0.9f ? Vector3.right : Vector3.up);
        }
        return AngleAxis(angle, axis);
    }

    public static Quaternion Inverse(Quaternion q)
    {
        // Dividing the conjugate by the squared length also inverts non-unit values: (0, 0, 0, 2)
        // gives (0, 0, 0, 0.5).
        var n = q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w;
        return n < 1e-12f ? identity : new Quaternion(-q.x / n, -q.y / n, -q.z / n, q.w / n);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, so the sign is dropped; Min keeps Acos within its
        // domain. The cut-off below reports angles under about 0.16 degrees as 0.
        var dot = MathF.Min(MathF.Abs(Dot(a.normalized, b.normalized)), 1f);
        return dot > 0.999999f ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        var dot = Dot(a, b);
        // Negating b keeps its rotation but brings it to the same side as a, so the blend takes
        // the shorter arc.
        if (dot < 0f)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
            dot = -dot;
        }
        // For nearly equal rotations sin(theta) approaches zero and the weights would divide by
        // it, so a normalized straight blend replaces them.
        if (dot > 0.9995f)
            return LerpUnclamped(a, b, t);
        var theta = MathF.Acos(dot);
        var sin = MathF.Sin(theta);
        var wa = MathF.Sin((1f - t) * theta) / sin;
        var wb = MathF.Sin(t * theta) / sin;
        return new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb).normalized;
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    private static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        if (Dot(a, b) < 0f)
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        return new Quaternion(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t).normalized;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        var angle = Angle(from, to);
        // With 90 degrees to go and a step of 30, t is 1/3; Min prevents overshoot. Differences
        // that Angle reports as 0 finish on the target instead of dividing by zero.
        return angle < 1e-4f ? to : SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y - a.x * b.z + a.y * b.w + a.z * b.x,
        a.w * b.z + a.x * b.y - a.y * b.x + a.z * b.w,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v + 2w(u×v) + 2u×(u×v), u the vector part.
        var u = new Vector3(q.x, q.y, q.z);
        var t = 2f * Vector3.Cross(u, v);
        return v + q.w * t + Vector3.Cross(u, t);
    }

    /// <summary>
    /// Meant for unit values. q and -q have a dot product of -1, so they compare unequal here
    /// although Angle gives 0 for them.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 0.999999f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly System.Numerics.Quaternion ToNumerics() => new(x, y, z, w);

    private static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
    {
        // Columns r, u, f of a rotation matrix.
        var trace = r.x + u.y + f.z;
        // Each branch takes the root for a component that is well away from zero, and s is four
        // times that component. A half turn has a trace of -1 and w = 0, so it must use one of the
        // later branches.
        if (trace > 0f)
        {
            var s = MathF.Sqrt(trace + 1f) * 2f;
            return new Quaternion((u.z - f.y) / s, (f.x - r.z) / s, (r.y - u.x) / s, 0.25f * s);
        }
        if (r.x > u.y && r.x > f.z)
        {
            var s = MathF.Sqrt(1f + r.x - u.y - f.z) * 2f;
            return new Quaternion(0.25f * s, (u.x + r.y) / s, (f.x + r.z) / s, (u.z - f.y) / s);
        }
        if (u.y > f.z)
        {
            var s = MathF.Sqrt(1f + u.y - r.x - f.z) * 2f;
            return new Quaternion((u.x + r.y) / s, 0.25f * s, (f.y + u.z) / s, (f.x - r.z) / s);
        }
        var sz = MathF.Sqrt(1f + f.z - r.x - u.y) * 2f;
        return new Quaternion((f.x + r.z) / sz, (f.y + u.z) / sz, 0.25f * sz, (r.y - u.x) / sz);
    }

    public readonly bool Equals(Quaternion other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "({0:F5}, {1:F5}, {2:F5}, {3:F5})", x, y, z, w);
}
#pragma warning restore IDE1006
