using System.Diagnostics;
using System.Diagnostics.Tracing;

namespace Bench.Flow;

/// <summary>
/// The first ticks of play of fresh bot matches in one process, each on its own: the first match's pay for what
/// runs for the first time (methods, type loads, tables filled on first use), the later ones only for the tick's own
/// work, where every bot chooses its goal and plans at once on the first tick. Prints each tick's thread CPU time,
/// wall time, bytes and methods compiled, then the names of the methods the first match's ticks compiled (what the
/// ahead-of-time build left to the runtime): <c>dotnet run -c Release --project bench -- first-ticks [MODE|all] [MATCHES] [TICKS]</c>.
/// </summary>
public static class FirstPlayTicksRun
{
    public static int Run(string mode, int matches, int ticks)
    {
        IEnumerable<string> modes = mode != "all" ? [mode] : ModeMatchTickBench.ModeNames;
        using var compiles = new Compiles();
        foreach (var one in modes)
        {
            var bench = new ModeMatchTickBench { Mode = one };
            for (var m = 0; m < matches; m++)
            {
                var match = bench.StartPlaying();
                var spans = new List<(DateTime From, DateTime Until)>();
                var line = new System.Text.StringBuilder($"{one,-11} match {m + 1}:");
                for (var t = 0; t < ticks; t++)
                {
                    // The clock for the compile events is read outside the timed span: its first reading is dear.
                    var from = DateTime.UtcNow;
                    var bytes = GC.GetAllocatedBytesForCurrentThread();
                    var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
                    var cpu = global::Engine.ThreadCpuClock.Now();
                    var start = Stopwatch.GetTimestamp();
                    match.Tick();
                    var wall = Stopwatch.GetElapsedTime(start);
                    var cpuText = global::Engine.ThreadCpuClock.Now() - cpu is { } c ? $"{c.TotalMilliseconds:F2}" : "?";
                    spans.Add((from, DateTime.UtcNow));
                    line.Append(System.Globalization.CultureInfo.InvariantCulture, $" [{t + 1}: {cpuText} ms cpu, {wall.TotalMilliseconds:F2} wall, {(GC.GetAllocatedBytesForCurrentThread() - bytes) / 1024.0:F1} KB, {System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled} compiled]");
                }
                Console.WriteLine(line);
                if (m == 0)
                {
                    foreach (var name in compiles.Within(spans))
                        Console.WriteLine($"  compiled: {name}");
                }
            }
            bench.Cleanup();
        }
        return 0;
    }

    /// <summary>The methods the runtime compiles on the thread that made it, from its own compile events.</summary>
    private sealed class Compiles : EventListener
    {
        private const int MethodJittingStarted = 145;
        // Set by an initialiser, before the base constructor starts listening.
        private readonly long _thread = ThreadId();
        private readonly List<(DateTime At, string Name)> _compiled = [];

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x10);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventId != MethodJittingStarted || e.Payload is not { Count: >= 7 } p || (_thread != 0 && e.OSThreadId != _thread))
                return;
            lock (_compiled)
                _compiled.Add((e.TimeStamp.ToUniversalTime(), $"{p[4]}.{p[5]}"));
        }

        /// <summary>What was compiled within the spans of time; the runtime hands its events over a moment late.</summary>
        public List<string> Within(List<(DateTime From, DateTime Until)> spans)
        {
            Thread.Sleep(1500);
            lock (_compiled)
                return _compiled.Where(c => spans.Any(s => c.At >= s.From && c.At < s.Until)).Select(c => c.Name).ToList();
        }

        private static long ThreadId()
        {
            var target = new DirectoryInfo("/proc/thread-self").LinkTarget;
            return target is not null && long.TryParse(Path.GetFileName(target), out var id) ? id : 0;
        }
    }
}
