using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The CPU time the calling thread has used, where the system gives it (Linux). A tick's or a frame's CPU time moves far
/// less than its wall time when other work shares the cores, and the process's CPU time counts the rasteriser's
/// threads too, so this is one thread's own share.
/// </summary>
public static class ThreadCpuClock
{
    private const int ClockThreadCpuTimeId = 3;

    private static readonly bool Available = OperatingSystem.IsLinux();

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The thread's CPU time so far, or null where it cannot be read.</summary>
    public static TimeSpan? Now()
    {
        if (!Available)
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
