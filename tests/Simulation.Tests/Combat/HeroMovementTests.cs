/*
 * Checks how a hero turns stick angles and bot directions into velocity, speed and facing, and
 * that two shortcuts in the vector maths give the same results as the full computation. The
 * movement tests call the update methods directly on seat 0, each call standing for one tick. The
 * other two classes need no match: they compare Renormalized with Normalized, and SteeringHeadings
 * with AngleFromDir, down to the raw unit.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat;

public unsafe class HeroMovementTests : IDisposable
{
    private readonly FixtureMatch _match = new(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));

    public void Dispose() => _match.Dispose();

    private Hero* H => GameSystem.CheckPlayerExistByIndex(_match.Frame, 0);

    /// <summary>
    /// The stick angle is one more than the direction in degrees, 1 for +X and 91 for +Y, which
    /// leaves 0 free to mean released. Facing is in radians with zero along +Y: 102943 raw is a
    /// quarter turn and 205887 a half turn. The hero thus starts out facing its travel.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, -102943)]
    [InlineData(91, 0, 1, 0)]
    [InlineData(181, -1, 0, 102943)]
    [InlineData(271, 0, -1, 205887)]
    public void TheStickMovesAlongItsAngleAndTurnsTowardTheTravel(int angle, int dx, int dy, long facingRaw)
    {
        H->Transform2D.Rotation = FP.FromRaw(facingRaw);
        H->UpdateTransform(_match.Frame, FP.FromInt(angle));

        var v = H->DynamicBody.Velocity;
        // The first check wants a positive component along the expected axis. The second allows
        // less than 64 raw units, about 0.001, across it, to leave room for fixed-point rounding.
        Assert.True(v.X * dx + v.Y * dy > FP.Zero, $"velocity {v}");
        Assert.True(FP.Abs(v.X * dy) + FP.Abs(v.Y * dx) < FP.FromRaw(64), $"velocity {v}");
        Assert.Equal(H->HeroStats.CurentMoveSpeed * _match.Frame.DeltaTime, H->Fields.CurVelocityMagnitue);
    }

    [Fact]
    public void ReleasingTheStickSlowsAtNineAndKeepsTheFacing()
    {
        // Builds up some speed and a facing first, since a release has nothing to slow otherwise.
        // The release then removes the share SlowingRate * DeltaTime of the current speed, not a
        // fixed amount.
        H->UpdateTransform(_match.Frame, FP.FromInt(1));
        var speed = H->HeroStats.CurentMoveSpeed;
        var facing = H->Transform2D.Rotation;

        H->UpdateTransform(_match.Frame, FP.Zero);

        Assert.Equal(FPMath.Lerp(speed, FP.Zero, HeroMovement.SlowingRate * _match.Frame.DeltaTime), H->HeroStats.CurentMoveSpeed);
        Assert.Equal(facing, H->Transform2D.Rotation);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void FiringStopsTheTurnUnlessAMovingCastRuns(bool firing, bool castingMove, bool turns)
    {
        // Travel along +X calls for a facing of minus a quarter turn, so starting from zero any
        // turn shows up as a change.
        H->Transform2D.Rotation = FP.Zero;
        H->Weapon.IsFiring = firing;
        H->HeroAttr.IsCastingMove = castingMove;

        H->UpdateTransform(_match.Frame, FP.FromInt(1));

        Assert.Equal(turns, H->Transform2D.Rotation != FP.Zero);
    }

    [Fact]
    public void AZeroBotDirectionStillEasesTheSpeedAndTurnsTowardItsAngle()
    {
        H->Transform2D.Rotation = FP.One;
        H->BotUpdateTransform(_match.Frame, FPVector2.Zero, null);

        Assert.True(H->HeroStats.CurentMoveSpeed > FP.Zero);
        Assert.True(H->Fields.canMove);
        Assert.NotEqual(FP.One, H->Transform2D.Rotation);
    }
}

public class HeroMovementRenormalizeTests
{
    // Every raw vector within three raw units of the unit circle, where the quick answer could be taken, and the
    // squares just past ±1 on an axis, where it must not be.
    [Fact]
    public void ADirectionNormalisedAgainIsWhatNormalisingGivesAroundTheWholeUnitCircle()
    {
        const long One = FP.RawOne;
        for (var x = -One - 2; x <= One + 2; x++)
        {
            // For an x beyond ±One the difference is negative; clamping it to zero avoids the root
            // of a negative number and gives y from -3 to 3 there.
            var r = (long)Math.Sqrt(Math.Max(0, One * One - x * x));
            for (var y = r - 3; y <= r + 3; y++)
            {
                foreach (var v in new[] { new FPVector2(FP.FromRaw(x), FP.FromRaw(y)), new FPVector2(FP.FromRaw(x), FP.FromRaw(-y)) })
                {
                    var got = HeroMovement.Renormalized(v);
                    // Compared by hand because the loops cover over 1.8 million vectors; the
                    // message is built only on a mismatch.
                    if (got != v.Normalized)
                        Assert.Fail($"({x}, {y}): {got} against {v.Normalized}");
                }
            }
        }
    }

    /// <summary>
    /// Covers the zero vector, a tiny one, one slightly too long, the diagonal whose components are
    /// each exactly one but whose length is about 1.41, and a very long one.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 4)]
    [InlineData(-70000, 12)]
    [InlineData(65536, 65536)]
    [InlineData(5000000, -3)]
    public void AVectorOffTheUnitCircleIsNormalisedInFull(long x, long y)
    {
        var v = new FPVector2(FP.FromRaw(x), FP.FromRaw(y));
        Assert.Equal(v.Normalized, HeroMovement.Renormalized(v));
    }
}

public class SteeringHeadingsTests
{
    // One slot's directions over ticks: held, changed by a raw unit, changed back, zero first and later; two slots
    // interleaved; and slots outside the table. A kept heading that outlived its direction would differ here.
    [Theory]
    [InlineData(0, new long[] { 0, 0, 65536, 0, 65536, 0, 65535, 1, 65536, 0, 0, 0, -46341, 46341, -46341, 46341 })]
    [InlineData(5, new long[] { 3, -4, 3, -4, 3, -5, 3, -4, 0, 1, 0, 1, 0, 0 })]
    [InlineData(15, new long[] { 100, 200, 100, 201, 100, 200 })]
    [InlineData(16, new long[] { 7, 9, 7, 9, -7, 9 })]
    [InlineData(-1, new long[] { 7, 9, 7, 9 })]
    public void EveryHeadingIsTheArcTangentOfItsOwnDirection(int slot, long[] raw)
    {
        // One instance serves the whole sequence, so headings kept from earlier steps are present
        // when later ones are asked for.
        var headings = new SteeringHeadings();
        for (var i = 0; i + 1 < raw.Length; i += 2)
        {
            var direction = new FPVector2(FP.FromRaw(raw[i]), FP.FromRaw(raw[i + 1]));
            Assert.Equal(MyMathUtility.AngleFromDir(direction), headings.AngleOf(slot, direction));
            // The same direction turned a quarter, asked of the neighbouring slot: 0 pairs with 1,
            // 5 with 4, 16 with 17 and -1 with -2. A heading leaking between slots would be wrong
            // by that quarter turn.
            var other = new FPVector2(FP.FromRaw(raw[i + 1]), FP.FromRaw(-raw[i]));
            Assert.Equal(MyMathUtility.AngleFromDir(other), headings.AngleOf(slot ^ 1, other));
        }
    }
}
