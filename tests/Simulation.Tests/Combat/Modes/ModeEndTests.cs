/*
 * Plays bot-only matches tick by tick until the controller reports GameOver, then checks why and
 * when they ended. The survival cases read the heroes' places and the teams still standing, while
 * the timed modes compare the final tick with the durations in their game data. RunToEnd drives
 * both and turns a match that never ends into a TimeoutException.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Combat.Modes;

// Whole scripted matches on the fixture content, each ended by its own mode's rule.
public unsafe class ModeEndTests
{
    private static RuntimePlayer[] Bots(int count, Func<int, TeamId> team)
    {
        var seats = new RuntimePlayer[count];
        for (var i = 0; i < count; i++)
            seats[i] = FixtureContent.Seat(i, HeroType.SERPENT_0b, team(i), true);
        return seats;
    }

    private static int RunToEnd(FixtureMatch match, int limit)
    {
        // Single ticks make the returned frame number that of the first tick seen in GameOver;
        // larger steps would blur the timing check.
        for (var i = 0; i < limit; i++)
        {
            match.Ticks(1);
            if (match.Controller.State == GameState.GameOver)
                return match.Frame.Number;
        }
        throw new TimeoutException("the match did not end");
    }

    [Theory]
    [InlineData(FixtureContent.SoloSurvivalMode, 4, 1)]
    [InlineData(FixtureContent.DualSurvivalMode, 6, 2)]
    public void TheSafeZoneKillsUntilOneTeamIsLeftAndItsHeroesArePlacedFirst(string mode, int heroes, int perTeam)
    {
        // Integer division groups neighbouring seats: with 2 per team, seats 0 and 1 get team 1,
        // seats 2 and 3 team 2, seats 4 and 5 team 3.
        using var match = new FixtureMatch(FixtureContent.Config(mode, Bots(heroes, i => (TeamId)(i / perTeam + 1))));

        var tick = RunToEnd(match, 60 * 60 * 5);

        var standing = new List<TeamId>();
        var places = new List<int>();
        var it = match.Frame.GetAllHeroes();
        while (it.Next())
        {
            places.Add(it.Current->SurvivalInfor.CurrentPlace);
            if (!it.Current->HeroStats.IsDie)
                standing.Add(it.Current->EntityHealthComponent.TeamId);
        }
        Assert.True(tick > 0, string.Join(",", places) + " left " + match.Frame.Global->SurvivalGameController.TeamLeftInMaps + " tick " + tick);
        Assert.True(standing.Count > 0, string.Join(",", places) + " left " + match.Frame.Global->SurvivalGameController.TeamLeftInMaps + " tick " + tick);
        // The list has one entry per living hero, so two surviving teammates repeat their team;
        // Distinct reduces them to one.
        Assert.Single(standing.Distinct());
        Assert.Contains(1, places);
        Assert.Equal(1, match.Frame.Global->SurvivalGameController.TeamLeftInMaps);
    }

    [Theory]
    [InlineData(FixtureContent.StarMode)]
    [InlineData(FixtureContent.KingMode)]
    [InlineData(FixtureContent.DeathMatchMode)]
    public void TimedModesEndWhenPlayingTimeRunsOut(string mode)
    {
        using var match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots()));
        var gameData = match.Frame.GameData()!;

        // At 60 ticks a second this limit is one minute, so the delays and playing time of each
        // timed fixture mode must add up to less.
        var tick = RunToEnd(match, 60 * 60);

        // The configured durations are in seconds and run one after another; times 60 gives the
        // tick of the end. The match may end up to six ticks later, but not earlier.
        var expected = (gameData.beforeLoadingDelay + gameData.beforeStartDelay + gameData.beforePlayingDelay + gameData.WaitToPlayingDelayTime + gameData.PlayingTime) * 60;
        Assert.InRange(tick, expected.AsInt, expected.AsInt + 6);
    }
}
