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
        // PERF: the level's prefix comes from a table and the line is written from a span, so logging builds no string.
        static readonly string[] Prefixes = ["", "", "kestrivane: warning: ", "kestrivane: error: "];

        public void Write(LogLevel level, string message)
        {
            if (level < LogLevel.Warn) return;
            var prefix = (uint)level < (uint)Prefixes.Length ? Prefixes[(int)level] : $"[{level}] ";
            var length = prefix.Length + message.Length;
            if (length > 512)
            {
                Console.Error.WriteLine(prefix + message);
                return;
            }
            Span<char> line = stackalloc char[length];
            prefix.AsSpan().CopyTo(line);
            message.AsSpan().CopyTo(line[prefix.Length..]);
            Console.Error.WriteLine(line);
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
