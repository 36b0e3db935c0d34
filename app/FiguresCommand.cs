using System.Collections.Concurrent;
using Client.BotMatch;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;

namespace App;

/// <summary>
/// <c>kestrivane figures</c>: many seeded bot matches per mode, headless, each to its end or the tick limit, and per
/// mode how they ended, how long they ran and what the bots did. Matches run side by side, each worker on its own
/// content (the planner lives in the content), so every match still depends on its seed alone.
/// </summary>
public static class FiguresCommand
{
    // Practice never ends by itself, so it has no figures to give.
    private static readonly (string Name, InGameMode Mode)[] Modes =
        [.. ModeNames.All.Where(m => m.Mode != InGameMode.TRY_HERO_SKILL_MODE)];

    /// <summary>One match's figures.</summary>
    public sealed record Match(MatchEnd End, int Ticks, int Kills, int Gathered, int SkillsCast, int Errors, bool Threw, int SuperStarTakes = 0, bool WonByHolder = false);

    public static int Run(int count, bool bots, TextWriter output)
    {
        var content = SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content");
        output.WriteLine("mode        matches  by-rule  mean-s  kills  stars/points/items  skills  errors  escaped");
        var tallies = new List<(string Name, IReadOnlyList<Match> Matches, BotTally Tally)>();
        foreach (var (name, mode) in Modes)
        {
            var tally = bots ? new BotTally() : null;
            var matches = Play(content, mode, count, tally);
            output.WriteLine(Line(name, matches));
            if (tally is not null)
                tallies.Add((name, matches, tally));
        }
        foreach (var (name, matches, tally) in tallies)
            WriteBots(output, name, matches, tally);
        return ExitCodes.Done;
    }

    /// <summary>Seeds 1 to <paramref name="count"/> of <paramref name="mode"/>, in seed order; with a tally, what the bots did is added to it.</summary>
    public static IReadOnlyList<Match> Play(string content, InGameMode mode, int count, BotTally? tally = null)
    {
        var results = new ConcurrentDictionary<int, Match>();
        var setups = new ThreadLocal<MatchSetup>(() => MatchSetup.Load(content, mode, new List<Lockstep.Maps.MapFormatException>()));
        var tallies = new ConcurrentBag<BotTally>();
        Parallel.For(1, count + 1, seed =>
        {
            var own = tally is null ? null : new BotTally();
            results[seed] = PlayOne(setups.Value!, mode, seed, own);
            if (own is not null)
                tallies.Add(own);
        });
        setups.Dispose();
        foreach (var own in tallies)
            tally!.Add(own);
        return [.. Enumerable.Range(1, count).Select(s => results[s])];
    }

    public static Match PlayOne(MatchSetup setup, InGameMode mode, int seed, BotTally? bots = null)
    {
        using var start = MatchStart.Open(setup, mode, seed, null, out var problem, out _)
            ?? throw new InvalidOperationException(problem);
        // The frame keeps only a tail of its errors, so the count is taken as they come.
        var errors = start.Match.Frame.Log.Errors.Count;
        start.Match.Frame.Log.Sink = _ => errors++;
        var tally = new ModeTally(start.Match);
        var threw = false;
        try
        {
            if (bots is null)
                tally.PlayToTheEnd(MatchCommand.DefaultTickLimit);
            else
            {
                while (tally.Ticks < MatchCommand.DefaultTickLimit && MatchSummary.StateOf(start.Match.Frame) != GameState.GameOver)
                {
                    tally.Tick();
                    bots.Sample(start.Match.Frame);
                }
            }
        }
        catch (Exception)
        {
            threw = true;
        }
        var f = start.Match.Frame;
        var gathered = mode switch
        {
            InGameMode.KING or InGameMode.DEATH_MATCH => MatchSummary.ScoreOf(f, TeamId.BLUE) + MatchSummary.ScoreOf(f, TeamId.RED),
            _ when mode.IsSurvivalMode() => tally.ItemsPicked,
            _ => tally.StarsPicked,
        };
        var holder = BotTally.LastHolderTeam(f);
        var wonByHolder = tally.SuperStarTakes > 0 && MatchSummary.WinnerOf(f) == "team " + holder;
        return new Match(MatchSummary.EndOf(f), tally.Ticks, tally.Kills, gathered, tally.SkillsCast, errors, threw, tally.SuperStarTakes, wonByHolder);
    }

    /// <summary>The bots' figures of one mode: super-star takes, carriers and bots standing still, and ticks per action class.</summary>
    private static void WriteBots(TextWriter output, string name, IReadOnlyList<Match> matches, BotTally tally)
    {
        output.WriteLine();
        output.WriteLine(MatchCommand.Invariant($"{name}: super-star takes {matches.Sum(m => m.SuperStarTakes)} in {matches.Count(m => m.SuperStarTakes > 0)} of {matches.Count} matches, ")
            + MatchCommand.Invariant($"won by the team that held it last {matches.Count(m => m.WonByHolder)}"));
        output.WriteLine(MatchCommand.Invariant($"{name}: carrier still {tally.CarrierStillTicks} of {tally.CarrierTicks} ticks ({Share(tally.CarrierStillTicks, tally.CarrierTicks)}), ")
            + MatchCommand.Invariant($"bots standing {tally.StandingTicks} of {tally.BotTicks} ticks ({Share(tally.StandingTicks, tally.BotTicks)})"));
        foreach (var (action, ticks) in tally.ActionTicks.OrderByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal))
            output.WriteLine(MatchCommand.Invariant($"{name}:   {action,-38} {ticks,10}"));
    }

    private static string Share(long part, long whole) => whole == 0 ? "-" : MatchCommand.Invariant($"{part * 100.0 / whole:0.0}%");

    private static string Line(string name, IReadOnlyList<Match> matches)
    {
        var n = matches.Count;
        var byRule = matches.Count(m => m.End == MatchEnd.ModeRule) * 100.0 / n;
        var seconds = matches.Average(m => m.Ticks) / 60.0;
        var kills = matches.Average(m => m.Kills);
        var gathered = matches.Average(m => m.Gathered);
        var skills = matches.Average(m => m.SkillsCast);
        return MatchCommand.Invariant($"{name,-11} {n,7}  {byRule,6:0}%  {seconds,6:0.0}  {kills,5:0.0}  {gathered,18:0.0}  {skills,6:0.0}  ")
            + MatchCommand.Invariant($"{matches.Sum(m => m.Errors),6}  {matches.Count(m => m.Threw),7}");
    }
}
