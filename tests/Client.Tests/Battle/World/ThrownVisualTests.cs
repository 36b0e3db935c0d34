/*
 * Checks bullet visuals that work out their own height or contact: the rolled throw, the rocket,
 * the sinking bomb, and shots against walls and shields. Each test makes a visual, activates it
 * and calls DoUpdate with a fixed frame of a sixtieth of a second, so flight times can be counted
 * in frames. The throw and the rocket move themselves, whereas the bomb and the plain shot follow
 * a root transform that the test moves. The last tests cover the table that picks a visual for a
 * skill and the errors it gives for bad rows.
 */
using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Bullets;
using Client.Battle.Presentation.Heroes;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.World;

/// <summary>The visuals that fly on their own: the rolled throw, the high rocket and the sinking bomb, and the table that gives them to skills.</summary>
public sealed class ThrownVisualTests : FoundationTest
{
    public override void Dispose()
    {
        // RandomRange is static and one test replaces it, so an even draw between the two bounds
        // is put back after each case.
        ProjectileWP.RandomRange = (a, b) => a + (b - a) * Random.Shared.NextSingle();
        base.Dispose();
    }

    /// <summary>
    /// Makes a throw with roll bounds of -30 to 30 degrees, starting at the given height above its
    /// owner's ground.
    /// </summary>
    private static ProjectileWP Throw(float height)
    {
        var wp = PlayerBulletSpawnController.MakeArc(new GameObject("hero").transform, Color.white, BellongTo.PLAYER);
        wp.randomZAngle = new Vector2(-30f, 30f);
        wp.transform.position = new Vector3(0f, height, 0f);
        return wp;
    }

    [Theory]
    // too close to aim: the least gravity and no roll
    [InlineData(0.5f, 0f, 5f, 0f)]
    // half the range away: the gravity halfway to the full, and the roll drawn from the bounds
    [InlineData(2.5f, 0f, 7.4f, 30f)]
    // past the range: the full gravity
    [InlineData(8f, 0f, 9.8f, 30f)]
    public void AThrowFacesAndRollsOnlyWhenFarEnoughAndItsGravityGrowsWithTheDistance(float distance, float height, float gravity, float roll)
    {
        // The draw now gives the upper bound, so a throw that rolls must show exactly 30 and one
        // that does not shows 0.
        ProjectileWP.RandomRange = (_, b) => b;
        var wp = Throw(height);
        // At 2.5 of a range of 5 the gravity is 5 + (9.8 - 5) * 0.5 = 7.4.
        wp.ActiveBullet(Vector3.zero, new Vector3(distance, 0f, 0f), default);
        Assert.Equal(gravity, wp.projectilePath.gravity, 3);
        Assert.Equal(roll, wp.LastRoll, 3);
        Assert.True(wp.isActive);
        Assert.False(wp.isFinished);
    }

    [Fact]
    public void AThrowLandsOnItsEndAfterItsFlightTimeAndThenOnlyItsTailFades()
    {
        var wp = Throw(0.6f);
        wp.projectilePath.timeToTarget = 0.6f;
        wp.ActiveBullet(Vector3.zero, new Vector3(4f, 0f, 0f), default);
        var top = 0f;
        // 36 frames make up the 0.6 s flight, so the throw has to finish within its time and not
        // merely at some point.
        for (var i = 0; i < 36 && !wp.isFinished; i++)
        {
            wp.DoUpdate(1f / 60f);
            top = MathF.Max(top, wp.transform.position.y);
        }
        Assert.True(wp.isFinished);
        Assert.True(top > 0.6f, $"the throw never rose above its start: {top}");
        Assert.Equal(4f, wp.transform.position.x, 0);
        // The shadow stays on the ground while the throw itself rises and falls.
        Assert.Equal(0f, wp.shadow!.transform.position.y, 3);
        // A finished throw remains active until its tail has faded; a single long update carries
        // it past that.
        wp.DoUpdate(0.81f);
        Assert.False(wp.isActive);
    }

    private static BulletViewRow Row(float height = 3f, bool lerp = false) => new() { skillType = "SUPER_FALLING_ROCKET", visual = "HeightArc", height = height, isLerpH = lerp };

    [Fact]
    public void ARocketRisesToItsHeightAboveTheMuzzleAndComesDownOnItsEndInItsFlightTime()
    {
        var rocket = ProjectileDependOnHeightWP.Make(new GameObject("hero").transform, Color.white, BellongTo.ENEMY, Row(3f));
        var start = new Vector3(0f, 0.6f, 0f);
        // The last values are the flight time, the height and whether the height scales with
        // range.
        rocket.ActiveBulletWithData(start, new Vector3(0f, 0f, 5f), default, 0.8f, 3f, false);
        var frames = 0;
        while (!rocket.isFinished && frames++ < 120)
            rocket.DoUpdate(1f / 60f);
        // 0.8 s at 60 frames a second is 48 frames, with one either way for rounding.
        Assert.InRange(frames, 47, 49);
        // The height counts from the muzzle, not the ground: 0.6 + 3 = 3.6.
        Assert.Equal(3.6f, rocket.TopHeight, 1);
        Assert.Equal(5f, rocket.transform.position.z, 0);
        Assert.False(rocket.bullet_par[0].emitting);
        // the end shows the finish effect where it landed and the rocket stays while the tail fades
        rocket.DestroyBullet(true);
        Assert.Equal(1, rocket.FinishEffects);
        Assert.True(rocket.bullet!.activeSelf);
    }

