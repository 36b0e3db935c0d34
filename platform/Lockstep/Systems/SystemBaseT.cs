using System.Runtime.CompilerServices;

namespace Lockstep;

/// <summary>A system working on the simulation's own frame type.</summary>
public abstract class SystemBase<TFrame> : SystemBase where TFrame : FrameBase
{
    /// <summary>Once, on the session's first frame, before the first tick.</summary>
    public virtual void OnInit(TFrame f)
    {
    }

    /// <summary>Each tick while enabled.</summary>
    public virtual void Update(TFrame f)
    {
    }

    /// <summary>When the system is turned on (not at start).</summary>
    public virtual void OnEnabled(TFrame f)
    {
    }

    /// <summary>When the system is turned off.</summary>
    public virtual void OnDisabled(TFrame f)
    {
    }

    internal sealed override void InvokeInit(FrameBase frame) => OnInit((TFrame)frame);
    internal sealed override void InvokeUpdate(FrameBase frame) => Update((TFrame)frame);

    internal sealed override bool Accepts(FrameBase frame) => frame is TFrame;

    // PERF: the runner tests its frame once a match, not every system's cast every tick.
    internal sealed override void InvokeAcceptedUpdate(FrameBase frame) => Update(Unsafe.As<TFrame>(frame));
    internal sealed override void InvokeEnabled(FrameBase frame) => OnEnabled((TFrame)frame);
    internal sealed override void InvokeDisabled(FrameBase frame) => OnDisabled((TFrame)frame);
}
