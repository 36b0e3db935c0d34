/*
 * Plays whole six-bot matches on fixture content and checks how the game state moves from NONE to
 * GameOver, what each change raises, and which systems it switches on or off. A test builds a
 * FixtureMatch and reaches the state it needs through RunUntil, which ticks until the controller
 * reports that state. Countdowns are compared in ticks computed by TicksOf, and IsOn reads a
 * system's enabled bit from the frame's global data. The tick allocation tests call RunUntil too.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Flow;

public unsafe class MatchStateTests
{
    /// <summary>Ticks a countdown of <paramref name="seconds"/> lasts at 60 ticks per second: rounded up to whole ticks.</summary>
    private static int TicksOf(string seconds)
    {
        // Counted in raw fixed-point units, where one tick is 65536 / 60 = 1092 after truncation.
        // Half a second is 32768 raw, and (32768 + 1091) / 1092 gives 31 ticks, not 30; one second
        // gives 61 and 20 seconds give 1201.
        var raw = FP.FromString(seconds).RawValue;
        var tick = FP.RawOne / 60;
        return (int)((raw + tick - 1) / tick);
    }

    [Fact]
    public void AStarMatchRunsThroughEveryStateOnItsCountdowns()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));
        Assert.Equal(GameState.NONE, match.Controller.State);

        Assert.Equal(TicksOf("0.5"), match.TicksUntilStateChanges());
        Assert.Equal(GameState.LOADING, match.Controller.State);
        Assert.Equal(TicksOf("0.5"), match.TicksUntilStateChanges());
        Assert.Equal(GameState.START, match.Controller.State);
        Assert.Equal(TicksOf("1"), match.TicksUntilStateChanges());
        Assert.Equal(GameState.WAIT_TO_PLAYING, match.Controller.State);
        Assert.Equal(TicksOf("1"), match.TicksUntilStateChanges());
        Assert.Equal(GameState.PLAYING, match.Controller.State);
        Assert.Equal(TicksOf("20"), match.TicksUntilStateChanges());
        Assert.Equal(GameState.GameOver, match.Controller.State);
    }

    [Fact]
    public void GameOverIsNeverLeft()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots()));
        RunToGameOver(match);

        match.Ticks(600);
        GameControllerOps.ChangeNextState(match.Frame);

        Assert.Equal(GameState.GameOver, match.Controller.State);
    }

    [Theory]
    [InlineData(FixtureContent.PracticeMode)]
    public void ModesWithoutATimedEndStayInPlay(string mode)
    {
        using var match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots()));

        // TicksOf("3") is 181, slightly under the 184 ticks that the star match needs for its four
        // separately rounded countdowns (31 + 31 + 61 + 61). The further 3600 ticks cover that gap
        // and far outlast the 20 seconds of star play.
        match.Ticks(TicksOf("3") + 60 * 60);

        Assert.Equal(GameState.PLAYING, match.Controller.State);
    }

    [Fact]
    public void EachStateChangeRaisesItsEventInTheTickItHappens()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.KingMode, FixtureContent.SixBots()));
        var seen = new List<(int Tick, GameState State)>();

        for (var i = 0; i < 60 * 30 && match.Controller.State != GameState.GameOver; i++)
        {
            // Ticking one at a time pairs each event with the frame number it was raised in. If
            // the 1800-tick cap ends the loop first, the list lacks GameOver and the comparison
            // below fails.
            match.Ticks(1);
            foreach (var e in match.Events<EventOnGameChangeState>())
                seen.Add((match.Frame.Number, e.gameState));
        }

        Assert.Equal([GameState.LOADING, GameState.START, GameState.WAIT_TO_PLAYING, GameState.PLAYING, GameState.GameOver], seen.Select(s => s.State));
        Assert.Equal(TicksOf("0.5"), seen[0].Tick);
    }

    [Fact]
    public void OnGameOverTheStateEventComesBeforeWhatTheGameOverHandlersRaise()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));
        RunUntil(match, GameState.PLAYING);
        var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, 0);
        // Set by hand so that game over has something to clear. The same pointer is read again
        // after the match has run on, so the test relies on the hero's record staying at one
        // address.
        hero->HeroStats.IsUnderGroundState = true;

        RunToGameOver(match);

        var ids = match.EventsInOrder().Select(e => e.Id).ToList();
        Assert.True(ids.IndexOf(20) < ids.IndexOf(28), string.Join(",", ids));
        Assert.False(hero->HeroStats.IsUnderGroundState);
    }

    [Fact]
    public void GameOverSwitchesCombatOffAndLeavesTheModeRunning()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));
        RunToGameOver(match);

        Assert.False(IsOn<HeroSystem>(match));
        Assert.False(IsOn<BulletSystem>(match));
        Assert.False(IsOn<BotControlSystem>(match));
        Assert.False(IsOn<HandleCommandSystem>(match));
        Assert.True(IsOn<BaseZoneSystem>(match));
        Assert.True(IsOn<GameSystem>(match));
        Assert.True(IsOn<PhysicsPreStep>(match));
    }

    [Theory]
    [InlineData(FixtureContent.SoloSurvivalMode, "SurvivalBoomSystems BoxItemSystem")]
    [InlineData(FixtureContent.StarMode, "EnviromentSystem")]
    public void PlaySwitchesOnTheWorldSystemsOfTheModesFamily(string mode, string expected)
    {
        using var match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots()));
        RunUntil(match, GameState.LOADING);

        // The type pattern binds before &&, so the enabled check applies to all three types. Names
        // come out in schedule order, which the expected string must follow.
        var on = match.Match.Systems.Where(s => s is SurvivalBoomSystems or BoxItemSystem or EnviromentSystem && match.Frame.IsSystemEnabled(s.RuntimeIndex));
        Assert.Equal(expected, string.Join(' ', on.Select(s => s.GetType().Name)));
    }

    [Fact]
    public void PracticePlayAsksForNoBotOrCommandSystem()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.PracticeMode, FixtureContent.SixBots()));
        RunUntil(match, GameState.LOADING);

        // The practice schedule holds neither BotControlSystem nor HandleCommandSystem, so a
        // request to enable either one would leave a "not found" error here.
        Assert.DoesNotContain(match.Frame.Log.Errors, e => e.Contains("not found"));
        Assert.True(IsOn<HeroSystem>(match));
    }

    [Fact]
    public void PracticeGameOverLogsTheSystemsItsScheduleLacks()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.PracticeMode, FixtureContent.SixBots()));
        RunUntil(match, GameState.PLAYING);

        // Called directly, while still in PLAYING. Each lookup of an absent system logs its own
        // error and the call carries on, which is why both messages are expected.
        GameSystem.DisableSystem(match.Frame);

        Assert.Contains(match.Frame.Log.Errors, e => e.Contains("'BotControlSystem' not found"));
        Assert.Contains(match.Frame.Log.Errors, e => e.Contains("'HandleCommandSystem' not found"));
    }

    [Fact]
    public void TheSameSetUpRunsToTheSameChecksumOnEveryTick()
    {
        var config = FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots(), seed: 42);
        using var first = new FixtureMatch(config);
        var checksums = new List<ulong>();
        for (var i = 0; i < 400; i++)
        {
            first.Ticks(1);
            checksums.Add(first.Frame.CalculateChecksum());
        }

        // A separately built config keeps this run from leaning on anything the first one changed.
        // Comparing inside the loop makes a failure stop at the first tick that diverges.
        using var second = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots(), seed: 42));
        for (var i = 0; i < 400; i++)
        {
            second.Ticks(1);
            Assert.Equal(checksums[i], second.Frame.CalculateChecksum());
        }
    }

    /// <summary>
    /// The state is checked before ticking, so a match already there is not advanced. The cap turns
    /// a state that is never reached into a failed assertion instead of an endless loop.
    /// </summary>
    internal static void RunUntil(FixtureMatch match, GameState state)
    {
        for (var i = 0; i < 100_000 && match.Controller.State != state; i++)
            match.Ticks(1);
        Assert.Equal(state, match.Controller.State);
    }

    internal static void RunToGameOver(FixtureMatch match) => RunUntil(match, GameState.GameOver);

    private static bool IsOn<T>(FixtureMatch match)
    {
        // A system's position in the schedule is also its bit number in the enabled set. A missing
        // system throws, so an assertion of False means present but switched off.
        var systems = match.Match.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i] is T)
                return match.Frame.Global->Systems.IsSet(i);
        }
        throw new InvalidOperationException(typeof(T).Name + " is not in the schedule");
    }
}
