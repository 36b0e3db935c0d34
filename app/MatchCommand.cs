using System.Globalization;
using Client.Battle.Flow.Start;
using Lockstep;
using Lockstep.Maps;
using Simulation.Combat;
using Simulation.Core;

namespace App;

/// <summary>
/// <c>kestrivane match</c>: one bot match on the shipped roster, set up from the configuration tables as the client
/// sets a match up, headless. Prints each state change with its tick, the final scores and the final frame checksum;
/// the same arguments always print the same checksum.
/// </summary>
public static class MatchCommand
{
    public const string Usage =
        "usage: kestrivane match --mode MODE --seed N [--ticks T] [--heroes HERO,HERO,...]\n"
        + "  MODE   star, star4v4, king, deathmatch, solo, dual or practice (or the mode's own name, e.g. KING)\n"
        + "  N      any whole number from -2147483648 to 2147483647\n"
        + "  T      ticks to simulate at most (60 per second); without it the match runs to its end, or 36000 ticks\n"
        + "  HERO   one bot seat per entry: a hero's name or kind, e.g. Brannoc,Orrin or VAN_GUARD_0c; star, king and\n"
        + "         deathmatch take 2 to 6, star4v4 2 to 8, solo 2 to 10, dual 3 to 10, practice 1;\n"
        + "         by default the roster fills the mode's seats";

    /// <summary>A match that does not end by itself stops after ten minutes of match time.</summary>
    public const int DefaultTickLimit = 60 * 60 * 10;

    /// <summary>The modes the command line names, in the order usage and problems list them.</summary>
    internal static readonly (string Name, InGameMode Mode)[] ModeNames =
    [
        ("star", InGameMode.TEAM_COLLECT_STAR), ("star4v4", InGameMode.TEAM_COLLECT_STAR_4_VS_4), ("king", InGameMode.KING),
        ("deathmatch", InGameMode.DEATH_MATCH), ("solo", InGameMode.SOLO_SURVIVAL), ("dual", InGameMode.DUAL_SURVIVAL),
        ("practice", InGameMode.TRY_HERO_SKILL_MODE),
    ];

    private static readonly Dictionary<string, InGameMode> Aliases =
        ModeNames.ToDictionary(m => m.Name, m => m.Mode, StringComparer.OrdinalIgnoreCase);

    public static int Run(IReadOnlyList<string> args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (!MatchArguments.TryParse(args, Aliases, out var parsed, out var problem))
        {
            errors.WriteLine($"kestrivane match: {problem}");
            errors.WriteLine(Usage);
            return ExitCodes.BadArguments;
        }
        if (parsed.Help)
        {
            output.WriteLine(Usage);
            return ExitCodes.Done;
        }
        try
        {
            var skipped = new List<MapFormatException>();
            var setup = MatchSetup.Load(SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content"), parsed.Mode, skipped);
            foreach (var map in skipped)
                errors.WriteLine($"kestrivane match: warning: left out a broken map that {parsed.Mode} does not play on: {map.Message}");
            if (!TryResolveHeroes(setup, parsed.Heroes, out var heroes, out var unknown))
            {
                errors.WriteLine($"kestrivane match: unknown hero \"{unknown}\"");
                errors.WriteLine(Usage);
                return ExitCodes.BadArguments;
            }
            return Play(setup, parsed, heroes, output, errors);
        }
        catch (Exception e) when (e is FormatException or MapFormatException or IOException or UnauthorizedAccessException
            or ArgumentException or InvalidMatchSetupException or Client.Config.Hub.TableLoadException)
        {
            errors.WriteLine($"kestrivane match: content error: {e.Message}");
            return ExitCodes.ContentError;
        }
    }

    private static bool TryResolveHeroes(MatchSetup setup, List<string>? names, out List<HeroType>? heroes, out string unknown)
    {
        heroes = null;
        unknown = "";
        if (names is null)
            return true;
        heroes = new List<HeroType>(names.Count);
        foreach (var name in names)
        {
            if (!setup.TryFindHero(name, out var hero))
            {
                unknown = name;
                return false;
            }
            heroes.Add(hero);
        }
        return true;
    }

    private static int Play(MatchSetup setup, MatchArguments parsed, List<HeroType>? heroes, TextWriter output, TextWriter errors)
    {
        using var start = MatchStart.Open(setup, parsed.Mode, parsed.Seed, heroes, out var problem, out var badArguments);
        if (start is null)
        {
            errors.WriteLine($"kestrivane match: {problem}");
            return badArguments ? ExitCodes.BadArguments : ExitCodes.ContentError;
        }
        var match = start.Match;
        foreach (var line in match.Frame.Log.Errors)
            errors.WriteLine($"log: {line}");
        match.Frame.Log.Sink = line => errors.WriteLine($"log: {line}");
        match.Runner.Events.Subscribe<EventOnGameChangeState>(e => output.WriteLine(Invariant($"tick {e.Tick}: {e.gameState}")));
        var seats = start.Bots ? "bot" : "scripted";
        output.WriteLine(Invariant($"match {start.Mode.Name} ({parsed.Mode}) on {start.Map.Name}, seed {parsed.Seed}, {start.SeatCount} {seats} seats"));
        var limit = parsed.Ticks ?? DefaultTickLimit;
        for (var tick = 0; tick < limit && !IsOver(match.Frame); tick++)
            match.Tick();
        ReportResult(match.Frame, output);
        return ExitCodes.Done;
    }

    private static bool IsOver(Frame f) => MatchSummary.StateOf(f) == GameState.GameOver;

    private static void ReportResult(Frame f, TextWriter output)
    {
        var summary = MatchSummary.Of(f);
        output.WriteLine(Invariant($"ended at tick {f.Number} in {summary.State}"));
        output.WriteLine($"ended {MatchSummary.Describe(MatchSummary.EndOf(f), summary.Mode)}");
        output.WriteLine(Invariant($"score blue {summary.BlueScore} red {summary.RedScore}"));
        output.WriteLine($"winner {MatchSummary.WinnerOf(f)}");
        foreach (var h in summary.Heroes)
            output.WriteLine(SeatLine(h, summary.Mode));
        output.WriteLine(Invariant($"checksum {f.CalculateChecksum():x16}"));
    }

    /// <summary>One seat: who, where it ended, its fight figures and what the mode counts for it.</summary>
    public static string SeatLine(MatchSummary.HeroLine h, InGameMode mode)
    {
        var gathered = mode switch
        {
            InGameMode.DEATH_MATCH => Invariant($"points {h.Score}"),
            InGameMode.KING => Invariant($"stars {h.Stars}, points {h.TotalStars}"),
            _ when mode.IsSurvivalMode() => Invariant($"items {h.ItemsPicked}, place {h.Place}"),
            _ => Invariant($"stars {h.Stars}"),
        };
        return Invariant($"seat {h.Seat} {h.Hero} team {h.Team} at ({h.Position.X}, {h.Position.Y}): level {h.Level}, kills {h.Kills}, deaths {h.Deaths}, ")
            + Invariant($"assists {h.Assists}, damage {h.DamageDealt}, skills {h.SkillsCast}, {gathered}");
    }

    public static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
