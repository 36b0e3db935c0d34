/*
 * Starts each loading sequence and drives it. The public operations do their own preparation, then
 * call Begin, which replaces whatever sequence was running and starts StartLoading. That driver
 * shares currentLoading with the rest of the class: clearing or replacing it ends the loop.
 * LateUpdate moves the bar towards the target set here and closes the panel once it reaches 100.
 */
using System.Collections;
using Client.Bundles;
using Client.PlayerData.Accounts;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Startup;

/// <summary>The starting operations of the loading sequences and their driver.</summary>
public sealed partial class LoadingScene
{
    public const float FadeInSeconds = 0.2f;

    public void LoadingStart()
    {
        Bundles?.LoadMenuBundle();
        if (AccountManager.IsAlive)
            AccountManager.Instance.isReconnectingToGame = false;
        Begin(new LoadingStart(this), isShowLoading: true, haveFade: false);
    }

    public void LoadingLogin() => Begin(new LoadingLogin(this), true, false);

    public void LoadingTutorial()
    {
        Bundles?.tutorialLoader?.DoLoadAssetbundleToturial();
        Begin(new LoadingTutorial(this), true, false);
    }

    public void LoadingMenuToGame()
    {
        CacheBundleManager.Instance.StopCache();
        // With isShowLoading false the panel is active but fully transparent, and haveFade has no
        // effect, since the fade needs both flags.
        Begin(new LoadingMenuToGame(this), isShowLoading: false, haveFade: true);
    }

    public void LoadingGameToMenu() => Begin(new LoadingGameToMenu(this), true, true);

    public void CheckToLogin(bool isForceDisconnect)
    {
        // LoadSceneSync ignores a request for the recorded scene. After a reset from the menu,
        // LoadingStart could not load the menu again without this change.
        scenePathCurrent = Constant.SCENE_NAME_PRELOADING;
        if (isForceDisconnect)
            Bundles?.UnloadAllAssetBundle();
        LoadingStart();
    }

    /// <summary>The tutorial battle's end: clears the tutorial bundles and starts the start sequence.</summary>
    public void LoadingTutorialToMenu() => StartCoroutine(TutorialToMenu());

    private IEnumerator TutorialToMenu()
    {
        Bundles?.tutorialLoader?.UnloadAll();
        Bundles?.UnloadAllAssetBundle();
        Debug.Log("Unload all asset bundle - Done");
        // Lets the current frame finish between unloading the bundles and loading them again.
        yield return new WaitForEndOfFrame();
        Bundles?.LoadAssetStep2();
        Debug.Log("DoStopTutorial - LoadStep2");
        LoadingStart();
        Debug.Log("DoStopTutorial - LoadingStart");
    }

    private void Begin(Loading sequence, bool isShowLoading, bool haveFade)
    {
        // Must be set before the coroutine starts, because StartLoading takes its sequence from
        // here.
        currentLoading = sequence;
        if (loadingRoutine is not null)
            StopCoroutine(loadingRoutine);
        // A fade-out still running from the previous load would go on lowering the alpha and then
        // switch off the panel under the new sequence.
        if (_hideRoutine is not null)
            StopCoroutine(_hideRoutine);
        _hideRoutine = null;
        loadingRoutine = StartCoroutine(StartLoading(isShowLoading, haveFade));
    }

    /// <summary>The driver: opens the panel, then before each step sets the bar's target and runs the step to its end.</summary>
    public IEnumerator StartLoading(bool isShowLoading, bool haveFade)
    {
        var sequence = currentLoading;
        canvasUI?.gameObject.SetActive(true);
        if (loadingObject is not null)
        {
            loadingObject.SetProgressActive(true);
            progessCur = loadingObject.CurrProgress;
        }
        // Zeroed before the call below, which moves progessCur to the old progressMax when
        // loadingObject.MaxProgress is negative.
        progressMax = 0f;
        UpdateProgessMax(0f);
        if (isShowLoading && haveFade)
            yield return FadeIn();
        else if (canvasUI is not null)
            canvasUI.alpha = isShowLoading ? 1f : 0f;
        objLoading?.gameObject.SetActive(false);
        isLoading = true;
        if (sequence is null)
            yield break;
        yield return sequence.UpdateStep(0);
        // Each step must advance currentStep itself; one that returns without doing so is run
        // again. The loop ends only when the two counts are equal.
        while (currentLoading == sequence && sequence.CurrentStep != sequence.CountStep)
        {
            // With four steps the targets are 25, 50, 75 and 100, the last cut to the sequence's
            // limit. The cast matters: whole-number division would give 0 until the last step.
            UpdateProgessMax((sequence.CurrentStep + 1) / (float)sequence.CountStep);
            yield return sequence.UpdateStep(sequence.CurrentStep + 1);
        }
    }

    private IEnumerator FadeIn()
    {
        if (canvasUI is not null)
            canvasUI.alpha = 0f;
        blackScreen?.SetActive(true);
        for (var t = 0f; t < FadeInSeconds; t += Time.deltaTime)
        {
            if (canvasUI is not null)
                canvasUI.alpha = t / FadeInSeconds;
            yield return null;
        }
        if (canvasUI is not null)
            canvasUI.alpha = 1f;
        blackScreen?.SetActive(false);
    }
}
