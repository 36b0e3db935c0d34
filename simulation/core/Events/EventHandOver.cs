namespace Simulation.Core;

/// <summary>
/// Hands a simulated tick's events to the listeners under the synced rule: a synced event only
/// from the verified simulation; a non-synced one the first time any simulation of the tick made
/// it (by id and hash), reported confirmed or canceled once the tick is verified.
/// </summary>
public sealed class EventHandOver
{
    private readonly EventListeners _listeners;
    private readonly Dictionary<int, Dictionary<(int Id, int Hash), bool>> _notes = [];
    private readonly List<EventBase> _ordered = [];

    public EventHandOver(EventListeners listeners)
    {
        _listeners = listeners;
    }

    /// <summary>Called once the tick is verified for every non-synced event noted for it: (tick, id, hash, confirmed).</summary>
    public Action<int, int, int, bool>? Reported { get; set; }

    public object? Game { get; set; }

    /// <summary>After each simulation of a tick: raise its events in the order they were raised.</summary>
    public void HandOver(Frame frame, int tick, bool verified)
    {
        _ordered.Clear();
        for (var e = frame.EventHead; e != null; e = e._tail)
        {
            e.Tick = tick;
            _ordered.Add(e);
        }
        _ordered.Reverse();

        if (!_notes.TryGetValue(tick, out var notes)) _notes[tick] = notes = [];
        foreach (var e in _ordered)
        {
            if (e.Synced)
            {
                if (verified) _listeners.Raise(e, Game);
                continue;
            }
            var key = (e.Id, e.GetHashCode());
            if (!notes.ContainsKey(key))
            {
                notes[key] = false;
                _listeners.Raise(e, Game);
            }
            if (verified) notes[key] = true;
        }
        if (verified) Report(tick, notes);
    }

    private void Report(int tick, Dictionary<(int Id, int Hash), bool> notes)
    {
        foreach (var ((id, hash), confirmed) in notes) Reported?.Invoke(tick, id, hash, confirmed);
        _notes.Remove(tick);
    }
}
