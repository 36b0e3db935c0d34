/*
 * Exercises MonoSingleton through a manager that counts its Initialize calls. The tests walk the
 * ways an instance comes about, on demand or placed in the scene, and which one gives way when two
 * meet, then its end by destruction or by the host quitting. SingletonRegistry holds the
 * registration behind them, and the log lines tell which path was taken.
 */
using Client.Foundation.Core;
using Engine;

namespace Client.Tests.Foundation;

public sealed class CountingManager : MonoSingleton<CountingManager>
{
    public int InitializeCount { get; private set; }

    /// <summary>
    /// Counts instead of setting a flag, so a repeated initialisation shows as 2.
    /// </summary>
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
        // The reference is still held, but an engine object converts to false once it is
        // destroyed.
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
        // Forgets the registration while the first component stays in the scene, so the next one
        // meets two candidates and no registered owner.
        SingletonRegistry.ResetAll();

        var second = new GameObject("Second").AddComponent<CountingManager>();

        Assert.True(Logged("there should never be more than 1 singleton! Reopening the scene might fix it.First | Second"));
        Assert.False(first);
        Assert.False(second);
        // The name shows that the instance is an auto-created one, neither First nor Second.
        Assert.Equal("CountingManager (Singleton)", CountingManager.Instance.gameObject.name);
    }

    [Fact]
    public void DestroyingTheInstanceForgetsItAndTheNextLookupCreatesAnother()
    {
        var placed = new GameObject("Managers").AddComponent<CountingManager>();

        // Destroys at once and not at the end of the frame, so the checks below need no step of
        // the host.
        Engine.Object.DestroyImmediate(placed.gameObject);

        Assert.False(CountingManager.IsAlive);
        Assert.NotSame(placed, CountingManager.Instance);
    }

    [Fact]
    public void QuittingLeavesNothingAlive()
    {
        // Reading Instance creates the manager; without it nothing would be alive before quitting
        // and the check would prove nothing.
        _ = CountingManager.Instance;

        Host.Quit();

        Assert.False(CountingManager.IsAlive);
    }
}
