using System.Collections.Concurrent;
using Client.Battle.Flow.Start;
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
    public const string Usage = "usage: kestrivane figures [--matches N]\n  N  seeded matches per mode (seeds 1 to N), default 100";

    // Practice never ends by itself, so it has no figures to give.
    private static readonly (string Name, InGameMode Mode)[] Modes =
        [.. MatchCommand.ModeNames.Where(m => m.Mode != InGameMode.TRY_HERO_SKILL_MODE)];

    /// <summary>One match's figures.</summary>
    public sealed record Match(MatchEnd End, int Ticks, int Kills, int Gathered, int SkillsCast, int Errors, bool Threw);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var count = 100;
        if (args.Count == 1 && args[0] == "--help")
        {
            output.WriteLine(Usage);
            return ExitCodes.Done;
        }
        if (args.Count != 0 && (args.Count != 2 || args[0] != "--matches" || !int.TryParse(args[1], out count) || count < 1))
        {
            errors.WriteLine("kestrivane figures: --matches takes a whole number of at least 1");
            errors.WriteLine(Usage);
            return ExitCodes.BadArguments;
        }
        var content = SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content");
        output.WriteLine("mode        matches  by-rule  mean-s  kills  stars/points/items  skills  errors  escaped");
        foreach (var (name, mode) in Modes)
            output.WriteLine(Line(name, Play(content, mode, count)));
        return ExitCodes.Done;
    }

    /// <summary>Seeds 1 to <paramref name="count"/> of <paramref name="mode"/>, in seed order.</summary>
    public static IReadOnlyList<Match> Play(string content, InGameMode mode, int count)
    {
        var results = new ConcurrentDictionary<int, Match>();
        var setups = new ThreadLocal<MatchSetup>(() => MatchSetup.Load(content, mode, new List<Lockstep.Maps.MapFormatException>()));
        Parallel.For(1, count + 1, seed => results[seed] = PlayOne(setups.Value!, mode, seed));
        setups.Dispose();
        return [.. Enumerable.Range(1, count).Select(s => results[s])];
    }

    public static Match PlayOne(MatchSetup setup, InGameMode mode, int seed)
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
            tally.PlayToTheEnd(MatchCommand.DefaultTickLimit);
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
        return new Match(MatchSummary.EndOf(f), tally.Ticks, tally.Kills, gathered, tally.SkillsCast, errors, threw);
    }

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
