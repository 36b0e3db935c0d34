/*
 * Runs whole local matches in which seat 0 is steered by a constant stick and seat 1 is a bot.
 * Start builds the match and submits the player's data, RunToPlay ticks it to PLAYING, and the
 * tests then watch the hero's position over further ticks.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat;

/// <summary>A player's hero walking on the content map from a held stick, and commands it sends.</summary>
public unsafe class HeroInMatchTests
{
    private static (LocalMatch Match, RuntimeConfig Config) Start(short angle, bool allowCheats = false)
    {
        var seat = FixtureContent.Seat(0, HeroType.VAN_GUARD_0c, TeamId.BLUE, false);
        var config = FixtureContent.Config(FixtureContent.DeathMatchMode, [FixtureContent.Seat(1, HeroType.SERPENT_0b, TeamId.RED, true)], [seat]);
        // Set before the match is built, because the config is handed to its constructor.
        config.AllowCheats = allowCheats;
        var match = new LocalMatch(config, FixtureContent.Load(), input: new HeldStick(angle));
        match.Runner.SendPlayerData(0, [.. RuntimePlayer.ToByteArray(seat), 0, 0, 0, 0]);
        return (match, config);
    }

    private static Hero* Player(LocalMatch match) => GameSystem.CheckPlayerExistByIndex(match.Frame, 0);

    private static void RunToPlay(LocalMatch match)
    {
        // Stops after 400 ticks at the latest, so a match that does not reach PLAYING cannot hang
        // the test.
        for (var i = 0; i < 400 && match.Frame.Global->gameController.State != GameState.PLAYING; i++)
            match.Tick();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(181)]
    [InlineData(271)]
    public void AHeldStickWalksTheHeroUntilAWallStopsIt(short angle)
    {
        var (match, _) = Start(angle);
        using var _m = match;
        RunToPlay(match);
        var start = Player(match)->Transform2D.Position;
        // Three stretches are compared: 60 ticks must move the hero, 1200 more give it time to
        // reach a wall, and another 60 must leave it exactly where it stopped, strictly inside the
        // map's area.
        for (var i = 0; i < 60; i++)
            match.Tick();
        var moved = Player(match)->Transform2D.Position;
        for (var i = 0; i < 1200; i++)
            match.Tick();
        var end = Player(match)->Transform2D.Position;
        for (var i = 0; i < 60; i++)
            match.Tick();

        Assert.NotEqual(start, moved);
        Assert.Equal(end, Player(match)->Transform2D.Position);
        var area = match.Frame.Map!.Area;
        Assert.True(end.X > area.Min.X && end.X < area.Max.X && end.Y > area.Min.Y && end.Y < area.Max.Y, $"{end}");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ACheatCommandActsOnlyWhenTheSetUpAllowsCheats(bool allowCheats, bool moved)
    {
        // Angle 0 is a released stick, so the hero does not walk off by itself.
        var (match, _) = Start(0, allowCheats);
        using var _m = match;
        RunToPlay(match);
        match.Runner.SendCommand(0, new CheatCommand { cheatCommand = (byte)CheatCommandEnum.SET_POSITION_TO_MIDDLE });
        var seen = false;
        for (var i = 0; i < 5; i++)
        {
            match.Tick();
            // The command need not act on the first tick, and the hero may leave the spot again,
            // so one sighting at (1, 1) within five ticks is enough.
            seen |= Player(match)->Transform2D.Position == FPVector2.One;
        }

        Assert.Equal(moved, seen);
    }
}
