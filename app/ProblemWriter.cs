using Lockstep;

namespace App;

/// <summary>The simulation log of one command as stderr lines: warnings and errors once each; traces stay out.</summary>
public sealed class ProblemWriter(TextWriter errors, string program) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level >= LogLevel.Warn)
            errors.WriteLine($"{program}: {(level == LogLevel.Warn ? "warning" : "error")}: {message}");
    }

    /// <summary>Sends the current thread's log here until disposed.</summary>
    public IDisposable Install()
    {
        var before = Log.Sink;
        Log.Sink = this;
        return new Restore(before);
    }

    private sealed class Restore(ILogSink before) : IDisposable
    {
        public void Dispose() => Log.Sink = before;
    }
}
