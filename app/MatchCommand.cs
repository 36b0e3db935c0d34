using System.Globalization;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace App;

/// <summary>
/// <c>kestrivane match</c>: one bot match on the shipped roster, set up from the configuration tables, headless. Prints each state change with its tick,
/// the final scores and the final frame checksum; the same arguments always print the same checksum.
/// </summary>
public static class MatchCommand
{
    public const string Usage =
        "usage: kestrivane match --mode MODE --seed N [--ticks T] [--heroes HERO,HERO,...]\n"
        + "  MODE   star, star4v4, king, deathmatch, solo, dual or practice (or the mode's own name, e.g. KING)\n"
        + "  T      ticks to simulate at most (60 per second); without it the match runs to its end\n"
        + "  HERO   one bot seat per entry: a hero's name or kind, e.g. Brannoc,Orrin or VAN_GUARD_0c; by default the roster fills the mode's seats";

    /// <summary>A match that never ends by itself stops after ten minutes of match time.</summary>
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

    public static int Run(IReadOnlyList<string> args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (!MatchArguments.TryParse(args, Aliases, out var parsed, out var problem))
        {
            errors.WriteLine($"kestrivane match: {problem}");
            errors.WriteLine(Usage);
            return 2;
        }
        try
        {
            var setup = MatchSetup.Load(SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content"));
            if (!TryResolveHeroes(setup, parsed.Heroes, out var heroes, out var unknown))
            {
                errors.WriteLine($"kestrivane match: unknown hero \"{unknown}\"");
                errors.WriteLine(Usage);
                return 2;
            }
            return Play(setup, parsed, heroes, output, errors);
        }
        catch (Exception e) when (e is FormatException or IOException or ArgumentException or InvalidMatchSetupException or Client.Config.Hub.TableLoadException)
        {
            errors.WriteLine($"kestrivane match: {e.Message}");
            return 1;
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
        var config = setup.Convert(parsed.Mode, parsed.Seed, heroes, TeamOf);
        var modeName = setup.ModeName(config);
        var mapName = setup.MapName(config);
        if (modeName.Length == 0 || mapName.Length == 0)
        {
            errors.WriteLine($"kestrivane match: the content has no {(modeName.Length == 0 ? "game data" : "map")} for {parsed.Mode}");
            return 1;
        }
        using var match = new LocalMatch(config, setup.Database);
        foreach (var line in match.Frame.Log.Errors)
            errors.WriteLine($"log: {line}");
        match.Frame.Log.Sink = line => errors.WriteLine($"log: {line}");
        match.Runner.Events.Subscribe<EventOnGameChangeState>(e => output.WriteLine(Invariant($"tick {e.Tick}: {e.gameState}")));
        output.WriteLine(Invariant($"match {modeName} ({parsed.Mode}) on {mapName}, seed {parsed.Seed}, {config.countBot} bots"));
        var limit = parsed.Ticks ?? DefaultTickLimit;
        for (var tick = 0; tick < limit && !IsOver(match.Frame); tick++)
            match.Tick();
        ReportResult(match.Frame, output);
        return 0;
    }

    /// <summary>Two-team modes alternate blue and red; solo survival gives every seat its own team, dual survival pairs them.</summary>
    private static TeamId TeamOf(InGameMode mode, int seat) => mode switch
    {
        InGameMode.SOLO_SURVIVAL => (TeamId)(seat + 1),
        InGameMode.DUAL_SURVIVAL => (TeamId)(seat / 2 + 1),
        _ => seat % 2 == 0 ? TeamId.BLUE : TeamId.RED,
    };

    private static bool IsOver(Frame f) => MatchSummary.StateOf(f) == GameState.GameOver;

    private static void ReportResult(Frame f, TextWriter output)
    {
        var summary = MatchSummary.Of(f);
        output.WriteLine(Invariant($"ended at tick {f.Number} in {summary.State}"));
        output.WriteLine(Invariant($"score blue {summary.BlueScore} red {summary.RedScore}"));
        foreach (var h in summary.Heroes)
            output.WriteLine(Invariant($"seat {h.Seat} {h.Hero} team {h.Team}: level {h.Level}, kills {h.Kills}, deaths {h.Deaths}, assists {h.Assists}, score {h.Score}"));
        output.WriteLine(Invariant($"checksum {f.CalculateChecksum():x16}"));
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private sealed record MatchArguments(InGameMode Mode, int Seed, int? Ticks, List<string>? Heroes)
    {
        public static bool TryParse(IReadOnlyList<string> args, Dictionary<string, InGameMode> aliases, out MatchArguments parsed, out string problem)
        {
            parsed = new MatchArguments(InGameMode.NONE, 0, null, null);
            InGameMode? mode = null;
            int? seed = null;
            for (var i = 0; i < args.Count; i++)
            {
                var name = args[i];
                if (i + 1 >= args.Count)
                    return Fail($"{name} needs a value", out problem);
                var value = args[++i];
                switch (name)
                {
                    case "--mode":
                        if (!TryMode(value, aliases, out var m))
                            return Fail($"unknown mode \"{value}\"", out problem);
                        mode = m;
                        break;
                    case "--seed":
                        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s))
                            return Fail($"--seed needs a whole number, not \"{value}\"", out problem);
                        seed = s;
                        break;
                    case "--ticks":
                        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var t) || t < 1)
                            return Fail($"--ticks needs a positive whole number, not \"{value}\"", out problem);
                        parsed = parsed with { Ticks = t };
                        break;
                    case "--heroes":
                        if (!TryHeroes(value, out var heroes, out problem))
                            return false;
                        parsed = parsed with { Heroes = heroes };
                        break;
                    default:
                        return Fail($"unknown option \"{name}\"", out problem);
                }
            }
            if (mode is null || seed is null)
                return Fail("--mode and --seed are required", out problem);
            parsed = parsed with { Mode = mode.Value, Seed = seed.Value };
            problem = "";
            return true;
        }

        private static bool TryMode(string value, Dictionary<string, InGameMode> aliases, out InGameMode mode)
        {
            if (aliases.TryGetValue(value, out mode))
                return true;
            return Enum.TryParse(value, false, out mode) && Enum.IsDefined(mode) && mode != InGameMode.NONE && !int.TryParse(value, out _);
        }

        // Names are checked against the catalogue once the content is loaded.
        private static bool TryHeroes(string value, out List<string> heroes, out string problem)
        {
            heroes = [.. value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];
            if (heroes.Count is 0 or > Hero.MAX_COUNT)
                return Fail($"--heroes takes 1 to {Hero.MAX_COUNT} heroes", out problem);
            problem = "";
            return true;
        }

        private static bool Fail(string message, out string problem)
        {
            problem = message;
            return false;
        }
    }
}
