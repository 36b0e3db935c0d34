namespace Engine;

/// <summary>
/// One running engine: its scenes, objects, clock, input, audio and backends. The static APIs
/// (<see cref="Time"/>, <see cref="SceneManager"/>, <see cref="Input"/>, Instantiate …) act on the engine current
/// on the calling thread. A test starts with <c>using var host = EngineHost.Reset();</c>, which gives a fresh
/// headless engine with a test clock and its own temporary data folder, and steps frames with <see cref="Step()"/>.
/// Test classes running in parallel each have their own engine, since the current engine is per thread.
/// </summary>
public sealed class EngineHost : IDisposable
{
    [ThreadStatic] private static EngineHost? _current;

    private readonly List<Object> _destroyQueue = [];
    private readonly List<(Object Target, double At)> _delayedDestroys = [];
    private readonly List<Object> _destroying = [];
    private readonly bool _ownsDataPath;
    private bool _disposed;

    public EngineHost(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Backends = options.Backends ?? EngineBackends.Headless();
        Clock = options.Clock ?? new TestClock();
        _ownsDataPath = options.DataPath is null;
        DataPath = options.DataPath ?? Directory.CreateTempSubdirectory("kestrivane-engine-").FullName;
        ContentPath = options.ContentPath ?? Path.Combine(AppContext.BaseDirectory, "content");
        AppVersion = options.AppVersion;
        Time = new FrameTime(Clock);
        Input = new InputState();
        Log = new EngineLog();
        Loop = new EngineLoop();
        Coroutines = new CoroutineScheduler(Time);
        Invokes = new InvokeScheduler(Time);
        Templates = new TemplateRegistry(this);
        Scenes = new SceneSystem(this);
        Rendering = new RenderContext(this);
        Audio = new AudioSystem(this);
        Physics = new PhysicsWorld();
        Prefs = new PreferenceStore(DataPath, DataFolder);
        Bundles = new BundleSystem(this);
    }

    /// <summary>The engine of this thread; throws with a hint when there is none.</summary>
    public static EngineHost Current => _current ?? throw new InvalidOperationException(
        "no engine is running on this thread: tests call EngineHost.Reset(), the app calls EngineHost.Start(options)");

    public static EngineHost? CurrentOrNull => _current;

    /// <summary>Disposes this thread's engine, if any, and makes a fresh one current (headless unless options say otherwise).</summary>
    public static EngineHost Reset(EngineOptions? options = null)
    {
        _current?.Dispose();
        return Start(options);
    }

    /// <summary>Creates an engine and makes it current on this thread.</summary>
    public static EngineHost Start(EngineOptions? options = null)
    {
        var host = new EngineHost(options);
        _current = host;
        return host;
    }

    public EngineBackends Backends { get; }
    public IClock Clock { get; }
    public FrameTime Time { get; }
    public InputState Input { get; }
    public EngineLog Log { get; }
    public SceneSystem Scenes { get; }
    public TemplateRegistry Templates { get; }
    public RenderContext Rendering { get; }
    public AudioSystem Audio { get; }
    public PhysicsWorld Physics { get; }
    public PreferenceStore Prefs { get; }

    /// <summary>What this run found wrong with the data folder, for the game to tell the player.</summary>
    public DataFolderNotes DataFolder { get; } = new();
    public BundleSystem Bundles { get; }
    public string DataPath { get; }
    public string ContentPath { get; }
    public string AppVersion { get; }

