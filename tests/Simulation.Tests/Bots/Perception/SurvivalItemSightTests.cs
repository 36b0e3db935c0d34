/*
 * Pins how the survival item sight picks a bot's target box, fills its four direction slots and
 * decides whether the box is blocked. Boxes first resets the map's boxes and widens the safe zone,
 * marking away those a test does not want; the test then positions bot 0, Look runs one sight
 * pass, and the result is read from the brain's survivalInfo. The marks live on the boxes
 * themselves, so they carry over from one Look to the next.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Bots.Perception;

public unsafe class SurvivalItemSightTests
{
    /// <summary>The boxes in list order; all but the first <paramref name="keep"/> are marked away, and the safe zone covers the map.</summary>
    private static List<EntityRef> Boxes(SightScene scene, int keep)
    {
        var zones = scene.Frame.GetAllBaseZones();
        Assert.True(zones.Next(), "the survival map has no safe zone");
        // Wide enough that no box is dropped for lying outside the zone, unless a test shrinks it
        // again.
        zones.Current->Fields.radius = FP.FromInt(200);
        var found = new List<EntityRef>();
        var boxes = scene.Frame.GetAllBoxItems();
        while (boxes.Next())
        {
            boxes.Current->Fields.isDestroy = false;
            // Before the Add, the count is this box's index: a keep of 2 leaves indices 0 and 1
            // unmarked, and int.MaxValue leaves them all.
            boxes.Current->Fields.WasMarkedCantLoop = found.Count >= keep;
            found.Add(boxes.Current->EntityRef);
        }
        return found;
    }

    private static FPVector2 At(SightScene scene, EntityRef box) => scene.Frame.GetBoxItem((EntityRefBoxItem)box)->Transform2D.Position;

    /// <summary>
    /// A new sight for each look, so whatever lasts between two looks is held by the scene.
    /// </summary>
    private static void Look(SightScene scene) => new QBotSightItemMapSurvival().OnUpdateSight(scene.Frame, scene.Hero(0), scene.Brain(0));

    [Fact]
    public void OfTwoBoxesAtOneDistanceTheEarlierInTheListIsTheTarget()
    {
        using var scene = SightScene.Survival(3);
        var boxes = Boxes(scene, 2);
        // The midpoint is equally far from both boxes, which leaves list order to decide.
        scene.Hero(0)->Transform2D.Position = (At(scene, boxes[0]) + At(scene, boxes[1])) / 2;

        Look(scene);

        Assert.Equal(boxes[0], scene.Brain(0)->BotWorldState.survivalInfo.nearestBoxFocus);
    }

    [Theory]
    [InlineData("0", "0")]
    [InlineData("-9.5", "4")]
    [InlineData("17", "-13.25")]
    [InlineData("2", "21")]
    public void EachDirectionSlotHoldsTheNearestBoxThatWayHoweverManyNearerBoxesLieElsewhere(string x, string y)
    {
        using var scene = SightScene.Survival(3);
        var boxes = Boxes(scene, int.MaxValue);
        var pos = new FPVector2(FP.FromString(x), FP.FromString(y));
        scene.Hero(0)->Transform2D.Position = pos;

        Look(scene);

        var expected = new EntityRef[4];
        var best = new FP[4];
        foreach (var box in boxes)
        {
            var d2 = FPVector2.DistanceSquared(At(scene, box), pos);
            // The slot comes from the angle between the way to the box and the way from the bot to
            // the map's origin.
            var way = BotQueries.GetDirInAngle((At(scene, box) - pos).Normalized, -pos.Normalized);
            // Boxes within 1 fill no slot. An empty slot takes the first box offered, and the
            // strict comparison keeps the earlier box on a tie.
            if (d2 > FP._1 && (expected[way] == default || d2 < best[way]))
                (expected[way], best[way]) = (box, d2);
        }
        ref var survival = ref scene.Brain(0)->BotWorldState.survivalInfo;
        // Guards the test itself: with few boxes, a search that gave up early could still find the
        // right four.
        Assert.True(boxes.Count > 8, "the survival map has too few boxes to fill the directions");
        for (var i = 0; i < 4; i++)
            Assert.Equal(expected[i], survival.boxesNearAgent(i));
    }

    [Fact]
    public void ABoxWithinOneOfTheBotIsTheTargetButFillsNoDirection()
    {
        using var scene = SightScene.Survival(3);
        var boxes = Boxes(scene, 1);
        // Half a unit away is under the limit of 1 for direction slots, yet the box can still be
        // the target.
        scene.Hero(0)->Transform2D.Position = At(scene, boxes[0]) + new FPVector2(FP._0_50, FP.Zero);

        Look(scene);

        ref var survival = ref scene.Brain(0)->BotWorldState.survivalInfo;
        Assert.Equal(boxes[0], survival.nearestBoxFocus);
        for (var i = 0; i < 4; i++)
            Assert.Equal(default, survival.boxesNearAgent(i));
    }

    [Fact]
    public void ABoxFoundOutsideTheSafeZoneStaysMarkedWhenTheZoneReachesItAgain()
    {
        using var scene = SightScene.Survival(3);
        var boxes = Boxes(scene, 1);
        var zones = scene.Frame.GetAllBaseZones();
        zones.Next();
        var zone = zones.Current;
        var box = scene.Frame.GetBoxItem((EntityRefBoxItem)boxes[0]);
        // The zone's centre lies 10 from the box with a radius of 2, so the box is 8 beyond its
        // edge; the bot stands at the centre.
        zone->Transform2D.Position = box->Transform2D.Position + new FPVector2(FP._10, FP.Zero);
        zone->Fields.radius = FP._2;
        scene.Hero(0)->Transform2D.Position = zone->Transform2D.Position;
        Look(scene);

        // Now the zone covers the box again, but the first look has marked it. As the other boxes
        // were marked by Boxes, no target is left.
        zone->Fields.radius = FP.FromInt(200);
        Look(scene);

        Assert.True(box->Fields.WasMarkedCantLoop);
        Assert.Equal(default, scene.Brain(0)->BotWorldState.survivalInfo.nearestBoxFocus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoxInTheOpenIsNotBlockedByItsOwnCollider(bool projectile)
    {
        using var scene = SightScene.Survival(3);
        var boxes = Boxes(scene, 1);
        ref var own = ref scene.Brain(0)->BotWorldState.commonInfo;
        own.IsProjectileAttk = projectile;
        own.WPRange = FP._3;
        // The bot stands 2 from the box, inside its range of 3, with other obstacles clear of the
        // line, so a block could only come from the box's own collider.
        scene.Hero(0)->Transform2D.Position = scene.OpenSpotBeside(At(scene, boxes[0]));

        Look(scene);

        Assert.False(scene.Brain(0)->BotWorldState.survivalInfo.isBoxWasBlocked);
    }

    [Fact]
    public void AStoneOnTheLineToTheBoxBlocksABotWhoseShotsStopAtObstacles()
    {
        using var scene = SightScene.Survival(3);
        var boxes = Boxes(scene, 1);
        var stone = Stone(scene);
        var box = At(scene, boxes[0]);
        ref var own = ref scene.Brain(0)->BotWorldState.commonInfo;
        own.IsProjectileAttk = false;
        own.WPRange = FP._3;
        // Steps 1.5 past the stone, directly away from the box, which puts box, stone and bot on
        // one line in that order.
        scene.Hero(0)->Transform2D.Position = stone + (stone - box).Normalized * FP._1_50;

        Look(scene);

        Assert.True(scene.Brain(0)->BotWorldState.survivalInfo.isBoxWasBlocked);
    }

    private static FPVector2 Stone(SightScene scene)
    {
        var map = (Lockstep.Maps.Map)scene.Frame.Map!;
        // Picks the first obstacle collider that belongs to an EnvirObject entity; First throws if
        // the map has none, so the test cannot pass without a stone.
        return map.StaticColliders.First(c => ExCheckEnvLayer.IsObstacleLayer(c.Layer) && scene.Frame.GetEntityFromStaticData(c.ColliderId) is var e && e != null && e->Type == EntityTypes.EnvirObject).Position;
    }
}
