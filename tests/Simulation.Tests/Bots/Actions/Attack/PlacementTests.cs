/*
 * Checks where a bot places itself around a fight: beside its target, with a team mate, outside
 * its base, near the middle, or out of reach. Each test sets the brain's fuzzy point, sight counts
 * or focus, runs a placement action or one of its helpers, and compares the destination. Some
 * placements draw random numbers, so those tests save the frame's RNG and put it back, which makes
 * two calls draw alike.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Actions.Attack;

public sealed unsafe class PlacementTests : IDisposable
{
    /// <summary>
    /// Must equal the point that AttackScene.ClearDestination writes, or the checks for an
    /// unchanged destination would fail.
    /// </summary>
    private static readonly FPVector2 Untouched = new(FP.FromInt(77), FP.FromInt(77));

    private readonly AttackScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(FuzzyPointType.HP_POINT)]
    [InlineData(FuzzyPointType.NONE)]
    [InlineData(FuzzyPointType.LEVEL_POINT)]
    public void AnyFuzzyPointButTeamAndDistanceFallsThroughToWeaponRangeLessOne(FuzzyPointType point)
    {
        _scene.Brain->BotWorldState.FuzzyLogic.lowestAttackPoint = point;

        new MoveAttackAction().OnUpdateInterval(_scene.F, _scene.Agent, _scene.Brain, 0);

        // The weapon range of 5 less one gives 4, whichever of these points the fuzzy logic
        // picked.
        AttackScene.Near(FP._4, FPVector2.Distance(_scene.Destination, _scene.Enemy->Transform2D.Position));
    }

    [Fact]
    public void AnUnthreatenedBotJoinsATeamMateUnderAttackAtWeaponRangeFromTheEnemy()
    {
        var mate = _scene.Hero(2);
        mate->Transform2D.Position = new FPVector2(FP._4, FP.Zero);
        BotSensorOps.GetPlayerInfoAlly(_scene.Brain, mate)->IsUnderAttk = true;
        _scene.Brain->Fields.teamFocus = mate->Ref;
        // No enemy in close sight is what makes the bot unthreatened and free to help.
        _scene.Brain->Fields.enemiesInCloseSight = 0;
        _scene.Brain->BotWorldState.FuzzyLogic.lowestAttackPoint = FuzzyPointType.TEAM_POINT;

        new MoveAttackAction().OnUpdateInterval(_scene.F, _scene.Agent, _scene.Brain, 0);

        var e = _scene.Enemy->Transform2D.Position;
        // The direction runs from the enemy at (0, 4) through (2, 0), the midpoint between the bot
        // and its mate at (4, 0). Five units along it lies about (2.24, -0.47).
        var expected = e + (new FPVector2(FP._2, FP.Zero) - e).Normalized * FP._5;
        Assert.Equal(expected, _scene.Destination);
    }

    [Fact]
    public void AKingHoldingTheStarIsCutOffOneUnitAheadOfIt()
    {
        // Needs its own scene in king mode, as the shared one plays the default mode.
        using var king = new AttackScene(FixtureContent.KingMode);
        king.Enemy->HeroScore.isHoldingSuper = true;
        king.Enemy->DynamicBody.Velocity = new FPVector2(FP._3, FP.Zero);

        new MoveAttackAction().OnUpdateInterval(king.F, king.Agent, king.Brain, 0);

        // The enemy moves at 3 units a second, but only the direction counts: the cut-off point is
        // (1, 4), not (3, 4).
        Assert.Equal(king.Enemy->Transform2D.Position + new FPVector2(FP._1, FP.Zero), king.Destination);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheDefensiveZoneStepsOutOfTheBaseOnlyWithTwoTeamMatesClose(int matesClose)
    {
        _scene.Brain->Fields.enemiesInCloseSight = 1;
        _scene.Brain->Fields.teamInCloseSight = (byte)matesClose;
        _scene.Brain->Fields.teamFocus = default;
        _scene.ClearDestination();

        MoveAttackAction.MoveInDefendsiveZone(_scene.F, _scene.Agent, _scene.Brain);

        if (matesClose < 2)
        {
            // With a single mate close the helper sets no destination, so the marker is still
            // there.
            Assert.Equal(Untouched, _scene.Destination);
            return;
        }
        var home = GameControllerOps.GetMyTeamBasePosition(_scene.F.Global->gameController, _scene.Agent->EntityHealthComponent.TeamId);
        var steps = FPVector2.Distance(_scene.Destination, home);
        // Asks the same brain logic for its verdict, so the expected distance follows it: 4 or 5
        // from the base, or 8 or 9 when the bot should attack.
        var bonus = _scene.Logic.ShouldAttack(_scene.Brain, 5) ? 4 : 0;
        Assert.True(IsNear(steps, 4 + bonus) || IsNear(steps, 5 + bonus), $"{steps} steps out of the base");
    }

    /// <summary>
    /// Returns a bool where AttackScene.Near asserts, so that either of two distances can be
    /// accepted.
    /// </summary>
    private static bool IsNear(FP value, int whole) => Math.Abs(value.RawValue - FP.FromInt(whole).RawValue) <= 64;

    [Fact]
    public void TheMiddleApproachGivesUpWhenTheBotAlreadyStandsThere()
    {
        _scene.F.Global->gameController.middleItemSpawned = 1;
        // The first call reveals the random point. Restoring these draws makes the second call
        // pick the same point, with the bot now 0.49 beside it.
        var draws = _scene.F.RNG;
        Assert.True(MoveAttackAction.MoveRandomNearStarSpawn(_scene.F, _scene.Agent, _scene.Brain));
        var point = _scene.Destination;
        _scene.F.RNG = draws;
        _scene.Place(_scene.Agent, point + new FPVector2(AttackScene.Fp("0.49"), FP.Zero));
        _scene.ClearDestination();

        Assert.False(MoveAttackAction.MoveRandomNearStarSpawn(_scene.F, _scene.Agent, _scene.Brain));
        Assert.Equal(Untouched, _scene.Destination);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABotNotReadyToFightHoldsBackBeyondTheEnemysReachOrInABush(bool knowsABush)
    {
        var bush = new FPVector2(FP._3, FP._3);
        _scene.Agent->HeroStats.canInvisible = true;
        _scene.Info->commonInfo.WPRange = FP._2;
        // Fills every entry with a point outside the map, so that the only bush known is the one a
        // row adds.
        for (var i = 0; i < BotWorldState.nearBushesSize; i++)
            _scene.Brain->BotWorldState.nearBushes(i) = Constant.OutsideMapPosition;
        if (knowsABush)
            _scene.Brain->BotWorldState.nearBushes(0) = bush;

        new UpdateMoveWhenNotReadyCombatAction().OnUpdateInterval(_scene.F, _scene.Agent, _scene.Brain, 0);

        // Without a bush the bot stands 5 from the enemy at (0, 4), which puts it at (0, -1).
        Assert.Equal(knowsABush ? bush : new FPVector2(FP.Zero, FP._4 - FP._5), _scene.Destination);
    }

    [Theory]
    [InlineData("7", false, true)] // exactly weapon range plus 2: advance
    [InlineData("7.1", false, false)] // beyond it: stand off
    [InlineData("7.1", true, true)] // a ready dash stretches the range by its move range plus 0.5
    public void TheDistancePlacementAdvancesWithinItsRangePlusTwoElseStandsOff(string enemyY, bool dashReady, bool advances)
    {
        _scene.Place(_scene.Enemy, new FPVector2(FP.Zero, AttackScene.Fp(enemyY)));
        _scene.Brain->BotWorldState.FuzzyLogic.lowestAttackPoint = FuzzyPointType.DISTANCE_WITH_ENEMY_POINT;
        var r = FP._5;
        if (dashReady)
        {
            _scene.PutInSlot(1, "fixture_move_charge").BotSkillInfo.RangeMove = FP._1;
            _scene.Brain->BotWorldState.commonInfo.SkillMoveState = BotSkillState.HasSkill_Slot1;
            _scene.Brain->Fields.nextSkillIndex = 0;
            // The stretched range is 5 + 1 + 0.5 = 6.5, so the bot advances up to 8.5 and an enemy
            // at 7.1 falls inside. Without the dash the limit is 5 + 2 = 7.
            r += FP._1 + FP._0_50;
        }
        // The expected point comes from the brain logic itself and uses up draws. They have to be
        // put back before the action runs, or it would draw other numbers and choose another
        // point.
        var draws = _scene.F.RNG;
        var expected = advances
            ? _scene.Logic.AdvanceBackwardAttkPos(_scene.F, _scene.Agent, _scene.Enemy, _scene.Brain, r, FP.Zero, FP.Zero)
            : _scene.Logic.GetBackwardAttackPosition(_scene.F, _scene.Agent, _scene.Enemy, _scene.Brain, r, FP.Zero, FP.Zero);
        _scene.F.RNG = draws;

        new MoveAttackAction().OnUpdateInterval(_scene.F, _scene.Agent, _scene.Brain, 0);

        Assert.Equal(expected, _scene.Destination);
    }
}
