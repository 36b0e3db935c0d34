using System.Globalization;
using System.Runtime.CompilerServices;

namespace Lockstep;

/// <summary>
/// Signed fixed-point number: a 64-bit raw value with 16 fraction bits (1 = 65536).
/// Products shift right arithmetically (toward minus infinity); quotients truncate toward zero and a zero divisor gives 0.
/// Every product and quotient is rounded when it is formed, so formula order matters.
/// Range: products use the full 128-bit intermediate and large dividends a 128-bit quotient (saturated at the raw
/// limits), so only results beyond about 1.4e14 units can wrap; match values stay many orders below that.
/// </summary>
public readonly struct FP : IEquatable<FP>, IComparable<FP>
{
    public const int FractionBits = 16;
    public const long RawOne = 1L << FractionBits;
    const long FractionMask = RawOne - 1;
    const long RawHalf = RawOne >> 1;

    public readonly long RawValue;

    FP(long raw) => RawValue = raw;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FP FromRaw(long raw) => new(raw);

    public static FP FromInt(int value) => new((long)value << FractionBits);

    // Named constants. Several are not the rounded decimal: they are the values every peer uses.
    public static readonly FP Zero = new(0);
    public static readonly FP One = new(RawOne);
    public static readonly FP MinusOne = new(-RawOne);
    public static readonly FP MaxValue = new(long.MaxValue);
    public static readonly FP MinValue = new(long.MinValue);
    /// <summary>The declared epsilon (about 0.001). Comparisons "with epsilon" at run time compare with 0.</summary>
    public static readonly FP Epsilon = new(65);
    public static readonly FP _0 = new(0);
    public static readonly FP _1 = new(RawOne);
    public static readonly FP _2 = new(2 * RawOne);
    public static readonly FP _3 = new(3 * RawOne);
    public static readonly FP _4 = new(4 * RawOne);
    public static readonly FP _5 = new(5 * RawOne);
    public static readonly FP _6 = new(6 * RawOne);
    public static readonly FP _7 = new(7 * RawOne);
    public static readonly FP _8 = new(8 * RawOne);
    public static readonly FP _9 = new(9 * RawOne);
    public static readonly FP _10 = new(10 * RawOne);
    public static readonly FP _100 = new(100 * RawOne);
    public static readonly FP _180 = new(180 * RawOne);
    public static readonly FP _360 = new(360 * RawOne);
    public static readonly FP _1000 = new(1000 * RawOne);
    public static readonly FP _0_01 = new(655);
    public static readonly FP _0_02 = new(1310);
    public static readonly FP _0_03 = new(1966);
    public static readonly FP _0_04 = new(2621);
    public static readonly FP _0_05 = new(3275);
    public static readonly FP _0_10 = new(6553);
    public static readonly FP _0_20 = new(13107);
    public static readonly FP _0_25 = new(16384);
    public static readonly FP _0_33 = new(21845);
    public static readonly FP _0_50 = new(32768);
    public static readonly FP _0_75 = new(49152);
    public static readonly FP _0_99 = new(64880);
    public static readonly FP _1_50 = new(98304);
    public static readonly FP OneThird = new(21845);
    public static readonly FP Pi = new(205887);
    public static readonly FP PiOver2 = new(102943);
    public static readonly FP PiOver4 = new(51471);
    public static readonly FP PiTimes2 = new(411774);
    public static readonly FP Rad_90 = new(102943);
    public static readonly FP Rad_180 = new(205887);
    public static readonly FP Rad_360 = new(411774);
    public static readonly FP Deg2Rad = new(1143);
    public static readonly FP Rad2Deg = new(3754936);

    // ---- arithmetic ----

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FP operator +(FP a, FP b) => new(a.RawValue + b.RawValue);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FP operator -(FP a, FP b) => new(a.RawValue - b.RawValue);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FP operator -(FP a) => new(-a.RawValue);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FP operator +(FP a) => a;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FP operator *(FP a, FP b) => new(MulRaw(a.RawValue, b.RawValue));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FP operator /(FP a, FP b) => new(DivRaw(a.RawValue, b.RawValue));

    public static FP operator %(FP a, FP b) => b.RawValue == 0 ? Zero : new(a.RawValue % b.RawValue);

    // Whole-number factors are exact: no shift, no rounding.
    public static FP operator *(FP a, int b) => new(a.RawValue * b);
    public static FP operator *(int a, FP b) => new(a * b.RawValue);
    public static FP operator /(FP a, int b) => b == 0 ? Zero : new(a.RawValue / b);
    public static FP operator +(FP a, int b) => new(a.RawValue + ((long)b << FractionBits));
    public static FP operator +(int a, FP b) => new(((long)a << FractionBits) + b.RawValue);
    public static FP operator -(FP a, int b) => new(a.RawValue - ((long)b << FractionBits));
    public static FP operator -(int a, FP b) => new(((long)a << FractionBits) - b.RawValue);

    /// <summary>
    /// (a·b) >> 16 on the full 128-bit product, so the intermediate never wraps;
    /// identical to the 64-bit form wherever that one does not overflow.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long MulRaw(long a, long b)
    {
        long high = Math.BigMul(a, b, out long low);
        return (long)(((ulong)low >> FractionBits) | ((ulong)high << (64 - FractionBits)));
    }

    /// <summary>(a &lt;&lt; 16) / b truncated toward zero; b = 0 gives 0. Large dividends take a 128-bit path instead of wrapping.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long DivRaw(long a, long b)
    {
        if (b == 0) return 0;
        long shifted = a << FractionBits;
        if (shifted >> FractionBits == a && !(shifted == long.MinValue && b == -1)) return shifted / b;
        return DivWide(a, b);
    }

    static long DivWide(long a, long b)
    {
        Int128 q = ((Int128)a << FractionBits) / b;
        if (q > long.MaxValue) return long.MaxValue;
        if (q < long.MinValue) return long.MinValue;
        return (long)q;
    }

    // ---- comparisons ----

    public static bool operator ==(FP a, FP b) => a.RawValue == b.RawValue;
    public static bool operator !=(FP a, FP b) => a.RawValue != b.RawValue;
    public static bool operator <(FP a, FP b) => a.RawValue < b.RawValue;
    public static bool operator >(FP a, FP b) => a.RawValue > b.RawValue;
    public static bool operator <=(FP a, FP b) => a.RawValue <= b.RawValue;
    public static bool operator >=(FP a, FP b) => a.RawValue >= b.RawValue;

    public bool Equals(FP other) => RawValue == other.RawValue;
    public override bool Equals(object? obj) => obj is FP other && other.RawValue == RawValue;
    public int CompareTo(FP other) => RawValue.CompareTo(other.RawValue);

    /// <summary>Low 32 bits XOR high 32 bits of the raw value.</summary>
    public override int GetHashCode() => (int)RawValue ^ (int)(RawValue >> 32);

    // ---- conversions ----

    public static implicit operator FP(int value) => new((long)value << FractionBits);

    /// <summary>Integer part, rounded toward minus infinity (the raw value shifted right).</summary>
    public int AsInt => (int)(RawValue >> FractionBits);
    public long AsLong => RawValue >> FractionBits;

    public static explicit operator int(FP value) => value.AsInt;
    public static explicit operator long(FP value) => value.AsLong;

    /// <summary>Client boundary only: single-precision product with 65536, truncated toward zero.</summary>
    public static FP FromFloat(float value)
    {
        float product = value * RawOne;
        if (float.IsNaN(product) || product >= 9.223372E+18f || product < -9.223372E+18f)
            throw new OverflowException($"fixed-point conversion overflow: {value.ToString(CultureInfo.InvariantCulture)}");
        return new((long)product);
    }

    public static explicit operator FP(float value) => FromFloat(value);

    /// <summary>Client boundary only: the raw value in single precision times 2^-16.</summary>
    public float AsFloat => (float)RawValue * (1f / RawOne);

    public static explicit operator float(FP value) => value.AsFloat;

    // ---- rounding ----

    public static int FloorToInt(FP value) => (int)(value.RawValue >> FractionBits);

    /// <summary>Any fraction rounds up.</summary>
    public static int CeilToInt(FP value) => (int)((value.RawValue + FractionMask) >> FractionBits);

    /// <summary>Nearest whole number; an exact half rounds up (toward plus infinity).</summary>
    public static int RoundToInt(FP value) => (int)((value.RawValue + RawHalf) >> FractionBits);

    public static FP Floor(FP value) => new(value.RawValue & ~FractionMask);
    public static FP Ceiling(FP value) => new((value.RawValue + FractionMask) & ~FractionMask);

    /// <summary>Nearest whole number; an exact half goes to the even neighbour.</summary>
    public static FP Round(FP value)
    {
        long fraction = value.RawValue & FractionMask;
        long floor = value.RawValue - fraction;
        if (fraction < RawHalf) return new(floor);
        if (fraction > RawHalf) return new(floor + RawOne);
        return (floor & RawOne) == 0 ? new(floor) : new(floor + RawOne);
    }

    public static FP Abs(FP value) => value.RawValue < 0 ? new(-value.RawValue) : value;
    public static int Sign(FP value) => value.RawValue < 0 ? -1 : value.RawValue > 0 ? 1 : 0;
    public static FP Min(FP a, FP b) => a.RawValue <= b.RawValue ? a : b;
    public static FP Max(FP a, FP b) => a.RawValue >= b.RawValue ? a : b;
    public static FP Clamp(FP value, FP min, FP max) => value.RawValue < min.RawValue ? min : value.RawValue > max.RawValue ? max : value;

    // ---- text ----

    /// <summary>
    /// Parses decimal text ("0.984", "-12"; no exponents) exactly: the decimal value times 65536, truncated toward zero.
    /// </summary>
    public static FP FromString(string text)
    {
        if (!TryParse(text, out FP value))
            throw new FormatException($"not a fixed-point number: \"{text}\"");
        return value;
    }

    static readonly Int128 MaxFractionScale = (Int128)1_000_000_000_000_000 * 1_000_000_000_000_000;

    public static bool TryParse(string? text, out FP value)
    {
        value = Zero;
        if (text is null) return false;
        ReadOnlySpan<char> s = text.AsSpan().Trim();
        if (s.IsEmpty) return false;
        bool negative = false;
        if (s[0] == '-' || s[0] == '+')
        {
            negative = s[0] == '-';
            s = s[1..];
        }
        if (s.IsEmpty) return false;

        Int128 whole = 0;
        int i = 0;
        int digits = 0;
        while (i < s.Length && s[i] >= '0' && s[i] <= '9')
        {
            whole = whole * 10 + (s[i] - '0');
            if (whole > (Int128)long.MaxValue) return false;
            i++;
            digits++;
        }

        // Fraction digits beyond 30 cannot change a 16-bit truncated fraction.
        Int128 fraction = 0;
        Int128 scale = 1;
        if (i < s.Length && s[i] == '.')
        {
            i++;
            while (i < s.Length && s[i] >= '0' && s[i] <= '9')
            {
                if (scale < MaxFractionScale)
                {
                    fraction = fraction * 10 + (s[i] - '0');
                    scale *= 10;
                }
                i++;
                digits++;
            }
        }
        if (i != s.Length || digits == 0) return false;

        Int128 raw = (whole << FractionBits) + (fraction << FractionBits) / scale;
        if (negative) raw = -raw;
        if (raw > long.MaxValue || raw < long.MinValue) return false;
        value = new((long)raw);
        return true;
    }

    /// <summary>Decimal text with up to five fraction digits, invariant culture.</summary>
    public override string ToString() => ToString(5);

    public string ToString(int fractionDigits)
    {
        long raw = RawValue;
        bool negative = raw < 0;
        ulong magnitude = negative ? (ulong)(-(raw + 1)) + 1 : (ulong)raw;
        ulong whole = magnitude >> FractionBits;
        ulong fraction = magnitude & FractionMask;
        ulong pow = 1;
        for (int i = 0; i < fractionDigits; i++) pow *= 10;
        ulong scaled = (fraction * pow + (RawHalf)) >> FractionBits;
        if (scaled >= pow && fractionDigits > 0)
        {
            whole++;
            scaled -= pow;
        }
        string sign = negative && (whole != 0 || scaled != 0) ? "-" : "";
        if (fractionDigits <= 0) return sign + whole.ToString(CultureInfo.InvariantCulture);
        string digits = scaled.ToString(CultureInfo.InvariantCulture).PadLeft(fractionDigits, '0').TrimEnd('0');
        return digits.Length == 0
            ? sign + whole.ToString(CultureInfo.InvariantCulture)
            : sign + whole.ToString(CultureInfo.InvariantCulture) + "." + digits;
    }
}
