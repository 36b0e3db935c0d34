using Engine;

namespace Client.Foundation.Core;

/// <summary>
/// Base of the client's managers: one instance per type, found in the loaded scenes or created on
/// demand, initialised once, duplicates destroyed.
/// </summary>
public abstract class MonoSingleton<T> : MonoBehaviour where T : MonoSingleton<T>
{
    private static readonly object ThreadLock = new();
    private static T? instance;
    private static bool isInitialized;
    private static bool _alive = true;
    private static bool isAutoCreate;

    // The lookup can run inside the creation hook of the component it is adding, so the static flag
    // alone would let Initialize run twice for one instance; this one guards the instance itself.
    private bool _initializeDone;

    static MonoSingleton() => SingletonRegistry.Register(ResetStatics);

    /// <summary>The registered instance; looked up in the scenes or created when none is registered.</summary>
    public static T Instance
    {
        get
        {
            lock (ThreadLock)
            {
                if (instance is not null && instance)
                    return instance;
                instance = null;
                RegisterFromScenes();
                if (instance is null)
                    CreateOnDemand();
                if (!isInitialized)
                {
                    instance!.RunInitializeOnce();
                    isInitialized = true;
                    _alive = true;
                }
                return instance!;
            }
        }
    }

    /// <summary>True when an instance is registered and usable; teardown code asks this before <see cref="Instance"/>.</summary>
    public static bool IsAlive => instance is not null && instance && _alive;

    /// <summary>True when the registered instance was created by the lookup rather than placed in a scene.</summary>
    public static bool IsAutoCreated => isAutoCreate;

    /// <summary>The manager's one-time set-up, run by the lookup.</summary>
    protected virtual void Initialize()
    {
    }

    protected override void Awake()
    {
        if (instance is not null && instance && instance != this)
        {
            if (isAutoCreate)
            {
                Debug.Log("Duplicate and auto create " + typeof(T).FullName + " - destroy old");
                var old = instance;
                instance = null;
                isAutoCreate = false;
                DestroyImmediate(old.gameObject);
            }
            else
            {
                Debug.Log("Duplicate and not create " + typeof(T).FullName + " - destroy new");
                DestroyImmediate(gameObject);
                return;
            }
        }
        _ = Instance;
        _alive = true;
    }

    protected override void OnDestroy()
    {
        if (instance != this && instance is not null && instance)
            return;
        instance = null;
        isInitialized = false;
        _alive = false;
    }

    protected override void OnApplicationQuit()
    {
        _alive = false;
        instance = null;
    }

    private void RunInitializeOnce()
    {
        if (_initializeDone)
            return;
        _initializeDone = true;
        Initialize();
    }

    private static void RegisterFromScenes()
    {
        var found = FindObjectsOfType<T>();
        if (found.Length == 1)
        {
            instance = found[0];
            return;
        }
        if (found.Length < 2)
            return;
        Debug.LogError("Something went really wrong - there should never be more than 1 singleton! Reopening the scene might fix it."
            + found[0].gameObject.name + " | " + found[1].gameObject.name);
        foreach (var duplicate in found)
            DestroyImmediate(duplicate.gameObject);
    }

    private static void CreateOnDemand()
    {
        var go = new GameObject(typeof(T).Name + " (Singleton)");
        var created = (T)go.AddComponent(typeof(T));
        instance = created;
        isInitialized = false;
        isAutoCreate = true;
        // A trace: making a missing singleton on demand is how scenes started on their own get their managers.
        // Once the application is quitting it is a fault: a manager made then misses the quit, and what it holds is lost.
        if (EngineHost.CurrentOrNull is { QuitRequested: true })
            Debug.LogWarning(typeof(T).Name + " was asked for while the application shuts down, so a new one was made after the others had ended");
        else
            Debug.Log("An instance of " + typeof(T).Name + " is needed in the scene, so '" + go.name + "' was created.");
    }

    private static void ResetStatics()
    {
        instance = null;
        isInitialized = false;
        _alive = true;
        isAutoCreate = false;
    }
}
