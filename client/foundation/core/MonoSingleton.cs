using Engine;

namespace Client.Foundation.Core;

/// <summary>
/// Base of the client's managers: one instance per type, found in the loaded scenes or created on
/// demand, initialised once, duplicates destroyed.
/// </summary>
public abstract class MonoSingleton<T> : MonoBehaviour where T : MonoSingleton<T>
{
    private static readonly object ThreadLock = new();

    // Each engine host keeps its own instance, so two games running side by side (tests) share no manager.
    private static readonly HostLocal<Registration> Registered = new(() => new Registration());

    // The lookup can run inside the creation hook of the component it is adding, so the static flag
    // alone would let Initialize run twice for one instance; this one guards the instance itself.
    private bool _initializeDone;

    static MonoSingleton() => SingletonRegistry.Register(ResetStatics);

    // This host's registration of the type.
    private static Registration Held => Registered.Value;

    /// <summary>The registered instance; looked up in the scenes or created when none is registered.</summary>
    public static T Instance
    {
        get
        {
            lock (ThreadLock)
            {
                if (Held.Instance is { } registered && registered)
                    return registered;
                Held.Instance = null;
                RegisterFromScenes();
                if (Held.Instance is null)
                    CreateOnDemand();
                if (!Held.IsInitialized)
                {
                    Held.Instance!.RunInitializeOnce();
                    Held.IsInitialized = true;
                    Held.Alive = true;
                }
                return Held.Instance!;
            }
        }
    }

    /// <summary>True when an instance is registered and usable; teardown code asks this before <see cref="Instance"/>.</summary>
    public static bool IsAlive => Held.Instance is not null && Held.Instance && Held.Alive;

    /// <summary>True when the registered instance was created by the lookup rather than placed in a scene.</summary>
    public static bool IsAutoCreated => Held.IsAutoCreate;

    /// <summary>The manager's one-time set-up, run by the lookup.</summary>
    protected virtual void Initialize()
    {
    }

    protected override void Awake()
    {
        if (Held.Instance is not null && Held.Instance && Held.Instance != this)
        {
            if (Held.IsAutoCreate)
            {
                Debug.Log("Duplicate and auto create " + typeof(T).FullName + " - destroy old");
                var old = Held.Instance;
                Held.Instance = null;
                Held.IsAutoCreate = false;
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
        Held.Alive = true;
    }

    protected override void OnDestroy()
    {
        if (Held.Instance != this && Held.Instance is not null && Held.Instance)
            return;
        Held.Instance = null;
        Held.IsInitialized = false;
        Held.Alive = false;
    }

    protected override void OnApplicationQuit()
    {
        Held.Alive = false;
        Held.Instance = null;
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
            Held.Instance = found[0];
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
        Held.Instance = created;
        Held.IsInitialized = false;
        Held.IsAutoCreate = true;
        // A trace: making a missing singleton on demand is how scenes started on their own get their managers.
        // Once the application is quitting it is a fault: a manager made then misses the quit, and what it holds is lost.
        if (EngineHost.CurrentOrNull is { QuitRequested: true })
            Debug.LogWarning(typeof(T).Name + " was asked for while the application shuts down, so a new one was made after the others had ended");
        else
            Debug.Log("An instance of " + typeof(T).Name + " is needed in the scene, so '" + go.name + "' was created.");
    }

    private static void ResetStatics() => Registered.Reset();

    private sealed class Registration
    {
        public T? Instance;
        public bool IsInitialized;
        public bool Alive = true;
        public bool IsAutoCreate;
    }
}
