namespace Engine.UI;

/// <summary>
/// The listener bookkeeping behind <see cref="UIEvent"/>: listeners added during a raise wait for the next one; one removed
/// during a raise is skipped if it has not run yet. An instantiated copy of a widget starts with no listeners.
/// </summary>
public abstract class ListenerList<TDelegate> : ICloneOnInstantiate where TDelegate : Delegate
{
    private readonly List<TDelegate> _listeners = [];
    // PERF: raised every frame while a list scrolls; the snapshot is rebuilt only after the listeners change. A raise in
    // progress keeps iterating its own array, since a change makes a new one rather than editing it.
    private TDelegate[] _snapshot = [];
    private bool _isSnapshotCurrent = true;

    public int listenerCount => _listeners.Count;

    public void AddListener(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _isSnapshotCurrent = false;
    }

    public void RemoveListener(TDelegate listener)
    {
        var index = _listeners.LastIndexOf(listener);
        if (index >= 0)
        {
            _listeners.RemoveAt(index);
            _isSnapshotCurrent = false;
        }
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _isSnapshotCurrent = false;
    }

    /// <summary>The listeners as they stand when a raise begins; <see cref="IsStillListening"/> tells which were removed meanwhile.</summary>
    protected TDelegate[] BeginRaise()
    {
        if (!_isSnapshotCurrent)
        {
            _snapshot = _listeners.ToArray();
            _isSnapshotCurrent = true;
        }
        return _snapshot;
    }

    protected bool IsStillListening(TDelegate listener) => _listeners.Contains(listener);

    object ICloneOnInstantiate.CloneForInstance() => Activator.CreateInstance(GetType())!;
}
