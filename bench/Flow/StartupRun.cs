using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Bench.Flow;

/// <summary>
/// Start-up and memory figures of the built game, played by a script: the first frame, the first menu frame (the
/// Play button found) and how long that comes after the splash's shortest showing, with the peak memory at the menu
/// and after each of <c>--battles</c> battles. In the window unless <c>--headless</c>:
/// <c>dotnet run -c Release --project bench -- start [--battles N] [--runs R] [--window WxH] [--headless] [--app DIR]</c>.
/// </summary>
public static partial class StartupRun
{
    // The splash shows at least this long from its first frame.
    private const double SplashSeconds = 3;

    // One battle from the menu and back, as the ten-battle loop test plays it.
    private static readonly string[] Battle =
    [
        // Back home, a rating prompt, a forced ad or the video gift's reminder may come, in whatever order their
        // loading ends: each is pressed past as it shows.
        "click Play", "click FindBattle", "wait-scene Game", "wait-for Next", "click Next", "wait-for Home", "click Home",
        "wait-past Play AdSkip|OK|GiftLater|No", "wait-for Play", "memory",
    ];

    public static int Run(string app, string window, bool headless, int runs, int battles)
    {
        var dll = Path.Combine(app, "kestrivane.dll");
        if (!File.Exists(dll))
        {
            Console.Error.WriteLine($"bench start: no built game at {dll} (build the app with -c Release first)");
            return 2;
        }
        var afterSplash = new List<double>();
        for (var run = 0; run < runs; run++)
        {
            var figures = Once(dll, window, headless, battles);
            if (figures is null)
                return 1;
            var (first, menu) = (figures[0], figures[1]);
            var late = menu.Up - first.Up - SplashSeconds;
            afterSplash.Add(late);
            // The splash draws over everything until it hands over, so a menu built under it shows as it goes.
            var after = late < 0 ? FormattableString.Invariant($"built {-late:F2} s before the splash's {SplashSeconds:F0} s were up, shown as it hands over")
                : FormattableString.Invariant($"{late:F2} s after the splash's {SplashSeconds:F0} s");
            Console.WriteLine(FormattableString.Invariant(
                $"start {(headless ? "headless" : window)}: first frame {first.Up:F2} s, menu {menu.Up:F2} s ({after}), peak {menu.Peak} MB at the menu"));
            if (figures.Count > 2)
                Console.WriteLine($"start: peak after each battle {string.Join(" ", figures.Skip(2).Select(f => f.Peak))} MB, objects {string.Join(" ", figures.Skip(2).Select(f => f.Objects))}");
        }
        if (afterSplash.Count > 1)
            Console.WriteLine(FormattableString.Invariant($"start: median of {afterSplash.Count} runs: menu {Math.Max(0, BattleFramesRun.Median(afterSplash)):F2} s after the splash"));
        return 0;
    }

    private static List<(int Peak, int Objects, double Up)>? Once(string dll, string window, bool headless, int battles)
    {
        var data = Directory.CreateTempSubdirectory("kestrivane-start-");
        try
        {
            // A fresh data folder would open the battle tutorial first; the figures are of the menu a returning player
            // meets, so a first start (its tutorial skipped) goes to the menu and quits before the one that is timed.
            var first = Path.Combine(data.FullName, "first.txt");
            File.WriteAllLines(first, ["wait-for Play", "quit"]);
            Play(dll, first, data.FullName, window, headless);
            var script = Path.Combine(data.FullName, "start.txt");
            File.WriteAllLines(script, ["wait 1", "memory", "wait-for Play", "memory", .. Enumerable.Repeat(Battle, battles).SelectMany(b => b), "quit"]);
            var (output, errors, exit) = Play(dll, script, data.FullName, window, headless);
            var figures = Memory().Matches(output).Select(m => (
                int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture),
                int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
                m.Groups[3].Success ? double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture) : double.NaN)).ToList();
            if (figures.Count >= 2 + battles)
                return figures;
            Console.Error.WriteLine($"bench start: the script did not reach its end (exit {exit}):\n{output}\n{errors}");
            return null;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static (string Output, string Errors, int Exit) Play(string dll, string script, string data, string window, bool headless)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (var a in new[] { "--script", script, "--data-dir", data, "--skip-tutorial" })
            start.ArgumentList.Add(a);
        foreach (var a in headless ? ["--headless"] : new[] { "--window", window })
            start.ArgumentList.Add(a);
        return BattleFramesRun.Finish(start);
    }

    // A build from before the memory step gave its time has no "up": its times show as NaN.
    [GeneratedRegex(@"memory peak (\d+) MB, heap \d+ MB, objects (\d+)(?:, up ([0-9.]+) s)?")]
    private static partial Regex Memory();
}
