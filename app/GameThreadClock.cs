using System.Runtime.InteropServices;

namespace App;

/// <summary>
/// The CPU time the calling thread has used (Linux; zero elsewhere): the process's CPU time counts the rasteriser's
/// threads too, and a frame's wall time the machine's other work, so this is the game thread's own share of a frame.
/// </summary>
internal static class GameThreadClock
{
    private const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private static readonly bool Available = OperatingSystem.IsLinux();

    public static TimeSpan Now()
    {
        if (!Available || ClockGetTime(ThreadCpuTime, out var time) != 0)
            return TimeSpan.Zero;
        return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
    }
}
