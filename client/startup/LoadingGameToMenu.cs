using System.Collections;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Startup;

/// <summary>Battle to menu: the battle's bundles unloaded, the menu's loaded, the menu scene in place of the battle; held at 99.</summary>
public sealed class LoadingGameToMenu : Loading
{
    public LoadingGameToMenu(LoadingScene controller) : base(controller)
    {
        countStep = 1;
        maxProgress = 99;
    }

    public override string GetNameLoading() => "LoadingGameToMenu";

    public override IEnumerator Step1()
    {
        var bundles = controller.Bundles;
        if (bundles is not null)
        {
            bundles.UnloadAllAssetBundle();
            bundles.LoadMenuBundle();
            yield return Until(bundles.DoneLoadForMenu);
        }
        if (bundles is { DoneLoadMenuScene: false })
        {
            bundles.DoLoadMenuScene();
            yield return Until(() => bundles.DoneLoadMenuScene);
        }
        else
        {
            controller.LoadSceneSync(Constant.SCENE_NAME_MENU, false);
        }
        currentStep = 1;
    }
}
