namespace Lockstep;

/// <summary>
/// The client's listeners of simulation events. A listener of a class also hears its subclasses; for each event
/// the listeners are called from the base record down to the concrete class, at each level first the plain
/// listeners, then those that also take the game. Dispatch allocates nothing; listeners may (un)subscribe while it runs.
/// </summary>
public sealed class EventDispatcher
{
    internal sealed class Level
    {
        public (Delegate Key, Action<EventBase> Call)[] Plain = [];
        public (Delegate Key, Action<EventBase, SimRunner> Call)[] WithGame = [];
    }

    readonly Dictionary<Type, Level> _levels = new();
    readonly Dictionary<Type, Level[]> _chains = new();

    /// <summary>Calls the listener for every event of class T or a subclass.</summary>
    public void Subscribe<T>(Action<T> listener) where T : EventBase
    {
        ArgumentNullException.ThrowIfNull(listener);
        Level level = GetLevel(typeof(T));
        level.Plain = [.. level.Plain, (listener, e => listener((T)e))];
    }

    /// <summary>Calls the listener with the event and the runner that raised it.</summary>
    public void Subscribe<T>(Action<T, SimRunner> listener) where T : EventBase
    {
        ArgumentNullException.ThrowIfNull(listener);
        Level level = GetLevel(typeof(T));
        level.WithGame = [.. level.WithGame, (listener, (e, g) => listener((T)e, g))];
    }

    public void Unsubscribe<T>(Action<T> listener) where T : EventBase
    {
        if (!_levels.TryGetValue(typeof(T), out Level? level)) return;
        level.Plain = Array.FindAll(level.Plain, l => !Equals(l.Key, listener));
    }

    public void Unsubscribe<T>(Action<T, SimRunner> listener) where T : EventBase
    {
        if (!_levels.TryGetValue(typeof(T), out Level? level)) return;
        level.WithGame = Array.FindAll(level.WithGame, l => !Equals(l.Key, listener));
    }

    /// <summary>
    /// Builds the listener chain of an event class now instead of at its first raise, so a match that calls this for
    /// its event classes before it starts allocates nothing when a kind of event first shows up in a tick.
    /// </summary>
    public void Prepare(Type eventType)
    {
        ArgumentNullException.ThrowIfNull(eventType);
        if (!typeof(EventBase).IsAssignableFrom(eventType))
            throw new ArgumentException($"{eventType.Name} is not an event class", nameof(eventType));
        GetChain(eventType);
    }

    public void Clear()
    {
        foreach (Level level in _levels.Values)
        {
            level.Plain = [];
            level.WithGame = [];
        }
    }

    Level GetLevel(Type type)
    {
        if (!_levels.TryGetValue(type, out Level? level))
        {
            level = new Level();
            _levels.Add(type, level);
            _chains.Clear();
        }
        return level;
    }

    /// <summary>Raises one event to its listeners. A throwing listener is logged and the others still run.</summary>
    public void Raise(EventBase e, SimRunner game) => Raise(GetChain(e.GetType()), e, game);

    /// <summary>The listener levels of an event's class, from the base record down, for <see cref="Heard"/> and <see cref="Raise(Level[], EventBase, SimRunner)"/>.</summary>
    internal Level[] ChainOf(EventBase e) => GetChain(e.GetType());

    /// <summary>Whether any listener would hear an event with this chain now.</summary>
    internal static bool Heard(Level[] chain)
    {
        for (int i = 0; i < chain.Length; i++)
            if (chain[i].Plain.Length != 0 || chain[i].WithGame.Length != 0) return true;
        return false;
    }

    internal void Raise(Level[] chain, EventBase e, SimRunner game)
    {
        for (int i = 0; i < chain.Length; i++)
        {
            Level level = chain[i];
            var plain = level.Plain;
            for (int j = 0; j < plain.Length; j++)
            {
                try
                {
                    plain[j].Call(e);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex);
                }
            }
            var withGame = level.WithGame;
            for (int j = 0; j < withGame.Length; j++)
            {
                try
                {
                    withGame[j].Call(e, game);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex);
                }
            }
        }
    }

    Level[] GetChain(Type type)
    {
        if (_chains.TryGetValue(type, out Level[]? chain)) return chain;
        var list = new List<Level>();
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            if (_levels.TryGetValue(t, out Level? level)) list.Add(level);
            else
            {
                // Levels without listeners yet still get a slot, so a later subscription is seen without rebuilding.
                level = new Level();
                _levels.Add(t, level);
                list.Add(level);
            }
        }
        list.Reverse();
        chain = list.ToArray();
        _chains.Add(type, chain);
        return chain;
    }
}
