using System.Diagnostics;
using App.Demo;
using Engine;
using Engine.Raylib;

namespace App;

/// <summary>Starts the engine on the window or headless backends, loads the first scene and runs the frame loop.</summary>
public static class GameRunner
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>Runs the game; with <c>--timing</c> the window is not capped at 60 fps, so the figures show the real cost of a frame.</summary>
    public static int Run(AppOptions options)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        EngineBackends? backends = options.Headless
            ? EngineBackends.Headless(Width, Height)
            : RaylibBackends.Open(Width, Height, "Kestrivane", content, options.Timing ? 0 : 60);
        if (backends is null)
            return 1;
        // Headless runs step fixed 1/60 s frames, so a run is the same every time and as fast as the machine allows.
        IClock clock = options.Headless ? new TestClock() : new RealClock();
        using var host = EngineHost.Start(new EngineOptions
        {
            Backends = backends,
            Clock = clock,
            DataPath = options.DataDir,
            ContentPath = content,
        });
        host.Log.EchoProblemsToStderr = true;
        BuildBundles(content);
        DemoScenes.Register(host.Scenes);
        var first = options.Scene ?? DemoScenes.Default;
        if (!host.Scenes.IsRegistered(first))
        {
            Console.Error.WriteLine($"kestrivane: no scene named '{first}'; known scenes: {string.Join(", ", host.Scenes.RegisteredNames)}");
            return 2;
        }
        SceneManager.LoadScene(first);
        var times = Loop(host, options);
        if (options.Timing)
            PrintTiming(times);
        return 0;
    }

    /// <summary>Bundle folders are built from content/bundles.json at start, next to the binaries, when content changed.</summary>
    public static string BundlesPath => Path.Combine(AppContext.BaseDirectory, "bundles");

    private static void BuildBundles(string content)
    {
        var plan = Path.Combine(content, "bundles.json");
        if (File.Exists(plan))
            BundleBuilder.BuildIfStale(content, plan, BundlesPath);
    }

    private static List<double> Loop(EngineHost host, AppOptions options)
    {
        var times = new List<double>();
        var watch = new Stopwatch();
        for (var frame = 0; options.Frames is null || frame < options.Frames; frame++)
        {
            if (options.ScreenshotPath is not null && options.Frames == frame + 1)
                host.Backends.Render.SaveScreenshot(options.ScreenshotPath);
            watch.Restart();
            host.Step();
            times.Add(watch.Elapsed.TotalMilliseconds);
            if (host.QuitRequested)
                break;
        }
        return times;
    }

    // The first frames load the scene and warm caches; they are reported apart from the steady state.
    private static void PrintTiming(List<double> times)
    {
        var steady = times.Skip(Math.Min(10, times.Count / 2)).OrderBy(t => t).ToArray();
        if (steady.Length == 0)
            return;
        var mean = steady.Average();
        var p95 = steady[Math.Min(steady.Length - 1, (int)(steady.Length * 0.95))];
        var p99 = steady[Math.Min(steady.Length - 1, (int)(steady.Length * 0.99))];
        FormattableString line = $"frames {times.Count}, steady mean {mean:F2} ms, p95 {p95:F2} ms, p99 {p99:F2} ms, max {steady[^1]:F2} ms, first {times[0]:F2} ms";
        Console.WriteLine(FormattableString.Invariant(line));
    }
}
