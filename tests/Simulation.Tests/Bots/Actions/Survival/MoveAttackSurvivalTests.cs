/*
 * Checks whom a survival bot hunts and when it hides first. TwoEnemies sets a bot 3 to the east
 * and a possible real player 10 to the west; a test then changes lists, life, team or bushes and
 * runs the step once. The choice is read from the distance between lastDestination and a
 * candidate, since the hunter stops at weapon range from its target.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Actions.Survival;

[Trait("Category", "BotActions")]
public sealed unsafe class MoveAttackSurvivalTests : IDisposable
{
    private readonly ActionScene _s = new(FixtureContent.SoloSurvivalMode);

    public void Dispose() => _s.Dispose();

    /// <summary>A bot enemy 3 to the east, a second enemy 10 to the west that may be a real player.</summary>
    private (int bot, int player) TwoEnemies()
    {
        int bot = _s.Seat(false), player = _s.Seat(false, 1);
        // A long-range hero does not hide in bushes first, so the tests of whom it hunts see the
        // hunt itself.
        _s.Agent->Fields.HeroRange = HeroRange.LONG_RANGE;
        _s.Place(0, FPVector2.Zero);
        _s.Place(bot, ActionScene.At("3", "0"));
        _s.Place(player, ActionScene.At("-10", "0"));
        // Records take their distances from the current positions, so they come after the
        // placements.
        _s.Record(bot);
        _s.Record(player);
        _s.NearestEnemy(bot);
        return (bot, player);
    }

    private FP DistanceTo(int seat) => FPVector2.Distance(_s.Destination, _s.Hero(seat)->Transform2D.Position);

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)] // a dead real player is not hunted
    [InlineData(true, false, true, false)] // nor one on the bot's own side
    [InlineData(false, false, false, false)] // a real player the match does not list counts as any enemy
    public void AListedLivingRealPlayerEnemyIsHuntedOverANearerBot(bool listed, bool dead, bool sameTeam, bool huntsPlayer)
    {
        var (bot, player) = TwoEnemies();
        if (listed)
            _s.RealPlayer(player);
        else
            _s.Hero(player)->Fields.IsBot = false;
        _s.Hero(player)->HeroStats.IsDie = dead;
        // The team changes only after TwoEnemies has run, because Seat finds enemies by team and
        // would otherwise pick someone else.
        if (sameTeam)
            _s.Hero(player)->EntityHealthComponent.TeamId = _s.Agent->EntityHealthComponent.TeamId;

        new MoveAttackSurvival().OnUpdateInterval(_s.F, _s.Agent, _s.Brain, 0);

        var range = _s.Brain->BotWorldState.commonInfo.WPRange;
        // ActionScene sets the weapon range to 4 and the two enemies stand 13 apart, so a point 4
        // from one is at least 9 from the other and the choice is plain.
        Assert.True(FP.Abs(DistanceTo(huntsPlayer ? player : bot) - range) < FP._0_01, $"destination {_s.Destination}");
    }

    [Fact]
    public void ARealPlayerListedAfterOneWhoFellIsStillHunted()
    {
        var (_, player) = TwoEnemies();
        var fallen = _s.Seat(false, 2);
        _s.Place(fallen, ActionScene.At("0", "6"));
        _s.Record(fallen);
        // The fallen player takes slot 0 and the living one slot 1. Once the count drops to 1, a
        // scan that stops at the count would see only the fallen one.
        _s.RealPlayer(fallen);
        _s.RealPlayer(player);
        _s.Hero(fallen)->HeroStats.IsDie = true;
        // a real player's death takes it off the count but leaves its slot in the list
        _s.F.Global->botGlobalState.realPlayerCount--;

        new MoveAttackSurvival().OnUpdateInterval(_s.F, _s.Agent, _s.Brain, 0);

        var range = _s.Brain->BotWorldState.commonInfo.WPRange;
        Assert.True(FP.Abs(DistanceTo(player) - range) < FP._0_01, $"destination {_s.Destination}");
    }

    [Theory]
    [InlineData(HeroRange.SHORT_RANGE, true)]
    [InlineData(HeroRange.MEDIUM_RANGE, true)]
    [InlineData(HeroRange.LONG_RANGE, false)]
    public void OnlyHeroesThatAreNotLongRangeHideInTheNearestBushFirst(HeroRange range, bool hides)
    {
        var (bot, _) = TwoEnemies();
        _s.Agent->Fields.HeroRange = range;
        // The bushes are 5 and 4 away and the nearer one sits in the later slot, so taking the
        // first bush found would fail. The other slots hold OutsideMapPosition.
        _s.Brain->BotWorldState.nearBushes(1) = ActionScene.At("0", "5");
        _s.Brain->BotWorldState.nearBushes(3) = ActionScene.At("0", "-4");

        new MoveAttackSurvival().OnUpdateInterval(_s.F, _s.Agent, _s.Brain, 0);

        if (hides)
            Assert.Equal(ActionScene.At("0", "-4"), _s.Destination);
        else
            Assert.True(DistanceTo(bot) < FP._5, $"destination {_s.Destination}");
    }

    [Fact]
    public void WithoutAnyEnemyTheHuntLeavesTheDestinationAlone()
    {
        // The scene starts with no enemy in sight and no nearest enemy, and the destination still
        // holds the value its constructor wrote.
        Assert.False(MoveAttackSurvival.UpdateMoveToPlayer(_s.F, _s.Agent, _s.Brain));
        Assert.Equal(Constant.OutsideMapPosition, _s.Destination);
    }
}
