using System.Collections.Concurrent;
using Client.MatchBuilding;
using Client.MatchMaking;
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

    /// <summary>One match's figures; <paramref name="Seats"/> holds each hero's share of it.</summary>
    public sealed record Match(MatchEnd End, int Ticks, int Kills, int Gathered, int SkillsCast, int Errors, bool Threw, int SuperStarTakes = 0, bool WonByHolder = false,
        IReadOnlyList<Seat>? Seats = null, int DroppedShots = 0);

    /// <summary>One hero's match: <paramref name="Won"/> is 1 when its side won, ½ on a draw, else 0.</summary>
    public sealed record Seat(HeroType Hero, TeamId Team, double Won, int Kills, int Deaths, int Damage);

    public static int Run(FiguresArguments asked, TextWriter output, TextWriter errors, Action usage)
    {
        var content = SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content");
        var modes = asked.Mode is { } only ? Modes.Where(m => m.Mode == only).ToArray() : Modes;
        if (modes.Length == 0)
        {
            errors.WriteLine($"kestrivane: --mode: figures plays the bot modes ({string.Join(", ", Modes.Select(m => m.Name))}), not practice");
            usage();
            return ExitCodes.BadArguments;
        }
        if (FiguresRuntime.PlayInTunedStart(asked.Matches * modes.Length, output) is { } exit)
            return exit;
        var setup = MatchSetup.Load(content, modes[0].Mode, new List<Lockstep.Maps.MapFormatException>());
        SideLevels? levels = null;
        if (asked.Levels is { } given && (levels = given.Check(setup, errors)) is null)
        {
            usage();
            return ExitCodes.BadArguments;
        }
        foreach (var (name, mode) in modes)
            output.WriteLine(SeatsLine(name, setup.Tables.modeSeats.Of(mode)));
        output.WriteLine("mode        matches  by-rule  mean-s  kills  stars/points/items  skills  errors  escaped");
        var tallies = modes.Select(_ => asked.Bots ? new BotTally() : null).ToArray();
        var all = PlayAll(content, [.. modes.Select(m => m.Mode)], asked.Matches, tallies, levels, (m, matches) => output.WriteLine(Line(modes[m].Name, matches)), setup);
        var played = modes.Select((m, i) => (m.Name, all[i], tallies[i])).ToList();
        output.WriteLine();
        foreach (var (name, matches, _) in played)
            output.WriteLine(MatchCommand.Invariant($"{name}: dropped shots {matches.Sum(m => m.DroppedShots)} in {matches.Count(m => m.DroppedShots > 0)} of {matches.Count} matches"));
        foreach (var (name, matches, tally) in played)
        {
            if (tally is not null)
                WriteBots(output, name, matches, tally);
        }
        if (levels is { } sides)
        {
            output.WriteLine();
            foreach (var (name, matches, _) in played)
                output.WriteLine(SidesLine(name, matches, sides));
        }
        if (asked.ByHero)
        {
            output.WriteLine();
            output.WriteLine("mode        hero          matches  win (95% interval)   kills  deaths   damage");
            foreach (var (name, matches, _) in played)
            {
                var mode = modes.First(m => m.Name == name).Mode;
                var band = Band(setup.Tables.modeSeats.Of(mode).Teams);
                output.WriteLine(MatchCommand.Invariant($"{name,-11} fair share {band.Share * 100:0.#}%, band {band.Low * 100:0.#}-{band.High * 100:0.#}%"));
                foreach (var line in HeroLines(name, matches, setup, band))
                    output.WriteLine(line);
            }
        }
        return ExitCodes.Done;
    }

    /// <summary>Seeds 1 to <paramref name="count"/> of <paramref name="mode"/>, in seed order; with a tally, what the bots did is added to it.</summary>
    public static IReadOnlyList<Match> Play(string content, InGameMode mode, int count, BotTally? tally = null, SideLevels? levels = null) =>
        PlayAll(content, [mode], count, [tally], levels)[0];

    /// <summary>
    /// Seeds 1 to <paramref name="count"/> of every mode, each mode's in seed order, played as one batch: no mode's
    /// last matches leave cores idle while the next mode waits. <paramref name="done"/> hears of each mode, in order,
    /// as soon as it and the modes before it are played; a mode's tally, where given, takes what its bots did.
    /// </summary>
    /// <param name="loaded">A set-up of <paramref name="modes"/>' first mode the caller loaded and leaves alone until the
    /// batch is played: one worker plays on it instead of loading its own.</param>
    /// <param name="workers">How many matches are played side by side; one a core without it.</param>
    public static IReadOnlyList<Match>[] PlayAll(string content, InGameMode[] modes, int count, BotTally?[] tallies, SideLevels? levels = null,
        Action<int, IReadOnlyList<Match>>? done = null, MatchSetup? loaded = null, int? workers = null)
    {
        var results = modes.Select(_ => new Match[count]).ToArray();
        var left = modes.Select(_ => count).ToArray();
        var owns = modes.Select(_ => new ConcurrentBag<BotTally>()).ToArray();
        var reported = 0;
        var gate = new object();
        var total = modes.Length * count;
        var taken = -1;
        // One worker a core, each taking the next match as it finishes one: the modes come in turn, so every worker
        // plays them all from the start (the runtime profiles the code on all of them alike) and the run ends on the
        // last match or two, not on a worker's batch of long ones while the others wait. A worker keeps each mode's
        // content once it has loaded it (the planner lives in the content, so no two workers share one). A set-up is
        // its mode's family's content, so a worker plays the modes of one family on one set-up, in turn.
        var threads = Math.Max(1, Math.Min(workers ?? Environment.ProcessorCount, total));
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = threads };
        var family = modes.Select(m => Array.FindIndex(modes, o => SimContent.FamilyOf(o) == SimContent.FamilyOf(m))).ToArray();
        Parallel.For(0, threads, parallel, _ =>
        {
            var setups = new MatchSetup?[modes.Length];
            // The worker plays one match at a time, so each match's frame takes the blocks the one before left.
            var recycler = new FrameRecycler();
            if (modes.Length > 0)
                setups[family[0]] = Interlocked.Exchange(ref loaded, null);
            for (var next = Interlocked.Increment(ref taken); next < total; next = Interlocked.Increment(ref taken))
            {
                var m = next % modes.Length;
                var seed = next / modes.Length + 1;
                var setup = setups[family[m]] ??= MatchSetup.Load(content, modes[m], new List<Lockstep.Maps.MapFormatException>());
                var own = tallies[m] is null ? null : new BotTally();
                results[m][seed - 1] = PlayOne(setup, modes[m], seed, own, levels, recycler);
                if (own is not null)
                    owns[m].Add(own);
                if (Interlocked.Decrement(ref left[m]) != 0)
                    continue;
                lock (gate)
                {
                    for (; reported < modes.Length && Volatile.Read(ref left[reported]) == 0; reported++)
                        done?.Invoke(reported, results[reported]);
                }
            }
        });
        for (var m = 0; m < modes.Length; m++)
        {
            foreach (var own in owns[m])
                tallies[m]!.Add(own);
        }
        return [.. results];
    }

    /// <param name="recycler">Where the match's frame takes its blocks from and leaves them as the match ends.</param>
    public static Match PlayOne(MatchSetup setup, InGameMode mode, int seed, BotTally? bots = null, SideLevels? levels = null, FrameRecycler? recycler = null)
    {
        using var start = PlannedMatch.Open(setup, mode, seed, EvenDraw(setup.Roster(), setup.Tables.modeSeats.Of(mode).maxPlayer, seed), out var problem, out _, levelOf: levels?.For(seed), recycler: recycler)
            ?? throw new InvalidOperationException(problem);
        // The frame keeps only a tail of its errors, so the count is taken as they come.
        var errors = start.Match.Frame.Log.Errors.Count;
        var dropped = 0;
        start.Match.Frame.Log.Sink = message =>
        {
            errors++;
            dropped += message == BulletSystem.DroppedShotMessage ? 1 : 0;
        };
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
        return new Match(MatchSummary.EndOf(f), tally.Ticks, tally.Kills, gathered, tally.SkillsCast, errors, threw, tally.SuperStarTakes, wonByHolder, SeatsOf(f, tally.Heroes), dropped);
    }

    /// <summary>What a mode seats, as the match-making seats it: "king: 8 seats, 8 teams of 1".</summary>
    public static string SeatsLine(string name, Client.Config.Modes.ModeSeatsRow seats) =>
        MatchCommand.Invariant($"{name}: {seats.maxPlayer} seats, {seats.Teams} teams of {seats.maxPlayerInTeam}");

    /// <summary>
    /// The heroes of seed <paramref name="seed"/>: each run of roster-many seeds turns one seeded shuffle of the roster
    /// a step a seed, so over such a run every hero plays the same number of seats, on each side alike, and over many
    /// runs beside and against every other.
    /// </summary>
    public static List<HeroType> EvenDraw(IReadOnlyList<HeroType> roster, int seats, int seed)
    {
        var n = roster.Count;
        var run = (seed - 1) / n;
        var order = roster.ToArray();
        var state = (ulong)run * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;
        for (var i = n - 1; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 7;
            state ^= state << 17;
            var j = (int)(state % (ulong)(i + 1));
            (order[i], order[j]) = (order[j], order[i]);
        }
        var first = ((seed - 1) % n + n) % n;
        return [.. Enumerable.Range(0, Math.Min(seats, n)).Select(i => order[(first + i) % n])];
    }

    private static List<Seat> SeatsOf(Frame f, HeroTally heroes)
    {
        var winner = MatchSummary.WinnerOf(f);
        return [.. MatchSummary.Of(f, heroes).Heroes.Select(h => new Seat(h.Hero, h.Team,
            winner == "draw" ? 0.5 : winner == "team " + h.Team ? 1 : 0, h.Kills, h.Deaths, h.DamageDealt))];
    }

    /// <summary>
    /// A hero's fair share of wins with <paramref name="teams"/> sides, and the band its win rate should keep: 40-60 %
    /// where two teams meet, half to one and a half times the share where more sides stand alone.
    /// </summary>
    public static (double Share, double Low, double High) Band(int teams)
    {
        var share = 1.0 / Math.Max(1, teams);
        return teams == 2 ? (share, 0.4, 0.6) : (share, share / 2, share * 1.5);
    }

    /// <summary>Per hero, in catalogue order: seats played, its side's win rate with its Wilson interval, its fight figures per match, and "below" or "above" outside its band.</summary>
    private static IEnumerable<string> HeroLines(string mode, IReadOnlyList<Match> matches, MatchSetup setup, (double Share, double Low, double High) band)
    {
        var seats = matches.SelectMany(m => m.Seats ?? []).ToList();
        foreach (var hero in setup.Roster())
        {
            var own = seats.Where(s => s.Hero == hero).ToList();
            if (own.Count == 0)
                continue;
            var (rate, low, high) = Wilson(own.Sum(s => s.Won), own.Count);
            yield return MatchCommand.Invariant($"{mode,-11} {setup.HeroName(hero),-12} {own.Count,8}  win {rate * 100,3:0}% ({low * 100:0}-{high * 100:0}%)  ")
                + MatchCommand.Invariant($"{own.Average(s => s.Kills),6:0.00}  {own.Average(s => s.Deaths),6:0.00}  {own.Average(s => s.Damage),7:0}")
                + (rate < band.Low ? "  below" : rate > band.High ? "  above" : "");
        }
    }

    /// <summary>How the first side at one level did against the others at another: its win rate with its interval, and the draws.</summary>
    private static string SidesLine(string mode, IReadOnlyList<Match> matches, SideLevels sides)
    {
        // Matches come in seed order from seed 1.
        var first = matches.Select((m, i) => (m.Seats ?? []).FirstOrDefault(s => s.Team == SideLevels.FirstSide(i + 1))?.Won ?? 0).ToList();
        var (rate, low, high) = Wilson(first.Sum(), first.Count);
        var draws = first.Count(w => w == 0.5) * 100.0 / first.Count;
        return MatchCommand.Invariant($"{mode}: level {(int)sides.First} {sides.First} against level {(int)sides.Others} {sides.Others}: ")
            + MatchCommand.Invariant($"level {(int)sides.First} won {rate * 100:0}% ({low * 100:0}-{high * 100:0}%) of {first.Count}, draws {draws:0}%");
    }

    /// <summary>The share won out of <paramref name="n"/>, with its 95 % Wilson score interval.</summary>
    public static (double Rate, double Low, double High) Wilson(double won, int n)
    {
        if (n == 0)
            return (0, 0, 1);
        const double z = 1.959963984540054;
        var p = won / n;
        var denominator = 1 + z * z / n;
        var centre = (p + z * z / (2 * n)) / denominator;
        var half = z * Math.Sqrt(p * (1 - p) / n + z * z / (4.0 * n * n)) / denominator;
        return (p, Math.Max(0, centre - half), Math.Min(1, centre + half));
    }

    /// <summary>The bots' figures of one mode: super-star takes, carriers and bots standing still, and ticks per action class.</summary>
    private static void WriteBots(TextWriter output, string name, IReadOnlyList<Match> matches, BotTally tally)
    {
        output.WriteLine();
        output.WriteLine(MatchCommand.Invariant($"{name}: super-star takes {matches.Sum(m => m.SuperStarTakes)} in {matches.Count(m => m.SuperStarTakes > 0)} of {matches.Count} matches, ")
            + MatchCommand.Invariant($"won by the team that held it last {matches.Count(m => m.WonByHolder)}"));
        output.WriteLine(MatchCommand.Invariant($"{name}: carrier still {tally.CarrierStillTicks} of {tally.CarrierTicks} ticks ({Share(tally.CarrierStillTicks, tally.CarrierTicks)}), ")
            + MatchCommand.Invariant($"bots standing {tally.StandingTicks} of {tally.BotTicks} ticks ({Share(tally.StandingTicks, tally.BotTicks)})"));
        output.WriteLine(MatchCommand.Invariant($"{name}: team calls {CallLine(tally, TeamActionType.COVER_ME)}; {CallLine(tally, TeamActionType.ATTACK_TOGETHER)}"));
        foreach (var (action, ticks) in tally.ActionTicks.OrderByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal))
            output.WriteLine(MatchCommand.Invariant($"{name}:   {action,-38} {ticks,10}"));
    }

    private static string CallLine(BotTally tally, TeamActionType type) =>
        MatchCommand.Invariant($"{type} {tally.Calls(type)}, answered {tally.Answers(type)} ({Share(tally.Answers(type), tally.Calls(type))})");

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
