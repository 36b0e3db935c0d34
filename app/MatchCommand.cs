using System.Globalization;
using Lockstep;
using Lockstep.Maps;
using Simulation.Combat;
using Simulation.Core;

namespace App;

/// <summary>
/// <c>kestrivane match</c>: one bot match on the fixture content, headless. Prints each state change with its tick,
/// the final scores and the final frame checksum; the same arguments always print the same checksum.
/// </summary>
public static class MatchCommand
{
    public const string Usage =
        "usage: kestrivane match --mode MODE --seed N [--ticks T] [--heroes HERO,HERO,...]\n"
        + "  MODE   star, star4v4, king, deathmatch, solo, dual or practice (or the mode's own name, e.g. KING)\n"
        + "  N      any whole number from -2147483648 to 2147483647\n"
        + "  T      ticks to simulate at most (60 per second); without it the match runs to its end, or 36000 ticks\n"
        + "  HERO   one bot seat per entry, e.g. VAN_GUARD_0c,SERPENT_0b; star, king and deathmatch take 2 to 6,\n"
        + "         star4v4 2 to 8, solo 2 to 10, dual 3 to 10, practice 1; by default the fixture heroes fill every seat";

    /// <summary>A match that does not end by itself stops after ten minutes of match time.</summary>
    public const int DefaultTickLimit = 60 * 60 * 10;

    private static readonly Dictionary<string, InGameMode> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["star"] = InGameMode.TEAM_COLLECT_STAR,
        ["star4v4"] = InGameMode.TEAM_COLLECT_STAR_4_VS_4,
        ["king"] = InGameMode.KING,
        ["deathmatch"] = InGameMode.DEATH_MATCH,
        ["solo"] = InGameMode.SOLO_SURVIVAL,
        ["dual"] = InGameMode.DUAL_SURVIVAL,
        ["practice"] = InGameMode.TRY_HERO_SKILL_MODE,
    };

    private static readonly HeroType[] FixtureHeroes = [HeroType.VAN_GUARD_0c, HeroType.SERPENT_0b, HeroType.STEEL_SHOT_0f];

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
            var db = SimContent.LoadFor(SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content"), parsed.Mode, skipped);
            foreach (var map in skipped)
                errors.WriteLine($"kestrivane match: warning: left out a broken map that {parsed.Mode} does not play on: {map.Message}");
            return Play(db, parsed, output, errors);
        }
        catch (Exception e) when (e is FormatException or MapFormatException or IOException or UnauthorizedAccessException or ArgumentException or InvalidMatchSetupException)
        {
            errors.WriteLine($"kestrivane match: content error: {e.Message}");
            return ExitCodes.ContentError;
        }
    }

    private static int Play(AssetDB db, MatchArguments parsed, TextWriter output, TextWriter errors)
    {
        var mode = db.FindAssets<BaseGameData>().FirstOrDefault(m => m.gameMode == parsed.Mode);
        if (mode is null)
        {
            errors.WriteLine($"kestrivane match: content error: the fixture content has no {parsed.Mode} mode");
            return ExitCodes.ContentError;
        }
        var map = SimContent.MapFor(db, parsed.Mode);
        if (map is null)
        {
            errors.WriteLine($"kestrivane match: content error: the content has no {SimContent.FamilyOf(parsed.Mode)} map for {parsed.Mode}");
            return ExitCodes.ContentError;
        }
        var seats = MatchSeats.Of(mode);
        if (parsed.Heroes is { } chosen && seats.Refuse(chosen.Count) is { } refusal)
        {
            errors.WriteLine($"kestrivane match: {refusal}");
            return ExitCodes.BadArguments;
        }
        var config = BuildConfig(db, mode, map, seats, parsed);
        using var match = new LocalMatch(config, db, input: new ScriptedInput());
        for (var slot = 0; slot < config.countPlayer; slot++)
            match.Runner.SendPlayerData(slot, [.. RuntimePlayer.ToByteArray(config.players![slot]), 0, 0, 0, 0]);
        foreach (var line in match.Frame.Log.Errors)
            errors.WriteLine($"log: {line}");
        match.Frame.Log.Sink = line => errors.WriteLine($"log: {line}");
        match.Runner.Events.Subscribe<EventOnGameChangeState>(e => output.WriteLine(Invariant($"tick {e.Tick}: {e.gameState}")));
        output.WriteLine(Invariant($"match {mode.Name} ({parsed.Mode}) on {map.Name}, seed {parsed.Seed}, {config.countPlayer} scripted seats"));
        var limit = parsed.Ticks ?? DefaultTickLimit;
        for (var tick = 0; tick < limit && !IsOver(match.Frame); tick++)
            match.Tick();
        ReportResult(match.Frame, output);
        return ExitCodes.Done;
    }

    private static RuntimeConfig BuildConfig(AssetDB db, BaseGameData mode, Lockstep.Maps.Map map, MatchSeats seats, MatchArguments parsed)
    {
        var heroes = parsed.Heroes ?? DefaultLineUp(seats.Max);
        // Until the bots think, every seat is a player driven by the scripted input.
        var seated = new RuntimePlayer[heroes.Count];
        for (var i = 0; i < seated.Length; i++)
        {
            seated[i] = new RuntimePlayer
            {
                PlayerName = $"bot{i}",
                index = i,
                heroType = heroes[i],
                teamId = seats.TeamOf(i),
                isBot = false,
                BotLevel = BotLevel.BRONZE,
                heroLevel = 1,
            };
        }
        return new RuntimeConfig
        {
            Seed = parsed.Seed,
            heroConfigs = [.. db.FindAssets<HeroConfig>().Select(h => new HeroConfigLink(h.Guid))],
            skillConfigs = [],
            gameConfig = new BaseGameDataLink(mode.Guid),
            Map = new MapLink(map.Guid),
            countBot = 0,
            bots = [],
            countPlayer = (byte)seated.Length,
            players = seated,
        };
    }

    private static List<HeroType> DefaultLineUp(int seats)
    {
        var lineUp = new List<HeroType>(seats);
        for (var i = 0; i < seats; i++)
            lineUp.Add(FixtureHeroes[i % FixtureHeroes.Length]);
        return lineUp;
    }

    private static bool IsOver(Frame f) => MatchSummary.StateOf(f) == GameState.GameOver;

    private static void ReportResult(Frame f, TextWriter output)
    {
        var summary = MatchSummary.Of(f);
        output.WriteLine(Invariant($"ended at tick {f.Number} in {summary.State}"));
        output.WriteLine(Invariant($"score blue {summary.BlueScore} red {summary.RedScore}"));
        foreach (var h in summary.Heroes)
            output.WriteLine(Invariant($"seat {h.Seat} {h.Hero} team {h.Team} at ({h.Position.X}, {h.Position.Y}): level {h.Level}, kills {h.Kills}, deaths {h.Deaths}, assists {h.Assists}, score {h.Score}"));
        output.WriteLine(Invariant($"checksum {f.CalculateChecksum():x16}"));
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
