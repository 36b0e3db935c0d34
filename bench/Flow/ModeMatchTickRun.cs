using System.Diagnostics;

namespace Bench.Flow;

/// <summary>
/// A timed command for the mode match tick: warms each mode as the benchmark does (a few seconds of throwaway
/// matches, so the runtime has recompiled the hot paths), then plays the benchmark's iterations (a fresh match each,
/// ten seconds of play after three) and prints the mean time (and the fastest iteration's), the thread's CPU time and
/// bytes per tick of the later half.
/// Quicker than the full benchmark while iterating, and a steady loop to attach a profiler to:
/// <c>dotnet run -c Release --project bench -- ticks [MODE|all] [ITERATIONS]</c>.
/// </summary>
public static class ModeMatchTickRun
{
    public static int Run(string mode, int iterations)
    {
        IEnumerable<string> modes = mode != "all" ? [mode] : ModeMatchTickBench.ModeNames;
        foreach (var one in modes)
        {
            var bench = new ModeMatchTickBench { Mode = one };
            // Without it the first modes' figures held the tier-up: a star match's tick fell from 120 to 10 us over
            // its first thirty iterations.
            bench.WarmUp();
            var elapsed = TimeSpan.Zero;
            var bytes = 0L;
            var measured = 0;
            var fastest = TimeSpan.MaxValue;
            TimeSpan? cpu = TimeSpan.Zero;
            for (var i = 0; i < iterations; i++)
            {
                bench.Setup();
                var before = GC.GetAllocatedBytesForCurrentThread();
                var cpuStart = global::Engine.ThreadCpuClock.Now();
                var start = Stopwatch.GetTimestamp();
                bench.TickOfPlay();
                var took = Stopwatch.GetElapsedTime(start);
                var cpuTook = global::Engine.ThreadCpuClock.Now() - cpuStart;
                if (i < iterations / 2)
                    continue;
                cpu += cpuTook;
                elapsed += took;
                fastest = took < fastest ? took : fastest;
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                measured++;
            }
            bench.Cleanup();
            var ticks = measured * ModeMatchTickBench.TicksPerIteration;
            var cpuText = cpu is { } c ? $"{c.TotalMicroseconds / ticks,6:F1} us CPU/tick" : "CPU time unknown";
            Console.WriteLine($"{one,-11} {elapsed.TotalMicroseconds / ticks,8:F1} us/tick (fastest iteration {fastest.TotalMicroseconds / ModeMatchTickBench.TicksPerIteration,6:F1}) {cpuText} {(double)bytes / ticks,8:F2} B/tick over {ticks} ticks");
        }
        return 0;
    }
}