    /// <summary>Set by <see cref="Application.Quit()"/> or a closed window; the app's loop ends.</summary>
    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; private set; }
    public bool IsFocused { get; private set; } = true;

    internal List<string> OpenedUrls { get; } = [];

    /// <summary>Vibration asked of the device, in order (see <see cref="Vibrator"/>).</summary>
    internal List<long> Vibrations { get; } = [];

    internal bool VibrationOn { get; set; } = true;

    /// <summary>Clipboard text (see <see cref="GUIUtility.systemCopyBuffer"/>).</summary>
    public string Clipboard { get; set; } = "";

    public int QualityLevel { get; set; } = 2;

    /// <summary>What <see cref="QualityLevel"/> turns on.</summary>
    public QualityProfile Quality => QualityProfile.Of(QualityLevel);

    /// <summary>The client's shared generator behind <see cref="EngineRandom"/>.</summary>
    public System.Random Random { get; set; } = new();

    /// <summary>Set to draw with back and front faces swapped (mirrored projections).</summary>
    public bool InvertCulling { get; set; }

    public AtlasRequests AtlasRequests { get; } = new();

    /// <summary>
    /// Moves on with every change of a parent or of an object's components anywhere in this engine, so what is worked
    /// out from the tree's shape (a canvas's parent canvas) can be kept until then.
    /// </summary>
    internal int HierarchyVersion { get; private set; }

    internal void HierarchyChanged() => HierarchyVersion++;

    /// <summary>This engine's UI, made on first use (<see cref="UI.UiSystem.Current"/>).</summary>
    internal UI.UiSystem? Ui { get; set; }

    /// <summary>This engine's run-wide values (<see cref="HostLocal{T}"/>).</summary>
    internal HostLocals Locals { get; } = new();

    /// <summary>The listeners of <see cref="Application.quitting"/> on this engine.</summary>
    internal Action? Quitting { get; set; }

    /// <summary>Device and app settings the static facades read and write.</summary>
    public DeviceSettings Settings { get; } = new();

    /// <summary>The render texture immediate drawing goes to, and the material set by SetPass.</summary>
    public RenderTexture? ActiveRenderTexture { get; set; }

    public Material? ActivePass { get; set; }

    internal EngineLoop Loop { get; }
    internal CoroutineScheduler Coroutines { get; }
    internal InvokeScheduler Invokes { get; }

    /// <summary>The test clock; throws when the engine runs on real time.</summary>
    public TestClock TestClock => Clock as TestClock ?? throw new InvalidOperationException("this engine runs on a real clock");

    /// <summary>The scripted input backend of a headless engine.</summary>
    public ScriptedInput ScriptedInput => Backends.Input as ScriptedInput ?? throw new InvalidOperationException("this engine reads real input");

    /// <summary>
    /// Runs one frame: time, input, scene loads, Start, FixedUpdate, Update, coroutines and delayed calls,
    /// LateUpdate, audio, rendering, end-of-frame coroutines, then the destroys asked for during the frame.
    /// </summary>
    public void Step()
    {
        ThrowIfWrongThread();
        Time.BeginFrame();
        Input.Poll(Backends.Input, Time.UnscaledDeltaTime);
        Scenes.Process();
        Bundles.Process();
        Loop.RunStarts();
        RunFixedSteps();
        Physics.UpdateTriggers();
        Loop.RunStarts();
        Loop.RunUpdate();
        Coroutines.RunFramePass();
        Invokes.Run();
        Loop.RunLateUpdate();
        Audio.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        Rendering.SortCameras();
        Backends.Render.Render(Rendering);
        Coroutines.RunEndOfFramePass();
        ProcessDestroys();
        SavePrefs();
        Backends.Render.Present();
        if (Backends.Render.CloseRequested)
            Quit();
    }

    /// <summary>Runs one frame lasting exactly <paramref name="seconds"/> (test clock only).</summary>
    public void Step(double seconds)
    {
        TestClock.SetNextFrame(seconds);
        Step();
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunFor(double seconds)
    {
        var end = Time.UnscaledTimeAsDouble + seconds - 1e-9;
        while (Time.UnscaledTimeAsDouble < end)
            Step();
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 1000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>Tells every running script the app paused or resumed (OnApplicationPause).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        ForEachRunning(b => b.DoApplicationPause(paused));
    }

    public void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        ForEachRunning(b => b.DoApplicationFocus(focused));
    }

    /// <summary>Runs OnApplicationQuit on every running script (once) and asks the loop to end.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        ForEachRunning(static b => b.DoApplicationQuit());
        Application.RaiseQuitting(this);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        SavePrefs();
        Audio.StopAll();
        Backends.Render.Dispose();
        Backends.Audio.Dispose();
        if (ReferenceEquals(_current, this))
            _current = null;
        if (_ownsDataPath)
        {
            try
            {
                Directory.Delete(DataPath, recursive: true);
            }
            catch (IOException)
            {
                // A file still open somewhere; the temp folder is cleaned up by the system later.
            }
        }
    }

    internal static void ThrowIfDestroyed(Object obj)
    {
        if (obj.IsDestroyed)
            throw new InvalidOperationException($"{obj.name} was destroyed; check it against null before using it");
    }

    internal void ScheduleDestroy(Object target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            _delayedDestroys.Add((target, Time.TimeAsDouble + delaySeconds));
            return;
        }
        if (target.IsDestroyScheduled)
            return;
        target.IsDestroyScheduled = true;
        _destroyQueue.Add(target);
    }

    internal void DestroyNow(Object target) => Destroyer.Destroy(target);

    internal T? FindObjectOfType<T>(bool includeInactive) where T : Object
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = Hierarchy.FindInChildren<T>(root.gameObject, includeInactive);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : Object
    {
        var list = new List<T>();
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
                Hierarchy.CollectInChildren(root.gameObject, includeInactive, list);
        }
        return list.ToArray();
    }

    internal GameObject? FindGameObject(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        var first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = slash < 0 ? FindByName(root, first) : root.name == first ? root.Find(nameOrPath[(slash + 1)..]) : null;
                if (found is not null && found.gameObject.activeInHierarchy)
                    return found.gameObject;
            }
        }
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        var all = FindGameObjectsWithTag(tag);
        return all.Length > 0 ? all[0] : null;
    }

    internal GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                Hierarchy.ForEachInTree(root.gameObject, go =>
                {
                    if (go.activeInHierarchy && go.CompareTag(tag))
                        list.Add(go);
                });
            }
        }
        return list.ToArray();
    }

    internal IEnumerable<SceneData> AllScenes()
    {
        foreach (var scene in Scenes.Loaded)
            yield return scene;
        yield return Scenes.DontDestroyScene;
    }

    private static Transform? FindByName(Transform t, string name)
    {
        if (t.name == name)
            return t;
        foreach (var child in t.Children)
        {
            var found = FindByName(child, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        var target = Time.TimeAsDouble;
        // PERF: at most a few catch-up steps after a long frame, so one hitch cannot snowball.
        for (var i = 0; i < 8 && Time.FixedTimeAsDouble + step <= target + 1e-9; i++)
        {
            Time.FixedTimeAsDouble += step;
            Time.InFixedTimeStep = true;
            try
            {
                Loop.RunFixedUpdate();
                Coroutines.RunFixedPass();
            }
            finally
            {
                Time.InFixedTimeStep = false;
            }
        }
        if (Time.FixedTimeAsDouble + step <= target)
            Time.FixedTimeAsDouble = target;
    }

    private void SavePrefs()
    {
        if (!Prefs.IsDirty)
            return;
        try
        {
            Prefs.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"could not save preferences: {e.Message}");
        }
    }

    private void ProcessDestroys()
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].At <= Time.TimeAsDouble)
            {
                ScheduleDestroy(_delayedDestroys[i].Target, 0f);
                _delayedDestroys.RemoveAt(i);
            }
        }
        while (_destroyQueue.Count > 0)
        {
            _destroying.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var target in _destroying)
                Destroyer.Destroy(target);
            _destroying.Clear();
        }
    }

    private void ForEachRunning(Action<Behaviour> call)
    {
        var running = new List<Behaviour>();
        foreach (var scene in AllScenes().ToArray())
        {
            foreach (var root in scene.Roots.ToArray())
                Hierarchy.CollectInChildren(root.gameObject, false, running);
        }
        foreach (var b in running)
        {
            if (b.IsRunning)
                Lifecycle.Guard(b, call);
        }
    }

    private void ThrowIfWrongThread()
    {
        if (!ReferenceEquals(_current, this))
            throw new InvalidOperationException("step the engine on the thread that started it; hand work from other threads back through a polled flag");
    }
}
