namespace Lockstep;

/// <summary>
/// A system of the schedule. The runner calls <see cref="Update"/> on every enabled system in schedule order
/// each tick; signals reach the systems that implement their interface, also in schedule order.
/// Systems hold no match state: everything they change lives in the frame.
/// </summary>
public abstract class SystemBase
{
    /// <summary>Position in the schedule, from 0, given once when the session builds its systems.</summary>
    public int RuntimeIndex { get; internal set; } = -1;

    /// <summary>Whether the system is on when the match starts.</summary>
    public virtual bool StartEnabled => true;

    internal abstract void InvokeInit(FrameBase frame);
    internal abstract void InvokeUpdate(FrameBase frame);

    /// <summary>Whether the system works on frames of that frame's type.</summary>
    internal abstract bool Accepts(FrameBase frame);

    /// <summary><see cref="InvokeUpdate"/> on a frame <see cref="Accepts"/> has taken, without testing its type again.</summary>
    internal abstract void InvokeAcceptedUpdate(FrameBase frame);
    internal abstract void InvokeEnabled(FrameBase frame);
    internal abstract void InvokeDisabled(FrameBase frame);

    /// <summary>Gives each system its schedule position; a system may appear in one schedule only.</summary>
    public static void AssignRuntimeIndices(SystemBase[] systems)
    {
        for (int i = 0; i < systems.Length; i++)
        {
            SystemBase s = systems[i] ?? throw new ArgumentException($"schedule entry {i} is null", nameof(systems));
            if (s.RuntimeIndex != -1 && s.RuntimeIndex != i)
                throw new InvalidOperationException($"{s.GetType().Name} is already at position {s.RuntimeIndex} of a schedule");
            s.RuntimeIndex = i;
        }
    }

    public override string ToString() => $"{GetType().Name}[{RuntimeIndex}]";
}
