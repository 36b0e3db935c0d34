using Client.Bundles;
using Client.DevTools.Panel;
using Engine;
using Engine.UI;

namespace Client.DevTools.Scripts;

/// <summary>
/// Loads the developer test scene once the general bundles are in, holding its activation until the load is all but
/// done. Only a scene the game's own code registered can load: a name the build does not know is refused.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class Tool_Test_Preloading : MonoBehaviour
{
    public const string SceneName = "GameTest";

    /// <summary>Whether the general bundles are in; without a bundle manager nothing is waited for.</summary>
    public static bool GeneralBundlesLoaded => !AssetBundleManager.IsAlive || AssetBundleManager.Instance.DoneLoadGeneralAssetBundle;

    /// <summary>The scene's load once it started, for the developer log and tests.</summary>
    public AsyncOperation? Loading { get; private set; }

    /// <summary>Starts the loader on its own object, which survives the change of scene until the load is done.</summary>
    public static Tool_Test_Preloading Start(Func<bool>? bundlesLoaded = null)
    {
        var go = new GameObject("TestScenePreloading");
        DontDestroyOnLoad(go);
        var loader = go.AddComponent<Tool_Test_Preloading>();
        loader._bundlesLoaded = bundlesLoaded ?? (() => GeneralBundlesLoaded);
        return loader;
    }

    private Func<bool> _bundlesLoaded = () => GeneralBundlesLoaded;

    protected override void Awake() => StartCoroutine(LoadScene());

    public System.Collections.IEnumerator LoadScene()
    {
        // One frame, so a caller can set the bundle test before the first look.
        yield return null;
        yield return new WaitUntil(() => _bundlesLoaded());
        if (!EngineHost.Current.Scenes.IsRegistered(SceneName))
        {
            Debug.LogWarning($"test scene loader: this build has no scene {SceneName}");
            Destroy(gameObject);
            yield break;
        }
        var load = SceneManager.LoadSceneAsync(SceneName, LoadSceneMode.Single);
        load.allowSceneActivation = false;
        Loading = load;
        while (load.progress <= 0.89f)
            yield return null;
        load.allowSceneActivation = true;
        yield return load;
        Destroy(gameObject);
    }

    /// <summary>The test scene of a development run: a plain screen whose one button runs the start sequence back to the menu.</summary>
    public static void BuildScene(Scene scene)
    {
        var canvas = UiFactory.Canvas(SceneName, sortingOrder: 10);
        UiFactory.Panel(canvas.transform, "GameTestBackdrop", new Vector2(1920f, 1080f), AdminLook.Body, 0f);
        UiFactory.Label(canvas.transform, "GameTestTitle", "Test scene", 40, new Vector2(800f, 70f), new Vector2(0f, 120f), TextAnchor.MiddleCenter).color = AdminLook.Ink;
        AdminLook.Button(canvas.transform, "GameTestBack", "Back to the menu", new Vector2(0f, -40f), 380f, AdminLook.Action)
            .onClick.AddListener(AdminPanelManager.ReloadMenuScreenClick);
    }
}
