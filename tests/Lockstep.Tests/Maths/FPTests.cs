/*
 * Pins the fixed-point number to exact raw values: a long holding the number times 65536. Tests
 * build operands from raw values with R and compare RawValue, so a rounding change of one unit
 * fails. The rounding direction differs by operation: products go toward minus infinity, while
 * quotients, parsed text and float conversions drop the fraction toward zero.
 */
namespace Lockstep.Tests.Maths;

public class FPTests
{
    static FP R(long raw) => FP.FromRaw(raw);

    /// <summary>
    /// 1.5 × 1.5 is 98304 × 98304 &gt;&gt; 16 = 147456, or 2.25. In the last row the raw product is
    /// about 4.3e19, past the range of a long, so it needs more than 64 bits before the shift.
    /// </summary>
    [Theory]
    [InlineData(65536, 65536, 65536)]
    [InlineData(98304, 98304, 147456)]
    [InlineData(-1, 1, -1)] // arithmetic shift rounds toward minus infinity
    [InlineData(-98304, 65537, -98306)]
    [InlineData(3, 3, 0)]
    [InlineData(6553600000, 6553600000, 655360000000000)] // 100000 × 100000 does not wrap
    public void ProductShiftsRawProductRightBySixteen(long a, long b, long expected)
        => Assert.Equal(expected, (R(a) * R(b)).RawValue);

    /// <summary>
    /// The dividend is shifted left by 16 before dividing. In the last row that turns 2^49 into
    /// 2^65, which no long holds.
    /// </summary>
    [Theory]
    [InlineData(65536, 3 * 65536, 21845)]
    [InlineData(-65536, 3 * 65536, -21845)] // truncation toward zero
    [InlineData(65536, 0, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(7 * 65536, 2 * 65536, 229376)]
    [InlineData(562949953421312L, 131072, 281474976710656L)] // large dividend takes the wide path
    public void QuotientTruncatesTowardZeroAndZeroDivisorGivesZero(long a, long b, long expected)
        => Assert.Equal(expected, (R(a) / R(b)).RawValue);

    [Fact]
    public void WholeNumberFactorsAreExact()
    {
        // 0.1 is stored as 6553, so three of them make 19659, not the 19660 that truncating 0.3
        // would give.
        Assert.Equal(6553 * 3, (FP._0_10 * 3).RawValue);
        Assert.Equal(65536 + 3 * 6553, (FP._1 + 3 * FP._0_10).RawValue);
    }

    /// <summary>
    /// RoundToInt sends a half upward, so -1.5 gives -1, while Round sends it to the even
    /// neighbour, -2.
    /// </summary>
    [Theory]
    [InlineData(32768, 1, 0, 1)] // 0.5
    [InlineData(98304, 2, 2, 2)] // 1.5
    [InlineData(163840, 3, 2, 3)] // 2.5: to even vs up
    [InlineData(-32768, 0, 0, 0)] // -0.5
    [InlineData(-98304, -1, -2, -1)] // -1.5
    [InlineData(65537, 1, 1, 2)]
    [InlineData(-65537, -1, -1, -1)]
    [InlineData(131072, 2, 2, 2)]
    public void WholeNumberRoundingFollowsEachRule(long raw, int roundToInt, int roundEven, int ceil)
    {
        Assert.Equal(roundToInt, FP.RoundToInt(R(raw)));
        Assert.Equal((long)roundEven << 16, FP.Round(R(raw)).RawValue);
        Assert.Equal(ceil, FP.CeilToInt(R(raw)));
    }

    /// <summary>
    /// 0.984 × 65536 is 64487.4 and keeps 64487. The long run of nines must stay below one; a
    /// double would round it to 1 and give 65536.
    /// </summary>
    [Theory]
    [InlineData("0.984", 64487)]
    [InlineData("0.1", 6553)]
    [InlineData("-0.1", -6553)]
    [InlineData("1.5", 98304)]
    [InlineData("12", 786432)]
    [InlineData("-0.00001", 0)]
    [InlineData("0.0000152587890625", 1)]
    [InlineData(" 7.25 ", 475136)]
    [InlineData("+3", 196608)]
    [InlineData("0.99999999999999999999999999999999999", 65535)]
    public void ParsesDecimalTextExactlyWithTruncation(string text, long raw)
        => Assert.Equal(raw, FP.FromString(text).RawValue);

    /// <summary>
    /// A number too large for the range counts as malformed too: FromString reports it as a
    /// FormatException, not an overflow.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-")]
    [InlineData("1.2.3")]
    [InlineData("abc")]
    [InlineData("1e5")]
    [InlineData(".")]
    [InlineData("99999999999999999999")]
    public void RejectsMalformedText(string text)
    {
        Assert.False(FP.TryParse(text, out _));
        Assert.Throws<FormatException>(() => FP.FromString(text));
    }

    [Theory]
    [InlineData(0.1f, 6553)]
    [InlineData(-0.1f, -6553)]
    [InlineData(1.5f, 98304)]
    [InlineData(150f, 9830400)]
    [InlineData(0f, 0)]
    public void FloatConversionTruncatesTheSinglePrecisionProduct(float value, long raw)
        => Assert.Equal(raw, FP.FromFloat(value).RawValue);

    /// <summary>
    /// 1e15 × 65536 is about 6.6e19, beyond a long.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e15f)]
    public void FloatConversionOverflowIsAnError(float value)
        => Assert.Throws<OverflowException>(() => FP.FromFloat(value));

    [Fact]
    public void NamedConstantsHaveTheirAgreedRawValues()
    {
        // Written out because the value does not follow from truncation: 0.05 × 65536 is 3276.8,
        // yet the constant is 3275.
        Assert.Equal(3275, FP._0_05.RawValue);
        Assert.Equal(6553, FP._0_10.RawValue);
        Assert.Equal(13107, FP._0_20.RawValue);
        Assert.Equal(21845, FP.OneThird.RawValue);
        Assert.Equal(49152, FP._0_75.RawValue);
        Assert.Equal(102943, FP.Rad_90.RawValue);
        Assert.Equal(1143, FP.Deg2Rad.RawValue);
        Assert.Equal(65, FP.Epsilon.RawValue);
        Assert.Equal(65536, FP.One.RawValue);
    }

    [Fact]
    public void HashIsLowHalfXorHighHalf()
    {
        long raw = 0x1234_5678_9ABC_DEF0;
        Assert.Equal(unchecked((int)0x9ABCDEF0) ^ 0x12345678, R(raw).GetHashCode());
    }

    [Theory]
    [InlineData(98304, "1.5")]
    [InlineData(-6553, "-0.09999")]
    [InlineData(0, "0")]
    [InlineData(-65536, "-1")]
    public void ShowsAsInvariantDecimalText(long raw, string text) => Assert.Equal(text, R(raw).ToString());

    [Fact]
    public void AsIntRoundsTowardMinusInfinity()
    {
        // 1.5 gives 1 and -1.5 gives -2, unlike RoundToInt, which gives 2 and -1.
        Assert.Equal(1, R(98304).AsInt);
        Assert.Equal(-2, R(-98304).AsInt);
    }
}
