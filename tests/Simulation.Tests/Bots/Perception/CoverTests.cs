/*
 * Checks how a bot finds the stone that blocks a shot and the stone it can hide behind. Each test
 * picks a stone with no close neighbour and places the heroes at offsets from it, so the expected
 * answer is that stone or nothing. CheckRaycastToTarget gives back the obstacle and a normal, Find
 * must agree with the code from CheckCanHideBehindObstacle, and FindObstacleToHide leaves its
 * choice in the bot's world state, where the tests read it.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Bots.Perception;

public unsafe class CoverTests
{
    /// <summary>A stone of the map with no other stone within 3.5 of it, so every search near it can only find it.</summary>
    private static EnvirObject* LoneObstacle(SightScene scene)
    {
        var map = (Lockstep.Maps.Map)scene.Frame.Map!;
        var stones = map.StaticColliders.Where(c => ExCheckEnvLayer.IsObstacleLayer(c.Layer)).ToList();
        foreach (var stone in stones)
        {
            // Distances are compared squared: 12.25 is 3.5 times 3.5, and a neighbour at exactly
            // 3.5 already rules the stone out.
            if (stones.Any(o => o != stone && FPVector2.DistanceSquared(o.Position, stone.Position) <= FP.FromString("12.25")))
                continue;
            var owner = scene.Frame.GetEntityFromStaticData(stone.ColliderId);
            // The type is tested before the cast because a pointer cast checks nothing; a stone
            // without a matching entity is passed over and the search goes on.
            if (owner != null && owner->Type == EntityTypes.EnvirObject)
                return (EnvirObject*)owner;
        }
        throw new InvalidOperationException("the fixture map has no lone stone");
    }

    private static void PlaceAround(SightScene scene, int hero, EnvirObject* obstacle, string dx, string dy)
        => scene.Hero(hero)->Transform2D.Position = obstacle->Transform2D.Position + new FPVector2(SightScene.Fp(dx), SightScene.Fp(dy));

    [Fact]
    public void TheFireLineSearchNamesTheObstacleBetweenTheBotAndItsEnemy()
    {
        using var scene = SightScene.Star();
        scene.Scatter();
        var stone = LoneObstacle(scene);
        PlaceAround(scene, 0, stone, "-2", "0");
        PlaceAround(scene, 1, stone, "2", "0");

        // The heroes stand at -2 and 2 from the stone's centre, so a range of 4 spans the whole
        // way to the enemy with the stone in the middle.
        var found = new QBotSightHero().CheckRaycastToTarget(scene.Frame, scene.Hero(0), scene.Hero(1), true, FP._4, SkillType.WEAPON_SKILL, out var normal);

        Assert.True(found == stone, "the obstacle between them was not found");
        Assert.True(normal.X < FP.Zero, $"the normal {normal} should face the bot");
    }

    [Theory]
    [InlineData(true, "2", "0", "1.2")] // the shot ends before the stone
    [InlineData(false, "2", "0", "4")] // no ray asked for
    [InlineData(true, "2", "3", "4")] // the line passes beside it
    public void NoObstacleIsNamedOffTheLineOrWithoutARay(bool useRay, string dx, string dy, string range)
    {
        using var scene = SightScene.Star();
        scene.Scatter();
        var stone = LoneObstacle(scene);
        // Both heroes get the same dy, which keeps the line between them parallel to the x axis;
        // with 3 it passes 3 from the stone's centre. With a range of 1.2 the shot from -2 ends at
        // -0.8.
        PlaceAround(scene, 0, stone, "-2", dy);
        PlaceAround(scene, 1, stone, dx, dy);

        var found = new QBotSightHero().CheckRaycastToTarget(scene.Frame, scene.Hero(0), scene.Hero(1), useRay, SightScene.Fp(range), SkillType.WEAPON_SKILL, out _);

        Assert.True(found == null, "an obstacle was named where none blocks the shot");
    }

    [Theory]
    [InlineData("4", "-0.5", true)]
    [InlineData("-1.5", "2", false)] // this threat looks at the bot past the stone's side
    public void AnObstacleWithinThreeIsCoverOnlyWhenItStandsBetweenTheBotAndEveryThreat(string dx, string dy, bool covers)
    {
        using var scene = SightScene.Star();
        scene.Scatter();
        var stone = LoneObstacle(scene);
        PlaceAround(scene, 0, stone, "-1.5", "0");
        // The line from the bot at (-1.5, 0) to this threat crosses x = 0 at a height of about
        // 0.14, close to the stone's centre. The second threat at (4, -0.5) mirrors it, while one
        // at (-1.5, 2) sees the bot along x = -1.5, never nearer than 1.5 to the centre.
        PlaceAround(scene, 1, stone, "4", "0.5");
        PlaceAround(scene, 3, stone, dx, dy);
        ReadOnlySpan<EntityRefHero> threats = [scene.Hero(1)->Ref, scene.Hero(3)->Ref];

        Assert.Equal(covers ? 2 : 1, QBotSightHero.CheckCanHideBehindObstacle(scene.Frame, scene.Hero(0), stone, threats));
        Assert.True(QBotSightHero.Find(scene.Frame, scene.Hero(0), scene.Hero(0)->Transform2D.Position, threats) == (covers ? stone : null));
    }

    [Theory]
    [InlineData("3.9", true)]
    [InlineData("4.6", false)] // the stone's edge lies beyond the search circle of 4
    public void WithNoThreatTheBotHidesBehindTheNearestObstacleWithinFour(string dx, bool found)
    {
        using var scene = SightScene.Star();
        scene.Scatter();
        var stone = LoneObstacle(scene);
        // The minus sign is joined on as text, so dx must be given without a sign of its own.
        PlaceAround(scene, 0, stone, "-" + dx, "0");
        var brain = scene.Brain(0);
        // Emptied first, so that a stone found afterwards can only come from the search.
        brain->BotWorldState.ObstacleToHide = default;

        QBotSightHero.FindObstacleToHide(scene.Frame, scene.Hero(0), brain, scene.Record(0, 1));

        Assert.Equal(found ? stone->Ref : default, brain->BotWorldState.ObstacleToHide);
    }

    [Fact]
    public void AThreatWhoseShotsPassObstaclesLeavesNothingToHideBehind()
    {
        using var scene = SightScene.Star();
        scene.Scatter();
        var stone = LoneObstacle(scene);
        PlaceAround(scene, 0, stone, "-1.5", "0");
        PlaceAround(scene, 1, stone, "2", "0");
        var brain = scene.Brain(0);
        // Starts out holding the stone, so the test shows that the search clears an old choice and
        // does not merely fail to make one.
        brain->BotWorldState.ObstacleToHide = stone->Ref;
        var record = scene.Record(0, 1);
        // The record is filled by hand: a squared distance of 4 means 2 away, well inside the
        // range of 10. It need not match the positions, which are 3.5 apart.
        record->commonInfo.WPRange = FP._10;
        record->commonInfo.squareDistance = FP._4;
        var weapon = Simulation.Bots.BotCombat.WeaponSkill(scene.Frame, scene.Hero(1))!;
        // The old flag is kept and put back in the finally block, so the change to the skill's
        // data does not outlast this call even when the search throws.
        var blocked = weapon.BotSkillInfo.isBlockByObstacle;
        weapon.BotSkillInfo.isBlockByObstacle = false;
        try
        {
            QBotSightHero.FindObstacleToHide(scene.Frame, scene.Hero(0), brain, record);
        }
        finally
        {
            weapon.BotSkillInfo.isBlockByObstacle = blocked;
        }

        Assert.Equal(default, brain->BotWorldState.ObstacleToHide);
    }
}
