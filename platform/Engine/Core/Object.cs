namespace Engine;

/// <summary>
/// Base of everything the engine owns. A destroyed object compares equal to null (<c>obj == null</c>, <c>if (obj)</c>),
/// so code holding a reference can tell that it is gone; use <c>is null</c> only to test the reference itself.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public abstract class Object
{
    private static int _nextId;
    private int _instanceId = Interlocked.Increment(ref _nextId);
    private string _name = "";

    /// <summary>True once the object is destroyed (or was never live and got discarded).</summary>
    internal bool IsDestroyed { get; set; }

    /// <summary>Queued for an end-of-frame or delayed destroy.</summary>
    internal bool IsDestroyScheduled { get; set; }

    internal void RenewInstanceId() => _instanceId = Interlocked.Increment(ref _nextId);

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public int GetInstanceID() => _instanceId;

    /// <summary>Destroys at the end of the current frame (after rendering), or after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(Object? obj, float delaySeconds = 0f)
    {
        if (IsNull(obj))
            return;
        EngineHost.Current.ScheduleDestroy(obj!, delaySeconds);
    }

    /// <summary>Destroys now: OnDisable and OnDestroy run inside this call.</summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (IsNull(obj))
            return;
        EngineHost.Current.DestroyNow(obj!);
    }

    /// <summary>Keeps a root object (or the root of a component's object) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(Object target)
    {
        var go = target as GameObject ?? (target as Component)?.gameObject;
        if (go is null)
            return;
        EngineHost.Current.Scenes.MoveToDontDestroy(go.transform.root.gameObject);
    }

    public static T Instantiate<T>(T original) where T : Object => Cloner.Instantiate(original, null, false, null);

    public static T Instantiate<T>(T original, Transform? parent) where T : Object => Cloner.Instantiate(original, parent, false, null);

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace) where T : Object =>
        Cloner.Instantiate(original, parent, instantiateInWorldSpace, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : Object =>
        Cloner.Instantiate(original, null, false, (position, rotation));

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : Object =>
        Cloner.Instantiate(original, parent, false, (position, rotation));

    /// <summary>Instantiates the template registered under <paramref name="templateName"/> (see <see cref="Templates"/>).</summary>
    public static GameObject Instantiate(string templateName, Transform? parent = null) =>
        Cloner.Instantiate(Templates.Get(templateName), parent, false, null);

    /// <summary>Instantiates a registered template at a world pose.</summary>
    public static GameObject Instantiate(string templateName, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Cloner.Instantiate(Templates.Get(templateName), parent, false, (position, rotation));

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Object => EngineHost.Current.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : Object => EngineHost.Current.FindObjectsOfType<T>(includeInactive);

    public static bool operator ==(Object? a, Object? b)
    {
        var aNull = IsNull(a);
        var bNull = IsNull(b);
        if (aNull || bNull)
            return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    public static implicit operator bool(Object? obj) => !IsNull(obj);

    private static bool IsNull(Object? obj) => obj is null || obj.IsDestroyed;

    public override bool Equals(object? obj) => obj is Object other ? this == other : obj is null && IsDestroyed;
    public override int GetHashCode() => _instanceId;
    public override string ToString() => $"{name} ({GetType().Name})";
}
#pragma warning restore IDE1006
