/*
 * Moves components between a free list and a spawned list, so an item sits in one of them at a
 * time. Init sets the template and preload count that Start reads, so it has to run first for
 * preloading to happen. Every Spawn overload goes through Take, which reuses a free item or
 * creates one, and DesSpawn moves it back.
 */
using Engine;

namespace Client.Foundation.Core;

/// <summary>A pool of components made from one template: returned items are handed out again, oldest first.</summary>
public class ScriptObjectPool<T> : MonoBehaviour where T : Component
{
    private readonly List<T> queue_Remain = [];
    private readonly List<T> stack_Spawned = [];

    public int preloadSource { get; set; }

    public int poolID { get; private set; }

    public T? source { get; set; }

    public int FreeCount => queue_Remain.Count;

    public int SpawnedCount => stack_Spawned.Count;

    /// <summary>Whether an item is waiting to be handed out again.</summary>
    public bool IsFree(T item) => queue_Remain.Contains(item);

    public void Init(T template, int id, int preload)
    {
        source = template;
        poolID = id;
        preloadSource = preload;
    }

    protected override void Start() => Preload(preloadSource);

    public void Preload(int total)
    {
        // New items go straight to the free list, inactive; a total of zero or less makes none.
        for (var i = 0; i < total; i++)
            DesSpawn(Create(transform), true);
    }

    public T Spawn(Vector3 position)
    {
        var item = Take(transform, out var reused);
        if (reused)
        {
            // Placed before activation, so code that runs on enabling already sees the new
            // position; a newly created item is activated first.
            item.transform.position = position;
            item.gameObject.SetActive(true);
        }
        else
        {
            item.gameObject.SetActive(true);
            item.transform.position = position;
        }
        return item;
    }

    public T Spawn(Vector3 position, bool activate)
    {
        var item = Take(transform, out _);
        item.transform.position = position;
        // Without activate the item keeps its present state: a reused one stays inactive if it was
        // deactivated on return.
        if (activate)
            item.gameObject.SetActive(true);
        return item;
    }

    public T Spawn(bool activate)
    {
        var item = Take(transform, out _);
        item.gameObject.SetActive(activate);
        return item;
    }

    public T Spawn(Transform parent, bool activate)
    {
        var item = Take(parent, out var reused);
        // Only this overload reparents a reused item; the others leave it under its last parent.
        if (reused)
            item.transform.SetParent(parent, false);
        item.gameObject.SetActive(activate);
        return item;
    }

    /// <summary>Gives an item back; one already given back stays once in the free list, so it is never handed out twice.</summary>
    public void DesSpawn(T item, bool deactivate)
    {
        if (!queue_Remain.Contains(item))
            queue_Remain.Add(item);
        stack_Spawned.Remove(item);
        if (deactivate)
            item.gameObject.SetActive(false);
    }

    public void DesSpawnAll()
    {
        // Calling DesSpawn here would remove from the list being enumerated and throw, so the list
        // is cleared afterwards.
        foreach (var item in stack_Spawned)
        {
            queue_Remain.Add(item);
            item.gameObject.SetActive(false);
        }
        stack_Spawned.Clear();
    }

    private T Take(Transform parent, out bool reused)
    {
        reused = queue_Remain.Count > 0;
        T item;
        if (reused)
        {
            // With A and B free, A goes out first; once returned it queues behind B.
            item = queue_Remain[0];
            queue_Remain.RemoveAt(0);
        }
        else
            item = Create(parent);
        stack_Spawned.Add(item);
        return item;
    }

    private T Create(Transform parent) =>
        Instantiate(source ?? throw new InvalidOperationException($"{GetType().Name} has no template: call Init first"), parent);
}
