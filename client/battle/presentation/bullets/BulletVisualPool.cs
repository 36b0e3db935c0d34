/*
 * Keeps bullet visuals for reuse, moving each between a free queue and a spawned list. Init must
 * come first, as it stores the factory that fills the queue and serves takes from an empty one.
 * Spawn takes through TakeObject; DesSpawn and DesSpawnAll deactivate and requeue.
 */
using Engine;

namespace Client.Battle.Presentation.Bullets;

/// <summary>Free bullet visuals of one kind: the oldest free one is taken first, a new one made when none is free.</summary>
public sealed class BulletPool<T> where T : BulletWP
{
    public readonly Queue<T> queue_remain = new(6);
    public readonly List<T> list_spawned = new(10);
    private Func<T>? _make;

    public void Init(Func<T> make, int totalPreload)
    {
        _make = make;
        Preload(totalPreload);
    }

    public void Preload(int total)
    {
        // DesSpawn queues and deactivates the new visual; its list removal simply finds nothing.
        for (var i = 0; i < total; i++)
            DesSpawn(_make!());
    }

    public T TakeObject()
    {
        var wp = queue_remain.Count == 0 ? _make!() : queue_remain.Dequeue();
        list_spawned.Add(wp);
        return wp;
    }

    public T Spawn(bool active)
    {
        var wp = TakeObject();
        wp.gameObject.SetActive(active);
        return wp;
    }

    public T Spawn(Transform parent, bool active)
    {
        var wp = TakeObject();
        wp.transform.SetParent(parent, false);
        wp.gameObject.SetActive(active);
        return wp;
    }

    public T Spawn(Vector3 position, Quaternion rotation, bool active)
    {
        var wp = TakeObject();
        wp.transform.SetPositionAndRotation(position, rotation);
        wp.gameObject.SetActive(active);
        return wp;
    }

    /// <summary>
    /// Call once per take: the queue is not checked for duplicates, and a second entry would hand
    /// one visual to two users.
    /// </summary>
    public void DesSpawn(T wp)
    {
        queue_remain.Enqueue(wp);
        list_spawned.Remove(wp);
        wp.gameObject.SetActive(false);
    }

    public void DesSpawnAll()
    {
        // Calling DesSpawn here would change the list during its enumeration, which throws.
        foreach (var wp in list_spawned)
        {
            queue_remain.Enqueue(wp);
            wp.gameObject.SetActive(false);
        }
        list_spawned.Clear();
    }

    public void DoDestroy()
    {
        // Concat reads both collections lazily, so clearing must wait until the loop ends.
        foreach (var wp in list_spawned.Concat(queue_remain))
        {
            if (wp)
                Object.Destroy(wp.gameObject);
        }
        list_spawned.Clear();
        queue_remain.Clear();
    }
}
