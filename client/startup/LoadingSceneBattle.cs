/*
 * Loads and drops the scenes around a battle without changing scenePathCurrent, which goes on
 * naming the main scene. Two flags, isHasSceneFindMatch and isLoadingBattleend, keep the search
 * scene from being unloaded twice and a preload from starting while another runs. The exit hands
 * over to the LoadingGameToMenu sequence.
 */
using System.Collections;
using Client.Bundles;
using Client.Foundation.Core;
using Client.PlayerData.Accounts;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Startup;

/// <summary>The scene loads on the road of a battle: the search screen, the battle-end preload and the exit.</summary>
public sealed partial class LoadingScene
{
    public IEnumerator LoadingMiniGame(bool isPlayAgain)
    {
        if (BackendManager.IsAlive)
            BackendManager.Instance.IsNeedLoadMatchData = true;
        var iconsLoaded = false;
        Bundles?.LoadIconHeroFullBundle(() => iconsLoaded = true);
        while (Bundles is { DoneLoadFindMathScene: false } || !iconsLoaded)
            yield return null;
        // Playing again replaces the loaded scenes with the search screen; otherwise it is laid
        // over them.
        SceneManager.LoadScene(Constant.SCENE_NAME_FINMATCH, isPlayAgain ? LoadSceneMode.Single : LoadSceneMode.Additive);
        isHasSceneFindMatch = true;
    }

    public void UnloadFindMatch(bool isForceUnloadFullBody)
    {
        if (isHasSceneFindMatch)
        {
            UnloadScene(Constant.SCENE_NAME_FINMATCH);
            isHasSceneFindMatch = false;
        }
        if (isForceUnloadFullBody)
            Bundles?.UnloadIconFullBody();
    }

    public void PreloadBattleEndScene()
    {
        // DoneLoading also clears this flag, since it stops the coroutine that would have done so.
        if (isLoadingBattleend)
            return;
        isLoadingBattleend = true;
        Bundles?.DoLoadBattleendScene();
        StartCoroutine(PreloadBattleEnd());
    }

    private IEnumerator PreloadBattleEnd()
    {
        while (Bundles is { doneLoadBattleEndScene: false })
            yield return null;
        _ao = SceneManager.LoadSceneAsync(Constant.SCENE_NAME_BATTLEEND, LoadSceneMode.Additive);
        while (!IsLoadSceneGameSuccess)
            yield return null;
        // The loop above already ends at progress 0.9, before activation; the second's pause lets
        // the scene finish loading before it is made active.
        yield return new WaitForSeconds(1f);
        SceneManager.SetActiveScene(SceneManager.GetSceneByName(Constant.SCENE_NAME_BATTLEEND));
        isLoadingBattleend = false;
    }

    public void OnClickExitButton()
    {
        GameSignals.IsGameRunning = false;
        // On false the exit ends here, with the party, bundles and scene untouched.
        if (!Context.ShutdownRunners())
            return;
        Context.LeavePartyAndRoom();
        Bundles?.UnloadAllAssetBundle();
        LoadingGameToMenu();
    }
}
