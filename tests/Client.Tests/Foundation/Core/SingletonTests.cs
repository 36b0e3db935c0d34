/*
 * Exercises two scene helpers on the headless engine: a component singleton that creates itself on
 * demand, and an object pool. The singleton tests take CountingManager through lookup, placement,
 * duplication, destruction and quit, and read its counter to see how often initialisation ran. The
 * pool tests spawn from a StarPool built round an inactive template and check which objects come
 * back and in what state. Both test classes inherit FoundationTest, which resets the engine and
 * the statics, so a registration made in one test is gone before the next.
 */
using Client.Foundation.Core;
using Engine;

namespace Client.Tests.Foundation.Core;

public sealed class CountingManager : MonoSingleton<CountingManager>
{
    /// <summary>
    /// Rises by one per Initialize call, so a value of 1 shows that registration and later lookups
    /// did not initialise the component twice.
    /// </summary>
    public int InitializeCount { get; private set; }

    protected override void Initialize() => InitializeCount++;
}

public class SingletonTests : FoundationTest
{
    [Fact]
    public void InstanceWithNothingInTheSceneCreatesOneAndInitialisesItOnce()
    {
        var manager = CountingManager.Instance;

        Assert.Equal("CountingManager (Singleton)", manager.gameObject.name);
        Assert.Equal(1, manager.InitializeCount);
        Assert.True(CountingManager.IsAutoCreated);
        Assert.True(CountingManager.IsAlive);
        Assert.True(Logged("is needed in the scene"));
        Assert.Same(manager, CountingManager.Instance);
    }

    [Fact]
    public void PlacedComponentIsRegisteredAndInitialisedOnce()
    {
        var placed = new GameObject("Managers").AddComponent<CountingManager>();

        Assert.Same(placed, CountingManager.Instance);
        Assert.Equal(1, placed.InitializeCount);
        Assert.False(CountingManager.IsAutoCreated);
    }

    [Fact]
    public void PlacedComponentReplacesOneCreatedOnDemand()
    {
        var onDemand = CountingManager.Instance;

        var placed = new GameObject("Managers").AddComponent<CountingManager>();

        Assert.True(Logged("Duplicate and auto create " + typeof(CountingManager).FullName + " - destroy old"));
        // A destroyed component converts to false although the C# reference is not null, so this
        // asserts destruction, not a missing reference.
        Assert.False(onDemand);
        Assert.Same(placed, CountingManager.Instance);
        Assert.Equal(1, placed.InitializeCount);
    }

    [Fact]
    public void SecondPlacedComponentGivesWayAndTheFirstIsNotInitialisedAgain()
    {
        var first = new GameObject("First").AddComponent<CountingManager>();

        var second = new GameObject("Second").AddComponent<CountingManager>();

        Assert.True(Logged("Duplicate and not create " + typeof(CountingManager).FullName + " - destroy new"));
        Assert.False(second);
        Assert.Same(first, CountingManager.Instance);
        Assert.Equal(1, first.InitializeCount);
    }

    [Fact]
    public void TwoUnregisteredComponentsAreAllDestroyedAndOneIsCreated()
    {
        var first = new GameObject("First").AddComponent<CountingManager>();
        // Clears the registration but leaves the first object in the scene, so adding the second
        // component meets two unregistered ones.
        SingletonRegistry.ResetAll();

        var second = new GameObject("Second").AddComponent<CountingManager>();

        Assert.True(Logged("there should never be more than 1 singleton! Reopening the scene might fix it.First | Second"));
        Assert.False(first);
        Assert.False(second);
        Assert.Equal("CountingManager (Singleton)", CountingManager.Instance.gameObject.name);
    }

    [Fact]
    public void DestroyingTheInstanceForgetsItAndTheNextLookupCreatesAnother()
    {
        var placed = new GameObject("Managers").AddComponent<CountingManager>();

        Object.DestroyImmediate(placed.gameObject);

        // Has to be read before Instance, because that lookup creates a new manager.
        Assert.False(CountingManager.IsAlive);
        Assert.NotSame(placed, CountingManager.Instance);
    }

    [Fact]
    public void QuittingLeavesNothingAlive()
    {
        // The lookup creates a manager, so there is something alive for the quit to clear.
        _ = CountingManager.Instance;

        Host.Quit();

        Assert.False(CountingManager.IsAlive);
    }
}

public sealed class Star : Engine.MonoBehaviour;

public sealed class StarPool : ScriptObjectPool<Star>;

public class ScriptObjectPoolTests : FoundationTest
{
    private static StarPool Pool()
    {
        var template = new GameObject("Star").AddComponent<Star>();
        template.gameObject.SetActive(false);
        var pool = new GameObject("Stars").AddComponent<StarPool>();
        pool.Init(template, 1, 0);
        return pool;
    }

    [Fact]
    public void ReturnedItemIsHandedOutAgainOldestFirst()
    {
        var pool = Pool();
        var first = pool.Spawn(Vector3.zero);
        var second = pool.Spawn(Vector3.one);

        // The items go back in the reverse of their creation order. The pool must then hand out
        // second before first, which shows that the time of return decides and not the age of the
        // object.
        pool.DesSpawn(second, true);
        pool.DesSpawn(first, true);

        Assert.Same(second, pool.Spawn(true));
        Assert.Same(first, pool.Spawn(new Vector3(2, 0, 0)));
        Assert.True(first.gameObject.activeSelf);
        Assert.Equal(new Vector3(2, 0, 0), first.transform.position);
    }

    [Fact]
    public void DesSpawnAllReturnsEveryItemDeactivated()
    {
        var pool = Pool();
        var items = new[] { pool.Spawn(true), pool.Spawn(true) };

        pool.DesSpawnAll();

        // The pair is free count, then spawned count: both items are back and none is still out.
        Assert.Equal((2, 0), (pool.FreeCount, pool.SpawnedCount));
        Assert.All(items, i => Assert.False(i.gameObject.activeSelf));
    }

    [Fact]
    public void PreloadFillsThePoolAtStart()
    {
        var pool = Pool();
        // Set before the first step, because the pool reads it when that step starts the
        // component.
        pool.preloadSource = 3;

        Host.Step();

        Assert.Equal(3, pool.FreeCount);
    }
}
