/*
 * Checks vector length, direction, rotation, angles and products on the fixed-point type, mostly
 * to the raw unit. Whole-number triangles give lengths that are known exactly, and a sweep round
 * the unit circle compares Normalize with plain division by Magnitude. Angle answers in degrees
 * without a sign, SignedAngle in radians with counterclockwise positive.
 */
namespace Lockstep.Tests.Maths;

public class FPVectorTests
{
    static FPVector2 V(int x, int y) => new(x, y);

    [Fact]
    public void NormalizeKeepsZeroAndGivesUnitLength()
    {
        Assert.Equal(FPVector2.Zero, FPVector2.Normalize(FPVector2.Zero));
        FPVector2 n = FPVector2.Normalize(V(3, 4));
        // 0.6 × 65536 is 39321.6 and 0.8 × 65536 is 52428.8; both lose their fraction. The zero
        // vector has no direction and comes back as zero instead of failing.
        Assert.Equal(39321, n.X.RawValue); // 0.6 truncated
        Assert.Equal(52428, n.Y.RawValue);
        Assert.Equal(FPVector3.Zero, FPVector3.Normalize(FPVector3.Zero));
    }

    [Fact]
    public void NormalizingAVectorOfAboutUnitLengthDividesAsAnyOtherToTheBit()
    {
        var checkedNearUnit = 0;
        for (long x = -FP.RawOne - 2; x <= FP.RawOne + 2; x += 3)
        {
            // The y that puts (x, y) on the unit circle, in raw units. Min keeps the root's
            // argument from going negative where x lies a unit or two outside the circle.
            var rim = (long)Math.Sqrt((double)(FP.RawOne * FP.RawOne - Math.Min(x * x, FP.RawOne * FP.RawOne)));
            for (var dy = -3; dy <= 3; dy++)
            {
                // Three raw units either side of the rim, above and below the axis, give lengths
                // just under, at and just over one.
                foreach (var y in new[] { rim + dy, -rim - dy })
                {
                    var v = new FPVector2(FP.FromRaw(x), FP.FromRaw(y));
                    var length = v.Magnitude;
                    var divided = new FPVector2(v.X / length, v.Y / length);
                    Assert.Equal(divided, FPVector2.Normalize(v));
                    checkedNearUnit += length.RawValue is FP.RawOne or FP.RawOne - 1 ? 1 : 0;
                }
            }
        }

        // An axis as long as the whole length grows by a raw unit: (0.99998, 0) is not its own direction.
        var axis = new FPVector2(FP.FromRaw(FP.RawOne - 1), FP.Zero);
        Assert.Equal(FP.RawOne, FPVector2.Normalize(axis).X.RawValue);
        // Guards the sweep itself: without enough lengths of 65536 or 65535 the comparison would
        // say little about vectors near unit length.
        Assert.True(checkedNearUnit > 10000);
    }

    [Fact]
    public void MagnitudeAndDistanceAreExactForWholeTriangles()
    {
        Assert.Equal(FP.FromInt(5), V(3, 4).Magnitude);
        Assert.Equal(FP.FromInt(25), V(3, 4).SqrMagnitude);
        // The difference is (5, 12), so the distance is 13 and its square 169.
        Assert.Equal(FP.FromInt(13), FPVector2.Distance(V(1, 1), V(6, 13)));
        Assert.Equal(FP.FromInt(169), FPVector2.DistanceSquared(V(1, 1), V(6, 13)));
        // Far coordinates take the wide path instead of wrapping.
        Assert.Equal(FP.FromInt(500000), V(300000, 400000).Magnitude);
    }

    [Fact]
    public void RotateTurnsCounterClockwise()
    {
        FPVector2 r = FPVector2.Rotate(FPVector2.Right, FP.Rad_90);
        // Rad_90 is slightly less than a true right angle, yet the result must land on the axis
        // exactly.
        Assert.Equal(0, r.X.RawValue);
        Assert.Equal(65536, r.Y.RawValue);
        FPVector2 up = FPVector2.Rotate(FPVector2.Up, FP.Zero);
        Assert.Equal(FPVector2.Up, up);
    }

    [Fact]
    public void AnglesInDegreesAndSignedRadians()
    {
        Assert.Equal(90, FP.RoundToInt(FPVector2.Angle(FPVector2.Right, FPVector2.Up)));
        Assert.Equal(180, FP.RoundToInt(FPVector2.Angle(FPVector2.Right, FPVector2.Left)));
        Assert.Equal(0, FPVector2.Angle(FPVector2.Zero, FPVector2.Up).RawValue);
        Assert.Equal(102943, FPVector2.SignedAngle(FPVector2.Right, FPVector2.Up).RawValue);
        Assert.Equal(-102943, FPVector2.SignedAngle(FPVector2.Up, FPVector2.Right).RawValue);
        // Very short vectors keep their angle.
        var tiny = new FPVector2(FP.FromRaw(1), FP.FromRaw(1));
        // (1, 1) in raw units points at 45 degrees, π/4 × 65536 ≈ 51472. Its squared components
        // shift down to zero, so a length taken that way would lose the direction. The tolerance
        // is two raw units.
        Assert.Equal(51472, FPVector2.SignedAngle(FPVector2.Right, tiny).RawValue, 2.0);
    }

    [Fact]
    public void CrossAndDot()
    {
        Assert.Equal(FP.One, FPVector2.Cross(FPVector2.Right, FPVector2.Up));
        Assert.Equal(FP.Zero, FPVector2.Dot(FPVector2.Right, FPVector2.Up));
        Assert.Equal(new FPVector3(FP.Zero, FP.Zero, FP.One), FPVector3.Cross(FPVector3.Right, FPVector3.Up));
    }
}
