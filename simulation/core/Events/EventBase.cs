namespace Simulation.Core;

/// <summary>The base record of every simulation event: tick, list link, pool flag.</summary>
public abstract class EventBase
{
    public int Tick;
    internal EventBase? _tail;
    internal bool _pooled;

    public EventBase? Tail => _tail;
    public abstract int Id { get; }
    public abstract bool Synced { get; }
    public abstract void Release();
}
