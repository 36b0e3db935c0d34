/*
 * Tests what HoldingSuperStarAction does for a bot that carries the super star: keep near its
 * base, hide in a bush, step out of an enemy's aim, attack, or go back to collecting. The
 * constructor makes seat 0 the carrier with seat 1 as its nearest enemy. Most positions are given
 * relative to Home, the base of the carrier's team. Step runs only the movement part, while other
 * tests enter through the interval update, the whole action or a single check. In the seating used
 * here odd seats are enemies and even ones are on the carrier's team.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Bots.Actions.Move;

[Trait("Category", "BotActions")]
public unsafe class HoldingSuperStarActionTests : IDisposable
{
    private readonly MoveScene _scene = new();

    public HoldingSuperStarActionTests()
    {
        _scene.Hero(0)->HeroScore.isHoldingSuper = true;
        _scene.Brain(0)->BotWorldState.nearestEnemy = _scene.Hero(1)->Ref;
        _scene.Brain(0)->BotWorldState.EnemiesAliveInMap = 3;
        // Moves each bush slot off the map, so the bot can only hide in the bushes a test puts
        // back.
        for (var i = 0; i < BotWorldState.nearBushesSize; i++)
            _scene.Brain(0)->BotWorldState.nearBushes(i) = Constant.OutsideMapPosition;
    }

    public void Dispose() => _scene.Dispose();

    private FPVector2 Home => MoveQueries.MyBase(_scene.F, _scene.Hero(0));

    private void Step()
    {
        // The ! only silences the compiler: if the lookup failed, the action would receive null.
        var logic = AssetLookup.Brain(_scene.F, _scene.Brain(0)->Fields.botBrainLogic)!;
        _scene.Record(0, 1);
        HoldingSuperStarAction.UpdateHoldingSuperStarMove(_scene.F, _scene.Hero(0), _scene.Brain(0), logic, 0);
    }

    [Fact]
    public void ALeadingCarrierFarFromItsBaseStopsFourInFrontOfIt()
    {
        // One point for blue puts the carrier's team ahead, which is the case both tests of a
        // leading carrier need.
        _scene.Controller.gameScore.teamBlueScore = 1;
        _scene.Place(0, Home + new FPVector2(FP._8, FP._1));
        _scene.Place(1, Home + new FPVector2(FP._10, FP._1));

        Step();

        // Only the distance to the base is checked, not the side on which the carrier stops. It
        // starts about 8.1 away, so it has to come closer.
        MoveScene.Near(FP._4, FPVector2.Distance(_scene.Destination(0), Home));
    }

    [Fact]
    public void ALeadingCarrierNearItsBaseHidesInTheNearestBush()
    {
        _scene.Controller.gameScore.teamBlueScore = 1;
        _scene.Place(0, Home + new FPVector2(FP._3, FP.Zero));
        _scene.Place(1, Home + new FPVector2(FP._10, FP.Zero));
        // Seen from the bot at (3, 0) from home, this bush is about 5.4 away and the next about
        // 1.4. The nearer one sits in the second slot, so simply taking the first would fail the
        // test.
        _scene.Brain(0)->BotWorldState.nearBushes(0) = Home + new FPVector2(FP._5, FP._5);
        _scene.Brain(0)->BotWorldState.nearBushes(1) = Home + new FPVector2(FP._4, FP._1);

        Step();

        Assert.Equal(Home + new FPVector2(FP._4, FP._1), _scene.Destination(0));
    }

    [Theory]
    [InlineData("5", false, false)] // within max(5, weapon range 4 + 0.5): the enemy would see the carrier go in
    [InlineData("5.01", false, true)]
    [InlineData("5", true, true)] // a fallen enemy sees nothing, though its record keeps it near
    public void ACarrierHidesInABushOnlyWhenNoLivingEnemyStandsNear(string distance, bool fallen, bool canHide)
    {
        // The weapon part gives 4 + 0.5 = 4.5, so the minimum of 5 is the limit in force. An enemy
        // at exactly 5 still prevents hiding.
        _scene.Brain(0)->BotWorldState.commonInfo.WPRange = FP._4;
        _scene.Place(0, FPVector2.Zero);
        // Seats 1, 3 and 5 are the enemies. The last two stand 20 away, so only seat 1 can decide
        // the result.
        foreach (var seat in new[] { 1, 3, 5 })
        {
            _scene.Place(seat, MoveScene.At("0", seat == 1 ? distance : "20"));
            _scene.Record(0, seat);
        }
        // Set after the record was made, so the bot still remembers the enemy as near and the
        // check has to look at the hero itself.
        _scene.Hero(1)->HeroStats.IsDie = fallen;

        Assert.Equal(canHide, HoldingSuperStarAction.CheckCanHideOnBush(_scene.F, _scene.Hero(0), _scene.Brain(0)));
    }

    [Theory]
    [InlineData("2", true)]
    [InlineData("3", true)]
    [InlineData("3.01", false)]
    public void ACarrierAimedAtFromBelowStepsThreeUpUnlessItIsAlreadyAboveThree(string y, bool steps)
    {
        // X is relative to the base but Y is a map coordinate, because the limit of 3 applies to
        // the bot's Y on the map.
        var hero = new FPVector2(Home.X + FP._2, FP.FromString(y));
        _scene.Place(0, hero);
        // The enemy stands 8 straight below, and its rotation of 0 faces up, so it aims at the
        // carrier. The counters that follow place it in far sight only.
        _scene.Place(1, hero - new FPVector2(FP.Zero, FP._8));
        _scene.Hero(1)->Transform2D.Rotation = FP.Zero;
        _scene.Brain(0)->Fields.enemiesInCloseSight = 0;
        _scene.Brain(0)->Fields.enemiesInFarSight = 1;

        Step();

        // The limit is included: from Y = 3 the bot still steps to 6, while from 3.01 no
        // destination is set.
        Assert.Equal(steps ? hero + new FPVector2(FP.Zero, FP._3) : MoveScene.Nowhere, _scene.Destination(0));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ACarrierWithAMovingWeaponNeverTurnsToAWeaponAttack(bool movingWeapon, bool attacks)
    {
        _scene.Place(0, Home + new FPVector2(FP._2, FP.Zero));
        _scene.Place(1, Home + new FPVector2(FP._4, FP.Zero));
        // The enemy is in clear view 2 away with a weapon range of 5, so a shot is possible in
        // both rows and only the kind of weapon can prevent it.
        _scene.Record(0, 1)->WasBlockByObstacle = false;
        _scene.Brain(0)->BotWorldState.commonInfo.IsMoveWeapon = movingWeapon;
        _scene.Brain(0)->BotWorldState.commonInfo.WPRange = FP._5;
        // Starts without a temporary focus, so finding seat 1 there afterwards means that the
        // carrier chose to attack.
        _scene.Brain(0)->Fields.tempFocusEnemy = default;
        _scene.Brain(0)->SDKGOAPAgent.GOAPAgent.CurrentState = (ulong)GOAPWorldState.CAN_FIRE_STATE;
        var logic = AssetLookup.Brain(_scene.F, _scene.Brain(0)->Fields.botBrainLogic)!;

        HoldingSuperStarAction.OnUpdateHoldingSuperStarInterval(_scene.F, _scene.Hero(0), _scene.Brain(0), logic, 0);

        Assert.Equal(attacks ? _scene.Hero(1)->Ref : default, _scene.Brain(0)->Fields.tempFocusEnemy);
    }

    [Fact]
    public void ALowBotCarrierWithoutARealPlayerInItsTeamOnlyKeepsWeaponDistance()
    {
        _scene.Hero(0)->Fields.botLevel = BotLevel.RECRUIT;
        _scene.Brain(0)->BotWorldState.TeamHasRealPlayer = false;
        _scene.Brain(0)->Fields.enemyFocus = _scene.Hero(1)->Ref;
        // Offers a bush at the base, 8 from the enemy. Hiding there would end at another distance
        // than the weapon's range, so the assertion would notice it.
        _scene.Brain(0)->BotWorldState.nearBushes(0) = Home;
        _scene.Place(0, Home + new FPVector2(FP._2, FP.Zero));
        _scene.Place(1, Home + new FPVector2(FP._8, FP.Zero));

        new HoldingSuperStarAction().OnUpdateInterval(_scene.F, _scene.Hero(0), _scene.Brain(0), 0);

        // The distance is measured from the enemy and not from the base; the tolerance of 1000 raw
        // units is about 0.015.
        MoveScene.Near(_scene.Brain(0)->BotWorldState.commonInfo.WPRange, FPVector2.Distance(_scene.Destination(0), _scene.Hero(1)->Transform2D.Position), 1000);
    }

    [Theory]
    [InlineData("1", true)] // the carrier is the team's nearest to its star
    [InlineData("9", false)] // a team mate is nearer: the carrier keeps carrying
    public void WithNoEnemyLeftTheCarrierTakesUpStarCollectingOnlyWhenNearestToItsStar(string carrierX, bool hands)
    {
        // The star is at the origin with team mates 3 and 5 away, so a carrier at 1 is the nearest
        // and one at 9 is not.
        var star = _scene.F.CreateBaseItemDynamic();
        star->Transform2D.Position = MoveScene.At("0", "0");
        _scene.Brain(0)->Fields.starFocus = star->EntityRef;
        _scene.Place(0, MoveScene.At(carrierX, "0"));
        _scene.Place(2, MoveScene.At("3", "0"));
        _scene.Place(4, MoveScene.At("-5", "0"));

        Assert.Equal(hands, HoldingSuperStarAction.CheckCanChangeToCollectStarGoal(_scene.F, _scene.Hero(0), _scene.Brain(0)));
    }
}
