/*
 * Base of what a GameObject holds: it stores the owner and forwards tag, name and component
 * lookups to it. Attach sets the owner, and until then members that go through gameObject throw.
 * When a tree is instantiated, Cloner calls CloneUnattached, attaches the result to the new object
 * and then remaps its reference fields.
 */
namespace Engine;

/// <summary>Something attached to a <see cref="GameObject"/>. Components are created only through <c>AddComponent</c>.</summary>
#pragma warning disable IDE1006 // engine API names
public abstract class Component : Object
{
    /// <summary>
    /// Null until Attach runs, and null again in a fresh clone.
    /// </summary>
    private GameObject? _gameObject;

    // PERF: the throw lives in a method of its own, so this getter (asked on every node of every UI walk) is inlined.
    public GameObject gameObject => _gameObject ?? NotAttached();
    public Transform transform => gameObject.transform;

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public override string name
    {
        // Attached components share their object's name, so setting it on one renames the
        // GameObject; the component's own base name serves only while unattached.
        get => _gameObject?.name ?? base.name;
        set
        {
            if (_gameObject is null)
                base.name = value;
            else
                _gameObject.name = value;
        }
    }

    internal bool IsAttached => _gameObject is not null;

    /// <summary>
    /// Declared to return a GameObject only so that it fits the ?? expression; it always throws.
    /// </summary>
    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached: create components with GameObject.AddComponent");

    internal void Attach(GameObject owner) => _gameObject = owner;

    public bool CompareTag(string tagName) => gameObject.CompareTag(tagName);
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class => gameObject.GetComponentsInChildren(includeInactive, results);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>A shallow copy for instantiation; subclasses reset what must not be shared with the original.</summary>
    internal virtual Component CloneUnattached()
    {
        // Memberwise copying leaves reference fields pointing at the original's lists and objects.
        // The owner, destroy flags and instance id are reset here so the copy does not pass for
        // the original.
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.IsDestroyed = false;
        copy.IsDestroyScheduled = false;
        copy.RenewInstanceId();
        return copy;
    }
}
#pragma warning restore IDE1006
