/*
 * Brings up the login scene in two steps: the first waits for the general bundle and runs the
 * bundle manager's login load, the second starts the scene load and shows the scene once the
 * controller reports success.
 */
using System.Collections;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Startup;

/// <summary>Brings up the login scene; its limit is 100, so the bar completes and the panel hides by itself.</summary>
public sealed class LoadingLogin : Loading
{
    public LoadingLogin(LoadingScene controller) : base(controller)
    {
        countStep = 2;
        maxProgress = 100;
    }

    public override string GetNameLoading() => "LoadingLogin";

    public override IEnumerator Step1()
    {
        // Set before the bundle check, so leaving early still counts as step 1, with progress (1 +
        // 1) / 2 = 1.
        currentStep = 1;
        var bundles = controller.Bundles;
        if (bundles is null)
            yield break;
        yield return Until(() => bundles.DoneLoadGeneralAssetBundle);
        yield return bundles.LoadLoginScene();
    }

    public override IEnumerator Step2()
    {
        currentStep = 2;
        controller.LoadSceneAsyn(Constant.SCENE_NAME_LOGGING);
        yield return Until(() => controller.ao is not null || controller.GetCurrentScene() != Constant.SCENE_NAME_LOGGING);
        yield return Until(() => controller.IsLoadSceneGameSuccess);
        controller.ShowScene();
    }
}
