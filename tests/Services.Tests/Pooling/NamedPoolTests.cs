/*
 * Checks a pool that hands out copies of a template, takes them back for reuse and can be found by
 * name. The constructor prepares an engine host and an inactive template carrying a SpawnCounter,
 * whose counts show which instances were reused. Several tests name their pool "Items" although a
 * duplicate name is refused, so they depend on the name being free again when each test starts.
 */
using Engine;
using Services.Pooling;

namespace Services.Tests.Pooling;

public sealed class NamedPoolTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();
    private readonly Transform _template;

    public NamedPoolTests()
    {
        var go = new GameObject("Coin");
        go.AddComponent<SpawnCounter>();
        // The template is inactive, so an active instance shows that Spawn switched it on.
        go.SetActive(false);
        _template = go.transform;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PoolIsFoundByItsName()
    {
        var pool = NamedPool.Create("UIPopupPools");
        Assert.Same(pool, PoolRegistry.Get("UIPopupPools"));
        var error = Assert.Throws<KeyNotFoundException>(() => PoolRegistry.Get("ScreenPool"));
        // The error for an unknown name must list the pool that does exist.
        Assert.Contains("UIPopupPools", error.Message);
    }

    [Fact]
    public void DespawnedInstanceIsReusedByTheNextSpawn()
    {
        var pool = NamedPool.Create("Items");
        var first = pool.Spawn(_template);
        Assert.True(first.gameObject.activeSelf);
        // The instance carries the template's plain name, with no suffix for a copy.
        Assert.Equal("Coin", first.name);
        Assert.True(pool.Despawn(first));
        Assert.False(first.gameObject.activeSelf);
        var second = pool.Spawn(_template);
        Assert.Same(first, second);
        // The counter lives on the instance, so a total of two proves that the same object was
        // spawned twice.
        Assert.Equal(2, second.GetComponent<SpawnCounter>()!.Spawns);
    }

    [Fact]
    public void IsSpawnedFollowsSpawnAndDespawn()
    {
        var pool = NamedPool.Create("Items");
        var item = pool.Spawn(_template);
        Assert.True(pool.IsSpawned(item));
        pool.Despawn(item);
        Assert.False(pool.IsSpawned(item));
        // A second Despawn is refused with false rather than an exception, and a transform the
        // pool never made simply counts as not spawned.
        Assert.False(pool.Despawn(item));
        Assert.False(pool.IsSpawned(new GameObject("Stranger").transform));
    }

    [Fact]
    public void DespawnAllReturnsEveryInstance()
    {
        var pool = NamedPool.Create("Items");
        var parent = new GameObject("Shelf").transform;
        var items = Enumerable.Range(0, 3).Select(_ => pool.Spawn(_template, parent)).ToList();
        Assert.All(items, i => Assert.Same(parent, i.parent));
        pool.DespawnAll();
        Assert.Equal(0, pool.Count);
        // The instances were spawned under the shelf; despawning moves them back under the pool's
        // own transform, where they count as free.
        Assert.All(items, i => Assert.Same(pool.transform, i.parent));
        Assert.Equal(3, pool.FreeCount(_template));
    }

    [Fact]
    public void PreloadMakesFreeInstancesSoSpawningMakesNone()
    {
        var pool = NamedPool.Create("Items");
        pool.Preload(_template, 4);
        Assert.Equal(4, pool.FreeCount(_template));
        Assert.Equal(4, pool.transform.childCount);
        pool.Spawn(_template);
        pool.Spawn(_template);
        // Still four children after two spawns: both came from the preloaded ones, and without a
        // parent argument they stay under the pool. That leaves 4 − 2 = 2 free.
        Assert.Equal(4, pool.transform.childCount);
        Assert.Equal(2, pool.FreeCount(_template));
    }

    [Fact]
    public void SpawnAtAPosePlacesTheInstance()
    {
        var pool = NamedPool.Create("Fx");
        var fx = pool.Spawn(_template, new Vector3(1f, 2f, 3f), Quaternion.identity);
        Assert.Equal(new Vector3(1f, 2f, 3f), fx.position);
    }

    [Fact]
    public void ListenersHearSpawnAndDespawn()
    {
        var pool = NamedPool.Create("Items");
        var item = pool.Spawn(_template);
        pool.Despawn(item);
        // The component can still be read after the despawn, because the instance is deactivated
        // and not destroyed.
        var counter = item.GetComponent<SpawnCounter>()!;
        Assert.Equal((1, 1), (counter.Spawns, counter.Despawns));
    }

    [Fact]
    public void DestroyedPoolLeavesTheRegistry()
    {
        var pool = NamedPool.Create("Temp");
        // Destroys at once, so the registry can be checked without running a frame.
        Engine.Object.DestroyImmediate(pool.gameObject);
        Assert.False(PoolRegistry.ContainsKey("Temp"));
    }

    [Fact]
    public void TwoPoolsCannotShareAName()
    {
        NamedPool.Create("Dup");
        Assert.Throws<InvalidOperationException>(() => NamedPool.Create("Dup"));
    }

    /// <summary>
    /// Hears the pool's calls on the instance it sits on, so each copy of the template keeps its
    /// own counts.
    /// </summary>
    private sealed class SpawnCounter : MonoBehaviour, IPoolListener
    {
        public int Spawns { get; private set; }
        public int Despawns { get; private set; }

        public void OnSpawned(NamedPool pool) => Spawns++;
        public void OnDespawned(NamedPool pool) => Despawns++;
    }
}
