using Engine;
using Simulation.Combat;

namespace Client.Battle.Presentation.Environment;

/// <summary>
/// The survival battle's colliders of map objects, kept by collider group: an object near the camera takes one of its
/// group and gives it back when it is culled standing, so colliders are made once, ahead, and reused.
/// </summary>
public sealed class CollliderPool
{
    /// <summary>Where a parked collider waits, far off every map.</summary>
    public static readonly Vector3 posOutOfMap = new(1000f, 0f, 1000f);

    public readonly Dictionary<int, Queue<EnvCollider>> dicPool = [];
    public PreloadColliderInfo[] preloadColliders = [];

    /// <summary>Takes the groups and makes each group's colliders ahead, parked off the map.</summary>
    public void Init(PreloadColliderInfo[] infos)
    {
        preloadColliders = infos;
        dicPool.Clear();
        for (var id = 0; id < infos.Length; id++)
        {
            for (var i = 0; i < infos[id].preloadTimes; i++)
            {
                if (Make(id) is not { } collider)
                    break;
                Park(collider, id);
            }
        }
    }

    /// <summary>The oldest parked collider of the group, or a new one; none for a group the map does not have.</summary>
    public EnvCollider? SpawnCollider(int id) =>
        dicPool.TryGetValue(id, out var queue) && queue.Count > 0 ? queue.Dequeue() : Make(id);

    /// <summary>Parks a collider under its group; the first of a group nothing was parked under yet stays where it is.</summary>
    public void DespawnCollider(EnvCollider collider, int id)
    {
        if (!dicPool.TryGetValue(id, out var queue))
        {
            dicPool[id] = new Queue<EnvCollider>([collider]);
            return;
        }
        collider.Position = posOutOfMap;
        queue.Enqueue(collider);
    }

    /// <summary>How many colliders of a group are parked.</summary>
    public int Parked(int id) => dicPool.TryGetValue(id, out var queue) ? queue.Count : 0;

    private EnvCollider? Make(int id) =>
        id >= 0 && id < preloadColliders.Length && preloadColliders[id].collider is { } record ? EnvCollider.From(record, placed: false, convex: false) : null;

    private void Park(EnvCollider collider, int id)
    {
        collider.Position = posOutOfMap;
        if (!dicPool.TryGetValue(id, out var queue))
            dicPool[id] = queue = new Queue<EnvCollider>();
        queue.Enqueue(collider);
    }
}
