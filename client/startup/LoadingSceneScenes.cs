/*
 * Switches scenes and keeps scenePathCurrent, the record that the CheckIsIn methods and the
 * loaders compare against. A synchronous switch loads at once, while LoadSceneAsyn starts a load
 * that is held back in _ao. IsLoadSceneGameSuccess tells when the held load is ready, and
 * ShowScene lets it activate. ShowScene has to come before DoneLoading, which drops _ao.
 */
using System.Collections;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Startup;

/// <summary>
/// Scene switching. The loading screen keeps its own idea of the current scene: it becomes the target as soon as a
/// switch starts, and a switch away from the menu passes through "PreLoading".
/// </summary>
public sealed partial class LoadingScene
{
    public const int TempSceneBuildIndex = 2;

    public void LoadSceneSync(string scenePath, bool isForceReloadScene)
    {
        // Comes before the force flag is looked at: asking for the recorded scene does nothing,
        // even with isForceReloadScene set. A caller that needs a reload must change the record
        // first, as CheckToLogin does.
        if (scenePath == scenePathCurrent)
            return;
        if (scenePathCurrent == Constant.SCENE_NAME_MENU)
        {
            // With the flag set, the menu is not unloaded separately, because the Single load
            // below replaces it.
            if (!isForceReloadScene)
                UnloadScene(Constant.SCENE_NAME_MENU);
            scenePathCurrent = Constant.SCENE_NAME_PRELOADING;
        }
        if (scenePathCurrent != scenePath)
        {
            SynchronousLoad(scenePath);
            scenePathCurrent = scenePath;
        }
        else if (isForceReloadScene)
        {
            // Reached only when leaving the menu for "PreLoading" itself: the record was just set
            // to that name, so without the force flag nothing is loaded.
            SynchronousLoad(scenePath);
        }
    }

    public void SynchronousLoad(string? scenePath)
    {
        if (scenePath is not null)
            SceneManager.LoadScene(scenePath, LoadSceneMode.Single);
    }

    public void LoadSceneAsyn(string scenePath)
    {
        if (scenePathCurrent == Constant.SCENE_NAME_MENU)
        {
            UnloadScene(Constant.SCENE_NAME_MENU);
            scenePathCurrent = Constant.SCENE_NAME_PRELOADING;
        }
        if (scenePathCurrent == scenePath)
            return;
        StartCoroutine(AsynchronousLoad(scenePath));
        // Recorded before the load is ready, so a second request for the same scene returns above,
        // and CheckIsInGameScene can be true while the old scene is still showing.
        scenePathCurrent = scenePath;
    }

    public IEnumerator AsynchronousLoad(string scenePath)
    {
        // The name stays set until DoneLoading clears it, so the same scene is not requested twice
        // in between.
        if (sceneInAsyncLoad == scenePath)
            yield break;
        // An earlier load is still held: wait until it is ready, then unload the menu if it is
        // loaded.
        if (_ao is not null && !_ao.allowSceneActivation)
            yield return UnloadSceneAsyn(Constant.SCENE_NAME_MENU);
        var load = SceneManager.LoadSceneAsync(scenePath, LoadSceneMode.Single);
        // Holds the load at 0.9, the value IsLoadSceneGameSuccess looks for, until ShowScene
        // releases it.
        load.allowSceneActivation = false;
        _ao = load;
        sceneInAsyncLoad = scenePath;
    }

    public void ShowScene()
    {
        if (_ao is not null)
            _ao.allowSceneActivation = true;
    }

    /// <summary>True with no held load, when the held load waits at 0.9 for its activation, or when it is done.</summary>
    public bool IsLoadSceneGameSuccess => _ao is null || _ao.isDone || Math.Abs(_ao.progress - 0.9f) < 1e-4f;

    public IEnumerator UnloadSceneAsyn(string s)
    {
        while (!IsLoadSceneGameSuccess)
            yield return null;
        if (SceneManager.GetSceneByName(s).isLoaded)
            SceneManager.UnloadSceneAsync(s);
    }

    /// <summary>Loads a scene additively and waits for it; the battle scene then becomes the active and current one.</summary>
    public IEnumerator LoadSceneSyncAdditive(string scenePath, bool isReconnect)
    {
        var load = SceneManager.LoadSceneAsync(scenePath, LoadSceneMode.Additive);
        while (!load.isDone)
            yield return null;
        SceneManager.SetActiveScene(SceneManager.GetSceneByName(Constant.SCENE_NAME_GAME));
        scenePathCurrent = scenePath;
    }

    /// <summary>Loads the scene of a build index additively and waits for it; it becomes the active scene, the current one "Game".</summary>
    public IEnumerator LoadSceneSyncAdditive(int key, bool isReconnect)
    {
        var load = SceneManager.LoadSceneAsync(key, LoadSceneMode.Additive);
        while (!load.isDone)
            yield return null;
        // Searched from the end, so if two loaded scenes share the build index, the later one in
        // the list becomes active.
        for (var i = SceneManager.sceneCount - 1; i >= 0; i--)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.buildIndex != key)
                continue;
            SceneManager.SetActiveScene(scene);
            break;
        }
        scenePathCurrent = Constant.SCENE_NAME_GAME;
    }

    public void UnloadScene(string sceneName)
    {
        // A scene that is not loaded is left alone, so callers need not check first.
        if (SceneManager.GetSceneByName(sceneName).isLoaded)
            SceneManager.UnloadSceneAsync(sceneName);
    }

    public void UnloadSceneSyncByPath(string scenePath)
    {
        if (!SceneManager.GetSceneByName(scenePath).isLoaded)
            return;
        SceneManager.UnloadSceneAsync(scenePath);
        Resources.UnloadUnusedAssets();
    }

    public void UnloadSceneCurrent(string sceneName) => UnloadScene(sceneName);

    public void CheckAndLoadSceneTempWhenReconnect(bool isReloadMenu, bool isForceToLoadTemp)
    {
        // Unless forced, this acts only when the record names the expected scene: with
        // isReloadMenu true and "Game" current, it returns without touching the panel.
        if (!isForceToLoadTemp)
        {
            var wanted = isReloadMenu ? Constant.SCENE_NAME_MENU : Constant.SCENE_NAME_GAME;
            if (scenePathCurrent != wanted)
                return;
        }
        // The panel is made opaque before the switch, so it covers the temporary scene.
        canvasUI?.gameObject.SetActive(true);
        if (canvasUI is not null)
            canvasUI.alpha = 1f;
        SceneManager.LoadScene(TempSceneBuildIndex, LoadSceneMode.Single);
        scenePathCurrent = Constant.SCENE_NAME_TEMP;
    }

    public bool CheckIsInLoginScene() => scenePathCurrent == Constant.SCENE_NAME_LOGGING;

    public bool CheckIsInMenuScene() => scenePathCurrent == Constant.SCENE_NAME_MENU;

    public bool CheckIsInGameScene() => scenePathCurrent == Constant.SCENE_NAME_GAME;

    public bool CheckCanShowLoginVexmora() => CheckIsInLoginScene() || CheckIsInMenuScene();

    public string GetCurrentScene() => scenePathCurrent;
}
