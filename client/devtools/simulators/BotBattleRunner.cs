using Client.MatchBuilding;
using Client.MatchMaking;
using Simulation.Combat;
using Simulation.Core;

namespace Client.DevTools.Simulators;

/// <summary>One bot match on the headless runner, seated as the match-making seats it: every seat a bot, to the end or the tick limit.</summary>
public static class BotBattleRunner
{
    public const int TickLimit = 60 * 60 * 10;

    /// <summary>What a played match came to.</summary>
    public sealed record Outcome(HeroType Hero, int Seed, int Ticks, string Winner, string? Problem);

    public static Outcome Play(string contentRoot, InGameMode mode, HeroType hero, int seed)
    {
        try
        {
            var setup = MatchSetup.Load(contentRoot, mode, new List<Lockstep.Maps.MapFormatException>());
            // The match-making's seats; the player's hero takes seat 0 and the others are the line-up the seed draws.
            var heroes = setup.DefaultLineUp(setup.Tables.modeSeats.Of(mode).maxPlayer, seed);
            heroes[0] = hero;
            using var start = PlannedMatch.Open(setup, mode, seed, heroes, out var problem, out _);
            if (start is null)
                return new Outcome(hero, seed, 0, "", problem);
            var tally = new ModeTally(start.Match);
            tally.PlayToTheEnd(TickLimit);
            return new Outcome(hero, seed, tally.Ticks, MatchSummary.WinnerOf(start.Match.Frame), null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new Outcome(hero, seed, 0, "", e.Message);
        }
    }

    /// <summary>The battle-result panel's mode choice as a match mode: ranked star collection, the king event, or death match.</summary>
    public static InGameMode ModeOf(int gameMode) => gameMode switch
    {
        1 => InGameMode.KING,
        2 => InGameMode.DEATH_MATCH,
        _ => InGameMode.TEAM_COLLECT_STAR,
    };
}
