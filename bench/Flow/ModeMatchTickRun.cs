using System.Diagnostics;

namespace Bench.Flow;

/// <summary>
/// A timed command for the mode match tick: plays the benchmark's set-up for a given number of ticks per mode and
/// prints the mean time and bytes per tick. Quicker than the full benchmark while iterating, and a steady loop to
/// attach a profiler to: <c>dotnet run -c Release --project bench -- ticks [MODE|all] [TICKS]</c>.
/// </summary>
public static class ModeMatchTickRun
{
    public static int Run(string[] args)
    {
        var modes = args.Length > 1 && args[1] != "all"
            ? [args[1]]
            : new[] { "star", "star4v4", "king", "deathmatch", "solo", "dual" };
        var ticks = args.Length > 2 && int.TryParse(args[2], out var t) && t > 0 ? t : 3000;
        foreach (var mode in modes)
        {
            var bench = new ModeMatchTickBench { Mode = mode };
            bench.Setup();
            var rounds = Math.Max(1, ticks / 600);
            bench.TickOfPlay();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < rounds; i++)
                bench.TickOfPlay();
            clock.Stop();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            var played = rounds * 600;
            Console.WriteLine($"{mode,-11} {clock.Elapsed.TotalMicroseconds / played,8:F1} us/tick {(double)bytes / played,8:F2} B/tick over {played} ticks");
            bench.Cleanup();
        }
        return 0;
    }
}
