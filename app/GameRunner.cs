using System.Diagnostics;
using App.Demo;
using Client.Battle.Flow.Start;
using Engine;
using Engine.Raylib;

namespace App;

/// <summary>Starts the engine on the window or headless backends, loads the first scene and runs the frame loop.</summary>
public static class GameRunner
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>The data folder's folder of the window's font atlases, kept as the heroes' portraits are.</summary>
    public const string FontFolder = "fonts";

    /// <summary>The authored content the build copies next to the binaries.</summary>
    public static string ContentPath => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Runs the game; with <c>--timing</c> the window is not capped at 60 fps, so the figures show the real cost of a frame.</summary>
    public static int Run(AppOptions options)
    {
        // a player's run goes on past a hook nobody wired, with one line on stderr; --dev stops at it
        Client.Foundation.Core.Unwired.Strict = options.Dev;
        using var folderLock = DataFolderLock.Take(options.DataDir!, out var locked);
        if (locked is not null)
        {
            Console.Error.WriteLine($"kestrivane: {locked.Message}");
            return locked.ExitCode;
        }
        var orders = ReadOrders(options, out var refused);
        if (orders is null)
            return refused;
        var backends = OpenBackends(options, orders.Script);
        if (backends is null)
            return ExitCodes.MachineError;
        using var host = StartHost(options, backends);
        using var cloud = new Services.Cloud.CloudServices(Path.Combine(options.DataDir!, Services.Cloud.CloudServices.FileName));
        Compose(host, options, orders, cloud);
        return RunFromFirstScene(host, options, orders.Script);
    }

    /// <summary>What the line asked the run to play besides the menu, each read and checked before a window opens.</summary>
    private sealed record RunOrders(ScriptRunner? Script, BattleOrder? Battle, Client.Battle.Flow.Replay.ReplayFile? Replay, string? BundleFolder);

    // Every file the line names is read first, so a bad one is refused with its line and exit code before any window.
    private static RunOrders? ReadOrders(AppOptions options, out int refused)
    {
        refused = ExitCodes.Done;
        var content = ContentPath;
        ScriptRunner? script = null;
        if (options.ScriptPath is { } scriptPath && (script = ScriptRunner.Load(scriptPath, Console.Out, Console.Error, out var scriptProblem)) is null)
        {
            Console.Error.WriteLine($"kestrivane: {scriptProblem}");
            refused = ExitCodes.BadArguments;
            return null;
        }
        BattleOrder? battle = null;
        if (options.Battle is not null && (battle = BattleStart.Prepare(options, Console.Error, out var battleExit)) is null)
        {
            refused = battleExit;
            return null;
        }
        Client.Battle.Flow.Replay.ReplayFile? replay = null;
        if (options.Replay is { } replayPath && (replay = ReplayCommand.Read(replayPath, content, Console.Error)) is null)
        {
            refused = ExitCodes.ContentError;
            return null;
        }
        if (!BundleFolders.Prepare(content, out var bundleProblem, out var bundleFolder))
        {
            Console.Error.WriteLine($"kestrivane: content error: {bundleProblem}");
            refused = ExitCodes.ContentError;
            return null;
        }
        return new RunOrders(script, battle, replay, bundleFolder);
    }

    private static EngineBackends? OpenBackends(AppOptions options, ScriptRunner? script)
    {
        var (width, height) = options.Window ?? (Width, Height);
        EngineBackends? backends = options.Headless
            ? EngineBackends.Headless(width, height)
            : RaylibBackends.Open(width, height, "Kestrivane", ContentPath, options.Timing ? 0 : 60, Path.Combine(options.DataDir!, FontFolder));
        if (backends is null)
            return null;
        // In the window the first death or first skill of a kind must not stall a frame; headless nobody watches.
        CompiledAhead.Start(options.DataDir!, options.Headless, Environment.GetEnvironmentVariable(CompiledAhead.RecordVariable));
        // A script drives the window through the scripted input, as it drives a headless run.
        if (script is not null && !options.Headless)
            backends = new EngineBackends(backends.Render, backends.Audio, new ScriptedInput());
        return backends;
    }

    private static EngineHost StartHost(AppOptions options, EngineBackends backends)
    {
        // Headless runs step fixed 1/60 s frames, so a run is the same every time and as fast as the machine allows.
        IClock clock = options.Headless || options.FixedFrames ? new TestClock() : new RealClock();
        var host = EngineHost.Start(new EngineOptions
        {
            Backends = backends,
            Clock = clock,
            DataPath = options.DataDir!,
            ContentPath = ContentPath,
        });
        host.Log.EchoProblemsToStderr = true;
        host.Log.EchoInfoToStdout = options.Verbose;
        return host;
    }

    // The game's own scenes through the one composition, then what the line asked for on top of the menu.
    private static void Compose(EngineHost host, AppOptions options, RunOrders orders, Services.Cloud.CloudServices cloud)
    {
        var startup = Client.Composition.ClientComposition.Build(new Client.Composition.ClientSeams
        {
            ContentPath = ContentPath,
            BundleFolder = orders.BundleFolder ?? BundleFolders.BesideBinaries,
            Cloud = new Client.Startup.StartupCloud
            {
                Services = cloud,
                AccountService = Client.PlayerData.Cloud.ServiceSettings.Load(options.DataDir!).AccountService,
                DataFolder = options.DataDir,
            },
            SkipTutorial = options.TutorialSkipped,
            StrictHooks = options.Dev,
            DevTools = Client.DevTools.DevSettings.Load(options.DataDir, options.Dev),
            // a watched battle, or a run nobody can answer, goes on from its result and reward screens by itself
            BattleEnd = new Client.BattleEnd.BattleEndHandOff { autoAdvanceSeconds = options.BattleEndGoesOnByItself ? 2f : 0f },
            Say = Console.WriteLine,
        });
        startup.Register(host.Scenes);
        if (orders.Battle is not null)
        {
            var entry = BattleEntry.Create(orders.Battle, Console.WriteLine);
            if (options.Headless && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(CompiledAhead.RecordVariable)))
                RecordedRounds.Follow(entry, RecordedRounds.OtherModes(options.Battle!).Select(mode => BattleStart.Prepare(options with { Battle = mode }, Console.Error, out _)).OfType<BattleOrder>(), Console.WriteLine);
        }
        if (orders.Replay is not null)
            ReplayCommand.Watch(orders.Replay, options.Replay!, options.ReplaySpeed, Console.Out);
        DemoScenes.Register(host.Scenes);
    }

    private static int RunFromFirstScene(EngineHost host, AppOptions options, ScriptRunner? script)
    {
        var first = options.Scene ?? Client.Foundation.Util.Constant.SCENE_NAME_LOGO;
        if (!host.Scenes.IsRegistered(first))
        {
            Console.Error.WriteLine($"kestrivane: no scene named '{first}'; known scenes: {string.Join(", ", host.Scenes.RegisteredNames)}");
            return ExitCodes.BadArguments;
        }
        SceneManager.LoadScene(first);
        var started = DateTime.UtcNow;
        var scenes = new List<string>();
        var compiled = new List<int>();
        var cpu = new List<FrameCost>();
        var starts = new List<DateTime>();
        using var late = options.Timing && options.Verbose ? new LateCompiles() : null;
        var times = Loop(host, options, script, scenes, compiled, cpu, starts);
        var ended = DateTime.UtcNow;
        if (options.Timing)
            PrintTiming(times, scenes, compiled, cpu);
        if (Environment.GetEnvironmentVariable(FrameLogVariable) is { Length: > 0 } frameLog)
            WriteFrameLog(frameLog, times, scenes, compiled, cpu);
        if (late is not null)
        {
            PrintSlowFrames(times, scenes, compiled, cpu);
            PrintLateCompiles(late, scenes, starts, ended);
        }
        if (script?.Problem is { } failed)
        {
            Console.Error.WriteLine($"kestrivane: {failed}");
            return ExitCodes.ContentError;
        }
        return ScreenshotWritten(options, started) ? ExitCodes.Done : ExitCodes.ContentError;
    }

    private static bool ScreenshotWritten(AppOptions options, DateTime started)
    {
        if (options.ScreenshotPath is not { } path)
            return true;
        var info = new FileInfo(path);
        // File times can be coarser than the clock: allow a second's slack.
        if (info.Exists && info.Length > 0 && info.LastWriteTimeUtc >= started.AddSeconds(-1))
            return true;
        Console.Error.WriteLine($"kestrivane: no screenshot was written to {path} (the window closed first, or the file could not be written)");
        return false;
    }

    private static List<double> Loop(EngineHost host, AppOptions options, ScriptRunner? script, List<string> scenes, List<int> compiled, List<FrameCost> cpu, List<DateTime> starts)
    {
        var times = new List<double>();
        var watch = new Stopwatch();
        for (var frame = 0; options.Frames is null || frame < options.Frames; frame++)
        {
            if (options.ScreenshotPath is not null && options.Frames == frame + 1)
                host.Backends.Render.SaveScreenshot(options.ScreenshotPath);
            script?.BeforeFrame(host);
            if (script is { Problem: not null } or { Quit: true })
                break;
            if (NobodyLeftToAnswer(options, script))
            {
                Console.WriteLine($"script: done at frame {frame}; nobody else answers a headless run, so it ends");
                break;
            }
            var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            // The process's CPU time beside the wall time: on a shared machine the wall time waits for cores, while
            // the CPU time is what the frame cost (the rasteriser's threads are in this process).
            var cpuBefore = Environment.CpuUsage.TotalTime;
            var threadBefore = ThreadCpuClock.Now();
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var (collectionsBefore, fullBefore) = (GC.CollectionCount(0), GC.CollectionCount(2));
            starts.Add(DateTime.UtcNow);
            watch.Restart();
            host.Step();
            times.Add(watch.Elapsed.TotalMilliseconds);
            cpu.Add(new FrameCost((Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytesBefore,
                GC.CollectionCount(0) - collectionsBefore, GC.CollectionCount(2) - fullBefore, (ThreadCpuClock.Now() - threadBefore)?.TotalMilliseconds ?? 0));
            compiled.Add((int)(System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before));
            // After a script's mark its frames are timed under the mark, so one screen's figures stand apart.
            scenes.Add(script?.TimingMark ?? SceneManager.GetActiveScene().name);
            if (host.QuitRequested)
                break;
        }
        return times;
    }

    // A headless run's only player is its script: once its last step is done, the screens would wait for ever.
    private static bool NobodyLeftToAnswer(AppOptions options, ScriptRunner? script) =>
        options.Headless && options.Frames is null && script is { Done: true };

    // The first frames load the scene and warm caches; they are reported apart from the steady state.
    private static void PrintTiming(List<double> times, List<string> scenes, List<int> compiled, List<FrameCost> cpu)
    {
        var steady = times.Skip(Math.Min(10, times.Count / 2)).OrderBy(t => t).ToArray();
        if (steady.Length == 0)
            return;
        var mean = steady.Average();
        FormattableString line = $"frames {times.Count}, steady mean {mean:F2} ms, p95 {Percentile(steady, 0.95):F2} ms, p99 {Percentile(steady, 0.99):F2} ms, max {steady[^1]:F2} ms, first {times[0]:F2} ms";
        Console.WriteLine(FormattableString.Invariant(line));
        // A run that passes through several scenes (the menu, then a battle) also gets each scene's own figures, its
        // first frames (the scene's loading) left out, so a battle's frames are not averaged with the menu's.
        foreach (var name in scenes.Distinct().Where(n => n.Length > 0))
        {
            var own = times.Where((_, i) => scenes[i] == name).ToList();
            if (own.Count == times.Count || own.Count < 40)
                continue;
            var settled = own.Skip(SceneWarmFrames).OrderBy(t => t).ToArray();
            // What a player would see stutter once play is under way: slow frames and the methods the runtime had to
            // compile on the game's thread, both after the scene's first 60 frames.
            var playing = times.Where((_, i) => scenes[i] == name).Skip(PlayFrom).ToList();
            var slow = playing.Count(t => t > SlowFrameMs);
            var late = compiled.Where((_, i) => scenes[i] == name).Skip(PlayFrom).Sum();
            // The whole process's CPU time (the rasteriser's threads too): on a shared machine it moves far less than the wall time.
            // What the game's thread allocated and the collections, which stall a frame, over the same frames.
            var costs = cpu.Where((_, i) => scenes[i] == name).Skip(SceneWarmFrames).ToList();
            var cpuMean = costs.Average(c => c.CpuMs);
            var kilobytes = costs.Average(c => c.Bytes) / 1024.0;
            FormattableString part = $"scene {name}: frames {settled.Length}, mean {settled.Average():F2} ms, p95 {Percentile(settled, 0.95):F2} ms, p99 {Percentile(settled, 0.99):F2} ms, max {settled[^1]:F2} ms, over {SlowFrameMs} ms after frame {PlayFrom}: {slow}, methods compiled after frame {PlayFrom}: {late}, cpu {cpuMean:F2} ms a frame, {kilobytes:F1} KB allocated a frame, collections {costs.Sum(c => c.Collections)} ({costs.Sum(c => c.Full)} full)";
            Console.WriteLine(FormattableString.Invariant(part));
        }
    }

    // What each slow frame once play was under way did besides its drawing: what it allocated, collected and compiled.
    private static void PrintSlowFrames(List<double> times, List<string> scenes, List<int> compiled, List<FrameCost> cpu)
    {
        for (var i = 0; i < times.Count; i++)
        {
            var own = i - scenes.IndexOf(scenes[i]);
            if (own < PlayFrom || times[i] <= SlowFrameMs || scenes[i].Length == 0)
                continue;
            var c = cpu[i];
            FormattableString line = $"scene {scenes[i]}: frame {own} took {times[i]:F1} ms, cpu {c.CpuMs:F1} ms, {c.Bytes / 1024.0:F1} KB allocated, collections {c.Collections} ({c.Full} full), methods compiled {compiled[i]}";
            Console.WriteLine(FormattableString.Invariant(line));
        }
    }

    // Which methods a scene still compiled once play was under way, by the runtime's own events: what to compile ahead.
    private static void PrintLateCompiles(LateCompiles late, List<string> scenes, List<DateTime> starts, DateTime ended)
    {
        // The runtime hands its events over a moment later.
        Thread.Sleep(500);
        foreach (var (at, method) in late.Between(DateTime.MinValue, ended))
        {
            var frame = starts.BinarySearch(at);
            frame = frame >= 0 ? frame : ~frame - 1;
            if (frame < 0)
                continue;
            var name = scenes[frame];
            var own = frame - scenes.IndexOf(name);
            if (own >= PlayFrom)
                Console.WriteLine($"scene {name}: frame {own} compiled late: {method}");
        }
    }

    /// <summary>Names a file that gets one line a frame (its scene, its number in the scene, wall and CPU time, bytes, collections, compiles), to read long frames one by one.</summary>
    public const string FrameLogVariable = "KESTRIVANE_FRAME_LOG";

    private static void WriteFrameLog(string path, List<double> times, List<string> scenes, List<int> compiled, List<FrameCost> cpu)
    {
        using var log = new StreamWriter(path);
        log.WriteLine("frame scene own wall_ms cpu_ms thread_ms bytes collections full compiled");
        for (var i = 0; i < times.Count; i++)
        {
            var c = cpu[i];
            FormattableString line = $"{i} {(scenes[i].Length == 0 ? "-" : scenes[i])} {i - scenes.IndexOf(scenes[i])} {times[i]:F2} {c.CpuMs:F2} {c.ThreadMs:F2} {c.Bytes} {c.Collections} {c.Full} {compiled[i]}";
            log.WriteLine(FormattableString.Invariant(line));
        }
    }

    /// <summary>One frame's CPU time (the whole process), the game thread's allocations and the collections in it.</summary>
    private readonly record struct FrameCost(double CpuMs, long Bytes, int Collections, int Full, double ThreadMs);

    private const int SceneWarmFrames = 20;
    private const int PlayFrom = 60;
    private const int SlowFrameMs = 33;

    private static double Percentile(double[] sorted, double share) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
}