    /// <summary>
    /// The second of updates is shorter than the 1.2 s flight, so the rocket is still in the air
    /// when its spin is read. The spin starts at 20 and loses 4.
    /// </summary>
    [Fact]
    public void ARocketsEarlySpinDiesOutAfterItsFirstFractionOfASecond()
    {
        var rocket = ProjectileDependOnHeightWP.Make(new GameObject("hero").transform, Color.white, BellongTo.ENEMY, Row());
        rocket.ActiveBulletWithData(new Vector3(0f, 0.6f, 0f), new Vector3(6f, 0f, 0f), default, 1.2f, 3f, false);
        Assert.Equal(20f, rocket.curDegree);
        for (var i = 0; i < 60; i++)
            rocket.DoUpdate(1f / 60f);
        // 10 degrees a second less while the first 0.4 s run, then it keeps what is left
        Assert.Equal(16f, rocket.curDegree, 0);
    }

    /// <summary>
    /// The bomb has two phases. Over 0.3 s it is lifted from the muzzle to a height of 2 while its
    /// root stands still, and then its height follows the share of the way left: half way along the
    /// 8 units it is 2 * 0.5 = 1, and at the end 0.
    /// </summary>
    [Fact]
    public void ABombIsLiftedToItsFlyingHeightThenSinksAsItTravelsAndTouchesTheGroundAtItsEnd()
    {
        var root = new GameObject("bullet").transform;
        var bomb = BulletWpDelayMove.Make(new GameObject("hero").transform, Color.white, BellongTo.PLAYER);
        bomb.SetPosFire(new Vector3(0f, 0.6f, 0f), root);
        bomb.ActiveBullet(Vector3.zero, new Vector3(8f, 0f, 0f), default);
        // 18 frames are the 0.3 s of the lift.
        for (var i = 0; i < 18; i++)
            bomb.DoUpdate(1f / 60f);
        Assert.Equal(2f, bomb.bulletOB!.position.y, 2);
        root.position = new Vector3(4f, 0f, 0f);
        bomb.DoUpdate(1f / 60f);
        Assert.Equal(1f, bomb.bulletOB.position.y, 3);
        Assert.Equal(4f, bomb.bulletOB.position.x, 3);
        Assert.True(bomb.isActivexxx);
        root.position = new Vector3(8f, 0f, 0f);
        bomb.DoUpdate(1f / 60f);
        Assert.Equal(0f, bomb.bulletOB.position.y, 3);
        Assert.Equal(Vector3.zero, bomb.par!.localPosition);
        bomb.DestroyBullet(true);
        // Unlike the rocket, the bomb hides its body as soon as it is destroyed, and it still
        // shows one finish effect.
        Assert.False(bomb.bullet!.activeSelf);
        Assert.Equal(1, bomb.FinishEffects);
    }

    /// <summary>
    /// Lift and sinking overlap here. A tenth of the way along, sinking alone would put the shell
    /// at 2 * 0.9 = 1.8, but the lift has only reached 0.5 + 1.5 / 3 = 1, and the lower height must
    /// win.
    /// </summary>
    [Fact]
    public void AShellThatMovesWhileItIsStillLiftedClimbsNoHigherThanTheLiftHasReached()
    {
        var root = new GameObject("bullet").transform;
        var shell = BulletWpDelayMove.Make(new GameObject("hero").transform, Color.white, BellongTo.PLAYER);
        shell.SetPosFire(new Vector3(0f, 0.5f, 0f), root);
        shell.ActiveBullet(Vector3.zero, new Vector3(10f, 0f, 0f), default);
        // a tenth of a second: a third of the lift (0.5 up to 2), while it has flown a tenth of its way
        for (var i = 0; i < 6; i++)
        {
            root.position = new Vector3((i + 1) / 6f, 0f, 0f);
            shell.DoUpdate(1f / 60f);
        }
        Assert.Equal(1f, shell.bulletOB!.position.y, 2);
    }

