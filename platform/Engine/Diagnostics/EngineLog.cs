namespace Engine;

/// <summary>Recent log entries of one engine instance; tests read them, the app mirrors problems to stderr.</summary>
public sealed class EngineLog
{
    private const int Capacity = 2000;
    private readonly Queue<(LogType Type, string Message)> _entries = new();

    /// <summary>When set, warnings, errors and exceptions are also written to stderr.</summary>
    public bool EchoProblemsToStderr { get; set; }

    /// <summary>
    /// A problem as one stderr line in the program's form. An exception keeps only its first line (type and message)
    /// unless <paramref name="whole"/> asks for the stack as well.
    /// </summary>
    public static string StderrLine(LogType type, string message, bool whole = false)
    {
        var kind = type == LogType.Warning ? "warning" : "error";
        if (!whole && message.IndexOfAny(['\r', '\n']) is var end and >= 0)
            message = message[..end];
        return $"kestrivane: {kind}: {message}";
    }

    /// <summary>When set, plain log lines (traces) are written to stdout too, and exceptions keep their stack on stderr.</summary>
    public bool EchoInfoToStdout { get; set; }

    /// <summary>Raised for every entry (the type and the text).</summary>
    public event Action<LogType, string>? Written;

    internal event Action<string, string, LogType>? Received;

    public IReadOnlyCollection<(LogType Type, string Message)> Entries => _entries;

    public int ErrorCount { get; private set; }

    /// <summary>False drops every entry (the logger's enable switch).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The least severe type kept: <see cref="LogType.Error"/> keeps only errors and exceptions.</summary>
    public LogType Filter { get; set; } = LogType.Log;

    internal bool Accepts(LogType type) => Enabled && Rank(type) >= Rank(Filter);

    private static int Rank(LogType type) => type switch
    {
        LogType.Log => 0,
        LogType.Warning => 1,
        LogType.Assert => 2,
        _ => 3,
    };

    public void Add(LogType type, string message)
    {
        if (_entries.Count == Capacity)
            _entries.Dequeue();
        _entries.Enqueue((type, message));
        var problem = type is LogType.Error or LogType.Exception or LogType.Assert;
        if (problem)
            ErrorCount++;
        if (EchoProblemsToStderr && type != LogType.Log)
            Console.Error.WriteLine(StderrLine(type, message, EchoInfoToStdout));
        else if (EchoInfoToStdout && type == LogType.Log)
            Console.WriteLine(message);
        Written?.Invoke(type, message);
        Received?.Invoke(message, "", type);
    }

    public bool Contains(string fragment)
    {
        foreach (var entry in _entries)
        {
            if (entry.Message.Contains(fragment, StringComparison.Ordinal))
                return true;
        }
        return false;
    }
}
