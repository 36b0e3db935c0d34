/*
 * Takes requests to load and unload scenes at any point in a frame and carries them out later, in
 * Process. Load, LoadAsync and UnloadAsync only check the request and queue it; Process then runs
 * the queued unloads, advances the async loads and activates from the head of the load queue.
 * Activate runs the registered builder while _building points at the new scene, and AddNewRoot
 * reads that field to decide where a new root object belongs. The list of loaded scenes and the
 * active scene are shared by all these steps, so their order decides what event handlers see.
 */
namespace Engine;

/// <summary>
/// Scenes of one engine: the registry of scene builders by name, the loaded scenes, the active one and the
/// queue of loads. Loads run at the start of a frame; an async load spends <see cref="LoadingFrames"/> frames
/// reaching 0.9, then waits for its activation gate; loads activate strictly in the order they were asked for.
/// </summary>
public sealed class SceneSystem
{
    private sealed record Registration(int BuildIndex, Action<Scene> Build);

    private sealed class PendingLoad(string name, LoadSceneMode mode, AsyncOperation operation)
    {
        public string Name { get; } = name;
        public LoadSceneMode Mode { get; } = mode;
        public AsyncOperation Operation { get; } = operation;
        public bool IsSync { get; init; }
    }

    private readonly EngineHost _host;
    private readonly Dictionary<string, Registration> _registry = new(StringComparer.Ordinal);
    private readonly List<SceneData> _loaded = [];
    private readonly List<PendingLoad> _loads = [];
    private readonly List<(SceneData Scene, AsyncOperation Operation)> _unloads = [];
    /// <summary>
    /// Never null: the constructor puts an empty scene here, so roots made before the first load
    /// have a scene to join.
    /// </summary>
    private SceneData _active;
    /// <summary>
    /// Set only while a builder runs inside Activate; null the rest of the time.
    /// </summary>
    private SceneData? _building;

    internal SceneSystem(EngineHost host)
    {
        _host = host;
        _active = new SceneData("Untitled", -1) { IsLoaded = true };
        _loaded.Add(_active);
        // Kept out of _loaded, so a Single load, which unloads what that list holds, passes it by,
        // and FindLoaded and SetActive do not find it.
        DontDestroyScene = new SceneData("DontDestroyOnLoad", -1) { IsLoaded = true };
    }

    /// <summary>Frames an async load takes to reach 0.9 (at least 1).</summary>
    public int LoadingFrames { get; set; } = 2;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene, Scene>? ActiveSceneChanged;

    internal SceneData DontDestroyScene { get; }

    internal IReadOnlyList<SceneData> Loaded => _loaded;

    public IEnumerable<string> RegisteredNames => _registry.Keys;

