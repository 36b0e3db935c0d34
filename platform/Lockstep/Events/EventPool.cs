namespace Lockstep;

/// <summary>A stack of free records of one event class. It grows to the most records alive at once and never shrinks.</summary>
public sealed class EventPool<T> : IEventPool where T : EventBase, new()
{
    readonly Stack<T> _free = new();
    int _created;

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
