/*
 * Lets six bots play up to a minute under the movement actions and shows that the same seed gives
 * the same match twice. In each tick Play picks one action per living bot, runs it if its
 * precondition holds, and then advances the match by a tick. The checksum of the final frame and
 * the number of bots that moved are compared between the two runs.
 */
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Bots.Actions.Move;

[Trait("Category", "BotActions")]
public unsafe class MoveActionsInPlayTests
{
    /// <summary>
    /// Builds new instances for each run, so nothing an action object might remember can pass from
    /// the first run to the second.
    /// </summary>
    private static AIAction[] Actions() =>
    [
        new MoveFallBackAction(), new HoldingSuperStarAction(), new MoveToExpAction(), new MoveToStarAction(), new MoveToBaseAction(),
        new MovePrepareAtkModeSuperStarAction(), new MovingWhenIsKingAction(), new TakeSuperStarAction(), new ProtectTeamGetSuperStar(),
        new DodgeWeaponAction(), new UseSkillMoveToMoveFallBackAction(), new DodgeSkillAction(),
    ];

    /// <summary>Every bot runs every movement action whose precondition holds, each tick, for a minute of play.</summary>
    private static (ulong Checksum, int Moved) Play(string mode, int seed)
    {
        using var match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots(), seed: seed));
        MatchStateTests.RunUntil(match, GameState.PLAYING);
        var actions = Actions();
        var start = new Lockstep.FPVector2[6];
        for (var seat = 0; seat < 6; seat++)
            start[seat] = GameSystem.CheckPlayerExistByIndex(match.Frame, seat)->Transform2D.Position;
        // 3600 ticks are the minute; the loop stops sooner if the match leaves the PLAYING state.
        for (var t = 0; t < 3600 && match.Controller.State == GameState.PLAYING; t++)
        {
            for (var seat = 0; seat < 6; seat++)
            {
                var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, seat);
                var brain = hero == null ? null : match.Frame.GetQHeroBrain(hero->Fields.BrainInControl);
                if (brain == null || hero->HeroStats.IsDie)
                    continue;
                // A seat changes its action every 30 ticks, and seats are offset by one: at tick 0
                // seat 0 has action 0 and seat 5 has action 5, and at tick 30 seat 0 moves on to
                // action 1. With 12 actions a round takes 360 ticks, so a full minute holds ten.
                var action = actions[(t / 30 + seat) % actions.Length];
                if (action.CheckProcedurePrecondition(match.Frame, brain, hero, 0))
                    action.OnUpdateInterval(match.Frame, hero, brain, 0);
            }
            match.Ticks(1);
        }
        var moved = 0;
        // Compares start and end only, so a bot that came back to its exact starting point counts
        // as not moved.
        for (var seat = 0; seat < 6; seat++)
            moved += GameSystem.CheckPlayerExistByIndex(match.Frame, seat)->Transform2D.Position != start[seat] ? 1 : 0;
        return (match.Frame.CalculateChecksum(), moved);
    }

    [Theory]
    [InlineData(FixtureContent.StarMode)]
    [InlineData(FixtureContent.KingMode)]
    [InlineData(FixtureContent.DeathMatchMode)]
    public void BotsMovedByEveryMovementActionPlayAMinuteTheSameWayTwice(string mode)
    {
        var first = Play(mode, 5);

        // Two runs in which nothing happens would also be equal, so the test first demands real
        // movement.
        Assert.True(first.Moved >= 4, $"only {first.Moved} of 6 bots moved");
        Assert.Equal(first, Play(mode, 5));
    }
}
