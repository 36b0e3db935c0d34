/*
 * Brings the client into the menu, with each step setting currentStep first, so that an early exit
 * still lets the driver go on. Step2 starts the menu scene and readies the account, and Step3
 * waits for the scene. The bar then stays at 99 until DoneLoading raises its target to 100.
 */
using System.Collections;
using Client.Bundles;
using Client.PlayerData.Accounts;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Startup;

/// <summary>From the start-up (or any reset) into the menu: start-game bundles, the menu scene, the account applied; held at 99.</summary>
public sealed class LoadingStart : Loading
{
    public LoadingStart(LoadingScene controller) : base(controller)
    {
        countStep = 4;
        maxProgress = 99;
    }

    public override string GetNameLoading() => "LoadingStart";

    private AssetBundleManager? Bundles => controller.Bundles;

    public override IEnumerator Step1()
    {
        currentStep = 1;
        yield return Until(() => Bundles is null || Bundles.DoneLoadGeneralAssetBundle);
    }

    public override IEnumerator Step2()
    {
        currentStep = 2;
        // A time measurement, not a failure, although it is logged as an error.
        Debug.LogError("-------------Load Step4 time: " + (Time.realtimeSinceStartup - AssetBundleManager.StartGameTime));
        yield return Until(() => Bundles is null || Bundles.DoneLoadForMenu());
        // Without a bundle manager, or with the menu scene already done, the scene is switched
        // here; otherwise the manager loads it and Step3 waits for that.
        if (Bundles is null || Bundles.DoneLoadMenuScene)
            controller.LoadSceneSync(Constant.SCENE_NAME_MENU, false);
        else
            Bundles.DoLoadMenuScene();
        Debug.LogError("--- Time Load AssetBundle Start + Menu: " + (Time.realtimeSinceStartup - AssetBundleManager.StartGameTime));
        var accounts = AccountManager.IsAlive ? AccountManager.Instance : null;
        // currentStep is already 2, so Step3 still follows.
        if (accounts is null)
            yield break;
        if (accounts.CheckPlayingFakeOrDataLocal())
        {
            // The data is parsed before the game mode lists are applied. Other accounts skip this
            // and wait below for isParseDataLocalSuccess.
            accounts.ParseDataTutorial();
            controller.Context.ApplyGameModeLists();
        }
        yield return Until(() => accounts.isParseDataLocalSuccess);
    }

    public override IEnumerator Step3()
    {
        currentStep = 3;
        yield return Until(() => Bundles is null || Bundles.DoneLoadMenuScene);
    }

    public override IEnumerator Step4()
    {
        currentStep = 4;
        yield return null;
    }
}
