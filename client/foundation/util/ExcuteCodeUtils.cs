using System.Diagnostics;

namespace Client.Foundation.Util;

/// <summary>Runs a piece of code under one shared stopwatch, as the profiling hook of the developers.</summary>
public static class ExcuteCodeUtils
{
    [ThreadStatic] private static Stopwatch? t_watch;

    private static Stopwatch Watch => t_watch ??= new();

    public static void Excute(Action? action, string name)
    {
        Watch.Start();
        action?.Invoke();
        Watch.Stop();
    }
}
