namespace Simulation.Core;

/// <summary>Free records of one event class; grows to the most records alive at once.</summary>
public sealed class EventPool<T> where T : EventBase
{
    private readonly Stack<T> _free = new();
    private readonly Func<EventPool<T>, T> _make;

    public EventPool(Func<EventPool<T>, T> make)
    {
        _make = make;
    }

    public int FreeCount => _free.Count;

    public T Take()
    {
        var record = _free.Count > 0 ? _free.Pop() : _make(this);
        record._pooled = false;
        record._tail = null;
        return record;
    }

    public void Return(T record)
    {
        if (record._pooled) return;
        record._pooled = true;
        record._tail = null;
        _free.Push(record);
    }
}
