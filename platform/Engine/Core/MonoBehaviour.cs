using System.Collections;

namespace Engine;

/// <summary>
/// Base of game scripts. Override the life-cycle methods you need; the engine calls them in this order:
/// Awake (when first active, inside AddComponent/Instantiate/SetActive), OnEnable, Start (before the first Update),
/// then each frame FixedUpdate, Update, coroutines, LateUpdate, OnGUI; OnDisable, OnDestroy at the end.
/// Exceptions thrown by a callback are logged and do not stop the frame.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public abstract class MonoBehaviour : Behaviour
{
    internal List<Coroutine> Routines = [];

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnGUI() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool pauseStatus) { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnTransformParentChanged() { }
    protected virtual void OnTransformChildrenChanged() { }

    /// <summary>Called when another collider marked as trigger starts overlapping one on this object.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    internal override FrameHooks Hooks => FrameHookCache.For(GetType());

    internal override void DoAwake() => Awake();
    internal override void DoEnable() => OnEnable();
    internal override void DoStart() => Start();
    internal override void DoUpdate() => Update();
    internal override void DoLateUpdate() => LateUpdate();
    internal override void DoFixedUpdate() => FixedUpdate();
    internal override void DoGUI() => OnGUI();
    internal override void DoDisable() => OnDisable();
    internal override void DoDestroy() => OnDestroy();
    internal override void DoApplicationPause(bool paused) => OnApplicationPause(paused);
    internal override void DoApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal override void DoApplicationQuit() => OnApplicationQuit();
    internal override void DoParentChanged() => OnTransformParentChanged();
    internal override void DoChildrenChanged() => OnTransformChildrenChanged();

    /// <summary>
    /// Runs <paramref name="routine"/> up to its first yield now, then resumes it each frame after Update.
    /// It stops when this object is deactivated or destroyed (disabling only this component does not stop it).
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return EngineHost.Current.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.Owner == this)
            EngineHost.Current.Coroutines.Stop(routine);
    }

    /// <summary>Stops the coroutine that was started with this enumerator.</summary>
    public void StopCoroutine(IEnumerator routine)
    {
        for (var i = Routines.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(Routines[i].Root, routine))
                EngineHost.Current.Coroutines.Stop(Routines[i]);
        }
    }

    public void StopAllCoroutines() => EngineHost.Current.Coroutines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Invoke(string methodName, float delaySeconds) => EngineHost.Current.Invokes.Add(this, methodName, delaySeconds, -1f);

    public void InvokeRepeating(string methodName, float delaySeconds, float repeatRateSeconds) =>
        EngineHost.Current.Invokes.Add(this, methodName, delaySeconds, repeatRateSeconds);

    public void CancelInvoke() => EngineHost.Current.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => EngineHost.Current.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => EngineHost.Current.Invokes.IsInvoking(this, methodName);

    public bool IsInvoking() => EngineHost.Current.Invokes.IsInvoking(this, null);

    public static void print(object? message) => Debug.Log(message);

    internal override Component CloneUnattached()
    {
        var copy = (MonoBehaviour)base.CloneUnattached();
        copy.Routines = [];
        return copy;
    }
}
#pragma warning restore IDE1006
