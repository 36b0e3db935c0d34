using System.Numerics;
using System.Runtime.CompilerServices;

namespace Lockstep;

/// <summary>
/// Deterministic fixed-point functions: integer algorithms only, identical on every peer.
/// Trigonometry works internally with 30 fraction bits and rounds to 16 at the end.
/// </summary>
public static class FPMath
{
    const int Q = 30;
    const long QOne = 1L << Q;
    const long PiQ30 = 3373259426;
    const long HalfPiQ30 = 1686629713;
    // 32 fraction bits for the range reduction, so large angles keep their precision.
    const long TwoPiQ32 = 26986075409;
    const long HalfPiQ32 = 6746518852;
    const long SnapQ32 = 1L << 16;

    // atan(2^-i) with 30 fraction bits, i = 0..23: after the last step the angle is within 2^-23 rad,
    // far below the half raw unit (2^-17 rad) the result is rounded to.
    static readonly long[] AtanSteps =
    [
        843314857, 497837829, 263043837, 133525159, 67021687, 33543516, 16775851, 8388437, 4194283, 2097149,
        1048576, 524288, 262144, 131072, 65536, 32768, 16384, 8192, 4096, 2048,
        1024, 512, 256, 128,
    ];

    public static FP Sin(FP angle) => FP.FromRaw(SinQuadrant(angle.RawValue, 0));
    public static FP Cos(FP angle) => FP.FromRaw(SinQuadrant(angle.RawValue, 1));

    public static FP Tan(FP angle)
    {
        long s = SinQuadrant(angle.RawValue, 0);
        long c = SinQuadrant(angle.RawValue, 1);
        return FP.FromRaw(FP.DivRaw(s, c));
    }

    /// <summary>sin(angle + quarterTurns·π/2), raw 16-bit result.</summary>
    static long SinQuadrant(long raw, int quarterTurns)
    {
        long x;
        if (raw > -(1L << 47) && raw < (1L << 47))
        {
            x = (raw << 16) % TwoPiQ32;
        }
        else
        {
            x = (long)(((Int128)raw << 16) % TwoPiQ32);
        }
        if (x < 0) x += TwoPiQ32;
        int quadrant = (int)(x / HalfPiQ32);
        long t = x - quadrant * HalfPiQ32;
        quadrant = (quadrant + quarterTurns) & 3;
        if ((quadrant & 1) == 1) t = HalfPiQ32 - t;
        // Within one raw unit of an axis counts as on it, so the named angle constants (truncated) hit 0 and ±1 exactly.
        if (t < SnapQ32) t = 0;
        else if (HalfPiQ32 - t < SnapQ32) t = HalfPiQ32;
        long s = SinFirstQuadrant(t >> 2);
        long result = (s + (1L << 13)) >> 14;
        return quadrant >= 2 ? -result : result;
    }

    /// <summary>sin(t) for t in [0, π/2], 30 fraction bits in and out (odd series to the 13th power).</summary>
    static long SinFirstQuadrant(long t)
    {
        long t2 = (t * t) >> Q;
        long s = QOne - t2 / 156;
        s = QOne - ((t2 * s) >> Q) / 110;
        s = QOne - ((t2 * s) >> Q) / 72;
        s = QOne - ((t2 * s) >> Q) / 42;
        s = QOne - ((t2 * s) >> Q) / 20;
        s = QOne - ((t2 * s) >> Q) / 6;
        return (t * s) >> Q;
    }

    /// <summary>Angle of (x, y) in (−π, π]; the axes give the named constants exactly, (0, 0) gives 0.</summary>
    public static FP Atan2(FP y, FP x)
    {
        long ry = y.RawValue, rx = x.RawValue;
        if (ry == 0) return rx >= 0 ? FP.Zero : FP.Pi;
        if (rx == 0) return ry > 0 ? FP.Rad_90 : -FP.Rad_90;

        ulong ax = rx < 0 ? (ulong)(-(rx + 1)) + 1 : (ulong)rx;
        ulong ay = ry < 0 ? (ulong)(-(ry + 1)) + 1 : (ulong)ry;
        long a = RememberedAtan(ax, ay);
        if (rx < 0) a = PiQ30 - a;
        long result = (a + (1L << 13)) >> 14;
        return FP.FromRaw(ry < 0 ? -result : result);
    }

