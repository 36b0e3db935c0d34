using System.Diagnostics;

namespace App.Tests;

/// <summary>Runs the built game as its own process, the way a player or CI would.</summary>
public static class AppProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <summary>
    /// The game as it ships, published ahead-of-time compiled beside the tests; the plain build next to them where
    /// this machine cannot publish one.
    /// </summary>
    public static string GameFolder { get; } =
        File.Exists(Path.Combine(AppContext.BaseDirectory, "game", "kestrivane.dll")) ? Path.Combine(AppContext.BaseDirectory, "game") : AppContext.BaseDirectory;

    // The limit only catches a hung run: a windowed start under software GL on a busy machine can take a minute, and a
    // run past it that still gets work done is waited for (WaitOrStarved).
    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? env = null, int timeoutMs = 180_000, bool playTutorial = false, bool keptPictures = true, bool longestChain = false)
    {
        var dll = Path.Combine(GameFolder, "kestrivane.dll");
        var timeFile = CostsFile is null ? null : Path.GetTempFileName();
        List<string> launch = [.. timeFile is null ? [] : new[] { "/usr/bin/time", "-f", "%e %U %S", "-o", timeFile }, .. longestChain && CanRaisePriority ? RaisedPriority : [], "dotnet"];
        var info = new ProcessStartInfo(launch[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var a in launch.Skip(1))
            info.ArgumentList.Add(a);
        info.ArgumentList.Add(dll);
        var list = args.ToList();
        foreach (var a in list)
            info.ArgumentList.Add(a);
        if (keptPictures)
            TakeKeptPictures(list);
        // A game run on a fresh data folder would open the battle tutorial; tests go to the menu unless they play it.
        if (!playTutorial && list.Contains("--data-dir") && !list.Contains("--help"))
            info.ArgumentList.Add("--skip-tutorial");
        foreach (var (key, value) in env ?? new Dictionary<string, string?>())
        {
            if (value is null)
                info.Environment.Remove(key);
            else
                info.Environment[key] = value;
        }
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!WaitOrStarved(process, timeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"kestrivane {string.Join(' ', args)} did not finish in {timeoutMs} ms");
        }
        if (timeFile is not null)
            NoteCost(timeFile, list);
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Waits for the game's end. A run past its limit that still gets processor time is one the machine starved (every
    /// core busy with other work), not a hung one: it is waited for while it keeps working, up to three times the
    /// limit; one that got no work done since the last look is given up at once.
    /// </summary>
    private static bool WaitOrStarved(Process process, int timeoutMs)
    {
        if (process.WaitForExit(timeoutMs))
            return true;
        var waited = TimeSpan.FromMilliseconds(timeoutMs);
        var before = ProcessorTime(process);
        while (waited < TimeSpan.FromMilliseconds(3.0 * timeoutMs))
        {
            if (process.WaitForExit(StarvedLook))
                return true;
            waited += StarvedLook;
            var now = ProcessorTime(process);
            if (!StillWorking(before, now))
                return false;
            before = now;
        }
        return process.WaitForExit(0);
    }

    private static readonly TimeSpan StarvedLook = TimeSpan.FromSeconds(30);

    /// <summary>
    /// A run on the longest chain of the test run (<c>longestChain</c>: one process that plays for a minute of processor
    /// time) goes ahead of the dozen other starts beside it: at an even share it got a third of a core, took two and
    /// a half minutes and was the last test to end. Only a privileged user may raise a priority; elsewhere it runs as
    /// the others do. The game is exec'd by nice, so it is still the one process started (or the one child of time).
    /// </summary>
    private static readonly string[] RaisedPriority = ["nice", "-n", "-5"];

    private static bool CanRaisePriority => !OperatingSystem.IsWindows() && Environment.UserName == "root";

    /// <summary>Whether a run past its limit did work since the last look: a second of processor time in the half minute.</summary>
    public static bool StillWorking(TimeSpan? before, TimeSpan? now) => before is { } b && now is { } n && n - b >= TimeSpan.FromSeconds(1);

    // The game's own processor time: under the cost notes the process started is `time`, the game its one child.
    private static TimeSpan? ProcessorTime(Process process)
    {
        try
        {
            if (CostsFile is null)
                return process.TotalProcessorTime;
            var children = File.ReadAllText($"/proc/{process.Id}/task/{process.Id}/children").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return children is [var child] ? Process.GetProcessById(int.Parse(child, System.Globalization.CultureInfo.InvariantCulture)).TotalProcessorTime : null;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or ArgumentException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Where the run notes what each game it starts cost (KESTRIVANE_TEST_COSTS): one line a start with the test, the
    /// seconds of wall and processor time (user and system) and the arguments, to find what a full run spends its time on.
    /// </summary>
    private static readonly string? CostsFile = Environment.GetEnvironmentVariable("KESTRIVANE_TEST_COSTS") is { Length: > 0 } f ? Path.GetFullPath(f) : null;

    private static readonly Lock CostsLock = new();

    private static void NoteCost(string timeFile, IEnumerable<string> args)
    {
        // The last line is the figures; a failed run's status line comes before it.
        var figures = File.ReadAllLines(timeFile).LastOrDefault()?.Split(' ') ?? [];
        File.Delete(timeFile);
        if (figures.Length != 3)
            return;
        var seconds = figures.Select(x => double.Parse(x, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // The test is the nearest caller marked as one; a start from another thread (a parallel loop) has none.
        var test = new StackTrace().GetFrames().Select(f => f.GetMethod()).FirstOrDefault(m => m?.IsDefined(typeof(FactAttribute), inherit: true) == true);
        var line = string.Join('\t', test is null ? "?" : $"{test.DeclaringType?.FullName}.{test.Name}",
            seconds[0].ToString("0.00", System.Globalization.CultureInfo.InvariantCulture),
            (seconds[1] + seconds[2]).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), string.Join(' ', args));
        lock (CostsLock)
            File.AppendAllText(CostsFile!, line + "\n");
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<Result>> Shared = new();

    /// <summary>
    /// A command that reads no data folder and writes nothing (a match, the figures), run once for every test that reads
    /// the same output: the first caller starts it, the others wait for its end.
    /// </summary>
    public static Result RunShared(params string[] args) =>
        Shared.GetOrAdd(string.Join('\u001f', args), _ => new Lazy<Result>(() => Run(args), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>The error lines of a run; a dropped shot is one too, since the bullet pool holds every seat's shots.</summary>
    public static IEnumerable<string> Errors(string stderr) => stderr.Split('\n')
        .Where(l => l.StartsWith("kestrivane: error", StringComparison.Ordinal));

    /// <summary>
    /// The smallest window the game opens (--window): for a windowed run whose picture is not looked at at the reference
    /// size, a quarter of the pixels for the software rasteriser to fill each frame.
    /// </summary>
    public const string SmallestWindow = "640x360";

    /// <summary>A fresh data folder per test, so no run sees another's saves.</summary>
    public static string TempDataDir() => Directory.CreateTempSubdirectory("kestrivane-test").FullName;

    /// <summary>
    /// A windowed run's data folder that has no pictures yet gets those a game keeps there once it has drawn its menu
    /// (the heroes' portraits, the painted icons, the font atlases), as a player's has after the first start: making
    /// them was about two seconds of processor time in every windowed start. The first start on a fresh folder, which makes them,
    /// is <c>keptPictures: false</c> (<see cref="PortraitRenderTests"/>).
    /// </summary>
    private static void TakeKeptPictures(List<string> args)
    {
        var at = args.IndexOf("--data-dir");
        if (args.Contains("--headless") || args.Contains("--help") || at < 0 || at + 1 >= args.Count)
            return;
        var data = args[at + 1];
        if (!Directory.Exists(data) || Directory.Exists(Path.Combine(data, KeptPortraits)) || KeptPictures.Value is not { } kept)
            return;
        try
        {
            foreach (var folder in new[] { KeptPortraits, KeptIcons, App.GameRunner.FontFolder })
            {
                if (!Directory.Exists(Path.Combine(kept, folder)))
                    continue;
                Directory.CreateDirectory(Path.Combine(data, folder));
                foreach (var file in Directory.EnumerateFiles(Path.Combine(kept, folder)))
                    File.Copy(file, Path.Combine(data, folder, Path.GetFileName(file)));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a folder that takes no files starts as a fresh one
        }
    }

    private const string KeptPortraits = Client.Pictures.Portraits.KeptFolder;
    private const string KeptIcons = Client.Foundation.Atlas.Icons.KeptFolder;

    /// <summary>The data folder of one windowed start to the menu, made once for the whole run; null where no window opens.</summary>
    private static readonly Lazy<string?> KeptPictures = new(() =>
    {
        var data = TempDataDir();
        var script = Path.Combine(data, "steps.txt");
        File.WriteAllLines(script, ["wait-scene MenuGame", "wait-for Play", "quit"]);
        // at the reference window's size, which makes every font step
        var run = Run(["--script", script, "--data-dir", data], keptPictures: false);
        return run.ExitCode == 0 && Directory.Exists(Path.Combine(data, KeptPortraits)) ? data : null;
    }, LazyThreadSafetyMode.ExecutionAndPublication);
}
