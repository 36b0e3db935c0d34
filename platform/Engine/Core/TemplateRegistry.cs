namespace Engine;

/// <summary>
/// Templates (our prefabs) of one engine, registered by name. A template is built once, on first use, into an
/// object tree that lives in no scene and runs no life cycle; <c>Instantiate</c> copies it, and the copy gets
/// Awake, OnEnable and Start as usual. So a builder sets fields after AddComponent and Awake still sees them.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, Func<GameObject>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _built = new(StringComparer.Ordinal);
    private int _building;

    internal TemplateRegistry(EngineHost host) => _host = host;

    /// <summary>True while a builder runs: new objects become template parts, not scene objects.</summary>
    public bool IsBuilding => _building > 0;

    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>Registers a builder that fills the root object (named after the template).</summary>
    public void Register(string name, Action<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Register(name, () =>
        {
            var root = new GameObject(name);
            build(root);
            return root;
        });
    }

    /// <summary>Registers a builder that creates and returns the root object itself.</summary>
    public void Register(string name, Func<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        _builders[name] = build;
        _built.Remove(name);
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>The built template (build it if needed): pass it to Instantiate, never add it to a scene.</summary>
    public GameObject Get(string name)
    {
        if (_built.TryGetValue(name, out var ready))
            return ready;
        if (!_builders.TryGetValue(name, out var build))
            throw new KeyNotFoundException($"no template named '{name}'; register it with Templates.Register before instantiating it");
        _building++;
        GameObject root;
        try
        {
            root = build();
        }
        finally
        {
            _building--;
        }
        if (root.SceneData is not null)
            throw new InvalidOperationException($"template '{name}' returned a scene object; create its objects inside the builder");
        _built[name] = root;
        return root;
    }

    internal EngineHost Host => _host;
}