    public static FP Atan(FP value) => Atan2(value, FP.One);

    public static FP Asin(FP value)
    {
        value = FP.Clamp(value, FP.MinusOne, FP.One);
        FP c = Sqrt(FP.One - value * value);
        return Atan2(value, c);
    }

    public static FP Acos(FP value)
    {
        value = FP.Clamp(value, FP.MinusOne, FP.One);
        FP s = Sqrt(FP.One - value * value);
        return Atan2(s, value);
    }

    // PERF: a bot turning to its path asks for the angle of the same direction tick after tick; the rotations cost
    // about ten times a look-up. The answer is a function of the operands alone, so a remembered one is the same.
    const int AtanMemoSlots = 256;

    [InlineArray(AtanMemoSlots)]
    struct AtanMemo
    {
        AtanMemoEntry _entry;
    }

    struct AtanMemoEntry
    {
        public ulong X, Y;
        public long Angle;
    }

    [ThreadStatic]
    static AtanMemo _atanMemo;

    static long RememberedAtan(ulong ax, ulong ay)
    {
        // Both operands are non-zero here, so an empty slot (zeros) never answers.
        ref var entry = ref _atanMemo[(int)(((ax * 0x9E3779B97F4A7C15UL) ^ ay) * 0x9E3779B97F4A7C15UL >> 56)];
        if (entry.X == ax && entry.Y == ay)
            return entry.Angle;
        var angle = AtanFirstQuadrant(ax, ay);
        entry.X = ax;
        entry.Y = ay;
        entry.Angle = angle;
        return angle;
    }

    /// <summary>atan(ay/ax) for positive operands by vectoring rotations, 30 fraction bits.</summary>
    static long AtanFirstQuadrant(ulong ax, ulong ay)
    {
        // Scale so the larger operand sits in [2^58, 2^59): room for the rotation gain, and full precision.
        ulong max = ax > ay ? ax : ay;
        int lz = System.Numerics.BitOperations.LeadingZeroCount(max);
        int shift = lz - 5;
        long x, y;
        if (shift >= 0)
        {
            x = (long)(ax << shift);
            y = (long)(ay << shift);
        }
        else
        {
            x = (long)(ax >> -shift);
            y = (long)(ay >> -shift);
        }
        long z = 0;
        var steps = AtanSteps;
        // PERF: each rotation turns by the sign of y (-1 or +1) with no branch: the sign is as good as random, and its
        // mispredictions cost more than the arithmetic. A term times the sign is the term with its bits flipped and one
        // added when y is negative (m = -1), the same two's-complement value as the product, a few cycles sooner on
        // the chain from one y to the next. Once y is 0 the loop ends, which it does early for the exact diagonals a
        // path on the grid walks.
        for (int i = 0; i < steps.Length && y != 0; i++)
        {
            long m = y >> 63;
            long dx = x >> i, dy = y >> i;
            x += (dy ^ m) - m;
            y -= (dx ^ m) - m;
            z += (steps[i] ^ m) - m;
        }
        return z < 0 ? 0 : z > HalfPiQ30 ? HalfPiQ30 : z;
    }

    /// <summary>Square root rounded down; zero and negative values give 0.</summary>
    public static FP Sqrt(FP value)
    {
        long raw = value.RawValue;
        if (raw <= 0) return FP.Zero;
        if (raw < (1L << 47)) return FP.FromRaw((long)SqrtULong((ulong)raw << 16));
        return FP.FromRaw((long)SqrtUInt128((UInt128)(ulong)raw << 16));
    }

    /// <summary>
    /// Square root of a raw value that already carries 32 fraction bits (a raw product, such as a raw squared length),
    /// as a fixed-point number: integer square root of the raw value, rounded down.
    /// </summary>
    public static FP SqrtRaw(long rawSquared) => rawSquared <= 0 ? FP.Zero : FP.FromRaw((long)SqrtULong((ulong)rawSquared));

