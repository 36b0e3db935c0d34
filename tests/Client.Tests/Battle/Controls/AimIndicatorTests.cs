/*
 * Checks the aim shown on the ground while a stick is held: the ray fan that draws a cone, and the
 * indicator's delay, edge lines, trailing speed and colour. The fan is tested alone, with or
 * without a small map to cut its rays. The indicator is driven through the fixture's fire stick or
 * by setting a range and stick position directly, and then stepped by hand, so elapsed time is
 * exact.
 */
using Client.Battle.Flow.Controls;
using Engine;
using Lockstep.Maps;
using Simulation.Core;

namespace Client.Tests.Battle.Controls;

public sealed class AimIndicatorTests : ControlsFixture
{
    /// <summary>
    /// Turns a drawn grid into a map with one-unit tiles centred on the origin. The size is taken
    /// from the first row, so the rows must be equally long. In a 7 x 7 yard the outer walls' inner
    /// faces lie 2.5 from the centre.
    /// </summary>
    private static Map Yard(string grid)
    {
        var rows = grid.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var text = $"name: Yard\nfamily: practice\nsize: {rows[0].Length} x {rows.Length}\ntile: 1\nlegend:\n  . ground\n  # wall\n  o stone\n  1 player blue 0\n  z basezone blue 0\ngrid:\n{grid}";
        return MapConverter.Convert(MapTextParser.Parse(text, "yard.map"), Lockstep.Physics.PhysicsLayers.CreateDefault());
    }

    [Fact]
    public void ASixtyDegreeConeWithNoWallsCastsThirteenRaysFiveDegreesApartAndTheClosingRayAtFullRange()
    {
        var view = new FieldOfView();
        view.MakingField(Vector3.zero, 0f, 60f, 4f, false);

        Assert.Equal(14, view.RaysCast);
        Assert.Equal(14, view.listPointWillDraw3D.Count);
        for (var i = 0; i < 13; i++)
        {
            // Rays sweep from +30 to -30 degrees, so index 0 ends at x 2, z 3.46 and index 6
            // points straight ahead.
            var yaw = (30f - 5f * i) * MathF.PI / 180f;
            Assert.Equal(MathF.Sin(yaw) * 4f, view.listPointWillDraw3D[i].x, 3);
            Assert.Equal(MathF.Cos(yaw) * 4f, view.listPointWillDraw3D[i].z, 3);
        }
        // The closing ray repeats the last direction, so the fan ends exactly on its edge.
        Assert.Equal(view.listPointWillDraw3D[12], view.listPointWillDraw3D[13]);
    }

    [Fact]
    public void AConeIsCutAtAWallAndAConeThatPassesObstaclesStopsOnlyAtWalls()
    {
        var map = Yard("""
            #######
            #.....#
            #..o..#
            #.....#
            #..1.z#
            #.....#
            #######
            """);
        var view = new FieldOfView { Rays = new MapRays(map) };
        var hero = new Vector3(0f, 0f, -1f);

        view.MakingField(hero, 0f, 20f, 6f, isPassThroughStone: false);
        // The wall face at z 2.5 is 3.5 ahead of the hero and 3.5 / cos 10° = 3.55 along the
        // cone's edge, so a cut ray stays under 3.6 though the range is 6.
        var blocked = view.listPointWillDraw3D.Max(p => (p - hero).magnitude);
        view.MakingField(hero, 0f, 20f, 6f, isPassThroughStone: true);
        // Takes the rays near the middle, which cross the stone at z 0.5 to 1.5; the nearest of
        // them must still reach the wall.
        var passing = view.listPointWillDraw3D.Where(p => MathF.Abs(p.x) < 0.2f).Min(p => p.z);

        Assert.True(blocked < 3.6f, $"the cone ran to {blocked}");
        Assert.True(view.listPointWillDraw3D.All(p => p.z <= 2.5f + 1e-3f));
        Assert.Equal(2.5f, passing, 2);
    }

    [Fact]
    public void TheAimShowsOnlyAfterItsDelayUnlessADragCutsItAndHidesOnRelease()
    {
        Fire.PressAt(Vector2.zero);
        Tank.Step(0.1f);
        Assert.False(Tank.Shown.Circle);
        // The steps add up to 0.26 s, just past the delay; the short last step lets the indicator
        // act on the time already gathered.
        Tank.Step(0.15f);
        Tank.Step(0.01f);
        Assert.True(Tank.Shown.Circle);
        Fire.Release();
        Assert.False(Tank.Shown.Circle);

        Fire.PressAt(Vector2.zero);
        // The drag shows the aim after 0.016 s, far short of the delay that a still press waits
        // out.
        Fire.DragTo(new Vector2(0f, 0.8f));
        Tank.Step(0.016f);
        Assert.True(Tank.Shown.Circle && Tank.Shown.Line);
    }

    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, 1f, 0f)]
    public void AConesTwoEdgeLinesRunFromTheHeroHalfItsAngleEitherSideOfTheAimToItsReach(float x, float y, float aimYaw)
    {
        Tank.ShowRange(Skill(RangeType.CUSTOM_ANGLE, 4f), false, false);
        Tank.SetNewJoyAnchorPos(new Vector2(x, y));
        // Runs 1.5 s so that the trailing aim settles on the stick's direction before the edges
        // are read.
        for (var i = 0; i < 30; i++)
            Tank.Step(0.05f);

        Assert.True(Tank.Shown.Cone);
        var (a, b) = Tank.Edges;
        Assert.Equal(Normal(aimYaw + 30f), Normal(a.Yaw), 1);
        Assert.Equal(Normal(aimYaw - 30f), Normal(b.Yaw), 1);
        Assert.Equal(4f - RankSkillTank.WIDTH_OF_LINE, a.Length, 2);
        Assert.Equal(4f - RankSkillTank.WIDTH_OF_LINE, b.Length, 2);
        Tank.HideRange();
        Assert.False(Tank.Shown.Cone);
    }

    /// <summary>
    /// Brings an angle into 0 to 360, since the remainder keeps its sign in C#: -30 becomes 330,
    /// and so do 330 and 690.
    /// </summary>
    private static float Normal(float degrees) => ((degrees % 360f) + 360f) % 360f;

    [Fact]
    public void AGroundPointAimTrailsTheStickFasterThanALine()
    {
        Tank.SetRangeWeapon(5f);
        Tank.ShowRange(Skill(RangeType.POSITION, 5f), false, false);
        Tank.SetNewJoyAnchorPos(new Vector2(1f, 0f));
        Tank.Step(0.01f);
        // One step of 0.01 s covers a quarter of the way to the stick, 1.25 of 5; the line below
        // covers a fifth, 1.0.
        Assert.Equal(5f * 0.25f, Tank.curentDirection.x, 3);
        Tank.HideRange();
        Tank.ShowRange(Skill(RangeType.DIRECTION_SIMPLE, 5f), false, false);
        Tank.SetNewJoyAnchorPos(new Vector2(1f, 0f));
        Tank.Step(0.01f);
        Assert.Equal(5f * 0.2f, Tank.curentDirection.x, 3);
    }

    /// <summary>
    /// The colour is chosen at the press, so the stick is released and pressed again after the
    /// reload flag changes.
    /// </summary>
    [Fact]
    public void TheWeaponAimShowsInTheDisableColourWhileReloadingAndTheEnableColourOtherwise()
    {
        Tank.IsReloading = true;
        Fire.PressAt(Vector2.zero);
        Assert.False(Tank.isEnableColor);
        Fire.Release();
        Tank.IsReloading = false;
        Fire.PressAt(Vector2.zero);
        Assert.True(Tank.isEnableColor);
    }
}
