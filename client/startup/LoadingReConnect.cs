/*
 * Rejoins an interrupted battle at start-up, in steps that the driver in LoadingScene runs in
 * order. Step2 leaves two flags for the later steps: whether the account had to be authenticated
 * here, and whether the direct rejoin was accepted. When Step3 or Step4 gives up, ResumeFailed
 * clears currentLoading and stops the routine, so no further step follows. After Step4 the bar
 * rests at 99 until DoneLoading raises its target to 100.
 */
using System.Collections;
using Client.Foundation.Core;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Startup;

/// <summary>At start-up, back into the battle the app stopped in: the account, a reconnect and rejoin, the result, then "Game" alone.</summary>
public sealed class LoadingReConnect : Loading
{
    public const int ConnectSeconds = 15;
    public const float ResultSeconds = 30f;

    public bool isAuthenBackend;
    public bool isReconnectAndRejoinSuccess;

    public LoadingReConnect(LoadingScene controller) : base(controller)
    {
        countStep = 4;
        maxProgress = 99;
    }

    public override string GetNameLoading() => "LoadingReconnect";

    private ResumeContext Resume => controller.Context.Resume;

    private static UserStatusDataManager? Status => UserStatusDataManager.IsAlive ? UserStatusDataManager.Instance : null;

    public override IEnumerator Step1()
    {
        currentStep = 1;
        yield return Until(() => !Resume.IsRunnerAlive() && !Resume.IsInRoom());
        // A result left from an earlier attempt would end Step4's wait at once, so it is cleared
        // before connecting.
        Status?.ClearReconnectResults();
        Status?.UpdateRegionReconnect();
        yield return null;
    }

    public override IEnumerator Step2()
    {
        yield return Until(() => controller.Bundles is null || controller.Bundles.DoneLoadGeneralAssetBundle);
        if (controller.Context.Dialogs() is { } dialogs)
            dialogs.IsShowDisconnectDialog = false;
        var accounts = AccountManager.IsAlive ? AccountManager.Instance : null;
        if (accounts is { isParseDataLocalSuccess: false })
        {
            // Makes Step4 wait for IsLoadedStep2 as well.
            isAuthenBackend = true;
            accounts.AuthenWhenReconnect();
            yield return Until(() => accounts.isParseDataLocalSuccess);
        }
        yield return Until(Resume.HasPartyController);
        Resume.PrepareStartupResume();
        var playerId = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayerId : "";
        // On true, Step3 has only to call OnConnected. On false, a plain connection is opened here
        // and Step3 rejoins by the saved room name.
        isReconnectAndRejoinSuccess = Resume.ReconnectAndRejoin(playerId);
        if (!isReconnectAndRejoinSuccess)
            Resume.ConnectByPlayerId(playerId);
        currentStep = 2;
    }

    public override IEnumerator Step3()
    {
        // Both sides are cut to whole seconds: a start at 10.9 gives 10 + 15 = 25, so the wait
        // ends after 14.1 seconds.
        var deadline = (int)Time.realtimeSinceStartup + ConnectSeconds;
        yield return Until(() => Resume.IsConnectedAndReady() || (int)Time.realtimeSinceStartup >= deadline);
        if (!Resume.IsConnectedAndReady())
        {
            controller.ResumeFailed("ReconnectError");
            yield break;
        }
        currentStep = 3;
        if (isReconnectAndRejoinSuccess)
            Resume.OnConnected();
        else
            Resume.RejoinRoom(Status?.DataModel?.roomStatus?.roomName ?? "");
        yield return null;
    }

    public override IEnumerator Step4()
    {
        var deadline = Time.time + ResultSeconds;
        // Status is looked up again on each check. While its manager is not alive neither result
        // matches, so the wait can run to the deadline and end as a failure.
        yield return Until(() => Status is { IsReconnectSuccess: true } or { IsReconnectError: true } || Time.time >= deadline);
        if (Status is not { IsReconnectSuccess: true })
        {
            controller.ResumeFailed("ReconnectError2");
            yield break;
        }
        currentStep = 4;
        if (isAuthenBackend)
            yield return Until(() => controller.Bundles is null || controller.Bundles.IsLoadedStep2);
        yield return LoadingMenuToGame.ResumeBundleWait(controller);
        yield return Until(controller.Context.IsMatchStarted);
        controller.Context.LoadMatchAssets();
        // Set before the scene load, so code starting up in the battle scene already finds it.
        GameSignals.IsReconnect = true;
        controller.LoadSceneSync(Constant.SCENE_NAME_GAME, true);
        yield return null;
    }
}
