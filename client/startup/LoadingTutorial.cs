/*
 * Takes the player into the tutorial battle in five coroutine steps: general bundles and splash,
 * tutorial bundles, a one-frame pause, the tutorial's player data, then the scene. Missing bundle
 * objects count as loaded, so their waits end at once, and account work is skipped while no
 * AccountManager is alive.
 */
using System.Collections;
using Client.Foundation.Core;
using Client.PlayerData.Accounts;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Startup;

/// <summary>The opening tutorial: its bundles, the player state on the tutorial's data, then the tutorial battle scene.</summary>
public sealed class LoadingTutorial : Loading
{
    public LoadingTutorial(LoadingScene controller) : base(controller)
    {
        // Equals the number of Step methods below; adding or removing a step changes it too.
        countStep = 5;
        maxProgress = 99;
    }

    public override string GetNameLoading() => "LoadingTutorial";

    private static AccountManager? Accounts => AccountManager.IsAlive ? AccountManager.Instance : null;

    public override IEnumerator Step1()
    {
        yield return Until(() => controller.Bundles is null || controller.Bundles.DoneLoadGeneralAssetBundle);
        // The tutorial battle starts playing as it loads: not under the splash.
        yield return Until(() => !ShowSplash.IsShowing());
        // A player with an old account gets no tutorial: the loading is stopped and the step
        // leaves before isPlayingTutorial or currentStep is set.
        if (Accounts is { isHaveOldAccount: true })
        {
            controller.ForceStopLoading();
            yield break;
        }
        if (Accounts is { } accounts)
            accounts.isPlayingTutorial = true;
        currentStep = 1;
    }

    public override IEnumerator Step2()
    {
        yield return Until(() => controller.Bundles?.tutorialLoader is null || controller.Bundles.tutorialLoader.DoneLoadTutorialAssetbundle);
        currentStep = 2;
    }

    public override IEnumerator Step3()
    {
        yield return null;
        currentStep = 3;
    }

    public override IEnumerator Step4()
    {
        // Counted on entry, while steps 1 to 3 count themselves after their waits: here 4 means
        // begun, not that the data is ready.
        currentStep = 4;
        var tutorial = controller.Bundles?.tutorialLoader;
        yield return Until(() => tutorial is null || tutorial.DoneLoadTutorialAssetbundle);
        yield return Until(() => tutorial is null || tutorial.DoneLoadPrefabCore);
        if (Accounts is { } accounts)
        {
            // The fake-data flag is set before the tutorial data is parsed, and both wait for the
            // core prefabs.
            accounts.isPlayWithFakeData = true;
            accounts.ParseDataTutorial();
        }
        GameSignals.IsReconnect = true;
        yield return Until(() => tutorial is null || tutorial.DoneLoadSceneTutorial);
    }

    public override IEnumerator Step5()
    {
        currentStep = 5;
        controller.LoadSceneAsyn(Constant.SCENE_NAME_TUTORIAL);
        yield return Until(() => controller.ao is not null || controller.GetCurrentScene() != Constant.SCENE_NAME_TUTORIAL);
        controller.ShowScene();
    }
}
