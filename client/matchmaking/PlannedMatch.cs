using Client.MatchBuilding;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>
/// A bot match on the match-making's seats and teams for a seed, its heroes from the catalogue's line-up or given:
/// the figures, the benchmark's neighbours, the admin bot battles, the tutorial and the battle tests start these.
/// </summary>
public static class PlannedMatch
{
    /// <summary>The match set up and not started, or null with the problem and why.</summary>
    /// <param name="heroes">The heroes of the seats; fewer than the mode seats take seats team by team in turn.</param>
    /// <param name="modeName">The mode as the user named it, for a refusal.</param>
    public static MatchPlan? Prepare(MatchSetup setup, InGameMode mode, int seed, IReadOnlyList<HeroType>? heroes, out string problem, out MatchStart.Refusal refusal,
        string? modeName = null, Func<TeamId, BotLevel>? levelOf = null)
    {
        if (Teams(setup, mode, seed, heroes, modeName, out problem, out refusal) is not { } teams)
            return null;
        var plan = MatchStart.Prepare(setup, mode, seed, heroes ?? setup.DefaultLineUp(teams.Count, seed), teams, out problem, levelOf);
        refusal = plan is null ? MatchStart.Refusal.Content : MatchStart.Refusal.None;
        return plan;
    }

    /// <summary>The match started headless, or null with the problem and why.</summary>
    /// <param name="recycler">Where the match's frame takes its blocks from and leaves them when the match is disposed; with one, nothing may read the frame after that.</param>
    public static MatchStart? Open(MatchSetup setup, InGameMode mode, int seed, IReadOnlyList<HeroType>? heroes, out string problem, out MatchStart.Refusal refusal,
        string? modeName = null, Func<TeamId, BotLevel>? levelOf = null, Lockstep.RecordingFlags recording = Lockstep.RecordingFlags.None, FrameRecycler? recycler = null)
    {
        if (Teams(setup, mode, seed, heroes, modeName, out problem, out refusal) is not { } teams)
            return null;
        var start = MatchStart.Open(setup, mode, seed, heroes ?? setup.DefaultLineUp(teams.Count, seed), teams, out problem, levelOf, recording, recycler);
        refusal = start is null ? MatchStart.Refusal.Content : MatchStart.Refusal.None;
        return start;
    }

    /// <summary>The seats' teams, in seat order, of a fresh player's room in <paramref name="mode"/>; all of them, or as many as heroes are given.</summary>
    public static List<TeamId> SeatTeams(MatchSetup setup, InGameMode mode, int seed, int? count = null)
    {
        var plan = FreshRoom.Seat(setup, mode, seed, setup.DefaultLineUp(1, seed)[0]);
        return [.. FreshRoom.Take(plan, count ?? plan.Seats.Count).Select(s => s.Team)];
    }

    private static List<TeamId>? Teams(MatchSetup setup, InGameMode mode, int seed, IReadOnlyList<HeroType>? heroes, string? modeName, out string problem, out MatchStart.Refusal refusal)
    {
        problem = "";
        refusal = MatchStart.Refusal.Content;
        if (!setup.Tables.modeSeats.Has(mode))
        {
            problem = $"content error: the content gives {mode} no seats";
            return null;
        }
        var seats = setup.Tables.modeSeats.Of(mode);
        var least = seats.Teams == 1 ? 1 : 2;
        if (heroes is not null && (heroes.Count < least || heroes.Count > seats.maxPlayer))
        {
            var shape = seats.Teams == 1 ? "one hero alone" : seats.Teams == 2 ? $"{seats.maxPlayerInTeam} against {seats.maxPlayerInTeam}" : $"{seats.Teams} teams of {seats.maxPlayerInTeam}";
            var range = least == seats.maxPlayer ? $"exactly {least} hero" : $"{least} to {seats.maxPlayer} heroes";
            problem = $"--heroes: {modeName ?? mode.ToString()} is {shape}, so it takes {range} (one seat each), not {heroes.Count}";
            refusal = MatchStart.Refusal.BadArguments;
            return null;
        }
        refusal = MatchStart.Refusal.None;
        return SeatTeams(setup, mode, seed, heroes?.Count);
    }
}
