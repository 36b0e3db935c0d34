namespace Lockstep;

/// <summary>
/// Hands a tick's events to the listeners after each simulation of the tick. Synced events go out only from the
/// verified simulation. A non-synced event goes out the first time any simulation of its tick produces it
/// (same id and hash), never twice; after the verified simulation each noted pair is reported confirmed when the
/// verified run produced it, canceled when only a prediction did. Offline every tick is verified at once.
/// Allocation-free once its tables have grown.
/// </summary>
public sealed class EventHandover
{
    sealed class TickNotes
    {
        public int Tick;
        public readonly Dictionary<long, int> Index = new(ExpectedEventsPerTick);
        public readonly List<(int Id, int Hash, bool Confirmed)> Pairs = new(ExpectedEventsPerTick);

        public void Clear()
        {
            Index.Clear();
            Pairs.Clear();
        }
    }

    // PERF: room for a busy tick from the start, so a match does not grow these lists in its first seconds of play.
    const int ExpectedEventsPerTick = 128;

    readonly EventDispatcher _dispatcher;
    readonly List<EventBase> _ordered = new(ExpectedEventsPerTick);
    readonly List<TickNotes> _open = new();
    readonly Stack<TickNotes> _spare = new();

    public EventHandover(EventDispatcher dispatcher)
    {
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        // Offline each tick settles before the next, so one set of notes serves the whole match.
        _spare.Push(new TickNotes());
    }

    /// <summary>(tick, event id, hash) of a non-synced event that the verified simulation also produced.</summary>
    public event Action<int, int, int>? EventConfirmed;

    /// <summary>(tick, event id, hash) of a non-synced event that only a prediction produced.</summary>
    public event Action<int, int, int>? EventCanceled;

    /// <summary>Ticks with notes still waiting for their verified simulation.</summary>
    public int OpenTickCount => _open.Count;

    /// <summary>Hands over the events of the frame just simulated (its tick is <see cref="FrameBase.Number"/>).</summary>
    public void Collect(FrameBase frame, SimRunner game)
    {
        int tick = frame.Number;
        bool verified = frame.IsVerified;

        // Newest first in the frame; listeners get raising order.
        _ordered.Clear();
        for (EventBase? e = frame.EventHead; e is not null; e = e.Tail)
        {
            e.Tick = tick;
            _ordered.Add(e);
        }
        _ordered.Reverse();

        // PERF: a verified tick with no prediction's notes before it and nobody hearing settlements keeps no note of
        // an event no listener hears: the note would only stop a second raise to nobody and be settled unheard.
        bool fresh = verified && _open.Count == 0;
        TickNotes? notes = null;
        for (int i = 0; i < _ordered.Count; i++)
        {
            EventBase e = _ordered[i];
            if (e.Synced)
            {
                if (verified) _dispatcher.Raise(e, game);
                continue;
            }
            EventDispatcher.Level[] chain = _dispatcher.ChainOf(e);
            if (fresh && EventConfirmed is null && EventCanceled is null && !EventDispatcher.Heard(chain)) continue;
            notes ??= GetNotes(tick);
            int id = e.Id;
            int hash = e.GetHashCode();
            long key = ((long)id << 32) | (uint)hash;
            if (!notes.Index.TryGetValue(key, out int at))
            {
                notes.Index.Add(key, notes.Pairs.Count);
                notes.Pairs.Add((id, hash, verified));
                _dispatcher.Raise(chain, e, game);
            }
            else if (verified)
            {
                var pair = notes.Pairs[at];
                notes.Pairs[at] = (pair.Id, pair.Hash, true);
            }
        }
        _ordered.Clear();

        if (verified) Settle(tick);
    }

    TickNotes GetNotes(int tick)
    {
        for (int i = 0; i < _open.Count; i++)
            if (_open[i].Tick == tick) return _open[i];
        TickNotes notes = _spare.Count > 0 ? _spare.Pop() : new TickNotes();
        notes.Tick = tick;
        _open.Add(notes);
        return notes;
    }

    void Settle(int tick)
    {
        for (int i = 0; i < _open.Count; i++)
        {
            TickNotes notes = _open[i];
            if (notes.Tick != tick) continue;
            foreach (var (id, hash, confirmed) in notes.Pairs)
            {
                try
                {
                    if (confirmed) EventConfirmed?.Invoke(tick, id, hash);
                    else EventCanceled?.Invoke(tick, id, hash);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex);
                }
            }
            notes.Clear();
            _open.RemoveAt(i);
            _spare.Push(notes);
            return;
        }
    }

    /// <summary>Drops every note (a session restart).</summary>
    public void Clear()
    {
        foreach (TickNotes notes in _open)
        {
            notes.Clear();
            _spare.Push(notes);
        }
        _open.Clear();
    }
}
