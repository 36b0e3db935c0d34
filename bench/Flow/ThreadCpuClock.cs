using System.Runtime.InteropServices;

namespace Bench.Flow;

/// <summary>
/// The CPU time the calling thread has used, where the system gives it (Linux); a tick's CPU time moves far less than
/// its wall time when other work shares the cores, so runs on a busy machine stay comparable.
/// </summary>
public static partial class ThreadCpuClock
{
    private const int ClockThreadCpuTimeId = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The thread's CPU time so far, or null where it cannot be read.</summary>
    public static TimeSpan? Now()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            if (ClockGetTime(ClockThreadCpuTimeId, out var time) != 0)
                return null;
            return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }
}
