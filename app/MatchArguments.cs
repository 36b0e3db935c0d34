using System.Globalization;
using Simulation.Core;

namespace App;

/// <summary>The parsed line of <c>kestrivane match</c>. Parsing never throws: a bad line yields a one-line problem.</summary>
public sealed record MatchArguments(InGameMode Mode, int Seed, int? Ticks, List<string>? Heroes, bool Help = false)
{
    private static readonly string[] Options = ["--mode", "--seed", "--ticks", "--heroes"];

    public static bool TryParse(IReadOnlyList<string> args, IReadOnlyDictionary<string, InGameMode> aliases, out MatchArguments parsed, out string problem)
    {
        parsed = new MatchArguments(InGameMode.NONE, 0, null, null);
        if (args.Any(a => a is "--help" or "-h"))
        {
            parsed = parsed with { Help = true };
            problem = "";
            return true;
        }
        InGameMode? mode = null;
        int? seed = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (Array.IndexOf(Options, name) < 0)
                return Fail(name.StartsWith('-') ? $"unknown option \"{name}\"" : $"unexpected \"{name}\" (options are {string.Join(", ", Options)})", out problem);
            if (i + 1 >= args.Count || Array.IndexOf(Options, args[i + 1]) >= 0)
                return Fail($"{name} needs a value", out problem);
            var value = args[++i];
            switch (name)
            {
                case "--mode":
                    if (!TryMode(value, aliases, out var m))
                        return Fail($"unknown mode \"{value}\" (use {string.Join(", ", aliases.Keys)})", out problem);
                    mode = m;
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s))
                        return Fail($"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not \"{value}\"", out problem);
                    seed = s;
                    break;
                case "--ticks":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var t) || t < 1)
                        return Fail($"--ticks needs a whole number from 1 to {int.MaxValue}, not \"{value}\"", out problem);
                    parsed = parsed with { Ticks = t };
                    break;
                default:
                    if (!TryHeroes(value, out var heroes, out problem))
                        return false;
                    parsed = parsed with { Heroes = heroes };
                    break;
            }
        }
        if (mode is null || seed is null)
            return Fail(mode is null && seed is null ? "--mode and --seed are required" : mode is null ? "--mode is required" : "--seed is required", out problem);
        parsed = parsed with { Mode = mode.Value, Seed = seed.Value };
        problem = "";
        return true;
    }

    private static bool TryMode(string value, IReadOnlyDictionary<string, InGameMode> aliases, out InGameMode mode)
    {
        if (aliases.TryGetValue(value, out mode))
            return true;
        return Enum.TryParse(value, false, out mode) && Enum.IsDefined(mode) && mode != InGameMode.NONE && !int.TryParse(value, out _);
    }

    // Names are checked against the catalogue once the content is loaded.
    private static bool TryHeroes(string value, out List<string> heroes, out string problem)
    {
        heroes = [.. value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];
        if (heroes.Count == 0)
            return Fail("--heroes needs at least one hero name", out problem);
        problem = "";
        return true;
    }

    private static bool Fail(string message, out string problem)
    {
        problem = message;
        return false;
    }
}
