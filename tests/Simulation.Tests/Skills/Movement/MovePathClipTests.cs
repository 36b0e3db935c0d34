/*
 * Checks the geometry helpers of MovePathClip directly, without running a cast, on a hero FaceWall
 * has placed with a radius of 0.5. One test instead reads the speed a charge reports for its
 * danger zone.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.Movement;

// Where a move stops: short of the nearest blocker by the hero's radius, whatever lies nearer.
public unsafe class MovePathClipTests : IDisposable
{
    private readonly MoveWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The result is the smaller of the range and the gap less 0.5, but not below zero: a gap of 4
    /// gives 3.5, 0.3 gives 0 instead of -0.2, and 8 leaves the full range of 6.
    /// </summary>
    [Theory]
    [InlineData("4", "6", "3.5")]
    [InlineData("0.3", "6", "0")]
    [InlineData("8", "6", "6")]
    [InlineData("4", "0", "0")]
    public void ADashStopsItsRadiusShortOfAWall(string wallGap, string range, string expected)
    {
        var start = _world.FaceWall(0, FP.FromString(wallGap), out var dir);
        var end = MovePathClip.GetEndPos(_world.F, start, dir, FP.FromString(range), CombatLayers.Mask(TagManager.WALL), _world.Hero(0), false);

        Assert.InRange((FPVector2.Distance(start, end) - FP.FromString(expected)).AsFloat, -0.01f, 0.01f);
    }

    [Fact]
    public void AHeroStandingNearerOnTheRayDoesNotLetTheDashThroughTheWallBehindIt()
    {
        var start = _world.FaceWall(0, FP._4, out var dir);
        _world.Hero(2)->Transform2D.Position = start + dir * FP._2;
        var mask = CombatLayers.Mask(TagManager.WALL) | CombatLayers.Mask(TagManager.PLAYER);

        // The mask takes in players too, so hero 2 at distance 2 is the first thing on the ray.
        // The end must still be 4 - 0.5 = 3.5, set by the wall and not by that hero.
        var end = MovePathClip.GetEndPos(_world.F, start, dir, FP._6, mask, _world.Hero(0), false);

        Assert.InRange(FPVector2.Distance(start, end).AsFloat, 3.49f, 3.51f);
    }

    [Fact]
    public void AZoneOfTheMeanOfFourAndSevenTravelsAtFiveAndAHalf()
    {
        var data = _world.World.Asset<CrazyChargeSkillData>("fixture_move_charge");
        data.moveInfo.MinSpeed = FP._4;
        data.moveInfo.MaxSpeed = FP.FromInt(7);
        var skill = _world.Cast(0, "fixture_move_charge", FPVector2.Zero);

        // (4 + 7) / 2 = 5.5, compared exactly because fixed-point numbers hold a half without
        // rounding.
        Assert.Equal(FP.FromString("5.5"), data.GetDangerousZoneInfo(_world.F, skill).Speed);
    }

    [Fact]
    public void AnEndPointInTheOpenIsLeftWhereItIs()
    {
        var start = _world.FaceWall(0, FP._4, out var dir);
        var end = start + dir * FP._2;

        // The point is 2 short of the wall and needs only 0.5, so it must come back exactly equal,
        // not merely close.
        Assert.Equal(end, MovePathClip.GetPosOutOfObtacle(_world.F, start, end, FP._0_50));
    }
}
