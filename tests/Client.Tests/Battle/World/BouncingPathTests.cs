/*
 * Checks the path of a bouncing bullet against hand-worked ballistics, with gravity 9.8 and a
 * throw lasting 1 s. Setup fixes the throw from start to target; PositionAtTime then gives a point
 * on it, or on the simulation's own arc once a bounce has happened. UpdateMove adds the state: it
 * counts bounces, blends with the previous reading and returns true when the path is over.
 */
using Client.Battle.Presentation.Bullets;
using Engine;

namespace Client.Tests.Battle.World;

public sealed class BouncingPathTests
{
    /// <summary>
    /// Only the time and bounce count vary between tests. The arc always starts at (1, 2) on the
    /// ground, heads along +z, and moves at 3 across and 2 up.
    /// </summary>
    private static BounceReading Flying(float time, int bounce = 0) =>
        new(bounce, time, 5f, new Vector2(1f, 2f), new Vector2(1f, 2f), new Vector2(0f, 1f), new Vector2(3f, 2f));

    // throw time 1 s, gravity 9.8: the first hop starts where the throw passes the muzzle's height; a muzzle above
    // the throw's top (1.225) starts at the top
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.285714f)]
    [InlineData(1.225f, 0.5f)]
    [InlineData(2f, 0.5f)]
    public void TheFirstHopStartsWhereTheThrowPassesTheMuzzlesHeight(float height, float start)
    {
        // Height 1 solves 4.9t - 4.9t² = 1, whose earlier root is 0.285714. Height 2 has no real
        // root, so the start is held at the top, 0.5 s.
        Assert.Equal(start, BouncingMovePath.StartTime(1f, 9.8f, height), 4);
        var path = new BouncingMovePath();
        path.Setup(new Vector3(0f, height, 0f), new Vector3(4f, 0f, 0f), null, null);
        Assert.False(float.IsNaN(path.currentTime));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 2f, 1.225f)]
    [InlineData(1f, 4f, 0f)]
    public void BeforeItsFirstBounceTheBulletFollowsTheThrowToItsTarget(float time, float x, float y)
    {
        var path = new BouncingMovePath();
        path.Setup(Vector3.zero, new Vector3(4f, 0f, 0f), null, null);
        // Covering 4 units in 1 s needs 4 across; landing at the same height after 1 s needs 9.8 /
        // 2 = 4.9 up. Halfway that gives 2.45 - 1.225 = 1.225.
        Assert.Equal(4f, path.initVelocity.x, 4);
        Assert.Equal(4.9f, path.initVelocity.y, 4);
        var at = path.PositionAtTime(time, Flying(time));
        Assert.Equal(x, at.x, 3);
        Assert.Equal(y, at.y, 3);
        Assert.Equal(0f, at.z, 3);
    }

    [Fact]
    public void AfterABounceTheBulletFollowsTheSimulationsArcAndNeverSinksBelowTheGround()
    {
        var path = new BouncingMovePath();
        path.Setup(Vector3.zero, new Vector3(4f, 0f, 0f), null, null);
        // arc from (1, 2) forward +z at 3 across and 2 up: at 0.25 s it is at z 2.75, height 0.5 - 0.30625
        var at = path.PositionAtTime(0.25f, Flying(0.25f, bounce: 1));
        Assert.Equal(1f, at.x, 3);
        Assert.Equal(0.19375f, at.y, 3);
        Assert.Equal(2.75f, at.z, 3);
        // At 0.5 s the raw height is 1 - 1.225 = -0.225, so the path must hold it at 0, while z
        // still advances to 2 + 3 * 0.5 = 3.5.
        path.UpdateMove(Flying(0.5f, bounce: 1), null, 1f, out var landed, out _);
        Assert.Equal(0f, landed.y);
        Assert.Equal(3.5f, landed.z, 3);
    }

    [Fact]
    public void EachBounceOfTheBulletIsCountedOnceAndTheLastEndsThePath()
    {
        var path = new BouncingMovePath();
        path.Setup(Vector3.zero, new Vector3(4f, 0f, 0f), null, null);
        Assert.False(path.UpdateMove(Flying(0.9f), null, 1f, out _, out _));
        Assert.Equal(0, path.currentBounce);
        Assert.False(path.UpdateMove(Flying(0.1f, 1), null, 1f, out _, out _));
        Assert.Equal(1, path.currentBounce);
        // A new bounce restarts the path from the reading's arc: its origin is laid on the ground,
        // and the time to target becomes the arc's flight time, 2 * 2 / 9.8, about 0.408 s.
        Assert.Equal(new Vector3(1f, 0f, 2f), path.startPos);
        Assert.Equal(2f * 2f / 9.8f, path.currentTimeToTarget, 4);
        // A second reading with the same bounce number must leave the count at 1.
        Assert.False(path.UpdateMove(Flying(0.2f, 1), null, 1f, out _, out _));
        Assert.Equal(1, path.currentBounce);
        Assert.False(path.UpdateMove(Flying(0.1f, 2), null, 1f, out _, out _));
        Assert.True(path.UpdateMove(Flying(0.1f, 3), null, 1f, out _, out _));
        Assert.Equal(3, path.currentBounce);
    }

    [Fact]
    public void AGoneBulletHoldsItsLastPlaceAndAPreviousFrameBlendsTheRenderBetweenThem()
    {
        var path = new BouncingMovePath();
        path.Setup(Vector3.zero, new Vector3(4f, 0f, 0f), null, null);
        // The earlier reading puts x at 1 and the current one at 2, so a blend of 0.5 gives 1.5.
        path.UpdateMove(Flying(0.5f), Flying(0.25f), 0.5f, out var blended, out _);
        Assert.Equal(1.5f, blended.x, 3);
        // With no reading the path repeats the blended position it last gave out, not the
        // unblended x of 2, and does not report its end.
        Assert.False(path.UpdateMove(null, null, 1f, out var held, out _));
        Assert.Equal(blended, held);
    }
}
