namespace Lockstep;

/// <summary>
/// The engine log the simulation writes its error texts to. The sink is per thread, so a match
/// simulated on one thread (or a test) sees only its own lines.
/// </summary>
public static class Log
{
    [ThreadStatic]
    static ILogSink? t_sink;

    sealed class StandardErrorSink : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            if (level >= LogLevel.Warn) Console.Error.WriteLine($"[{level}] {message}");
        }
    }

    static readonly ILogSink DefaultSink = new StandardErrorSink();

    /// <summary>The current thread's sink; setting null restores the default (warnings and errors to standard error).</summary>
    public static ILogSink Sink
    {
        get => t_sink ?? DefaultSink;
        set => t_sink = value;
    }

    internal static ILogSink? RawSink
    {
        get => t_sink;
        set => t_sink = value;
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warn, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An exception caught at a tick boundary: its type and message, never rethrown.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}");

    public static void Write(LogLevel level, string message)
    {
        try
        {
            Sink.Write(level, message);
        }
        catch (Exception)
        {
            // A failing sink must not take the tick down with it.
        }
    }
}
