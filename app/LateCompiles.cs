using System.Diagnostics.Tracing;

namespace App;

/// <summary>
/// Names the methods the runtime compiled on the game's thread, from its own compile events, so a timed run can say
/// what still stalls a frame the first time it happens (what the ahead-of-time build and the list compiled ahead left).
/// </summary>
internal sealed class LateCompiles : EventListener
{
    private const int MethodJittingStarted = 145;
    private const EventKeywords JitKeyword = (EventKeywords)0x10;

    // Set by initialisers, which run before the base constructor starts listening. Made on the game's thread.
    private readonly ulong _gameThread = CurrentThreadId();
    private readonly List<(DateTime At, string Name)> _compiled = [];
    private readonly object _gate = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != MethodJittingStarted || e.Payload is not { Count: >= 7 } payload)
            return;
        if (_gameThread != 0 && e.OSThreadId != (long)_gameThread)
            return;
        var name = $"{payload[4]}.{payload[5]}";
        lock (_gate)
            _compiled.Add((e.TimeStamp.ToUniversalTime(), name));
    }

    /// <summary>The methods compiled on the game's thread from <paramref name="from"/> until before <paramref name="until"/>, oldest first.</summary>
    public IReadOnlyList<(DateTime At, string Name)> Between(DateTime from, DateTime until)
    {
        lock (_gate)
            return _compiled.Where(c => c.At >= from && c.At < until).ToList();
    }

    // The system's id of the calling thread (Linux: the last part of /proc/thread-self); 0 where it is not known, so
    // every thread's compiles are kept.
    private static ulong CurrentThreadId()
    {
        try
        {
            var target = new DirectoryInfo("/proc/thread-self").LinkTarget;
            return target is not null && ulong.TryParse(Path.GetFileName(target), out var id) ? id : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
