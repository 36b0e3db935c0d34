/*
 * Tests the helpers from which MoveFallBackAction builds a bot's retreat: fetching a health item,
 * leaving an enemy's range by another lane, guarding the star holder and switching experience
 * items. Each test arranges the scene and calls one static helper directly, without running the
 * whole action. Apart from the lane lookup, the helpers return whether they found something to do.
 * The tests pair that answer with its effect, a destination or a new focus, and with its absence
 * when the answer is no.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Actions.Move;

[Trait("Category", "BotActions")]
public unsafe class MoveFallBackActionTests : IDisposable
{
    private readonly MoveScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Borrows an item the map already has, which the test then moves. The assertion gives a clear
    /// message if the map has none, before Current is read.
    /// </summary>
    private BaseItem* FirstBaseItem()
    {
        var items = _scene.F.GetAllBaseItems();
        Assert.True(items.Next(), "the star map has no base item");
        return items.Current;
    }

    [Theory]
    [InlineData(92681, true)] // √2 itself, rounded down: in reach
    [InlineData(92683, false)] // just past √2
    public void AHealthItemFartherThanTheRootOfTwoIsLeftAlone(long rawDistance, bool taken)
    {
        _scene.Place(0, MoveScene.At("-3", "0"));
        var item = FirstBaseItem();
        // Fixed-point numbers have 16 fraction bits, so √2 is about 92681.9 raw units: 92681 is
        // just inside and 92683 just outside. The offset runs along X only, so it is the distance
        // itself.
        item->Transform2D.Position = MoveScene.At("-3", "0") + new FPVector2(FP.FromRaw(rawDistance), FP.Zero);
        _scene.Brain(0)->Fields.miniHPFocus = item->EntityRef;

        var set = MoveFallBackAction.HPRetreatAction(_scene.F, _scene.Hero(0), _scene.Brain(0));

        Assert.Equal(taken, set);
        Assert.Equal(taken ? item->Transform2D.Position : MoveScene.Nowhere, _scene.Destination(0));
    }

    [Theory]
    [InlineData(true, "7")] // reach 3, plus 4 for the holder
    [InlineData(false, "4")] // reach 3, plus 1 for anyone else
    public void AHolderFleesFourBeyondTheEnemysReachAndOthersOne(bool isHolding, string expected)
    {
        // The bot is 2 from the enemy, inside its reach of 3, and so has a reason to flee.
        _scene.Place(0, MoveScene.At("-2", "4"));
        _scene.Place(1, MoveScene.At("0", "4"));
        _scene.Hero(0)->HeroScore.isHoldingSuper = isHolding;
        // Has to be false, because inside its own base zone the helper refuses, as the next test
        // shows.
        _scene.Brain(0)->BotWorldState.IsInAllyBasezone = false;
        _scene.Record(0, 1)->commonInfo.RangeCanAttk = FP._3;

        Assert.True(MoveFallBackAction.MoveOutEnemyRangeByEnemyLane(_scene.F, _scene.Hero(0), _scene.Brain(0), _scene.Hero(1)));

        // Measured from the enemy: 3 + 4 = 7 for the holder and 3 + 1 = 4 for the others.
        MoveScene.Near(FP.FromString(expected), FPVector2.Distance(_scene.Destination(0), _scene.Hero(1)->Transform2D.Position));
    }

    [Fact]
    public void AHeroInItsOwnBaseZoneNeverTakesTheLaneEscape()
    {
        _scene.Brain(0)->BotWorldState.IsInAllyBasezone = true;
        _scene.Record(0, 1);

        Assert.False(MoveFallBackAction.MoveOutEnemyRangeByEnemyLane(_scene.F, _scene.Hero(0), _scene.Brain(0), _scene.Hero(1)));
        Assert.Equal(MoveScene.Nowhere, _scene.Destination(0));
    }

    [Theory]
    [InlineData(QHeroLane.TOP, QHeroLane.BOTTOM)]
    [InlineData(QHeroLane.MID, QHeroLane.MID)]
    [InlineData(QHeroLane.BOTTOM, QHeroLane.TOP)]
    public void TheEscapeLaneIsTheOtherSideLaneOrTheMiddle(QHeroLane enemy, QHeroLane flee)
        => Assert.Equal(flee, MoveFallBackAction.FindLaneToMoveOut(enemy));

    [Fact]
    public void OnceTheStarIsOutABotGuardsItsOwnHolderFromThreeWhenItsFocusIsFar()
    {
        _scene.Controller.wasSpawnedSuper = true;
        _scene.Controller.HeroHolding = _scene.Hero(2)->Ref;
        _scene.Place(0, MoveScene.At("-6", "0"));
        // The holder is a team mate about 2.8 from the bot, so guarding from 3 means a real
        // destination and not the bot's own place. The focused enemy is 12 away and does not
        // interfere.
        _scene.Place(2, MoveScene.At("-4", "2"));
        _scene.Place(1, MoveScene.At("6", "0"));
        _scene.Brain(0)->Fields.enemyFocus = _scene.Hero(1)->Ref;
        _scene.Record(0, 1);
        var logic = AssetLookup.Brain(_scene.F, _scene.Brain(0)->Fields.botBrainLogic)!;

        Assert.True(MoveFallBackAction.DoChooseActionForRetreat(_scene.F, _scene.Hero(0), _scene.Brain(0), logic, _scene.Hero(1)));

        MoveScene.Near(FP._3, FPVector2.Distance(_scene.Destination(0), _scene.Hero(2)->Transform2D.Position));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void FromHeroLevelFourTheBotNoLongerSwitchesExperienceItems(byte level, bool switches)
    {
        var items = _scene.NeutralBaseItems();
        _scene.Place(0, MoveScene.At("-4", "0"));
        // The item is 2 from the bot and belongs to its seat, so only the hero's level differs
        // between the rows.
        _scene.OwnExp(items[0], 0, MoveScene.At("-2", "0"));
        _scene.Brain(0)->Fields.expFocus = default;
        _scene.Hero(0)->HeroUpgrade.Level = level;
        var logic = AssetLookup.Brain(_scene.F, _scene.Brain(0)->Fields.botBrainLogic)!;

        Assert.Equal(switches, MoveFallBackAction.ChangeCollectExp(_scene.F, _scene.Hero(0), _scene.Brain(0), logic));
        // A refusal must also leave the focus untouched, here empty.
        Assert.Equal(switches ? (EntityRef)items[0] : default, _scene.Brain(0)->Fields.expFocus);
    }

    [Theory]
    [InlineData(false, false)] // no item focused: a nearby one is taken and the goal stays
    [InlineData(true, true)] // leaving a focused item for one in another direction turns the goal to collecting
    public void OnlyASwitchAwayFromAFocusedItemForcesTheCollectingGoal(bool focused, bool forces)
    {
        var items = _scene.NeutralBaseItems();
        var home = MoveQueries.MyBase(_scene.F, _scene.Hero(0));
        // Seen from the bot, the focused item is 4 straight to the right. The other lies at (-1,
        // 2.5), about 2.7 away and some 112° off that direction, so it is both near enough and
        // clearly another way.
        _scene.Place(0, home + new FPVector2(FP._3, FP.Zero));
        var focus = _scene.OwnExp(items[0], 0, home + new FPVector2(FP._7, FP.Zero));
        _scene.OwnExp(items[1], 0, home + MoveScene.At("2", "2.5")); // within 3 of the bot, over 45° off the focus
        _scene.Hero(0)->HeroUpgrade.Level = 1;
        _scene.Brain(0)->Fields.expFocus = focused ? focus->EntityRef : default;
        // The ref reads the planner inside the brain, so the assertion at the end sees the goal
        // the helper may have changed.
        ref var planner = ref _scene.Brain(0)->SDKGOAPAgent.GOAPAgent;
        planner.Goal = new GOAPState { Positive = (ulong)GOAPWorldState.RETREATE_STATE };
        var logic = AssetLookup.Brain(_scene.F, _scene.Brain(0)->Fields.botBrainLogic)!;

        Assert.True(MoveFallBackAction.ChangeCollectExp(_scene.F, _scene.Hero(0), _scene.Brain(0), logic));

        // The nearer item is taken in both rows; only the goal shows whether another item was
        // given up for it.
        Assert.Equal((EntityRef)items[1], _scene.Brain(0)->Fields.expFocus);
        Assert.Equal(forces ? GOAPWorldState.COLLECT_EXP : GOAPWorldState.RETREATE_STATE, (GOAPWorldState)planner.Goal.Positive);
    }
}