    /// <summary>Registers a scene: <paramref name="build"/> creates its objects when it loads. Build indices follow registration order.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        // Registering a name again swaps the builder but keeps its index. Names are never removed,
        // so the count is the next free index: after three names (0, 1, 2), registering the second
        // again keeps 1 and a new name gets 3.
        var index = _registry.TryGetValue(name, out var existing) ? existing.BuildIndex : _registry.Count;
        _registry[name] = new Registration(index, build);
    }

    public bool IsRegistered(string name) => _registry.ContainsKey(name);

    /// <summary>The scene registered with this build index (registration order, from 0).</summary>
    public string NameOf(int buildIndex)
    {
        foreach (var (name, registration) in _registry)
        {
            if (registration.BuildIndex == buildIndex)
                return name;
        }
        throw new ArgumentOutOfRangeException(nameof(buildIndex), $"no scene has build index {buildIndex}; {_registry.Count} scenes are registered");
    }

    public Scene Active => new(_active);

    internal void AddNewRoot(GameObject go)
    {
        // The scene being built wins over the active one, because in an additive load the active
        // scene is a different one.
        var scene = _building ?? _active;
        go.SceneData = scene;
        scene.Roots.Add(go.transform);
    }

    internal void MoveToDontDestroy(GameObject root)
    {
        // Quietly ignores children and roots already moved, where MoveToScene throws for a child.
        if (root.SceneData is null || ReferenceEquals(root.SceneData, DontDestroyScene) || root.transform.parent is not null)
            return;
        root.SceneData.Roots.Remove(root.transform);
        DontDestroyScene.Roots.Add(root.transform);
        Hierarchy.SetScene(root, DontDestroyScene);
    }

    internal void MoveToScene(GameObject root, SceneData scene)
    {
        if (root.transform.parent is not null)
            throw new ArgumentException("only root objects can move between scenes; unparent it first");
        root.SceneData?.Roots.Remove(root.transform);
        scene.Roots.Add(root.transform);
        Hierarchy.SetScene(root, scene);
    }

    /// <summary>
    /// Even a sync load waits for Process, and behind any earlier load still held at its gate. An
    /// unknown name throws here, at the caller, not later in the queue.
    /// </summary>
    internal void Load(string name, LoadSceneMode mode) =>
        _loads.Add(new PendingLoad(RequireRegistered(name), mode, new AsyncOperation()) { IsSync = true });

    internal AsyncOperation LoadAsync(string name, LoadSceneMode mode)
    {
        var operation = new AsyncOperation();
        _loads.Add(new PendingLoad(RequireRegistered(name), mode, operation));
        return operation;
    }

    internal AsyncOperation UnloadAsync(SceneData? scene)
    {
        var operation = new AsyncOperation();
        if (scene is null || !scene.IsLoaded || !_loaded.Contains(scene))
        {
            Debug.LogError($"cannot unload scene '{scene?.Name}': it is not loaded");
            // Completed at once, so a caller waiting on the operation is not left hanging by a
            // refused unload.
            operation.Complete();
            return operation;
        }
        _unloads.Add((scene, operation));
        return operation;
    }

    // Asked every frame by screens that check for another scene: a plain walk, no closure.
    internal SceneData? FindLoaded(string name)
    {
        foreach (var s in _loaded)
        {
            if (s.Name == name)
                return s;
        }
        return null;
    }

    internal bool SetActive(SceneData? scene)
    {
        // A scene still being built is refused too, since IsLoaded turns true only after its
        // builder returns.
        if (scene is null || !scene.IsLoaded || !_loaded.Contains(scene))
            return false;
        var previous = _active;
        _active = scene;
        if (!ReferenceEquals(previous, scene))
            ActiveSceneChanged?.Invoke(new Scene(previous), new Scene(scene));
        return true;
    }

    /// <summary>Start-of-frame step: run unloads, advance loads, activate the first load whose gate is open.</summary>
    internal void Process()
    {
        if (_unloads.Count > 0)
            RunUnloads();
        if (_loads.Count == 0)
            return;
        // With LoadingFrames 2 the step is 0.45, so progress goes 0.450001, then 0.9 by the cap.
        // The added millionth keeps float rounding from stopping just short of 0.9 and costing one
        // more frame. Zero or negative LoadingFrames count as 1.
        var step = 0.9f / Math.Max(1, LoadingFrames);
        foreach (var load in _loads)
        {
            if (!load.IsSync && load.Operation.progress < 0.9f)
                load.Operation.progress = Math.Min(0.9f, load.Operation.progress + step + 1e-6f);
        }
        // Several ready loads can activate in one call, but the first that is not ready holds back
        // those behind it, sync ones included.
        while (_loads.Count > 0)
        {
            var head = _loads[0];
            var ready = head.IsSync || (head.Operation.progress >= 0.9f && head.Operation.allowSceneActivation);
            if (!ready)
                return;
            // Removed before activation, so the queue is consistent if a builder or handler asks
            // for another load; a sync load asked for there can still activate in this same loop.
            _loads.RemoveAt(0);
            Activate(head);
        }
    }

    private void RunUnloads()
    {
        // Works on a copy, so an unload requested by a handler during the batch waits for the next
        // Process.
        var batch = _unloads.ToArray();
        _unloads.Clear();
        foreach (var (scene, operation) in batch)
        {
            Unload(scene);
            // When the active scene goes, the longest-loaded remaining one takes over.
            if (ReferenceEquals(_active, scene) && _loaded.Count > 0)
                SetActive(_loaded[0]);
            operation.Complete();
        }
    }

    private void Activate(PendingLoad load)
    {
        var registration = _registry[load.Name];
        if (load.Mode == LoadSceneMode.Single)
        {
            // Copied because Unload removes from _loaded during the walk.
            foreach (var scene in _loaded.ToArray())
                Unload(scene);
        }
        var data = new SceneData(load.Name, registration.BuildIndex);
        _loaded.Add(data);
        // Made active before building, so the builder already sees it as the active scene; the
        // plain SetActive would refuse it because IsLoaded is still false.
        if (load.Mode == LoadSceneMode.Single)
            SetActive(data, allowUnloaded: true);
        _building = data;
        try
        {
            registration.Build(new Scene(data));
        }
        catch (Exception e)
        {
            // A failed builder is only logged: the scene stays loaded with whatever it had built,
            // and its operation still completes, so the queue moves on.
            Debug.LogException(e);
        }
        finally
        {
            _building = null;
        }
        data.IsLoaded = true;
        // Restarts the time since level load before handlers run; additive loads leave it alone.
        if (load.Mode == LoadSceneMode.Single)
            _host.Time.LevelLoadTime = _host.Time.TimeAsDouble;
        SceneLoaded?.Invoke(new Scene(data), load.Mode);
        load.Operation.Complete();
    }

    private void SetActive(SceneData scene, bool allowUnloaded)
    {
        if (!allowUnloaded)
        {
            SetActive(scene);
            return;
        }
        var previous = _active;
        _active = scene;
        // Raised without comparing the two scenes, as Activate passes one it has just created.
        ActiveSceneChanged?.Invoke(new Scene(previous), new Scene(scene));
    }

    private void Unload(SceneData scene)
    {
        // Walks a copy, so destroying objects may change Roots meanwhile.
        foreach (var root in scene.Roots.ToArray())
            _host.DestroyNow(root.gameObject);
        scene.Roots.Clear();
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        SceneUnloaded?.Invoke(new Scene(scene));
    }

    private string RequireRegistered(string name)
    {
        if (!_registry.ContainsKey(name))
            throw new ArgumentException($"scene '{name}' is not registered; register it with SceneManager.Register (known: {string.Join(", ", _registry.Keys)})", nameof(name));
        return name;
    }
}
