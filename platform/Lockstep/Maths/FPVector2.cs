using System.Runtime.CompilerServices;

namespace Lockstep;

/// <summary>Fixed-point vector on the ground plane. Plain data, so it can live inside unmanaged state blocks.</summary>
public struct FPVector2 : IEquatable<FPVector2>
{
    public FP X;
    public FP Y;

    public FPVector2(FP x, FP y)
    {
        X = x;
        Y = y;
    }

    public FPVector2(int x, int y)
    {
        X = x;
        Y = y;
    }

    public static FPVector2 Zero => default;
    public static FPVector2 One => new(FP.One, FP.One);
    public static FPVector2 Up => new(FP.Zero, FP.One);
    public static FPVector2 Down => new(FP.Zero, FP.MinusOne);
    public static FPVector2 Left => new(FP.MinusOne, FP.Zero);
    public static FPVector2 Right => new(FP.One, FP.Zero);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FPVector2 operator +(FPVector2 a, FPVector2 b) => new(a.X + b.X, a.Y + b.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FPVector2 operator -(FPVector2 a, FPVector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static FPVector2 operator -(FPVector2 a) => new(-a.X, -a.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FPVector2 operator *(FPVector2 a, FP s) => new(a.X * s, a.Y * s);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FPVector2 operator *(FP s, FPVector2 a) => new(a.X * s, a.Y * s);

    public static FPVector2 operator *(FPVector2 a, int s) => new(a.X * s, a.Y * s);
    public static FPVector2 operator *(int s, FPVector2 a) => new(a.X * s, a.Y * s);
    public static FPVector2 operator /(FPVector2 a, FP s) => new(a.X / s, a.Y / s);
    public static FPVector2 operator /(FPVector2 a, int s) => new(a.X / s, a.Y / s);

    public static bool operator ==(FPVector2 a, FPVector2 b) => a.X == b.X && a.Y == b.Y;
    public static bool operator !=(FPVector2 a, FPVector2 b) => !(a == b);

    public readonly bool Equals(FPVector2 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FPVector2 other && this == other;
    public override readonly int GetHashCode() => unchecked((17 * 31 + X.GetHashCode()) * 31 + Y.GetHashCode());
    public override readonly string ToString() => $"({X}, {Y})";

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FP Dot(FPVector2 a, FPVector2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>The z part of the 3D cross product: positive when b lies counter-clockwise of a.</summary>
    public static FP Cross(FPVector2 a, FPVector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Squared length, each product rounded as it is formed.</summary>
    public readonly FP SqrMagnitude => X * X + Y * Y;

    /// <summary>Length from the exact raw squared length (no rounding before the root).</summary>
    public readonly FP Magnitude => FP.FromRaw((long)FPMath.SqrtUInt128(RawSqrMagnitude(X.RawValue, Y.RawValue)));

    public readonly FPVector2 Normalized => Normalize(this);

    public static FP Magnitude_(FPVector2 v) => v.Magnitude;

    static UInt128 RawSqrMagnitude(long x, long y)
    {
        const long Small = 1L << 31;
        if (x > -Small && x < Small && y > -Small && y < Small)
            return (ulong)(x * x) + (ulong)(y * y);
        return (UInt128)(Int128.Abs(x) * Int128.Abs(x)) + (UInt128)(Int128.Abs(y) * Int128.Abs(y));
    }

    /// <summary>Unit vector of the same direction; the zero vector stays zero.</summary>
    public static FPVector2 Normalize(FPVector2 v) => Normalize(v, v.Magnitude);

    /// <summary><see cref="Normalize(FPVector2)"/> of a vector whose <see cref="Magnitude"/> the caller has taken already.</summary>
    public static FPVector2 Normalize(FPVector2 v, FP magnitude)
    {
        if (magnitude.RawValue == 0) return Zero;
        if (IsOwnUnit(v, magnitude.RawValue)) return v;
        return new(v.X / magnitude, v.Y / magnitude);
    }

    /// <summary>
    /// True when dividing by the length gives the vector back to the bit: a length of exactly one, or one less a raw
    /// unit with both axes shorter than it (each axis grows by less than a raw unit and is truncated back).
    /// </summary>
    /// <remarks>PERF: a direction once normalised is normalised again along the bots' steering every tick, and the two divisions were most of it.</remarks>
    static bool IsOwnUnit(FPVector2 v, long length)
    {
        if (length == FP.RawOne) return true;
        return length == FP.RawOne - 1 && Math.Abs(v.X.RawValue) < length && Math.Abs(v.Y.RawValue) < length;
    }

    public static FP Distance(FPVector2 a, FPVector2 b) => (a - b).Magnitude;
    public static FP DistanceSquared(FPVector2 a, FPVector2 b) => (a - b).SqrMagnitude;

    /// <summary>Turns v counter-clockwise by the angle: (x cos − y sin, x sin + y cos).</summary>
    public static FPVector2 Rotate(FPVector2 v, FP radians)
    {
        FP s = FPMath.Sin(radians);
        FP c = FPMath.Cos(radians);
        return new(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>Unsigned angle between two vectors, in degrees; 0 when either is zero.</summary>
    public static FP Angle(FPVector2 from, FPVector2 to)
    {
        if (from == Zero || to == Zero) return FP.Zero;
        FP radians = FPMath.Atan2(FP.Abs(CrossUnrounded(from, to)), DotUnrounded(from, to));
        return radians * FP.Rad2Deg;
    }

    /// <summary>Signed angle from one vector to the other in radians, counter-clockwise positive; 0 when either is zero.</summary>
    public static FP SignedAngle(FPVector2 from, FPVector2 to)
    {
        if (from == Zero || to == Zero) return FP.Zero;
        return FPMath.Atan2(CrossUnrounded(from, to), DotUnrounded(from, to));
    }

    // Angles only need the ratio of cross and dot, so both are taken from the full products scaled alike;
    // this keeps short vectors (whose rounded products vanish) from losing their angle.
    static FP DotUnrounded(FPVector2 a, FPVector2 b) => FP.FromRaw(Scaled((Int128)a.X.RawValue * b.X.RawValue + (Int128)a.Y.RawValue * b.Y.RawValue, a, b));
    static FP CrossUnrounded(FPVector2 a, FPVector2 b) => FP.FromRaw(Scaled((Int128)a.X.RawValue * b.Y.RawValue - (Int128)a.Y.RawValue * b.X.RawValue, a, b));

    static long Scaled(Int128 value, FPVector2 a, FPVector2 b)
    {
        // Same shift for cross and dot of the same pair: drop bits until the largest possible value fits 62 bits.
        long m = Math.Max(Math.Max(Math.Abs(a.X.RawValue), Math.Abs(a.Y.RawValue)), 1);
        long n = Math.Max(Math.Max(Math.Abs(b.X.RawValue), Math.Abs(b.Y.RawValue)), 1);
        int bits = 128 - (int)UInt128.LeadingZeroCount((UInt128)((Int128)m * n * 2));
        int shift = bits > 61 ? bits - 61 : 0;
        return (long)(value >> shift);
    }

    public static FPVector2 Lerp(FPVector2 a, FPVector2 b, FP t)
    {
        t = FPMath.Clamp01(t);
        return new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
    }

    public static FPVector2 ClampMagnitude(FPVector2 v, FP maxLength)
    {
        FP length = v.Magnitude;
        if (length <= maxLength || length.RawValue == 0) return v;
        return new(v.X * maxLength / length, v.Y * maxLength / length);
    }

    public static FPVector2 MoveTowards(FPVector2 current, FPVector2 target, FP maxDistance)
    {
        FPVector2 delta = target - current;
        FP length = delta.Magnitude;
        if (length <= maxDistance || length.RawValue == 0) return target;
        return current + delta / length * maxDistance;
    }

    public static FPVector2 Min(FPVector2 a, FPVector2 b) => new(FP.Min(a.X, b.X), FP.Min(a.Y, b.Y));
    public static FPVector2 Max(FPVector2 a, FPVector2 b) => new(FP.Max(a.X, b.X), FP.Max(a.Y, b.Y));

    /// <summary>As a 3D vector on the ground plane (x, 0, y).</summary>
    public readonly FPVector3 XOY => new(X, FP.Zero, Y);
}
