/*
 * Keeps one template per kind and spawns copies of it through a named pool created with this
 * object's transform. Start readies the pool before ConvertToListPrefabType runs, the subclass's
 * place to fill the dictionary. Spawning looks the template up there and returns null for a kind
 * without one.
 */
using Engine;
using Services.Pooling;

namespace Client.Foundation.Core;

/// <summary>Spawns templates by kind from a pool named after its object.</summary>
public abstract class PoolTypeController<T> : MonoBehaviour where T : notnull
{
    protected readonly Dictionary<T, GameObject> dicPrefabSkillBase = [];

    public NamedPool? spawnPool { get; private set; }

    protected override void Start()
    {
        EnsurePool();
        ConvertToListPrefabType();
    }

    protected override void OnEnable() => EnsurePool();

    protected abstract void ConvertToListPrefabType();

    protected abstract bool CheckEqualType(T a, T b);

    public virtual GameObject? GetPrefabByType(T type) => dicPrefabSkillBase.GetValueOrDefault(type);

    public virtual GameObject? SpawnObjectByType(T type, Vector3 position)
    {
        if (GetPrefabByType(type) is not { } template)
            return null;
        EnsurePool();
        return spawnPool!.Spawn(template.transform, position, Quaternion.identity).gameObject;
    }

    public void DespawnObjectByType(GameObject? instance, T type)
    {
        if (instance is not null && instance)
            spawnPool?.Despawn(instance);
    }

    private void EnsurePool()
    {
        // A pool reference can be non-null yet convert to false; it is then replaced too, so
        // spawning never uses it.
        if (spawnPool is null || !spawnPool)
            spawnPool = NamedPool.Create(gameObject.name, transform);
    }
}
