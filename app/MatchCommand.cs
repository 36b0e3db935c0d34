using System.Globalization;
using Lockstep;
using Lockstep.Maps;
using Simulation.Combat;
using Simulation.Core;
using Client.MatchBuilding;

namespace App;

/// <summary>
/// <c>kestrivane match</c>: one bot match on the shipped roster, set up from the configuration tables as the client
/// sets a match up, headless. Prints each state change with its tick, the final scores and the final frame checksum;
/// the same arguments always print the same checksum.
/// </summary>
public static class MatchCommand
{
    /// <summary>A match that does not end by itself stops after ten minutes of match time.</summary>
    public const int DefaultTickLimit = 60 * 60 * 10;

    /// <param name="usage">Writes the command's usage after a refused argument.</param>
    public static int Run(MatchArguments parsed, TextWriter output, TextWriter errors, Action usage)
    {
        using var problems = new ProblemWriter(errors, "kestrivane").Install();
        try
        {
            var skipped = new List<MapFormatException>();
            var setup = MatchSetup.Load(SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content"), parsed.Mode, skipped);
            foreach (var map in skipped)
                errors.WriteLine($"kestrivane: warning: left out a broken map that {parsed.ModeName} does not play on: {map.Message}");
            if (!TryResolveHeroes(setup, parsed.Heroes, out var heroes, out var unknown))
            {
                errors.WriteLine($"kestrivane: --heroes: unknown hero \"{unknown}\"");
                usage();
                return ExitCodes.BadArguments;
            }
            SideLevels? levels = null;
            if (parsed.Level is { } given && (levels = given.Check(setup, errors)) is null)
            {
                usage();
                return ExitCodes.BadArguments;
            }
            return Play(setup, parsed, heroes, levels, output, errors, usage);
        }
        catch (Exception e) when (e is FormatException or MapFormatException or IOException or UnauthorizedAccessException
            or ArgumentException or InvalidMatchSetupException or Client.Config.Hub.TableLoadException)
        {
            errors.WriteLine($"kestrivane: content error: {e.Message}");
            return ExitCodes.ContentError;
        }
    }

    internal static bool TryResolveHeroes(MatchSetup setup, IReadOnlyList<string>? names, out List<HeroType>? heroes, out string unknown)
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

    private static int Play(MatchSetup setup, MatchArguments parsed, List<HeroType>? heroes, SideLevels? levels, TextWriter output, TextWriter errors, Action usage)
    {
        if (RoomPlan(setup, parsed.Mode, parsed.ModeName, parsed.Seed, heroes, levels?.First, out var problem, out var refusal) is not { } start)
        {
            errors.WriteLine($"kestrivane: {problem}");
            if (refusal == MatchStart.Refusal.BadArguments)
            {
                usage();
                return ExitCodes.BadArguments;
            }
            return ExitCodes.ContentError;
        }
        using var match = new LocalMatch(start.Config, start.Database, input: MatchPlan.Input(),
            recording: parsed.Record is null ? RecordingFlags.None : RecordingFlags.Default);
        start.SendPlayerData(match.Runner);
        // The frame's errors reach stderr once, through the log sink installed above.
        match.Runner.Events.Subscribe<EventOnGameChangeState>(e => output.WriteLine(Invariant($"tick {e.Tick}: {e.gameState}")));
        var seats = start.Bots
            ? (start.SeatCount == 1 ? "1 bot" : Invariant($"{start.SeatCount} bots"))
            : (start.SeatCount == 1 ? "1 hero on a scripted stick" : Invariant($"{start.SeatCount} heroes on scripted sticks"));
        output.WriteLine(Invariant($"match {parsed.ModeName} on {start.Map.Name}, seed {parsed.Seed}: {seats}"));
        var tally = new HeroTally();
        tally.AttachTo(match.Runner);
        var limit = parsed.Ticks ?? DefaultTickLimit;
        for (var tick = 0; tick < limit && !IsOver(match.Frame); tick++)
        {
            match.Tick();
            tally.SampleCasts(match.Frame);
        }
        ReportResult(match.Frame, tally, setup, output);
        return parsed.Record is { } file ? ReplayCommand.Write(file, match.Runner.Recording!, output, errors) : ExitCodes.Done;
    }

    /// <summary>
    /// The match the room seats for a player of no battles alone in <paramref name="mode"/>, from the same seed: its
    /// seats, teams, bots' heroes and bot levels; <paramref name="heroes"/> take the first seats (the first is the player's, a bot plays
    /// it), <paramref name="level"/> when given is every bot's level. Null with the problem and why.
    /// </summary>
    public static MatchPlan? RoomPlan(MatchSetup setup, InGameMode mode, string modeName, int seed, List<HeroType>? heroes, BotLevel? level, out string problem, out MatchStart.Refusal refusal)
    {
        refusal = MatchStart.Refusal.Content;
        var local = heroes is { Count: > 0 } ? heroes[0] : setup.DefaultLineUp(1, seed)[0];
        if (!setup.Tables.modeSeats.Has(mode))
        {
            problem = $"content error: the content gives {modeName} no seats";
            return null;
        }
        var config = Client.MatchMaking.FreshRoom.Match(setup, mode, seed, local);
        var seats = (config.players ?? []).Concat(config.bots ?? []).OrderBy(s => s.index).ToList();
        if (heroes is not null && heroes.Count > seats.Count)
        {
            var takes = seats.Count == 1 ? "exactly 1 hero" : $"1 to {Seats(seats.Count)}";
            problem = $"--heroes: {modeName} seats {Seats(seats.Count)}, so it takes {takes} (one seat each), not {heroes.Count}";
            refusal = MatchStart.Refusal.BadArguments;
            return null;
        }
        for (var i = 0; i < (heroes?.Count ?? 0); i++)
            setup.Seat(seats[i], heroes![i]);
        refusal = MatchStart.Refusal.None;
        return Client.MatchMaking.RoomMatch.Plan(config, setup.Database, seed, level, out problem);
    }

    private static string Seats(int count) => count == 1 ? "1 hero" : Invariant($"{count} heroes");

    private static bool IsOver(Frame f) => MatchSummary.StateOf(f) == GameState.GameOver;

    /// <summary>The last line of a match: the final frame's checksum, as a replay of it prints it too.</summary>
    public static string ChecksumLine(ulong checksum) => Invariant($"checksum {checksum:x16}");

    private static void ReportResult(Frame f, HeroTally tally, MatchSetup setup, TextWriter output)
    {
        var summary = MatchSummary.Of(f, tally);
        output.WriteLine(Invariant($"ended at tick {f.Number} in {summary.State}"));
        output.WriteLine($"ended {MatchSummary.Describe(MatchSummary.EndOf(f), summary.Mode)}");
        // Survival and practice keep no team score.
        if (!summary.Mode.IsSurvivalMode() && summary.Mode != InGameMode.TRY_HERO_SKILL_MODE)
            output.WriteLine(Invariant($"score blue {summary.BlueScore} red {summary.RedScore}"));
        output.WriteLine($"winner {MatchSummary.WinnerOf(f)}");
        foreach (var h in summary.Heroes)
            output.WriteLine(SeatLine(h, setup.HeroName(h.Hero), summary.Mode));
        output.WriteLine(ChecksumLine(f.CalculateChecksum()));
    }

    /// <summary>One seat: who (by catalogue name), where it ended, its fight figures and what the mode counts for it.</summary>
    public static string SeatLine(MatchSummary.HeroLine h, string name, InGameMode mode)
    {
        var gathered = mode switch
        {
            InGameMode.DEATH_MATCH => Invariant($"points {h.Score}"),
            InGameMode.KING => Invariant($"stars held {h.Stars}, stars won {h.TotalStars}"),
            _ when mode.IsSurvivalMode() => Invariant($"items {h.ItemsPicked}, place {h.Place}"),
            InGameMode.TRY_HERO_SKILL_MODE => "",
            _ => Invariant($"stars held {h.Stars}"),
        };
        return Invariant($"seat {h.Seat} {name} team {h.Team} at ({h.Position.X}, {h.Position.Y}): level {h.Level}, kills {h.Kills}, deaths {h.Deaths}, ")
            + Invariant($"assists {h.Assists}, damage {h.DamageDealt}, skills {h.SkillsCast}") + (gathered.Length > 0 ? ", " + gathered : "");
    }

    public static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
