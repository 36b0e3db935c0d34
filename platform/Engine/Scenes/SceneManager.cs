namespace Engine;

/// <summary>Scene loading on the running engine (see <see cref="SceneSystem"/> for the rules).</summary>
#pragma warning disable IDE1006 // engine API names
public static class SceneManager
{
    private static SceneSystem S => EngineHost.Current.Scenes;

    public static int sceneCount => S.Loaded.Count;
    public static int sceneCountInBuildSettings => S.RegisteredNames.Count();

    public static event Action<Scene, LoadSceneMode> sceneLoaded
    {
        add => S.SceneLoaded += value;
        remove => S.SceneLoaded -= value;
    }

    public static event Action<Scene> sceneUnloaded
    {
        add => S.SceneUnloaded += value;
        remove => S.SceneUnloaded -= value;
    }

    public static event Action<Scene, Scene> activeSceneChanged
    {
        add => S.ActiveSceneChanged += value;
        remove => S.ActiveSceneChanged -= value;
    }

    /// <summary>Registers a scene builder under a name; it runs when the scene loads, creating the scene's objects.</summary>
    public static void Register(string sceneName, Action<Scene> build) => S.Register(sceneName, build);

    /// <summary>Loads at the start of the next frame.</summary>
    public static void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single) => S.Load(sceneName, mode);

    public static AsyncOperation LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadAsync(sceneName, mode);

    /// <summary>Loads by build index (the order scenes were registered in, from 0).</summary>
    public static void LoadScene(int sceneBuildIndex, LoadSceneMode mode = LoadSceneMode.Single) => S.Load(S.NameOf(sceneBuildIndex), mode);

    public static AsyncOperation LoadSceneAsync(int sceneBuildIndex, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadAsync(S.NameOf(sceneBuildIndex), mode);

    public static AsyncOperation UnloadSceneAsync(string sceneName) => S.UnloadAsync(S.FindLoaded(sceneName));

    public static AsyncOperation UnloadSceneAsync(Scene scene) => S.UnloadAsync(scene.Data);

    public static Scene GetActiveScene() => S.Active;

    public static bool SetActiveScene(Scene scene) => S.SetActive(scene.Data);

    public static Scene GetSceneByName(string name) => new(S.FindLoaded(name));

    public static Scene GetSceneAt(int index) => new(S.Loaded[index]);

    public static void MoveGameObjectToScene(GameObject go, Scene scene)
    {
        if (scene.Data is null)
            throw new ArgumentException("the scene is not valid", nameof(scene));
        S.MoveToScene(go, scene.Data);
    }
}
#pragma warning restore IDE1006
