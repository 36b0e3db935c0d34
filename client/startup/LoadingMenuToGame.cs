using System.Collections;
using Client.Foundation.Core;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Startup;

/// <summary>Menu to battle, behind an invisible panel: the battle's bundles and templates, the match's assets, then "Game" additively.</summary>
public sealed class LoadingMenuToGame : Loading
{
    public const float DeadlineSeconds = 7f;

    public LoadingMenuToGame(LoadingScene controller) : base(controller)
    {
        countStep = 4;
        maxProgress = 99;
    }

    public override string GetNameLoading() => "LoadingMenuToGame";

    public override IEnumerator Step1()
    {
        yield return BattleBundleWait(controller);
        controller.Context.DespawnWorldGameOver();
        currentStep = 1;
        yield return null;
    }

    /// <summary>The wait for the battle's bundles, general templates and mode templates, shared by every road into a battle.</summary>
    public static IEnumerator BattleBundleWait(LoadingScene controller)
    {
        var inGame = controller.Bundles?.ManagerIngame;
        if (inGame is null)
            yield break;
        yield return Until(() => inGame.DoneLoadIngameAssetBundle);
        inGame.LoadInGameControlObject();
        yield return Until(() => inGame.isDoneLoadCoreAssetBundle);
        yield return Until(() => inGame.IsDoneLoadAssetByMode);
    }

    /// <summary>The same wait after asking for the battle bundles in their resume form.</summary>
    public static IEnumerator ResumeBundleWait(LoadingScene controller)
    {
        controller.Bundles?.ManagerIngame?.LoadInGameAssetBundle(true);
        yield return BattleBundleWait(controller);
    }

    public override IEnumerator Step2()
    {
        currentStep = 2;
        GameSignals.IsReconnect = false;
        controller.Context.LoadMatchAssets();
        var deadline = Time.time + DeadlineSeconds;
        yield return Until(() => controller.Context.IsMatchReady() || Time.time >= deadline);
        yield return controller.LoadSceneSyncAdditive(Constant.SCENE_NAME_GAME, false);
        yield return new WaitForEndOfFrame();
        GameSignals.SCENE_GAME_LOADED.Dispatch();
        yield return Until(controller.Context.IsRunnerStarted);
    }

    public override IEnumerator Step3()
    {
        currentStep = 3;
        yield break;
    }

    public override IEnumerator Step4()
    {
        currentStep = 4;
        yield return Until(() => !controller.IsLoading && controller.progessCur >= 100f);
    }
}
