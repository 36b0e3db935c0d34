namespace Lockstep;

/// <summary>
/// A stack of free records of one event class. It starts with <see cref="Prefilled"/> records, so the first events of a
/// match allocate nothing in a tick, grows to the most records alive at once and never shrinks.
/// </summary>
public sealed class EventPool<T> : IEventPool where T : EventBase, new()
{
    /// <summary>Records made when the pool is made.</summary>
    public const int Prefilled = 32;

    readonly Stack<T> _free = new(Prefilled);
    int _created;

    public EventPool()
    {
        for (var i = 0; i < Prefilled; i++)
        {
            _created++;
            _free.Push(new T { Pool = this });
        }
    }

    public int FreeCount => _free.Count;
    public int CreatedCount => _created;

    /// <summary>The top free record, or a new one. The caller writes every field.</summary>
    public T Take()
    {
        if (_free.TryPop(out T? e))
        {
            return e;
        }
        _created++;
        return new T { Pool = this };
    }

    void IEventPool.Return(EventBase e)
    {
        if (e is not T t) throw new InvalidOperationException($"{e.GetType().Name} returned to the pool of {typeof(T).Name}");
        _free.Push(t);
    }
}
