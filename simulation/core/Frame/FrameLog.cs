namespace Simulation.Core;

/// <summary>The error log a frame writes to; a tick never throws its failures, it logs them.</summary>
public sealed class FrameLog
{
    private readonly List<string> _errors = [];

    /// <summary>Called for every error as it is logged (the engine's log, a test's list, ...).</summary>
    public Action<string>? Sink { get; set; }

    public IReadOnlyList<string> Errors => _errors;

    public void Error(string message)
    {
        // Keep a bounded tail so a long match cannot grow the list without end.
        if (_errors.Count == 256) _errors.RemoveAt(0);
        _errors.Add(message);
        Lockstep.Log.Error(message);
        Sink?.Invoke(message);
    }
}