    public static FP SqrtRaw(ulong rawSquared) => FP.FromRaw((long)SqrtULong(rawSquared));

    /// <summary>Integer square root, rounded down (digit-by-digit, no floating point).</summary>
    public static ulong SqrtULong(ulong value)
    {
        // PERF: the processor's square root lands within one of the floor of the root, and integer steps settle it; the
        // floor is one number, so the result is the same on every machine, without the divisions of Newton's steps.
        // PERF: below 2^63 (nearly always) the estimate goes through signed conversions, one instruction each way; the
        // unsigned ones are sequences of several. Both give the same estimate there, and the steps settle it anyway.
        ulong x = value < 1UL << 63 ? (ulong)(long)Math.Sqrt((long)value) : Math.Min((ulong)Math.Sqrt(value), uint.MaxValue);
        while (x * x > value) x--;
        while (x < uint.MaxValue && (x + 1) * (x + 1) <= value) x++;
        return x;
    }

    public static ulong SqrtUInt128(UInt128 value)
        => value <= ulong.MaxValue ? SqrtULong((ulong)value) : (ulong)IntegerSqrt(value);

    static T IntegerSqrt<T>(T value) where T : IBinaryInteger<T>, IUnsignedNumber<T>
    {
        if (T.IsZero(value)) return T.Zero;
        int top = int.CreateTruncating(T.Log2(value));
        T bit = T.One << (top & ~1);
        T result = T.Zero;
        while (!T.IsZero(bit))
        {
            if (value >= result + bit)
            {
                value -= result + bit;
                result = (result >> 1) + bit;
            }
            else
            {
                result >>= 1;
            }
            bit >>= 2;
        }
        return result;
    }

    public static FP Abs(FP value) => FP.Abs(value);
    public static int Sign(FP value) => FP.Sign(value);
    public static FP Min(FP a, FP b) => FP.Min(a, b);
    public static FP Max(FP a, FP b) => FP.Max(a, b);
    public static FP Clamp(FP value, FP min, FP max) => FP.Clamp(value, min, max);
    public static FP Clamp01(FP value) => FP.Clamp(value, FP.Zero, FP.One);
    public static FP Round(FP value) => FP.Round(value);
    public static FP Floor(FP value) => FP.Floor(value);
    public static FP Ceiling(FP value) => FP.Ceiling(value);
    public static int RoundToInt(FP value) => FP.RoundToInt(value);
    public static int CeilToInt(FP value) => FP.CeilToInt(value);
    public static int FloorToInt(FP value) => FP.FloorToInt(value);

    /// <summary>a + (b − a)·t with t clamped to [0, 1].</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FP Lerp(FP a, FP b, FP t) => a + (b - a) * Clamp01(t);

    public static FP LerpUnclamped(FP a, FP b, FP t) => a + (b - a) * t;

    /// <summary>Interpolates angles in radians the short way round; t clamped to [0, 1].</summary>
    public static FP LerpRadians(FP a, FP b, FP t)
    {
        FP delta = NormalizeRadians(b - a);
        return a + delta * Clamp01(t);
    }

    /// <summary>The angle brought into [−π, π).</summary>
    public static FP NormalizeRadians(FP angle)
    {
        long raw = angle.RawValue % FP.Rad_360.RawValue;
        if (raw >= FP.Pi.RawValue) raw -= FP.Rad_360.RawValue;
        else if (raw < -FP.Pi.RawValue) raw += FP.Rad_360.RawValue;
        return FP.FromRaw(raw);
    }

    /// <summary>Moves current toward target by at most maxDelta.</summary>
    public static FP MoveTowards(FP current, FP target, FP maxDelta)
    {
        FP diff = target - current;
        if (FP.Abs(diff) <= maxDelta) return target;
        return current + (diff > FP.Zero ? maxDelta : -maxDelta);
    }
}
