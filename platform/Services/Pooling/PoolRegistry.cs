using System.Runtime.CompilerServices;
using Engine;

namespace Services.Pooling;

/// <summary>The named pools of the running engine ("ScreenPool", "UIPopupPools" …). A pool joins when it wakes and leaves when destroyed.</summary>
public static class PoolRegistry
{
    private static readonly ConditionalWeakTable<EngineHost, Dictionary<string, NamedPool>> ByHost = [];

    private static Dictionary<string, NamedPool> Pools => ByHost.GetValue(EngineHost.Current, static _ => new Dictionary<string, NamedPool>(StringComparer.Ordinal));

    /// <summary>The pool of that name; throws with the names there are when none has it.</summary>
    public static NamedPool Get(string poolName)
    {
        if (TryGet(poolName, out var pool))
            return pool;
        throw new KeyNotFoundException($"no pool named '{poolName}'; create one with NamedPool.Create(\"{poolName}\") (pools now: {string.Join(", ", Pools.Keys)})");
    }

    public static bool TryGet(string poolName, out NamedPool pool)
    {
        if (Pools.TryGetValue(poolName, out var found) && found)
        {
            pool = found;
            return true;
        }
        pool = null!;
        return false;
    }

    public static bool ContainsKey(string poolName) => TryGet(poolName, out _);

    public static IReadOnlyCollection<string> Names => Pools.Keys;

    internal static void Add(NamedPool pool)
    {
        if (Pools.TryGetValue(pool.poolName, out var existing) && existing && !ReferenceEquals(existing, pool))
            throw new InvalidOperationException($"a pool named '{pool.poolName}' already exists; pool names must be unique");
        Pools[pool.poolName] = pool;
    }

    internal static void Remove(NamedPool pool)
    {
        if (Pools.TryGetValue(pool.poolName, out var existing) && ReferenceEquals(existing, pool))
            Pools.Remove(pool.poolName);
    }
}
