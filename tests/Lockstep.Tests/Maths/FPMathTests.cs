namespace Lockstep.Tests.Maths;

public class FPMathTests
{
    static FP R(long raw) => FP.FromRaw(raw);

    [Fact]
    public void CardinalAnglesAreExact()
    {
        Assert.Equal(0, FPMath.Sin(FP.Zero).RawValue);
        Assert.Equal(65536, FPMath.Cos(FP.Zero).RawValue);
        Assert.Equal(65536, FPMath.Sin(FP.Rad_90).RawValue);
        Assert.Equal(0, FPMath.Cos(FP.Rad_90).RawValue);
        Assert.Equal(-65536, FPMath.Cos(FP.Pi).RawValue);
        Assert.Equal(0, FPMath.Sin(FP.Pi).RawValue);
        Assert.Equal(-65536, FPMath.Sin(-FP.Rad_90).RawValue);
        Assert.Equal(0, FPMath.Atan2(FP.Zero, FP.One).RawValue);
        Assert.Equal(102943, FPMath.Atan2(FP.One, FP.Zero).RawValue);
        Assert.Equal(-102943, FPMath.Atan2(FP.MinusOne, FP.Zero).RawValue);
        Assert.Equal(205887, FPMath.Atan2(FP.Zero, FP.MinusOne).RawValue);
        Assert.Equal(0, FPMath.Atan2(FP.Zero, FP.Zero).RawValue);
        // The facing of direction (1, 0) is atan2 − 90°.
        Assert.Equal(-102943, (FPMath.Atan2(FP.Zero, FP.One) - FP.Rad_90).RawValue);
    }

    [Fact]
    public void TrigStaysWithinTwoRawUnitsOfTheTrueValueOverManyTurns()
    {
        for (long raw = -4_000_000; raw <= 4_000_000; raw += 997)
        {
            double a = raw / 65536.0;
            Assert.InRange(FPMath.Sin(R(raw)).RawValue - Math.Sin(a) * 65536, -2, 2);
            Assert.InRange(FPMath.Cos(R(raw)).RawValue - Math.Cos(a) * 65536, -2, 2);
        }
    }

    // The root starts from the processor's estimate and is settled in integers: at a square and either side of it,
    // up to the top of the range where the estimate rounds past the root, the result is the floor.
    [Theory]
    [InlineData(3UL)]
    [InlineData(46341UL)]
    [InlineData(94906265UL)]
    [InlineData(3037000499UL)]
    [InlineData(4294967295UL)]
    public void SqrtULongIsTheFloorOfTheRootAroundASquare(ulong root)
    {
        var square = root * root;
        Assert.Equal(root, FPMath.SqrtULong(square));
        Assert.Equal(root - 1, FPMath.SqrtULong(square - 1));
        Assert.Equal(root, FPMath.SqrtULong(square + 1));
        Assert.Equal(root, FPMath.SqrtULong(root == uint.MaxValue ? ulong.MaxValue : square + 2 * root));
    }

    // Every facing in a match goes through Atan2, so its raw results are part of each checksum: exact halves and
    // quarters (where the rotation reaches y = 0 early), the far ends of the range and mixed signs keep their values.
    [Theory]
    [InlineData(65536L, 65536L, 51472L)]
    [InlineData(-65536L, 65536L, -51472L)]
    [InlineData(65536L, -65536L, 154416L)]
    [InlineData(1L, 3L, 21086L)]
    [InlineData(-7L, -100000L, -205883L)]
    [InlineData(123456789L, 987654321L, 8150L)]
    [InlineData(1125899906842624L, 5L, 102944L)]
    [InlineData(-1099511627776L, -1099511627775L, -154416L)]
    [InlineData(40000L, -30000L, 145116L)]
    [InlineData(long.MinValue, 1L, -102944L)]
    [InlineData(long.MaxValue, long.MinValue, 154416L)]
    public void Atan2KeepsItsRawResults(long y, long x, long expected) =>
        Assert.Equal(expected, FPMath.Atan2(R(y), R(x)).RawValue);

