namespace Engine;

/// <summary>
/// Progress of a load or unload. A scene load holds at 0.9 while <see cref="allowSceneActivation"/> is false and
/// activates in the next frame after it is set. Yield it from a coroutine to wait for completion.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public class AsyncOperation : YieldInstruction
{
    private Action<AsyncOperation>? _completed;

    public float progress { get; internal set; }
    public bool isDone { get; private set; }
    public bool allowSceneActivation { get; set; } = true;
    public int priority { get; set; }

    /// <summary>Raised once when the operation completes; a handler added afterwards runs at once.</summary>
    public event Action<AsyncOperation>? completed
    {
        add
        {
            if (isDone)
                value?.Invoke(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete()
    {
        if (isDone)
            return;
        progress = 1f;
        isDone = true;
        var handlers = _completed;
        _completed = null;
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
#pragma warning restore IDE1006
