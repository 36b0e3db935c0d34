/*
 * Checks where a survival bot retreats to: back inside the zone, to a free side when enemies are
 * near, or away from an enemy focusing it. ActionScene runs no ticks, so zone, shrink timer,
 * flags, records and sight are written by hand before one step is called. The expected points
 * follow from the zone's radius and the bot's place on the x axis.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Actions.Survival;

[Trait("Category", "BotActions")]
public sealed unsafe class MoveFallbackSurvivalTests : IDisposable
{
    private static readonly FP Tolerance = FP._0_01;

    private readonly ActionScene _s = new(FixtureContent.SoloSurvivalMode);

    public void Dispose() => _s.Dispose();

    private static void Near(FPVector2 expected, FPVector2 actual)
        => Assert.True(FPVector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// With radius 10 the target lies at 10 - 2 = 8, or at 10 - 4 = 6 once the timer is at 2 or
    /// below.
    /// </summary>
    [Theory]
    [InlineData("5", "8")]
    [InlineData("2.01", "8")]
    [InlineData("2", "6")] // a shrink due within 2 s: four inside instead of two
    [InlineData("0.5", "6")]
    public void OutsideTheZoneTheBotHeadsInsideItsEdgeByTwoOrByFourWhenAShrinkIsDue(string secondsToShrink, string x)
    {
        _s.Zone(FPVector2.Zero, "10");
        _s.F.Global->SurvivalGameController.curTimeUpdateShrink = FP.FromString(secondsToShrink);
        _s.Place(0, ActionScene.At("15", "0"));
        _s.Brain->BotWorldState.survivalInfo.IsOutSideSurvivalSafezone = true;

        new MoveFallbackSurvival().OnUpdateInterval(_s.F, _s.Agent, _s.Brain, 0);

        Near(ActionScene.At(x, "0"), _s.Destination);
    }

    /// <summary>
    /// At radius zero or less there is no edge to stay inside, so the centre itself is the target
    /// and the match is exact.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    public void AZoneThatIsGoneSendsTheBotToItsCentre(string radius)
    {
        _s.Zone(ActionScene.At("3", "4"), radius);
        _s.Place(0, ActionScene.At("15", "0"));

        MoveFallbackSurvival.UpdateMoveInSafezone(_s.F, _s.Agent, _s.Brain);

        Assert.Equal(ActionScene.At("3", "4"), _s.Destination);
    }

    /// <summary>
    /// The nearest enemy covers the side toward the centre; the side away from it would be the farthest from that enemy,
    /// but lies outside the square in the first row and outside the zone shrunk by one in the second.
    /// </summary>
    [Theory]
    [InlineData("25.5", "30", "20", "1", "25.5", "-2")]
    [InlineData("5", "7.5", "3", "-1", "5", "2")]
    [InlineData("5", "30", "3", "0", "7", "0")]
    public void TheEscapeStepKeepsToTheSquareAndTheZoneAndRunsFarthestFromTheNearestEnemy(string agentX, string radius, string enemyX, string enemyY, string x, string y)
    {
        var enemy = _s.Seat(false);
        _s.Zone(FPVector2.Zero, radius);
        _s.Place(0, ActionScene.At(agentX, "0"));
        _s.Place(enemy, ActionScene.At(enemyX, enemyY));
        // Index 0 is the side toward the centre, and writing it marks that side as covered.
        _s.Record(enemy)->DirectionIndex = 0;
        _s.See(0, enemy);
        _s.NearestEnemy(enemy);

        // A step is 2 long. In the first row x = 27.5 is off the square, and (25.5, -2) is farther
        // from the enemy at (20, 1) than (25.5, 2). In the second the zone less one is 6.5, which
        // rules out x = 7 but allows (5, 2), about 5.4 from the centre.
        Assert.True(MoveFallbackSurvival.UpdateMoveToFindBox(_s.F, _s.Agent, _s.Brain));

        Near(ActionScene.At(x, y), _s.Destination);
    }

    [Fact]
    public void WithEverySideCoveredOrOffTheSquareTheEscapeFindsNothing()
    {
        _s.Zone(FPVector2.Zero, "30");
        _s.Place(0, ActionScene.At("25.5", "0"));
        byte[] covered = [0, 1, 3]; // side 2 leaves the square
        for (var i = 0; i < covered.Length; i++)
        {
            var enemy = _s.Seat(false, i);
            // All three enemies share one point, so the sides differ only through the
            // DirectionIndex written below.
            _s.Place(enemy, ActionScene.At("24", "0"));
            _s.Record(enemy)->DirectionIndex = covered[i];
            _s.See(i, enemy);
        }
        _s.NearestEnemy(_s.Seat(false));

        Assert.False(MoveFallbackSurvival.UpdateMoveToFindBox(_s.F, _s.Agent, _s.Brain));
        Assert.Equal(Constant.OutsideMapPosition, _s.Destination);
    }

    /// <summary>
    /// The enemy stands to the east, so two steps away end at -2; with radius 2.5 the limit is 2.5
    /// - 1 = 1.5.
    /// </summary>
    [Theory]
    [InlineData("20", "-2")]
    [InlineData("2.5", "-1.5")] // two steps back would leave the zone shrunk by one: held on that edge
    public void ABotBeingFocusedStepsTwoAwayFromThatEnemyButStaysInTheZone(string radius, string x)
    {
        var enemy = _s.Seat(false);
        _s.Zone(FPVector2.Zero, radius);
        _s.Place(0, FPVector2.Zero);
        _s.Place(enemy, ActionScene.At("1", "0"));
        _s.Record(enemy)->IsFocusingAgent = true;
        // Slots 0 and 1 stay empty, so the enemy is found only if the search goes on past empty
        // slots.
        _s.See(2, enemy);

        new MoveFallbackSurvival().OnUpdateInterval(_s.F, _s.Agent, _s.Brain, 0);

        Near(ActionScene.At(x, "0"), _s.Destination);
    }
}
