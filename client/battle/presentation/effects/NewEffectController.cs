using Client.Foundation.Core;
using Engine;

namespace Client.Battle.Presentation.Effects;

/// <summary>A general effect kind with its template and how many copies wait ready.</summary>
public sealed record EffectPrefabByType(NewEffectType type, NewExplosion? fx, int preloadQuantity = 2);

/// <summary>
/// The battle's short-lived effects: one pool per effect kind and one per registered pool id. Each frame every shown
/// effect runs its timer and goes back to its pool when done.
/// </summary>
public sealed class NewEffectController : MonoSingleton<NewEffectController>
{
    public readonly Dictionary<int, FxByTimePool> pooling = [];
    public readonly Dictionary<NewEffectType, FxByTimePool> poolingByType = new(new NewEffectTypeEquarable());
    public readonly List<NewExplosion> listActiveFx = [];
    public EffectPrefabByType[] listGeneralfx = [];

    /// <summary>The death flags' template and their pool, apart from the timed effects.</summary>
    public GameObject? DeadPlag;
    public DeadPlagPool? DeadPlagPool;

    /// <summary>A death flag at the point, upright; none when the battle has no flags.</summary>
    public GameObject? SpawnDeadFlag(Vector3 pos)
    {
        if (DeadPlagPool is null)
            return null;
        DeadPlagPool.DeadPlag ??= DeadPlag;
        return DeadPlagPool.Spawn(pos);
    }

    public void DeSpawnDeadFlag(GameObject go) => DeadPlagPool?.Despawn(go);

    /// <summary>The effects shown so far, by kind, for checks.</summary>
    public int Shown { get; private set; }

    /// <summary>General kinds first, then the map's kinds for types that have no pool yet.</summary>
    public void RegisterKinds(IEnumerable<EffectPrefabByType> general, IEnumerable<EffectPrefabByType>? map = null)
    {
        listGeneralfx = [.. general];
        foreach (var entry in listGeneralfx.Concat(map ?? []))
        {
            if (entry.fx is null || poolingByType.ContainsKey(entry.type))
                continue;
            var pool = new FxByTimePool();
            pool.Init(entry.fx, entry.fx.GetInstanceID(), entry.preloadQuantity, transform);
            poolingByType[entry.type] = pool;
        }
    }

    /// <summary>A pool for a template under its id, unless one is there already (the first stays).</summary>
    public void AssignFxIngame(int prefabID, NewExplosion prefab, int totalPreload)
    {
        if (pooling.ContainsKey(prefabID))
            return;
        var pool = new FxByTimePool();
        prefab.prefabID = prefabID;
        pool.Init(prefab, prefabID, totalPreload, transform);
        pooling[prefabID] = pool;
    }

    /// <summary>Shows an effect of the kind; a kind without a template shows nothing.</summary>
    public NewExplosion? ActiveEffectInGame(NewEffectType type, Vector3 position, Quaternion rotation)
    {
        if (!poolingByType.TryGetValue(type, out var pool))
            return null;
        var fx = Show(pool, position, rotation);
        fx.type = type;
        return fx;
    }

    /// <summary>Shows an effect from the pool registered under the id; nothing when none is.</summary>
    public NewExplosion? ActiveEffectInGame(int prefabID, Vector3 position, Quaternion rotation) =>
        pooling.TryGetValue(prefabID, out var pool) ? Show(pool, position, rotation) : null;

    private NewExplosion Show(FxByTimePool pool, Vector3 position, Quaternion rotation)
    {
        var fx = pool.Spawn(position, ToRotation(rotation));
        listActiveFx.Add(fx);
        Shown++;
        return fx;
    }

    // Callers without a rotation pass all four components 0.
    private static Quaternion ToRotation(Quaternion q) => q is { x: 0f, y: 0f, z: 0f, w: 0f } ? Quaternion.identity : q;

    protected override void Update() => Tick(Time.deltaTime);

    /// <summary>Runs every shown effect's timer; a finished one goes back to the pool of its kind, or of its id.</summary>
    public void Tick(float dt)
    {
        var i = 0;
        while (i < listActiveFx.Count)
        {
            var fx = listActiveFx[i];
            if (!fx)
            {
                listActiveFx.RemoveAt(i);
                continue;
            }
            fx.OnUpdate(dt);
            if (fx.IsActive)
            {
                i++;
                continue;
            }
            var pool = fx.type == NewEffectType.NONE ? pooling.GetValueOrDefault(fx.prefabID) : poolingByType.GetValueOrDefault(fx.type);
            pool?.DesSpawn(fx);
            listActiveFx.RemoveAt(i);
        }
    }

    /// <summary>Shows a kind at a point when the effect service exists.</summary>
    public static void ShowAt(NewEffectType type, Vector3 position)
    {
        if (IsAlive)
            Instance.ActiveEffectInGame(type, position, default);
    }
}
