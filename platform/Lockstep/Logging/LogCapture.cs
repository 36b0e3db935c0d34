/*
 * Installs itself as the thread's sink on construction and restores the saved one on dispose, so
 * nested captures must be disposed newest first, on the thread that created them.
 */
namespace Lockstep;

/// <summary>Collects the current thread's log lines until disposed, then puts the previous sink back.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    readonly ILogSink? _previous;
    readonly List<(LogLevel Level, string Message)> _entries = new();
    bool _disposed;

    public LogCapture()
    {
        // The raw value may be null, which on restore means the default sink again.
        _previous = Log.RawSink;
        Log.RawSink = this;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Entries => _entries;

    public IEnumerable<string> Errors
    {
        get
        {
            foreach (var e in _entries)
                if (e.Level == LogLevel.Error) yield return e.Message;
        }
    }

    public void Write(LogLevel level, string message) => _entries.Add((level, message));

    public void Dispose()
    {
        // A second call must not overwrite a sink installed since the first.
        if (_disposed) return;
        _disposed = true;
        Log.RawSink = _previous;
    }
}