    [Fact]
    public void Atan2AnswersAsAFreshThreadDoesWhateverItWasAskedBefore()
    {
        // Many directions, some asked twice and some sharing a remembered slot, on two threads that ask in opposite orders.
        var rng = new Random(11);
        var pairs = Enumerable.Range(0, 6000).Select(_ => (Y: R(rng.NextInt64(-4_000_000, 4_000_000)), X: R(rng.NextInt64(-4_000_000, 4_000_000)))).ToArray();
        pairs = [.. pairs, .. pairs.Take(500), .. pairs.Select(p => (-p.Y, p.X)), .. pairs.Select(p => (p.Y, -p.X))];
        var forward = OnFreshThread(() => pairs.Select(p => FPMath.Atan2(p.Y, p.X).RawValue).ToArray());
        var backward = OnFreshThread(() => pairs.Reverse().Select(p => FPMath.Atan2(p.Y, p.X).RawValue).Reverse().ToArray());

        Assert.Equal(forward, backward);
    }

    static long[] OnFreshThread(Func<long[]> work)
    {
        long[]? result = null;
        var thread = new Thread(() => result = work());
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(60)));
        return result!;
    }

    [Fact]
    public void Atan2StaysWithinTwoRawUnitsAllRoundTheCircle()
    {
        for (int deg = -180; deg < 180; deg += 7)
        {
            foreach (long len in new long[] { 3, 65536, 655360000, 1L << 50 })
            {
                double a = deg * Math.PI / 180;
                long x = (long)(Math.Cos(a) * len), y = (long)(Math.Sin(a) * len);
                if (x == 0 && y == 0) continue;
                double expected = Math.Atan2(y, x) * 65536;
                long got = FPMath.Atan2(R(y), R(x)).RawValue;
                double diff = got - expected;
                if (diff > 205887) diff -= 411775; // ±π are the same angle
                if (diff < -205887) diff += 411775;
                Assert.InRange(diff, -2, 2);
            }
        }
    }

    [Theory]
    [InlineData(4 * 65536, 2 * 65536)]
    [InlineData(2 * 65536, 92681)]
    [InlineData(65536, 65536)]
    [InlineData(0, 0)]
    [InlineData(-65536, 0)]
    [InlineData(1, 256)]
    [InlineData(1L << 60, 1L << 38)] // wide path
    public void SqrtRoundsDownAndGivesZeroForZeroOrNegative(long raw, long expected)
        => Assert.Equal(expected, FPMath.Sqrt(R(raw)).RawValue);

    [Fact]
    public void SqrtRawTakesAThirtyTwoBitFractionValue()
    {
        // (3, 4) has raw squared length 25·2^32 and length 5.
        long rawSquared = 3L * 65536 * 3 * 65536 + 4L * 65536 * 4 * 65536;
        Assert.Equal(5 * 65536, FPMath.SqrtRaw(rawSquared).RawValue);
    }

    [Fact]
    public void IntegerSquareRootIsExactFloor()
    {
        var values = new List<ulong> { 0, 1, 2, 3, 4, 15, 16, 17, 1UL << 62, (1UL << 63) - 1, 1UL << 63, (1UL << 63) + 1, ulong.MaxValue, ulong.MaxValue - 1, 999_999_999_999, 4294967296UL * 4294967295UL };
        var random = new Random(17);
        for (int i = 0; i < 20000; i++) values.Add((ulong)random.NextInt64() >> random.Next(64));
        foreach (ulong v in values)
        {
            ulong r = FPMath.SqrtULong(v);
            Assert.True((UInt128)r * r <= v && (UInt128)(r + 1) * (r + 1) > v, $"{v}");
            Assert.Equal(r, FPMath.SqrtUInt128((UInt128)v));
        }
        UInt128 big = (UInt128)ulong.MaxValue * 12345;
        ulong b = FPMath.SqrtUInt128(big);
        Assert.True((UInt128)b * b <= big && (UInt128)(b + 1) * (b + 1) > big);
    }

    [Theory]
    [InlineData(0, 100, -32768, 0)]
    [InlineData(0, 100, 32768, 50)]
    [InlineData(0, 100, 131072, 100)]
    public void LerpClampsT(int a, int b, long tRaw, int expected)
        => Assert.Equal(FP.FromInt(expected), FPMath.Lerp(a, b, R(tRaw)));

    [Fact]
    public void LerpRadiansTakesTheShortWayRound()
    {
        // From 170° to −170° goes through 180°, not through 0.
        FP from = 170 * FP.Deg2Rad, to = -170 * FP.Deg2Rad;
        FP half = FPMath.LerpRadians(from, to, FP._0_50);
        Assert.True(FP.Abs(half) > 3 * FP.One, half.ToString());
        Assert.Equal(to.RawValue, FPMath.NormalizeRadians(FPMath.LerpRadians(from, to, FP.One)).RawValue, 2.0);
    }

    // The rotations negate their terms by flipping bits instead of multiplying by the sign; the angle must come out as
    // the product form gave it for every operand pair a match can hand over: every pair up to 1,024 raw units a side, the
    // whole band of unit directions the bots steer by (each axis up to one, the other within a few raw units of the
    // circle), and a spread of long and mixed-sign operands.
    [Fact]
    public void Atan2GivesTheProductFormsAngleForEveryDirectionOfTheSteeringDomain()
    {
        for (long y = -1024; y <= 1024; y++)
        {
            for (long x = -1024; x <= 1024; x++)
            {
                AssertAsProductForm(y, x);
            }
        }

        for (long x = -65536; x <= 65536; x++)
        {
            var y = (long)Math.Round(Math.Sqrt(65536.0 * 65536.0 - x * x));
            for (var d = -3; d <= 3; d++)
            {
                AssertAsProductForm(y + d, x);
                AssertAsProductForm(-(y + d), x);
                AssertAsProductForm(x, y + d);
            }
        }

        var rng = new Random(75);
        for (var i = 0; i < 300_000; i++)
        {
            var bits = rng.Next(1, 63);
            AssertAsProductForm(rng.NextInt64(-(1L << bits), 1L << bits), rng.NextInt64(-(1L << bits), 1L << bits));
        }
    }

    static void AssertAsProductForm(long y, long x)
    {
        var actual = FPMath.Atan2(R(y), R(x)).RawValue;
        if (actual != ProductFormAtan2(y, x))
        {
            Assert.Fail($"atan2({y}, {x}) = {actual}, the product form gives {ProductFormAtan2(y, x)}");
        }
    }

    // The angle as the rotations computed it with the sign multiplied in: the same table, scaling and rounding.
    static readonly long[] Steps =
    [
        843314857, 497837829, 263043837, 133525159, 67021687, 33543516, 16775851, 8388437, 4194283, 2097149,
        1048576, 524288, 262144, 131072, 65536, 32768, 16384, 8192, 4096, 2048,
        1024, 512, 256, 128,
    ];

    static long ProductFormAtan2(long ry, long rx)
    {
        const long PiQ30 = 3373259426, HalfPiQ30 = 1686629713;
        if (ry == 0) return rx >= 0 ? 0 : FP.Pi.RawValue;
        if (rx == 0) return ry > 0 ? FP.Rad_90.RawValue : -FP.Rad_90.RawValue;
        ulong ax = rx < 0 ? (ulong)(-(rx + 1)) + 1 : (ulong)rx;
        ulong ay = ry < 0 ? (ulong)(-(ry + 1)) + 1 : (ulong)ry;
        int shift = System.Numerics.BitOperations.LeadingZeroCount(Math.Max(ax, ay)) - 5;
        long x = shift >= 0 ? (long)(ax << shift) : (long)(ax >> -shift);
        long y = shift >= 0 ? (long)(ay << shift) : (long)(ay >> -shift);
        long z = 0;
        for (int i = 0; i < Steps.Length && y != 0; i++)
        {
            long sign = (y >> 63) | 1;
            long dx = x >> i, dy = y >> i;
            x += sign * dy;
            y -= sign * dx;
            z += sign * Steps[i];
        }

        long a = z < 0 ? 0 : z > HalfPiQ30 ? HalfPiQ30 : z;
        if (rx < 0) a = PiQ30 - a;
        long result = (a + (1L << 13)) >> 14;
        return ry < 0 ? -result : result;
    }
}
