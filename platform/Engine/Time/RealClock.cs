/*
 * Counts seconds from its own construction with a Stopwatch, so system clock changes don't shift
 * it.
 */
using System.Diagnostics;

namespace Engine;

/// <summary>Wall-clock time for the app.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Now => _watch.Elapsed.TotalSeconds;

    public double BeginFrame() => Now;
}
