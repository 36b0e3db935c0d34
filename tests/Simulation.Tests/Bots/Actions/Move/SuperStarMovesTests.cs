/*
 * Covers the moves around the super star: which skill carries a bot to it, when a bot stops
 * walking there, whom it takes a stance against, and where a king holding off enemies runs. Each
 * test builds its own MoveScene in the mode it needs, writes positions, clock and world state by
 * hand, then calls one step directly. Results are the returned slot or point, or lastDestination,
 * where MoveScene.Nowhere means the step sent the bot nowhere.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Actions.Move;

[Trait("Category", "BotActions")]
public unsafe class SuperStarMovesTests
{
    /// <summary>
    /// The result is the index of the skill slot to use, with -1 for none.
    /// </summary>
    [Theory]
    [InlineData(60, false, 1)] // in the first minute the charge that lands on the star is used
    [InlineData(61, false, -1)] // after it, no movement skill
    [InlineData(61, true, 2)] // but a ready ghost fade still is
    public void AfterAMinuteOfPlayOnlyAGhostFadeTakesTheBotToTheStar(int seconds, bool hasGhostFade, int slot)
    {
        using var scene = new MoveScene();
        scene.Place(0, MoveScene.At("-4", "0"));
        scene.Place(1, MoveScene.At("0", "0"));
        // Record measures the distance from where the heroes stand now, so it must follow both
        // placements.
        scene.Record(0, 1);
        var charge = scene.Ready(0, 1, "fixture_move_charge");
        // The bot stands 4 from the star at the origin, so a range of exactly 4 lands the charge
        // on it.
        charge.Range = FP._4;
        charge.BotSkillInfo.RangeMove = FP._4;
        charge.BotSkillInfo.SkillCategory = BotSkillCategory.MOVE_SKILL;
        if (hasGhostFade)
            scene.Ready(0, 2, "fixture_move_ghost");
        else
            scene.EmptySlot(0, 2);
        scene.SecondsPlayed(seconds);

        Assert.Equal(slot, TakeSuperStarAction.MoveToTargetUseSkill(scene.F, scene.Hero(0), scene.Brain(0), FPVector2.Zero));
    }

    [Theory]
    [InlineData("5.01", true)]
    [InlineData("5", false)]
    public void WithoutAMovingWeaponOrSkillTheBotNoLongerWalksToTheStarInTheLastFiveSeconds(string secondsLeft, bool walks)
    {
        using var scene = new MoveScene();
        var star = scene.F.CreateBaseItemDynamic();
        star->Transform2D.Position = MoveScene.At("0", "0");
        scene.Controller.SuperStar = star->Ref;
        scene.Brain(0)->BotWorldState.commonInfo.IsMoveWeapon = false;
        // With the weapon move off and slots 0 to 2 empty, walking is the only way left to reach
        // the star.
        for (var i = 0; i < 3; i++)
            scene.EmptySlot(0, i);
        // The clock holds the time left, since SecondsPlayed subtracts from PlayingTime, so the
        // row's value goes in directly. The limit is strict: 5.01 still walks, 5 does not.
        scene.Controller.currentTimeStartGame = FP.FromString(secondsLeft);

        TakeSuperStarAction.OnUpdateTakeSuperStarAction(scene.F, scene.Hero(0), scene.Brain(0), 0);

        Assert.Equal(walks ? FPVector2.Zero : MoveScene.Nowhere, scene.Destination(0));
    }

    [Theory]
    [InlineData(FixtureContent.DeathMatchMode, 3)]
    [InlineData(FixtureContent.StarMode, 5)]
    public void TheConquerPlacementTargetsTheNearestEnemyInADeathMatchAndTheHolderElsewhere(string mode, int targetSeat)
    {
        using var scene = new MoveScene(mode);
        scene.Place(0, MoveScene.At("0", "0"));
        // Both candidates stand 8 from the bot on opposite sides, so distance cannot pick between
        // them; only nearestEnemy and HeroHolding tell them apart.
        scene.Place(3, MoveScene.At("-8", "0"));
        scene.Place(5, MoveScene.At("8", "0"));
        scene.Brain(0)->BotWorldState.nearestEnemy = scene.Hero(3)->Ref;
        scene.Controller.HeroHolding = scene.Hero(5)->Ref;
        scene.Brain(0)->BotWorldState.PrepareCombatType = PrepareCombatType.CONQUER_ENEMY_COMBAT;
        scene.Brain(0)->SDKGOAPAgent.GOAPAgent.CurrentState = 0;

        new MovePrepareAtkModeSuperStarAction().OnUpdateInterval(scene.F, scene.Hero(0), scene.Brain(0), 0);

        // at weapon range from the target, the draw only turning the stance around it
        var range = scene.Brain(0)->BotWorldState.commonInfo.WPRange;
        // The tolerance of 1000 raw is about 0.015, wider than the default because the turned
        // stance adds rounding.
        MoveScene.Near(range, FPVector2.Distance(scene.Destination(0), scene.Hero(targetSeat)->Transform2D.Position), 1000);
    }

    [Fact]
    public void TheKingFleesTwentyEightFromTheRunningMidpointOfTheLivingEnemiesHeldToTheMap()
    {
        using var scene = new MoveScene(FixtureContent.KingMode);
        scene.Place(0, MoveScene.At("0", "-2"));
        scene.Place(1, MoveScene.At("8", "0"));
        scene.Place(3, MoveScene.At("0", "8"));
        // The dead hero must drop out of the midpoint; counted, it would pull the result away from
        // (2, 4).
        scene.Hero(5)->HeroStats.IsDie = true;

        var flee = MovingWhenIsKingAction.getPosMoveOutRange(scene.F, scene.Hero(0), scene.Brain(0));

        // (0, 0) → halfway to (8, 0) → halfway to (0, 8): (2, 4), slot order being seat order; 28 from there is off the court
        var midpoint = MoveScene.At("2", "4");
        // From (2, 4) to the king is (-2, -6), about 6.32 long; stretched to 28 it ends near
        // (-6.9, -22.6), which OnWalkableMap then brings back to the map.
        var offTheMap = midpoint + (MoveScene.At("0", "-2") - midpoint).Normalized * FP.FromInt(28);
        Assert.Equal(MoveQueries.OnWalkableMap(scene.F, offTheMap), flee);
    }

    [Theory]
    [InlineData("0", "-2", "2", "4")]
    [InlineData("-12", "-12", "0", "0")] // in a corner, fleeing into it
    [InlineData("12", "0", "-12", "0")] // against the east wall
    [InlineData("0", "12", "0", "11")] // an enemy right beside it
    public void TheKingsFlightTargetLiesOnWalkableGroundOfTheMap(string kingX, string kingY, string enemyX, string enemyY)
    {
        using var scene = new MoveScene(FixtureContent.KingMode);
        scene.Place(0, MoveScene.At(kingX, kingY));
        // The odd seats are the king's enemies. All three on one point take the running midpoint
        // to a half, three quarters and then seven eighths of the way there, so enemies at (2, 4)
        // give (1.75, 3.5).
        for (var seat = 1; seat < 6; seat += 2)
            scene.Place(seat, MoveScene.At(enemyX, enemyY));

        var flee = MovingWhenIsKingAction.getPosMoveOutRange(scene.F, scene.Hero(0), scene.Brain(0));

        var mesh = scene.F.NavMesh!;
        Assert.True(mesh.IsWalkable(flee, scene.F.NavMeshRegions), $"the king flees to {flee}, off the walkable map");
    }

    [Theory]
    [InlineData("-12", "-12", "0", "0")]
    [InlineData("12", "12", "0", "0")]
    [InlineData("-12", "12", "2", "-3")]
    public void AKingInTheCornerItsFlightLeadsToRunsOnAlongTheRimAwayFromTheEnemies(string kingX, string kingY, string enemyX, string enemyY)
    {
        using var scene = new MoveScene(FixtureContent.KingMode);
        // Ten times the given point is far off the map, so bringing it back to walkable ground
        // yields a spot on the rim rather than one inside.
        var corner = MoveQueries.OnWalkableMap(scene.F, MoveScene.At(kingX, kingY) * 10);
        scene.Place(0, corner);
        for (var seat = 1; seat < 6; seat += 2)
            scene.Place(seat, MoveScene.At(enemyX, enemyY));
        var enemies = MoveScene.At(enemyX, enemyY);

        var flee = MovingWhenIsKingAction.getPosMoveOutRange(scene.F, scene.Hero(0), scene.Brain(0));

        // straight away from the enemies is the corner itself: the flight turns to a point a few steps off along the rim
        Assert.True(FPVector2.Distance(flee, corner) >= FP.FromInt(3), $"the king in {corner} flees to {flee}");
        Assert.True(scene.F.NavMesh!.IsWalkable(flee, scene.F.NavMeshRegions), $"the king flees to {flee}, off the walkable map");
        // Running along the rim may bring the king somewhat closer to the enemies, but it must
        // keep more than half of its starting distance.
        Assert.True(FPVector2.Distance(flee, enemies) * 2 > FPVector2.Distance(corner, enemies), $"the king runs from {corner} to {flee}, towards the enemies at {enemies}");
    }
}
