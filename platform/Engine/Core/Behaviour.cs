namespace Engine;

/// <summary>A component that can be enabled and disabled and takes part in the life cycle.</summary>
#pragma warning disable IDE1006 // engine API names
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Enabling or disabling runs OnEnable/OnDisable inside the setter when the object is active.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>True between OnEnable and OnDisable.</summary>
    public bool isActiveAndEnabled => IsRunning;

    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsRunning { get; set; }
    internal bool IsStartQueued { get; set; }

    /// <summary>Slot in each per-frame list, so removal is O(1).</summary>
    internal int UpdateSlot = -1, LateUpdateSlot = -1, FixedUpdateSlot = -1, GuiSlot = -1;

    internal virtual FrameHooks Hooks => FrameHooks.None;

    internal virtual void DoAwake() { }
    internal virtual void DoEnable() { }
    internal virtual void DoStart() { }
    internal virtual void DoUpdate() { }
    internal virtual void DoLateUpdate() { }
    internal virtual void DoFixedUpdate() { }
    internal virtual void DoGUI() { }
    internal virtual void DoDisable() { }
    internal virtual void DoDestroy() { }
    internal virtual void DoApplicationPause(bool paused) { }
    internal virtual void DoApplicationFocus(bool focused) { }
    internal virtual void DoApplicationQuit() { }
    internal virtual void DoParentChanged() { }
    internal virtual void DoChildrenChanged() { }

    internal override Component CloneUnattached()
    {
        var copy = (Behaviour)base.CloneUnattached();
        copy.IsAwake = copy.IsStarted = copy.IsRunning = copy.IsStartQueued = false;
        copy.UpdateSlot = copy.LateUpdateSlot = copy.FixedUpdateSlot = copy.GuiSlot = -1;
        return copy;
    }
}
#pragma warning restore IDE1006
