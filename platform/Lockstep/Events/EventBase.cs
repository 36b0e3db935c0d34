namespace Lockstep;

/// <summary>
/// Base record of every simulation event: a small pooled object raised inside a tick and handed to the
/// client's listeners after it. Subclasses fill their fields when raised, hash them in declaration order,
/// and say whether they are synced (delivered only from the verified simulation of their tick).
/// </summary>
public abstract class EventBase
{
    /// <summary>The tick whose simulation raised the event, written when the runner collects the tick's events.</summary>
    public int Tick { get; internal set; }

    /// <summary>The next (older) event of the frame's list.</summary>
    public EventBase? Tail { get; internal set; }

    internal IEventPool? Pool { get; set; }

    /// <summary>The record belongs to a pool and goes back to it when released.</summary>
    public bool Pooled => Pool is not null;

    public abstract int Id { get; }

    public abstract bool Synced { get; }

    /// <summary>Hash of the class's fields (its own start value, then h × 31 + field hash per field, 32-bit wrap-around).</summary>
    public abstract override int GetHashCode();

    /// <summary>Returns the record to its pool; nothing for a record made outside one.</summary>
    public virtual void Release()
    {
        Tail = null;
        Pool?.Return(this);
    }

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override string ToString() => $"{GetType().Name}(id {Id}, tick {Tick})";
}
