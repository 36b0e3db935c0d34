namespace Engine;

/// <summary>
/// A node of the scene graph: a name, tag, layer, an active flag and components, always with a <see cref="Transform"/>.
/// Created objects join the active scene (or the scene being loaded); while a template is being built they are
/// template assets instead and run no life cycle until instantiated.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class GameObject : Object
{
    internal readonly List<Component> Components = new(4);
    private Transform _transform;
    private bool _activeSelf = true;
    private string _tag = "Untagged";

    public GameObject() : this("New Game Object") { }

    public GameObject(string name) : this(name, EngineHost.Current) { }

    public GameObject(string name, params Type[] components) : this(name, EngineHost.Current)
    {
        foreach (var type in components)
            AddComponent(type);
    }

    internal GameObject(string name, EngineHost host) : this(name, host, detached: host.Templates.IsBuilding)
    {
    }

    private GameObject(string name, EngineHost host, bool detached)
    {
        Host = host;
        this.name = name;
        _transform = new Transform();
        _transform.Attach(this);
        Components.Add(_transform);
        if (detached)
            return;
        host.Scenes.AddNewRoot(this);
        ActiveInHierarchyCache = _activeSelf;
    }

    /// <summary>An object in no scene, inactive in hierarchy: a template asset or a copy being assembled.</summary>
    internal static GameObject CreateDetached(string name, EngineHost host) => new(name, host, detached: true);

    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;

    internal EngineHost Host { get; }

    /// <summary>The scene this object's root lives in; null for template assets and destroyed objects.</summary>
    internal SceneData? SceneData { get; set; }

    internal bool ActiveInHierarchyCache { get; set; }

    /// <summary>The UI components the layout and the canvas walk ask this object about, kept until its components change.</summary>
    internal UI.NodeParts? UiParts { get; set; }

    /// <summary>Called on every change to <see cref="Components"/> or to one of them being destroyed.</summary>
    internal void ComponentsChanged()
    {
        UiParts = null;
        _transform.ForgetLayoutBelow();
        Host.HierarchyChanged();
    }

    public Transform transform => _transform;
    public GameObject gameObject => this;
    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => ActiveInHierarchyCache;
    public int layer { get; set; }
    public Scene scene => new(SceneData);

    public string tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    public bool CompareTag(string tagName) => string.Equals(_tag, tagName, StringComparison.Ordinal);

    /// <summary>Activates or deactivates; OnEnable/OnDisable (and Awake the first time) run inside the call.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
            return;
        _activeSelf = value;
        Lifecycle.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete Component type", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        EngineHost.ThrowIfDestroyed(this);
        if (component is Transform replacement)
            return ReplaceTransform(replacement);
        component.Attach(this);
        Components.Add(component);
        ComponentsChanged();
        Lifecycle.OnComponentAdded(component);
        return component;
    }

    // A specialised transform (a UI rect) takes the place of the plain one, keeping pose and hierarchy.
    private Transform ReplaceTransform(Transform replacement)
    {
        if (replacement.GetType() == _transform.GetType())
            return _transform;
        replacement.Attach(this);
        replacement.TakeOver(_transform);
        Components[0] = replacement;
        _transform = replacement;
        ComponentsChanged();
        return replacement;
    }

    internal void ReplaceTransformForClone(Transform clone)
    {
        Components[0] = clone;
        _transform = clone;
        ComponentsChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
        {
            if (c is T match && !c.IsDestroyed)
                return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in Components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in Components)
        {
            if (c is T match && !c.IsDestroyed)
                results.Add(match);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Hierarchy.FindInChildren<T>(this, includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Hierarchy.CollectInChildren(this, includeInactive, list);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        Hierarchy.CollectInChildren(this, includeInactive, results);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => Hierarchy.FindInParents<T>(this, includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy)
                continue;
            foreach (var c in t.gameObject.Components)
            {
                if (c is T match && !c.IsDestroyed)
                    list.Add(match);
            }
        }
        return list.ToArray();
    }

    /// <summary>An object with a primitive mesh, a renderer with a fresh lit material, and (except quads) a matching collider.</summary>
    public static GameObject CreatePrimitive(PrimitiveType type)
    {
        var go = new GameObject(type.ToString());
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(type);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material();
        PrimitiveColliders.Add(go, type);
        return go;
    }

    /// <summary>Finds an active object by name, or by a path such as "Canvas/Panel/Button".</summary>
    public static GameObject? Find(string name) => EngineHost.Current.FindGameObject(name);

    public static GameObject? FindWithTag(string tag) => EngineHost.Current.FindWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineHost.Current.FindGameObjectsWithTag(tag);
}
#pragma warning restore IDE1006
