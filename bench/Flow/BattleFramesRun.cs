using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Bench.Flow;

/// <summary>
/// The frame figures of a fixed battle in the window: starts the built game on a seeded battle watched from a bot's
/// seat, with fixed 1/60 s steps, so every run draws the same frames, and prints its mean, p95 and p99 frame times.
/// <c>dotnet run -c Release --project bench -- frames [MODE|scene:NAME|menu:SCREEN] [FRAMES] [--window WxH] [--runs R] [--cores N] [--app DIR]</c>;
/// It times the game <c>./run.sh</c> starts (<c>app/bin/game</c>, else <c>app/bin/Release/net10.0</c>); <c>--app</c> times
/// another build's folder, so two builds can be compared in one sitting.
/// The window needs a display (under Xvfb: <c>xvfb-run -a -s "-screen 0 1920x1080x24"</c>).
/// </summary>
public static partial class BattleFramesRun
{
    /// <summary>The menu screens <c>menu:SCREEN</c> times, by the home tab a click opens (none: the home itself).</summary>
    public static readonly IReadOnlyDictionary<string, string?> MenuScreens = new Dictionary<string, string?>
    {
        ["home"] = null,
        ["collection"] = "Tab_0",
        ["shop"] = "Tab_3",
    };

    public static int Run(string app, string target, int frames, string window, int runs, int cores = 0, int graphics = -1, bool returning = false)
    {
        var dll = Path.Combine(app, "kestrivane.dll");
        if (!File.Exists(dll))
        {
            Console.Error.WriteLine($"bench frames: no built game at {dll} (build the app with -c Release first)");
            return 2;
        }
        Console.WriteLine((cores > 0 ? $"timing {app} on cores 0-{cores - 1}" : $"timing {app}") + (graphics >= 0 ? $" at graphics level {graphics}" : " at the level the device gives") + (returning ? ", the second time on the device" : ""));
        var means = new List<double>();
        var p99s = new List<double>();
        var cpus = new List<double>();
        for (var run = 0; run < runs; run++)
        {
            var line = Once(dll, target, frames, window, cores, graphics, returning);
            if (line is null)
                return 1;
            Console.WriteLine($"{target} {window}: {line}");
            var m = Figures().Match(line);
            if (m.Success)
            {
                means.Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
                p99s.Add(double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
            }
            if (Cpu().Match(line) is { Success: true } c)
                cpus.Add(double.Parse(c.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        if (means.Count > 1)
            Console.WriteLine(FormattableString.Invariant($"{target} {window}: median of {means.Count} runs: mean {Median(means):F2} ms, p99 {Median(p99s):F2} ms") + (cpus.Count == means.Count ? FormattableString.Invariant($", cpu {Median(cpus):F2} ms a frame") : ""));
        return 0;
    }

    private static string? Once(string dll, string target, int frames, string window, int cores, int graphics, bool returning)
    {
        var data = Directory.CreateTempSubdirectory("kestrivane-frames-");
        try
        {
            if (graphics >= 0 && !ChooseLevel(dll, data.FullName, graphics))
                return null;
            // A returning player's device: the same run once, untimed, so what the first one left in the data folder
            // (the portraits, the list of methods to compile ahead) is there for the timed one.
            if (returning)
                Play(dll, target, frames, window, cores, data.FullName);
            var (output, errors, exitCode) = Play(dll, target, frames, window, cores, data.FullName);
            var menu = target.StartsWith("menu:", StringComparison.Ordinal);
            // A battle's own frames, not the menu's and the loading's before it.
            var lines = output.Split('\n');
            var timing = target.StartsWith("scene:", StringComparison.Ordinal)
                ? lines.LastOrDefault(l => l.StartsWith("frames ", StringComparison.Ordinal))
                : menu ? lines.LastOrDefault(l => l.StartsWith($"scene {target}: ", StringComparison.Ordinal))
                : lines.LastOrDefault(l => l.StartsWith("scene Game: ", StringComparison.Ordinal));
            if (timing is null)
                Console.Error.WriteLine($"bench frames: the game printed no timing for {target} (exit {exitCode}; too few frames for the battle?):\n{errors}");
            return timing?.Trim();
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static (string Output, string Errors, int ExitCode) Play(string dll, string target, int frames, string window, int cores, string folder)
    {
        var start = new ProcessStartInfo(cores > 0 ? "taskset" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (cores > 0)
        {
            foreach (var a in new[] { "-c", $"0-{cores - 1}", "dotnet" })
                start.ArgumentList.Add(a);
            start.Environment["LP_NUM_THREADS"] = cores.ToString(CultureInfo.InvariantCulture);
        }
        start.ArgumentList.Add(dll);
        var menu = target.StartsWith("menu:", StringComparison.Ordinal);
        foreach (var a in target.StartsWith("scene:", StringComparison.Ordinal)
                     ? new[] { "--scene", target["scene:".Length..] }
                     : menu ? ["--script", MenuScript(folder, target, frames), "--skip-tutorial"]
                     : ["--battle", target, "--seed", "1", "--watch", "--skip-tutorial"])
            start.ArgumentList.Add(a);
        // A menu run ends with its script; the others after their frames.
        foreach (var a in menu ? new[] { "--fixed-frames", "--timing", "--window", window, "--data-dir", folder }
                     : ["--fixed-frames", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--timing", "--window", window, "--data-dir", folder])
            start.ArgumentList.Add(a);
        return Finish(start);
    }

    /// <summary>Runs the game to its end; what it printed on each stream, and its exit code.</summary>
    internal static (string Output, string Errors, int ExitCode) Finish(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (output, errors.Result, process.ExitCode);
    }

    /// <summary>
    /// Chooses the graphics level in the settings, as a player would, in the data folder the timed run then uses (its
    /// first start, the portraits drawn and a level chosen, is not timed).
    /// </summary>
    private static bool ChooseLevel(string dll, string folder, int level)
    {
        var script = Path.Combine(folder, "graphics-steps.txt");
        File.WriteAllLines(script, ["wait-for Play", "wait 30", "click HomeSettings", "wait 10", $"click Settings/Graphics{level}", "wait 10", "quit"]);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { dll, "--script", script, "--skip-tutorial", "--fixed-frames", "--data-dir", folder })
            start.ArgumentList.Add(a);
        var (_, errors, exitCode) = Finish(start);
        if (exitCode == 0)
            return true;
        Console.Error.WriteLine($"bench frames: the graphics level {level} could not be chosen (exit {exitCode}):\n{errors}");
        return false;
    }

    /// <summary>
    /// The clicks that open a menu screen on a new player's menu, then the frames timed on it under its own mark.
    /// </summary>
    private static string MenuScript(string folder, string target, int frames)
    {
        var tab = MenuScreens[target["menu:".Length..]];
        var steps = new List<string> { "wait-for Play", "wait 60" };
        if (tab is not null)
            steps.AddRange([$"click {tab}", "click-if UnlockClose", "click-if UnlockClose"]);
        steps.AddRange(["wait 120", $"mark {target}", $"wait {frames}", "quit"]);
        var path = Path.Combine(folder, "menu-steps.txt");
        File.WriteAllLines(path, steps);
        return path;
    }

    /// <summary>
    /// The game <c>./run.sh</c> starts (its ahead-of-time compiled copy in <c>app/bin/game</c>) when it has been built,
    /// else the plain build; the figures' first line says which.
    /// </summary>
    internal static string DefaultApp()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            foreach (var candidate in new[] { Path.Combine(dir.FullName, "app", "bin", "game"), Path.Combine(dir.FullName, "app", "bin", "Release", "net10.0") })
            {
                if (File.Exists(Path.Combine(candidate, "kestrivane.dll")))
                    return candidate;
            }
        }
        return Path.Combine("app", "bin", "Release", "net10.0");
    }

    internal static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    [GeneratedRegex(@"mean ([0-9.]+) ms, p95 [0-9.]+ ms, p99 ([0-9.]+) ms")]
    private static partial Regex Figures();

    [GeneratedRegex(@"cpu ([0-9.]+) ms a frame")]
    private static partial Regex Cpu();
}
