using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Actions.Survival;

[Trait("Category", "BotActions")]
public sealed unsafe class MoveFlankerSurvivalTests : IDisposable
{
    private readonly ActionScene _s = new(FixtureContent.SoloSurvivalMode);

    public MoveFlankerSurvivalTests()
    {
        _s.Zone(FPVector2.Zero, "20");
        _s.Place(0, FPVector2.Zero);
    }

    public void Dispose() => _s.Dispose();

    /// <summary>Boxes east 2, north 3, west 4 and south 5 of the bot, in the four near-box slots.</summary>
    private void FourBoxes()
    {
        string[] at = ["2,0", "0,3", "-4,0", "0,-5"];
        for (var k = 0; k < at.Length; k++)
        {
            var xy = at[k].Split(',');
            _s.Brain->BotWorldState.survivalInfo.boxesNearAgent(k) = _s.Box(ActionScene.At(xy[0], xy[1]))->Ref;
        }
    }

    private int Enemy(int nth, string x, string y, string reach, bool realPlayer)
    {
        var seat = _s.Seat(false, nth);
        _s.Place(seat, ActionScene.At(x, y));
        if (realPlayer)
            _s.RealPlayer(seat);
        _s.Record(seat, reach);
        _s.See(nth, seat);
        _s.NearestEnemy(seat);
        return seat;
    }

    private FPVector2? ChosenBox()
    {
        var box = MoveFlankerSurvival.UpdateMoveToFindBox(_s.F, _s.Agent, _s.Brain);
        return box == null ? null : box->Transform2D.Position;
    }

    [Theory]
    [InlineData("2", "1", "3", false, "2", "0")] // a box guarded only by a bot is still taken
    [InlineData("2", "2.5", "2", true, "-4", "0")] // east within the player's reach, north in its direction
    [InlineData("10", "0", "1", true, "0", "3")] // east lies in the player's direction
    public void TheFlankerTakesTheNearestBoxNoRealPlayerReachesOrFaces(string x, string y, string reach, bool realPlayer, string boxX, string boxY)
    {
        FourBoxes();
        Enemy(0, x, y, reach, realPlayer);

        Assert.Equal(ActionScene.At(boxX, boxY), ChosenBox());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)] // two real players mark the two empty slots twice: four marks
    public void EmptyBoxSlotsAreMarkedAgainForEveryRealPlayerInSight(int players, bool findsBox)
    {
        _s.Brain->BotWorldState.survivalInfo.boxesNearAgent(0) = _s.Box(ActionScene.At("2", "0"))->Ref;
        _s.Brain->BotWorldState.survivalInfo.boxesNearAgent(1) = _s.Box(ActionScene.At("0", "3"))->Ref;
        for (var i = 0; i < players; i++)
            Enemy(i, "-10", "-10", "1", true);

        Assert.Equal(findsBox, ChosenBox() != null);
    }

    [Theory]
    [InlineData(5, "12", true)]
    [InlineData(6, "11", true)]
    [InlineData(6, "12", false)] // late in the match a focused box beyond 11 ends the search
    public void LateInTheMatchAFarFocusedBoxStopsTheBoxSearch(int shrunk, string focusX, bool findsBox)
    {
        FourBoxes();
        Enemy(0, "-10", "10", "1", false);
        _s.F.Global->SurvivalGameController.shrunkTimes = (byte)shrunk;
        _s.Brain->BotWorldState.survivalInfo.nearestBoxFocus = _s.Box(ActionScene.At(focusX, "0"))->Ref;

        Assert.Equal(findsBox, ChosenBox() != null);
    }

    [Fact]
    public void SeenByARealPlayerTheFlankerHidesInTheFirstBushOutOfItsReach()
    {
        _s.Brain->BotWorldState.HasSeenByRealPlayer = true;
        _s.Brain->BotWorldState.nearBushes(0) = ActionScene.At("6", "0");
        _s.Brain->BotWorldState.nearBushes(1) = ActionScene.At("-3", "0");
        Enemy(0, "8", "0", "3", true);

        new MoveFlankerSurvival().OnUpdateInterval(_s.F, _s.Agent, _s.Brain, 0);

        Assert.Equal(ActionScene.At("-3", "0"), _s.Destination);
    }

    /// <summary>No box, no bush, every open side covered by the three enemies: the flanker walks the zone's edge.</summary>
    private void Hemmed(string agentX)
    {
        _s.Place(0, ActionScene.At(agentX, "0"));
        byte[] covered = [0, 1, 3];
        for (var i = 0; i < covered.Length; i++)
        {
            var seat = _s.Seat(false, i);
            _s.Place(seat, ActionScene.At(agentX, "1"));
            _s.Record(seat)->DirectionIndex = covered[i];
            _s.See(i, seat);
        }
    }

    [Fact]
    public void AwayFromTheEdgeTheFlankerHeadsForTheZonesEdgeOnItsSide()
    {
        _s.Zone(ActionScene.At("10", "0"), "12");
        Hemmed("25.5"); // the fourth side leaves the square

        new MoveFlankerSurvival().OnUpdateInterval(_s.F, _s.Agent, _s.Brain, 0);

        Assert.Equal(ActionScene.At("21", "0"), _s.Destination);
    }

    [Theory]
    [InlineData(0, "0.23335", "0.23335")] // even seats turn right of their facing
    [InlineData(1, "-0.23335", "0.23335")]
    public void OnTheEdgeTheFlankerCirclesAThirdOfAStepTurnedBySeat(int index, string dx, string dy)
    {
        _s.Zone(FPVector2.Zero, "6");
        Hemmed("5.5"); // the fourth side leaves the zone
        var agent = _s.Agent;
        var brain = _s.Brain;
        agent->Fields.index = index; // seats are found by index: keep the pointers
        agent->Transform2D.Rotation = FP.Zero;

        new MoveFlankerSurvival().OnUpdateInterval(_s.F, agent, brain, 0);

        var step = brain->Fields.lastDestination - ActionScene.At("5.5", "0");
        Assert.True(FPVector2.Distance(step, ActionScene.At(dx, dy)) < FP._0_01, $"step {step}");
    }
}
