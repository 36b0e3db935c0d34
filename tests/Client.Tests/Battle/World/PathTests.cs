/*
 * Checks the arithmetic of the paths that move bullets and heroes: straight lines, arcs, a
 * skewer's rise, a meteor slam and a spinner. The paths are plain objects, so each test sets one
 * up and calls it directly with a fixed time step, without a scene or a running battle. UpdateMove
 * is the common thread: it advances a path by the step and hands back the new position, and for
 * the line and the slam it returns true at the end.
 */
using Client.Battle.Presentation.Bullets;
using Engine;

namespace Client.Tests.Battle.World;

public sealed class PathTests
{
    /// <summary>
    /// The speed climbs evenly from 4 to 6, a mean of 5, and 5 times 2 seconds covers the 10 units.
    /// With steps of 0.001 s that is about 2000 steps, and the range leaves ten either way for
    /// rounding.
    /// </summary>
    [Fact]
    public void APathSetUpByTimeOverTenUnitsInTwoSecondsSpeedsFromFourToSixAndFinishesAtTen()
    {
        var path = new LinearPath();
        path.SetupByTime(Vector3.zero, new Vector3(10f, 0f, 0f), 2f, 1f);
        Assert.Equal(4f, path.speed, 4);
        Assert.Equal(6f, path.maxSpeed, 4);

        var steps = 0;
        Vector3 at;
        while (!path.UpdateMove(0.001f, out at))
            steps++;
        Assert.Equal(10f, path.distanceMove, 1);
        Assert.InRange(steps, 1990, 2010);
        Assert.Equal(10f, at.x, 2);
    }

    /// <summary>
    /// The start speed is a third of the given 9. An acceleration of 30 adds 1.5 per step of 0.05
    /// s, so the cap is reached after four steps. The 100 steps cover at most 45 of the 50 units,
    /// so the path does not end first.
    /// </summary>
    [Fact]
    public void APathSetUpWithSpeedNineStartsAtThreeAndNeverPassesNine()
    {
        var path = new LinearPath();
        path.Setup(Vector3.zero, new Vector3(50f, 0f, 0f), 9f, 0f);
        path.acceleration = 30f;
        Assert.Equal(3f, path.speed, 4);
        for (var i = 0; i < 100; i++)
            path.UpdateMove(0.05f, out _);
        Assert.Equal(9f, path.speed, 4);
    }

    /// <summary>
    /// A path of no length has no direction to normalise, which could turn into NaN. It must
    /// instead finish on its first update and still give a usable Move afterwards.
    /// </summary>
    [Fact]
    public void ALinePathWhoseEndsAreOnePointStandsAtItsEnd()
    {
        var path = new LinearPath();
        var point = new Vector3(2f, 0f, 3f);
        path.Setup(point, point, 5f, 0f);

        Assert.True(path.UpdateMove(0.02f, out var at));
        Assert.Equal(point, at);
        Assert.False(float.IsNaN(path.Move().x));
    }

    /// <summary>
    /// Rising and falling through height h in time t needs gravity 8h/t²: 40 / 0.49 = 81.63. The
    /// launch speed is gravity times half the time, 81.63 * 0.35 = 28.57.
    /// </summary>
    [Fact]
    public void AHeightArcOfFiveUnitsInPointSevenSecondsUsesTheGravityThatRisesAndFallsInTime()
    {
        var path = new NewProjectilePath();
        path.SetUpProjectile(Vector3.zero, new Vector3(3f, 0f, 0f), Vector3.right, Vector3.up, 0f);
        Assert.Equal(81.63f, path.gravity, 1);
        Assert.Equal(28.57f, path.vy, 1);
    }

    [Fact]
    public void AHeightArcThatScalesWithRangeRisesHalfWayForATargetAtHalfTheRange()
    {
        var path = new NewProjectilePath { projectileData = { isLerpH = true } };
        path.SetUpProjectile(Vector3.zero, new Vector3(2f, 0f, 0f), Vector3.right, Vector3.up, 0f);
        Assert.Equal(2.55f, path.Height, 4);
    }

    /// <summary>
    /// Gravity runs from 5 to 9.8 with distance over the range of 5: at 2.5 it is 5 + 4.8 * 0.5 =
    /// 7.4. Below the least distance of 1 it stays at 5, and past the range it stays at 9.8.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 7.4f)]
    [InlineData(0.5f, 5f)]
    [InlineData(5f, 9.8f)]
    [InlineData(20f, 9.8f)]
    public void AnArcingShotsGravityGrowsWithItsDistanceUpToItsRange(float distance, float gravity) =>
        Assert.Equal(gravity, ProjectileWP.GravityFor(distance, 1f, 5f, 9.8f, 5f), 4);

    /// <summary>
    /// The look point is the position one more step of the same length ahead, so after 0.1 s it is
    /// the arc's place at 0.2 s.
    /// </summary>
    [Fact]
    public void AnArcsLookPointIsOneFrameAhead()
    {
        var path = new ProjectilePath();
        path.SetupWithRandomAngleZ(Vector3.zero, new Vector3(4f, 0f, 0f), Vector3.right, Vector3.up, 0f);
        path.UpdateMove(0.1f, out var at, out var look);
        Assert.Equal(path.PositionAtTime(0.2f), look);
        Assert.Equal(path.PositionAtTime(0.1f), at);
        Assert.True(look.x > at.x);
    }

    /// <summary>
    /// Landing after 1 s from a rise of 10 means a pull of 20, and 10² / (2 * 20) gives the peak of
    /// 2.5.
    /// </summary>
    [Fact]
    public void ASkewerRiseOfSpeedTenOverOneSecondPeaksNearTwoAndAHalfAndLandsAfterAboutASecond()
    {
        var path = new SkewerPath();
        path.Setup(Vector3.zero, Vector3.zero, 10f, 0f, 1f);
        var peak = 0f;
        var time = 0f;
        Vector3 at;
        do
        {
            time += 0.001f;
            path.UpdateMove(0.001f, out at);
            peak = MathF.Max(peak, at.y);
        }
        while (!(path.y <= 0f && path.speedY < 0f));
        // The loop ends on the way down, as the path also starts at height 0, where the speed is
        // still upward.
        Assert.Equal(2.5f, peak, 1);
        Assert.Equal(1f, time, 1);
    }

    /// <summary>
    /// 355 plus 10 degrees is 365, which wraps to 5.
    /// </summary>
    [Fact]
    public void ASpinnerTurnsTenDegreesASecondAndWrapsAboveAFullTurn()
    {
        var spinner = new RotationObject(355f);
        spinner.DoUpdate(1f);
        Assert.Equal(5f, spinner.newRotation, 3);
    }

    /// <summary>
    /// The highest point is the first rise of 3 plus the hover's extra 0.5. The frame limit keeps a
    /// slam that never ends from hanging the run.
    /// </summary>
    [Fact]
    public void AMeteorSlamRisesHoversHigherAndFallsFromTheFirstTopToTheGround()
    {
        var path = new MeteorSlamMovePath();
        path.SetupInfo(3f, 0.5f, 0.1f, 0.3f, 0.2f);
        path.SetupWithForward(Vector3.zero, Vector3.zero, 1f, Vector3.forward, Vector3.up, 0f);
        var top = 0f;
        Vector3 at = default;
        var frames = 0;
        while (!path.UpdateMove(0.01f, out at) && frames++ < 1000)
            top = MathF.Max(top, at.y);
        Assert.Equal(3.5f, top, 1);
        Assert.True(at.y <= 0.01f);
        Assert.Equal(0f, path.PositionAtTime(path.timeDown).y, 3);
    }
}
