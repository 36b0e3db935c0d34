/*
 * Pins the angle convention, square root, aim-point decoding and projection of MyMathUtility with
 * exact raw fixed-point values or small raw tolerances.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Flow;

public class MyMathUtilityTests
{
    [Fact]
    public void ZeroRotationFacesUp()
    {
        var dir = MyMathUtility.DirFromAngle_V2(FP.Zero);
        Assert.Equal(FP.Zero, dir.X);
        Assert.Equal(FP.One, dir.Y);
    }

    /// <summary>
    /// Angles are radians measured from up, positive counter-clockwise: facing right is -102943 /
    /// 65536, about -1.5708, a quarter turn clockwise.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, -102943)]
    public void AngleFromDirIsTheRotationThatFacesTheDirection(int x, int y, long expectedRaw)
    {
        Assert.Equal(expectedRaw, MyMathUtility.AngleFromDir(new FPVector2(x, y)).RawValue);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-65536)]
    public void SqrtOfZeroOrNegativeIsZero(long raw)
    {
        Assert.Equal(FP.Zero, MyMathUtility.Sqrt(FP.FromRaw(raw)));
    }

    /// <summary>
    /// Both coordinates are stored with 40 added. So 43 gives y = 43 - 40 = 3 and x = 0 - 40, while
    /// 400,000,040 carries 40 in each part and gives (0, 0).
    /// </summary>
    [Theory]
    [InlineData(400_000_040L * 65536, 0, 0)]
    [InlineData(0, -40, -40)]
    [InlineData(43L * 65536, -40, 3)]
    public void DecodingAPackedAimPointGivesThePointBack(long packedRaw, int x, int y)
    {
        var point = MyMathUtility.DecodeFPToVector2(FP.FromRaw(packedRaw));
        Assert.Equal(FP.FromInt(x), point.X);
        Assert.Equal(FP.FromInt(y), point.Y);
    }

    [Fact]
    public void ProjectionLiesOnTheAimLine()
    {
        // Rotation zero aims straight up from the origin, so (3, 4) loses its x and keeps y = 4,
        // within a few raw units of rounding.
        var point = MyMathUtility.ProjectHeroPositionOntoSkillDir(FPVector2.Zero, FP.Zero, new FPVector2(3, 4));
        Assert.True(FP.Abs(point.X) <= FP.FromRaw(2));
        Assert.True(FP.Abs(point.Y - FP.FromInt(4)) <= FP.FromRaw(16));
    }
}
