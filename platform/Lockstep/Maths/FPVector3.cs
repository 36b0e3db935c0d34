/*
 * Carries component-wise arithmetic on three fixed-point axes, plus the products, lengths and
 * blends built on it. Operators return new values and leave their operands alone, though the axes
 * themselves are writable. Length is the base for the rest: normalising divides by it, and
 * distance subtracts first and then measures the difference. Equality compares axes exactly, with
 * no tolerance.
 */
namespace Lockstep;

/// <summary>Fixed-point 3D vector; the ground plane is X/Z when a 2D position is lifted with <see cref="FPVector2.XOY"/>.</summary>
public struct FPVector3 : IEquatable<FPVector3>
{
    public FP X;
    public FP Y;
    public FP Z;

    public FPVector3(FP x, FP y, FP z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public static FPVector3 Zero => default;
    public static FPVector3 One => new(FP.One, FP.One, FP.One);
    public static FPVector3 Up => new(FP.Zero, FP.One, FP.Zero);
    public static FPVector3 Forward => new(FP.Zero, FP.Zero, FP.One);
    public static FPVector3 Right => new(FP.One, FP.Zero, FP.Zero);

    public static FPVector3 operator +(FPVector3 a, FPVector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static FPVector3 operator -(FPVector3 a, FPVector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static FPVector3 operator -(FPVector3 a) => new(-a.X, -a.Y, -a.Z);
    public static FPVector3 operator *(FPVector3 a, FP s) => new(a.X * s, a.Y * s, a.Z * s);
    public static FPVector3 operator *(FP s, FPVector3 a) => new(a.X * s, a.Y * s, a.Z * s);
    public static FPVector3 operator /(FPVector3 a, FP s) => new(a.X / s, a.Y / s, a.Z / s);
    public static bool operator ==(FPVector3 a, FPVector3 b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;
    public static bool operator !=(FPVector3 a, FPVector3 b) => !(a == b);

    public readonly bool Equals(FPVector3 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FPVector3 other && this == other;
    /// <summary>
    /// Unchecked lets the products wrap; multiplying between axes makes their order count.
    /// </summary>
    public override readonly int GetHashCode() => unchecked(((17 * 31 + X.GetHashCode()) * 31 + Y.GetHashCode()) * 31 + Z.GetHashCode());
    public override readonly string ToString() => $"({X}, {Y}, {Z})";

    public static FP Dot(FPVector3 a, FPVector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;
    /// <summary>
    /// Operand order matters, since swapping them flips the sign: Right cross Up gives (0, 0, 1),
    /// which is Forward.
    /// </summary>
    public static FPVector3 Cross(FPVector3 a, FPVector3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public readonly FP SqrMagnitude => X * X + Y * Y + Z * Z;

    public readonly FP Magnitude
    {
        get
        {
            // Squares of raw values need no rescaling, because the root brings the sum back to raw
            // scale: raw axes 3, 4, 0 sum to 25 and give raw 5.
            UInt128 sum = Square(X.RawValue) + Square(Y.RawValue) + Square(Z.RawValue);
            return FP.FromRaw((long)FPMath.SqrtUInt128(sum));
        }
    }

    static UInt128 Square(long raw)
    {
        // Widening before Abs keeps long.MinValue from overflowing; a square is at most 2^126, so
        // three still fit in the sum.
        UInt128 m = (UInt128)Int128.Abs(raw);
        return m * m;
    }

    public readonly FPVector3 Normalized => Normalize(this);

    /// <summary>Unit vector of the same direction; the zero vector stays zero.</summary>
    public static FPVector3 Normalize(FPVector3 v)
    {
        FP length = v.Magnitude;
        // Guards the divisions below against a zero divisor.
        if (length.RawValue == 0) return Zero;
        return new(v.X / length, v.Y / length, v.Z / length);
    }

    public static FP Distance(FPVector3 a, FPVector3 b) => (a - b).Magnitude;
    public static FP DistanceSquared(FPVector3 a, FPVector3 b) => (a - b).SqrMagnitude;

    public static FPVector3 Lerp(FPVector3 a, FPVector3 b, FP t)
    {
        // Clamping keeps the result between the ends: t of 2 acts as 1.
        t = FPMath.Clamp01(t);
        return new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);
    }

    /// <summary>The ground-plane part (x, z).</summary>
    public readonly FPVector2 XZ => new(X, Z);
}
