/*
 * Runs small scenes frame by frame and checks when script callbacks arrive and when objects count
 * as destroyed. A test builds its objects on a fresh host, advances it with Step, RunFrames or
 * RunFor, and then compares a Recorder's log or the object's state with the expected outcome. The
 * nested scripts provoke the cases that must start inside Update: destroying, throwing and
 * spawning.
 */
namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this initializer resets the
    /// engine before the test creates its first object.
    /// </summary>
    private readonly EngineHost _host = EngineHost.Reset();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void CallbacksRunInEngineOrderAcrossTwoFrames()
    {
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        var log = r.Log;

        // Awake and OnEnable have already run inside AddComponent, while Start waits for the first
        // frame.
        Assert.Equal(["r:Awake", "r:OnEnable"], log);
        _host.Step();
        _host.Step();

        // The local still refers to the recorder's own list, so it has grown with both frames;
        // Start appears once, before the first Update.
        Assert.Equal(["r:Awake", "r:OnEnable", "r:Start", "r:Update", "r:LateUpdate", "r:Update", "r:LateUpdate"], log);
    }

    [Fact]
    public void InactiveObjectDefersAwakeUntilActivated()
    {
        var go = new GameObject("a");
        // Deactivation must come before AddComponent, which would otherwise run Awake at once.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        _host.Step();
        Assert.Empty(r.Log);

        go.SetActive(true);
        _host.Step();

        Assert.Equal(["r:Awake", "r:OnEnable", "r:Start", "r:Update", "r:LateUpdate"], r.Log);
    }

    [Fact]
    public void DisabledBehaviourIsAwakenedButNotStartedOrUpdated()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        // Set while the object is inactive, so the later activation finds the script disabled and
        // runs Awake without OnEnable.
        r.enabled = false;
        go.SetActive(true);
        _host.RunFrames(2);

        Assert.Equal(["r:Awake"], r.Log);
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndStopsTheirUpdates()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        var r = child.AddComponent<Recorder>();
        _host.Step();
        // Drops the first frame's entries, so the final comparison covers just what the
        // deactivation causes.
        r.Log.Clear();

        parent.SetActive(false);
        _host.Step();

        Assert.Equal(["r:OnDisable"], r.Log);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
    }

    [Fact]
    public void DestroyTakesEffectAtEndOfFrame()
    {
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        var killer = new GameObject("k").AddComponent<DestroyInUpdate>();
        killer.Target = go;
        _host.Step();

        Assert.True(go == null);
        // The doomed object still gets its LateUpdate in that frame; OnDisable and OnDestroy
        // follow it.
        Assert.Equal(["r:Awake", "r:OnEnable", "r:Start", "r:Update", "r:LateUpdate", "r:OnDisable", "r:OnDestroy"], r.Log);
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void DestroyedObjectComparesEqualToNullButKeepsItsReference()
    {
        var go = new GameObject("a");
        Object.DestroyImmediate(go);

        Assert.True(go == null);
        Assert.False(go);
        // The pattern test looks at the bare reference and bypasses the overloaded comparison used
        // above.
        Assert.False(go is null);
    }

    [Fact]
    public void DestroyWithDelayWaitsForScaledTime()
    {
        var go = new GameObject("a");
        Object.Destroy(go, 0.5f);
        // The two runs, 0.45 s and then 0.55 s in total, straddle the 0.5 s delay.
        _host.RunFor(0.45);
        Assert.True(go != null);

        _host.RunFor(0.1);

        Assert.True(go == null);
    }

    [Fact]
    public void ExceptionInUpdateIsLoggedAndOtherScriptsStillRun()
    {
        new GameObject("bad").AddComponent<ThrowsInUpdate>();
        var r = new GameObject("good").AddComponent<Recorder>();

        _host.Step();

        Assert.Contains("r:Update", r.Log);
        Assert.True(_host.Log.Contains("boom"));
    }

    [Fact]
    public void PauseFocusAndQuitReachRunningScripts()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        _host.Step();
        r.Log.Clear();

        _host.SetPaused(true);
        _host.SetFocused(false);
        _host.Quit();

        Assert.Equal(["r:Pause(True)", "r:Focus(False)", "r:Quit"], r.Log);
        Assert.True(_host.QuitRequested);
    }

    [Fact]
    public void ObjectAddedDuringUpdateStartsNextFrame()
    {
        var spawner = new GameObject("s").AddComponent<SpawnInUpdate>();
        _host.Step();
        var spawned = spawner.Spawned!;
        // The new object was created during Update, yet it gets neither Start nor LateUpdate in
        // that same frame.
        Assert.Equal(["r:Awake", "r:OnEnable"], spawned.Log);

        _host.Step();

        Assert.Equal(["r:Awake", "r:OnEnable", "r:Start", "r:Update", "r:LateUpdate"], spawned.Log);
    }

    private sealed class DestroyInUpdate : MonoBehaviour
    {
        public GameObject? Target;

        protected override void Update()
        {
            Destroy(Target);
            // Destroy only schedules the removal, so right after the call the target still
            // compares as alive.
            Assert.True(Target != null);
        }
    }

    private sealed class ThrowsInUpdate : MonoBehaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class SpawnInUpdate : MonoBehaviour
    {
        public Recorder? Spawned;

        protected override void Update()
        {
            // Spawns once; without the guard the second frame would replace the recorder under
            // test with a newer one.
            if (Spawned is null)
                Spawned = new GameObject("new").AddComponent<Recorder>();
        }
    }
}
