/*
 * Leads from the menu into the replay scene: the battle bundles are waited for in their resume
 * form, the scene is loaded and then activated, and the last steps wait on the runner and on the
 * bar.
 */
using System.Collections;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Startup;

/// <summary>Menu to the replay viewer: the battle bundles, the held load of "ReplayGame", the runner; the viewer ends the loading.</summary>
public sealed class LoadingMenuToWatchReplay : Loading
{
    public LoadingMenuToWatchReplay(LoadingScene controller) : base(controller)
    {
        countStep = 4;
        maxProgress = 99;
    }

    public override string GetNameLoading() => "LoadingMenuToReplay";

    public override IEnumerator Step1()
    {
        yield return LoadingMenuToGame.ResumeBundleWait(controller);
        // Set only after the wait, so progress does not move while the bundles load.
        currentStep = 1;
        yield return null;
    }

    public override IEnumerator Step2()
    {
        currentStep = 2;
        controller.LoadSceneAsyn(Constant.SCENE_NAME_REPLAY);
        yield return Until(() => controller.IsLoadSceneGameSuccess);
        // Lets the loaded scene activate, which step 3 needs if the scene is to start the runner.
        if (controller.ao is { } load)
            load.allowSceneActivation = true;
    }

    public override IEnumerator Step3()
    {
        currentStep = 3;
        yield return Until(() => controller.Context.Resume.IsRunnerAlive() && controller.Context.IsRunnerStarted());
    }

    public override IEnumerator Step4()
    {
        currentStep = 4;
        // This sequence's limit is 99, so the 100 awaited here has to come from outside these
        // steps.
        yield return Until(() => !controller.IsLoading && controller.progessCur >= 100f);
    }
}
