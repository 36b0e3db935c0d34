/*
 * Every logging method turns its message into text and hands it to Write, which filters it, adds
 * the context object and picks the destination. With an engine running the entry goes to that
 * engine's log; without one, anything but a plain line goes straight to stderr.
 */
namespace Engine;

/// <summary>The engine log. Entries go to the running engine's <see cref="EngineHost.Log"/>; warnings and errors also to stderr, traces (plain lines) only when asked for.</summary>
public static class Debug
{
    public static void Log(object? message) => Write(LogType.Log, message?.ToString() ?? "Null", null);
    public static void Log(object? message, Object? context) => Write(LogType.Log, message?.ToString() ?? "Null", context);
    /// <summary>
    /// Invariant culture keeps numbers alike on every machine: 1.5 never prints as "1,5".
    /// </summary>
    public static void LogFormat(string format, params object?[] args) => Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));
    public static void LogWarning(object? message) => Write(LogType.Warning, message?.ToString() ?? "Null", null);
    public static void LogWarning(object? message, Object? context) => Write(LogType.Warning, message?.ToString() ?? "Null", context);
    public static void LogError(object? message) => Write(LogType.Error, message?.ToString() ?? "Null", null);
    public static void LogError(object? message, Object? context) => Write(LogType.Error, message?.ToString() ?? "Null", context);
    public static void LogException(Exception exception) => LogException(exception, null);

    /// <summary>
    /// ToString carries the inner exceptions and stack into the entry; EngineLog.StderrLine cuts
    /// that to the first line unless asked for the whole.
    /// </summary>
    public static void LogException(Exception exception, Object? context) =>
        Write(LogType.Exception, exception.ToString(), context);

    /// <summary>Draws nothing in this build; kept so debug code compiles and runs.</summary>
    public static void DrawRay(Vector3 start, Vector3 direction, Color color = default, float duration = 0f) { }

    public static void DrawLine(Vector3 start, Vector3 end, Color color = default, float duration = 0f) { }

    private static void Write(LogType type, string message, Object? context)
    {
        var host = EngineHost.CurrentOrNull;
        // EngineLog.Add does not filter, so this check is what applies Enabled and Filter; it
        // comes first so a dropped entry costs no context text.
        if (host is not null && !host.Log.Accepts(type))
            return;
        var text = context is null ? message : $"{message} (on {DescribeContext(context)})";
        if (host is not null)
            host.Log.Add(type, text);
        else if (type != LogType.Log)
            Console.Error.WriteLine(EngineLog.StderrLine(type, text));
    }

    /// <summary>
    /// An attached component reads as "Player:Camera", object then type; anything else gives just
    /// its name.
    /// </summary>
    private static string DescribeContext(Object context) =>
        context is Component c && c.IsAttached ? $"{c.gameObject.name}:{c.GetType().Name}" : context.name;
}
