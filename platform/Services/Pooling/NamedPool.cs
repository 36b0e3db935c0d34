using Engine;

namespace Services.Pooling;

/// <summary>
/// A pool of template instances, named after its object and listed in <see cref="PoolRegistry"/>. <see cref="Spawn(Transform, Transform?)"/>
/// hands out a free instance of the template (making one when none is free) and activates it; <see cref="Despawn"/> deactivates
/// it and puts it back under the pool. Instances spawned without a parent live under the pool's own object.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class NamedPool : MonoBehaviour
{
    private readonly Dictionary<Transform, Stack<Transform>> _free = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Transform, Transform> _templateOf = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Transform> _spawned = new(ReferenceEqualityComparer.Instance);
    private readonly List<Transform> _scratch = [];
    private string? _poolName;

    /// <summary>The name the registry knows the pool by: its object's name when it woke.</summary>
    public string poolName => _poolName ?? name;

    /// <summary>Instances handed out and not yet given back.</summary>
    public int Count
    {
        get
        {
            Prune();
            return _spawned.Count;
        }
    }

    /// <summary>The templates this pool has made instances of.</summary>
    public IEnumerable<Transform> Templates => _free.Keys;

    /// <summary>Makes an object named <paramref name="poolName"/> carrying a pool, optionally under a parent.</summary>
    public static NamedPool Create(string poolName, Transform? parent = null)
    {
        if (PoolRegistry.ContainsKey(poolName))
            throw new InvalidOperationException($"a pool named '{poolName}' already exists; pool names must be unique");
        var go = new GameObject(poolName);
        if (parent is not null)
            go.transform.SetParent(parent, false);
        return go.AddComponent<NamedPool>();
    }

    public Transform Spawn(Transform template) => Spawn(template, null);

    /// <summary>Hands out an instance of <paramref name="template"/> under <paramref name="parent"/> (the pool when null), keeping its local pose, and activates it.</summary>
    public Transform Spawn(Transform template, Transform? parent)
    {
        var instance = Take(template);
        instance.SetParent(parent ? parent : transform, false);
        return Activate(instance);
    }

    /// <summary>Hands out an instance at a world pose.</summary>
    public Transform Spawn(Transform template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var instance = Take(template);
        instance.SetParent(parent ? parent : transform, false);
        instance.SetPositionAndRotation(position, rotation);
        return Activate(instance);
    }

    public GameObject Spawn(GameObject template, Transform? parent = null) => Spawn(template.transform, parent).gameObject;

    /// <summary>Hands out an instance of the template that carries <paramref name="template"/> and returns the copy of that component.</summary>
    public T Spawn<T>(T template, Transform? parent = null) where T : Component
    {
        var instance = Spawn(template.transform, parent);
        return instance.GetComponent<T>() ?? throw new InvalidOperationException($"the instance of {template.name} lost its {typeof(T).Name}");
    }

    /// <summary>Gives an instance back: deactivated and put under the pool. False (and nothing done) for an object this pool did not hand out or already has back.</summary>
    public bool Despawn(Transform instance)
    {
        if (instance is null || !instance || !_spawned.Remove(instance))
            return false;
        Notify(instance, spawned: false);
        instance.gameObject.SetActive(false);
        instance.SetParent(transform, false);
        _free[_templateOf[instance]].Push(instance);
        return true;
    }

    public bool Despawn(GameObject instance) => instance && Despawn(instance.transform);

    /// <summary>Gives back every instance handed out.</summary>
    public void DespawnAll()
    {
        _scratch.Clear();
        _scratch.AddRange(_spawned);
        foreach (var instance in _scratch)
            Despawn(instance);
        _scratch.Clear();
    }

    /// <summary>True while <paramref name="instance"/> is handed out by this pool.</summary>
    public bool IsSpawned(Transform instance) => instance && _spawned.Contains(instance);

    public bool IsSpawned(GameObject instance) => instance && IsSpawned(instance.transform);

    /// <summary>Makes instances up front until <paramref name="template"/> has <paramref name="count"/> free ones, so later spawns make none.</summary>
    public void Preload(Transform template, int count)
    {
        ArgumentNullException.ThrowIfNull(template);
        var free = FreeOf(template);
        while (free.Count < count)
        {
            var instance = Make(template);
            instance.gameObject.SetActive(false);
            free.Push(instance);
        }
    }

    /// <summary>How many free instances of the template wait in the pool.</summary>
    public int FreeCount(Transform template) => _free.TryGetValue(template, out var free) ? free.Count : 0;

    protected override void Awake()
    {
        _poolName = name;
        PoolRegistry.Add(this);
    }

    protected override void OnDestroy() => PoolRegistry.Remove(this);

    private Transform Take(Transform template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!template)
            throw new ArgumentException("cannot spawn from a destroyed template", nameof(template));
        var free = FreeOf(template);
        while (free.Count > 0)
        {
            var candidate = free.Pop();
            if (candidate)
                return candidate;
            _templateOf.Remove(candidate);
        }
        return Make(template);
    }

    private Transform Make(Transform template)
    {
        var instance = Instantiate(template, transform);
        instance.name = template.name;
        _templateOf[instance] = template;
        return instance;
    }

    private Transform Activate(Transform instance)
    {
        _spawned.Add(instance);
        instance.gameObject.SetActive(true);
        Notify(instance, spawned: true);
        return instance;
    }

    private Stack<Transform> FreeOf(Transform template)
    {
        if (!_free.TryGetValue(template, out var free))
        {
            free = new Stack<Transform>();
            _free[template] = free;
        }
        return free;
    }

    private void Notify(Transform instance, bool spawned)
    {
        foreach (var listener in instance.GetComponentsInChildren<IPoolListener>(includeInactive: true))
        {
            try
            {
                if (spawned)
                    listener.OnSpawned(this);
                else
                    listener.OnDespawned(this);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    // Instances destroyed from outside are forgotten.
    private void Prune()
    {
        _spawned.RemoveWhere(static t => !t);
    }
}
#pragma warning restore IDE1006
