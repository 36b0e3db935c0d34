/*
 * Checks the questions bot code asks about positions, health, lines of fire and team mates: a test
 * arranges heroes, makes one BotQueries call and compares the answer. xUnit builds a new instance
 * of the class per case, so each case has its own SkillWorld and Dispose releases it. The match is
 * not ticked in between, so what a test writes is what the query reads. The box test works on a
 * separate survival scene instead.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Skills;

namespace Simulation.Tests.Bots.Brain;

/// <summary>The tactical queries asked by seat 0 (a bot) of the heroes of a playing death match.</summary>
public sealed unsafe class BotQueriesTests : IDisposable
{
    private readonly SkillWorld _world = new();

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;
    private Hero* Agent => _world.Hero(0);
    private QHeroBrain* Brain => F.GetQHeroBrain(Agent->Fields.BrainInControl);

    private static FP Fp(string text) => FP.FromString(text);

    /// <summary>
    /// A boundary value belongs to the lane beneath it: 0.5 is still MID and -0.5 already BOTTOM.
    /// </summary>
    [Theory]
    [InlineData("0.51", QHeroLane.TOP)]
    [InlineData("0.5", QHeroLane.MID)]
    [InlineData("-0.49", QHeroLane.MID)]
    [InlineData("-0.5", QHeroLane.BOTTOM)]
    public void TheLaneOfAHeroFollowsItsHeightWithTheBoundariesBelow(string y, QHeroLane lane)
    {
        _world.Place(0, new FPVector2(FP._3, Fp(y)));

        Assert.Equal(lane, BotQueries.FindLanePlayer(Agent));
    }

    [Theory]
    [InlineData("0", false)] // the same spot
    [InlineData("0.99", false)]
    [InlineData("2", true)]
    [InlineData("3.01", false)] // beyond the near range
    public void AHeroAheadOfAnotherCountsAsForwardAndNearOnlyBetweenOneAndTheRange(string ahead, bool expected)
    {
        var mate = _world.SeatBeside(true);
        var home = Simulation.Combat.GameControllerOps.GetMyTeamBasePosition(F.Global->gameController, Agent->EntityHealthComponent.TeamId);
        // Ahead means farther from the home base, so the sign follows the side the base lies on; a
        // fixed sign would turn forward into backward for a team based on the other side.
        var away = home.X <= FP.Zero ? FP._1 : FP.MinusOne;
        var at = new FPVector2(home.X + away * FP._4, FP.Zero);
        _world.Place(mate, at);
        _world.Place(0, at + new FPVector2(away * Fp(ahead), FP.Zero));

        Assert.Equal(expected, BotQueries.IsAgentForwardAndStayNearPlayer(F, Agent, _world.Hero(mate), FP._3));
    }

    [Theory]
    [InlineData("10", "0", "90")]
    [InlineData("10.2", "0", "89")] // rounded up to a whole point
    [InlineData("20", "1000", "90")] // half through armour 1000
    public void TheHealthLeftAfterAHitTakesTheArmouredDamageRoundedUp(string damage, string armour, string left)
    {
        var enemy = _world.Hero(_world.SeatBeside(false));
        // Starting from 100 lets a row be read as 100 less the damage taken: 10.2 counts as 11 and
        // leaves 89.
        enemy->EntityHealthComponent.CurrentHealth = FP._100;
        enemy->HeroStats.Armor = Fp(armour);

        Assert.Equal(Fp(left), BotQueries.GetHPLeftWhenAddDamage(Fp(damage), enemy));
    }

    [Fact]
    public void ADeadEnemyKeepsAMillionHealthSoNoHitSeemsToKillIt()
    {
        var enemy = _world.Hero(_world.SeatBeside(false));
        enemy->HeroStats.IsDie = true;

        Assert.Equal(FP.FromInt(1000000), BotQueries.GetHPLeftWhenAddDamage(FP._100, enemy));
    }

    [Fact]
    public void ARandomAngleDrawsTwiceEvenWhenItMayNotTurnNegative()
    {
        // Spends the two expected draws on this generator first. If RandomAngle skipped the second
        // draw when negative angles are barred, the two generators would end in different states,
        // and later random results in a match would shift with them.
        var expected = F.RNG;
        expected.Next(0, 10);
        expected.Next(0, 2);

        BotQueries.RandomAngle(F, 10, 20, false);

        Assert.Equal(expected, F.RNG);
    }

    [Fact]
    public void WithNoKnownBushTheNearestBushIsTheOutsidePoint()
    {
        // The search then has only off-map markers to compare, so the caller receives (100, 100)
        // rather than a failure and has to recognise that point.
        for (var i = 0; i < 5; i++)
            Brain->BotWorldState.nearBushes(i) = Constant.OutsideMapPosition;

        Assert.Equal(new FPVector2(FP._100, FP._100), BotQueries.FindNearestBushAtPosition(Brain, Agent->Transform2D.Position));
    }

    [Fact]
    public void AMapWithoutASafeZoneHasNoPointOutsideIt()
    {
        var zones = F.GetAllBaseZones();
        // Proves the premise: if the map had a zone, the false below could merely mean that the
        // point lies inside it.
        Assert.False(zones.Next());

        Assert.False(BotQueries.IsOutSideSafezone(F, new FPVector2(FP._100, FP._100), FP._1));
    }

    [Theory]
    [InlineData(BotLevel.PRIVATE, false)]
    [InlineData(BotLevel.BRONZE, true)]
    public void OnlyABotAboveThePrivateLevelSeesAnInvisiblePlayer(BotLevel level, bool seen)
    {
        var enemy = _world.Hero(_world.SeatBeside(false));
        // The enemy is a hidden human player in both rows, so the agent's level alone decides the
        // answer.
        enemy->Fields.IsBot = false;
        enemy->HeroStats.IsInvisible = true;
        Agent->Fields.botLevel = level;

        Assert.Equal(seen, BotQueries.CanDetectPlayer(enemy, Agent));
    }

    [Theory]
    [InlineData(0, "-2", "0")]
    [InlineData(1, "-4", "-2")]
    [InlineData(2, "-6", "0")]
    [InlineData(3, "-4", "2")]
    public void EachSlotTurnsTheStepTowardTheCentreAQuarterClockwise(int slot, string x, string y)
    {
        // From (-4, 0) the step of 2 toward the centre ends at (-2, 0). Slot 1 turns the direction
        // (1, 0) by -90 degrees to (0, -1) and so ends at (-4, -2).
        _world.Place(0, new FPVector2(FP.FromInt(-4), FP.Zero));

        var des = BotQueries.GetDesByAngle(slot, Agent);

        Assert.True(FPVector2.Distance(des, new FPVector2(Fp(x), Fp(y))) < Fp("0.01"), des.ToString());
    }

    [Fact]
    public void ARaisedFirePointKeepsItsDistanceAndLeansUpTheScreen()
    {
        var fire = BotQueries.GetPosFireTiltedHero(new FPVector2(FP._1, FP.Zero), FPVector2.Zero, FP._1);

        Assert.True(FP.Abs(fire.Magnitude - FP._1) < Fp("0.01"), fire.ToString());
        // At length 1 a height between 0.16 and 0.18 means a lean of about ten degrees, whose sine
        // is about 0.174.
        Assert.True(fire.Y > Fp("0.16") && fire.Y < Fp("0.18"), fire.ToString());
    }

    [Theory]
    [InlineData(HeroRole.MARKSMAN, "3", 2)]
    [InlineData(HeroRole.MARKSMAN, "3.5", 1)]
    [InlineData(HeroRole.TANKER, "3.5", 2)]
    public void TeamMatesAroundAPointCountTheAgentAndReachThreeForAMarksmanElseFour(HeroRole role, string mateDistance, int count)
    {
        var mate = _world.SeatBeside(true);
        var point = new FPVector2(FP._2, FP._2);
        _world.Place(0, point);
        _world.Place(mate, point + new FPVector2(Fp(mateDistance), FP.Zero));
        // The reach follows the mate's role, since the agent stays a TANKER in all rows: at 3.5 a
        // marksman mate is past its reach of 3 and the count is 1, while a tanker mate is within 4
        // and makes it 2.
        _world.Hero(mate)->Fields.HeroRole = (byte)role;
        Agent->Fields.HeroRole = (byte)HeroRole.TANKER;
        // Sends the remaining team mates (10, 10) off the point, about 14 units, so that only the
        // agent and the placed mate can add to the count.
        for (var seat = 0; seat < 6; seat++)
        {
            if (seat != 0 && seat != mate && _world.Hero(seat)->EntityHealthComponent.TeamId == Agent->EntityHealthComponent.TeamId)
                _world.Place(seat, point + new FPVector2(FP._10, FP._10));
        }

        Assert.Equal(count, BotQueries.FindNumberPlayerCanAttackToPosition(F, Agent, point, Brain, false, false));
    }

    [Theory]
    [InlineData("-1", true, true)]
    [InlineData("2", true, false)]
    [InlineData("2", false, true)]
    public void AShotReachingJustToItsTargetIsClearShortOfAnObstacleAndBlockedPastItUnlessNoRayIsAsked(string pastObstacle, bool useRay, bool clear)
    {
        var from = Agent->Transform2D.Position;
        var mask = F.Global->gameController.layerObstacle;
        var dir = FPVector2.Up;
        var hits = F.RayHits;
        // Sweeps round in steps of ten degrees until a ray of length 40 meets an obstacle, so the
        // test does not depend on where the bot spawned. The loop leaves dir and hits at the first
        // direction that struck.
        for (var turn = 0; turn < 360; turn += 10)
        {
            dir = FPVector2.Rotate(FPVector2.Up, FP.FromInt(turn) * FP.Deg2Rad);
            hits = F.PhysicsWorld!.Raycast(F, from, dir, FP.FromInt(40), mask, QueryOptions.SkipNormal, F.RayHits);
            if (hits.Count > 0)
                break;
        }
        Assert.True(hits.Count > 0, "no obstacle around the bot");
        // Moves the target along the same ray: -1 puts it one unit short of the obstacle's
        // surface, 2 puts it two units beyond.
        var target = hits[0].Point + dir * Fp(pastObstacle);

        // The range equals the distance to the target, so the obstacle and the ray switch decide
        // the answer, not the reach of the shot.
        var range = FPVector2.Distance(from, target);

        Assert.Equal(clear, BotQueries.CheckRaycastToTarget(F, Agent, target, useRay, range, SkillType.WEAPON_SKILL));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)] // unnamed, the box's own collider is an obstacle like any other
    public void AShotAtABoxIsNotBlockedByTheBoxItselfWhenTheCallerNamesIt(bool nameTheBox, bool clear)
    {
        using var scene = Perception.SightScene.Survival(3);
        var boxes = scene.Frame.GetAllBoxItems();
        Assert.True(boxes.Next(), "the survival map has no box");
        var box = boxes.Current;
        var agent = scene.Hero(0);
        agent->Transform2D.Position = scene.OpenSpotBeside(box->Transform2D.Position);
        // The default reference names no entity. This is the one difference between the rows, so a
        // changed answer can only come from how the box itself is treated.
        var target = nameTheBox ? box->EntityRef : default;

        Assert.Equal(clear, BotQueries.CheckRaycastToTarget(scene.Frame, agent, box->Transform2D.Position, true, FP._5, SkillType.WEAPON_SKILL, target));
    }

    [Theory]
    [InlineData("2", "1", "0", true)] // walking straight at the item
    [InlineData("2", "-1", "0", false)] // walking away from it
    [InlineData("2", "0", "0", false)] // standing still
    [InlineData("0", "1", "0", false)] // on the item's spot: no direction leads to it
    public void AnItemIsLeftOnlyToAMateWalkingTowardIt(string mateGap, string vx, string vy, bool leftToMate)
    {
        var mate = _world.SeatBeside(true);
        var item = new FPVector2(FP._5, FP._2);
        // The agent stands 3 units off on the far side, farther from the item than the mate, whose
        // gap is 2 or 0.
        _world.Place(0, item + new FPVector2(FP._3, FP.Zero));
        // The mate is placed on the left of the item, so a positive X velocity leads to it and a
        // negative one away.
        _world.Place(mate, item - new FPVector2(Fp(mateGap), FP.Zero));
        _world.Hero(mate)->DynamicBody.Velocity = new FPVector2(Fp(vx), Fp(vy));

        var found = BotQueries.FindTeamFocusItem(F, Brain, Agent, item);

        Assert.Equal(leftToMate, found == _world.Hero(mate));
    }
}
