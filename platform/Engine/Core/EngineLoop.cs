/*
 * Drives the per-frame callbacks of running behaviours, with one list per hook. Lifecycle queues a
 * behaviour here when it is first enabled, RunStarts empties that queue through
 * Lifecycle.RunStart, and RunStart registers the behaviour for the hooks it overrides. The
 * per-frame runs therefore reach a behaviour only once its Start has been called.
 */
namespace Engine;

/// <summary>Per-frame lists of behaviours and the queue of those waiting for Start.</summary>
internal sealed class EngineLoop
{
    private readonly BehaviourList _update = new(FrameHooks.Update);
    private readonly BehaviourList _lateUpdate = new(FrameHooks.LateUpdate);
    private readonly BehaviourList _fixedUpdate = new(FrameHooks.FixedUpdate);
    private readonly BehaviourList _gui = new(FrameHooks.OnGUI);
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<Behaviour> _starting = [];

    public int UpdateCount => _update.Count;

    public void QueueStart(Behaviour b) => _startQueue.Add(b);

    public void Register(Behaviour b)
    {
        var hooks = b.Hooks;
        if ((hooks & FrameHooks.Update) != 0) _update.Add(b);
        if ((hooks & FrameHooks.LateUpdate) != 0) _lateUpdate.Add(b);
        if ((hooks & FrameHooks.FixedUpdate) != 0) _fixedUpdate.Add(b);
        if ((hooks & FrameHooks.OnGUI) != 0) _gui.Add(b);
    }

    public void Unregister(Behaviour b)
    {
        // A negative slot means the behaviour is not in that list, as when it is disabled before
        // its Start ran.
        if (b.UpdateSlot >= 0) _update.Remove(b);
        if (b.LateUpdateSlot >= 0) _lateUpdate.Remove(b);
        if (b.FixedUpdateSlot >= 0) _fixedUpdate.Remove(b);
        if (b.GuiSlot >= 0) _gui.Remove(b);
    }

    /// <summary>Starts everything queued, including behaviours created by other Starts.</summary>
    public void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            // The batch is copied out because a Start may queue more behaviours, and adding to a
            // list under foreach throws. If A's Start creates B, the first pass runs A and the
            // second runs B.
            _starting.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var b in _starting)
                Lifecycle.RunStart(b);
            _starting.Clear();
        }
    }

    public void RunFixedUpdate() => _fixedUpdate.Run(static b => b.DoFixedUpdate());
    public void RunUpdate() => _update.Run(static b => b.DoUpdate());
    public void RunLateUpdate() => _lateUpdate.Run(static b => b.DoLateUpdate());

    public void RunGui(IDraw2D draw)
    {
        if (_gui.Count == 0)
            return;
        GUI.Target = draw;
        try
        {
            _gui.Run(static b => b.DoGUI());
        }
        finally
        {
            GUI.Target = null;
        }
    }
}