    /// <summary>
    /// The pairs stand just inside and just outside the reach: 0.2 past the tile's edge touches and
    /// 0.3 does not, on both axes. The last point lies outside the yard and must give false, not
    /// fail.
    /// </summary>
    [Theory]
    // the inner wall tile spans x -1..0 and z 0..1 of a 6 by 6 walled yard centred on the origin; a shot reaches a quarter unit
    [InlineData(-0.5f, 0.5f, true)]
    [InlineData(0.2f, 0.5f, true)]
    [InlineData(0.3f, 0.5f, false)]
    [InlineData(-0.5f, -0.2f, true)]
    [InlineData(-0.5f, -0.3f, false)]
    [InlineData(5f, 5f, false)]
    public void AShotTouchesAWallWithinItsReachOfTheWallsTile(float x, float z, bool touches)
    {
        var text = "name: Yard\nfamily: practice\nsize: 6 x 6\ntile: 1\nlegend:\n  . ground\n  # wall\n  1 player blue 0\ngrid:\n######\n#....#\n#.#..#\n#....#\n#1...#\n######";
        var map = Lockstep.Maps.MapConverter.Convert(Lockstep.Maps.MapTextParser.Parse(text, "yard.map"), Lockstep.Physics.PhysicsLayers.CreateDefault());
        Assert.Equal(touches, BulletWP.WallNear(map, new Vector3(x, 0.6f, z)));
    }

    /// <summary>
    /// Moving from 1.9 to 2 stays within one entry, 4 is out again, and the return to 2 is the
    /// second entry. That makes two shakes for five updates.
    /// </summary>
    [Fact]
    public void AShotEnteringAShieldWallNearTheCameraShakesItOncePerEntry()
    {
        var wall = new GameObject("shield").AddComponent<Client.Battle.Presentation.Skills.NeutronShieldCmp>();
        wall.transform.position = new Vector3(2f, 0f, 0f);
        var root = new GameObject("bullet").transform;
        var shot = PlayerBulletSpawnController.MakeShot(new GameObject("hero").transform, Color.white, BellongTo.PLAYER);
        // The shot follows this root, so the loop steers it by moving the root before each update.
        shot.SetupBullet(root);
        foreach (var x in new[] { 0f, 1.9f, 2f, 4f, 2f })
        {
            root.position = new Vector3(x, 0f, 0f);
            shot.DoUpdate(1f / 60f);
        }
        Assert.Equal(2, wall.Shakes);
    }

    /// <summary>
    /// IsType demands the exact class, so a derived visual given to the ice ball would fail as
    /// well.
    /// </summary>
    [Fact]
    public void TheShippedTableGivesTheRocketTheBombAndTheRolledThrowToTheirSkills()
    {
        var hero = new GameObject("hero").transform;
        Assert.IsType<ProjectileDependOnHeightWP>(BulletViewTable.Make(SkillType.SUPER_FALLING_ROCKET, hero, Color.white, BellongTo.PLAYER));
        Assert.IsType<BulletWpDelayMove>(BulletViewTable.Make(SkillType.SUPER_ROCKET, hero, Color.white, BellongTo.PLAYER));
        var thrown = Assert.IsType<ProjectileWP>(BulletViewTable.Make(SkillType.SMOKE_BOMB, hero, Color.white, BellongTo.PLAYER));
        // A throw rolls only if its bounds differ, so the smoke bomb's row must give a lower and a
        // higher one.
        Assert.True(thrown.randomZAngle.y > thrown.randomZAngle.x);
        Assert.IsType<BulletWP>(BulletViewTable.Make(SkillType.ICE_BALL, hero, Color.white, BellongTo.PLAYER));
    }

    /// <summary>
    /// Each row breaks one rule: an unknown skill, an unknown visual, a roll with one bound, a
    /// skill listed twice, a height of 0, and JSON that stops short. The message must hold the
    /// given words, so that whoever edits the table can find the mistake.
    /// </summary>
    [Theory]
    [InlineData("""{ "views": [ { "skillType": "NOT_A_SKILL", "visual": "Arc" } ] }""", "unknown skill type")]
    [InlineData("""{ "views": [ { "skillType": "SMOKE_BOMB", "visual": "Spiral" } ] }""", "unknown visual")]
    [InlineData("""{ "views": [ { "skillType": "SMOKE_BOMB", "visual": "Arc", "randomZAngle": [1] } ] }""", "two bounds")]
    [InlineData("""{ "views": [ { "skillType": "SMOKE_BOMB", "visual": "Arc" }, { "skillType": "SMOKE_BOMB", "visual": "Shot" } ] }""", "twice")]
    [InlineData("""{ "views": [ { "skillType": "SMOKE_BOMB", "visual": "HeightArc", "height": 0 } ] }""", "above 0")]
    [InlineData("""{ "views": [ """, "bullet_views")]
    public void ABadBulletViewTableIsRefusedNamingWhatIsWrong(string text, string why)
    {
        // The unique name keeps cases apart, and its "bullet_views" start is what the cut-off JSON
        // case can find in the message if the file is named there.
        var path = Path.Combine(Path.GetTempPath(), $"bullet_views-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, text);
        try
        {
            var e = Assert.Throws<InvalidDataException>(() => BulletViewTable.Read(path));
            Assert.Contains(why, e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
