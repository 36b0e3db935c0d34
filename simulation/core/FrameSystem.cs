namespace Simulation.Core;

/// <summary>
/// A system of the match schedule. It holds no match state: everything it changes lives in the frame it is given.
/// Its <see cref="RuntimeIndex"/> is its position in the schedule, the bit of the frame's enabled set it answers to.
/// </summary>
public abstract class FrameSystem
{
    public int RuntimeIndex { get; internal set; } = -1;

    public virtual bool StartEnabled => true;

    /// <summary>Gives each system its schedule position.</summary>
    public static void AssignRuntimeIndices(FrameSystem[] systems)
    {
        for (var i = 0; i < systems.Length; i++)
            systems[i].RuntimeIndex = i;
    }

    /// <summary>Once at match start, in schedule order, before the first tick.</summary>
    public virtual void OnInit(Frame f)
    {
    }

    /// <summary>Each tick while enabled, in schedule order.</summary>
    public virtual void Update(Frame f)
    {
    }

    public virtual void OnEnabled(Frame f)
    {
    }

    public virtual void OnDisabled(Frame f)
    {
    }
}
