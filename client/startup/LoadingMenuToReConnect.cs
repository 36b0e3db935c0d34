/*
 * Takes the player back into a running match in three steps: wait until the old runner and room
 * are gone, connect and enter the match's room, then wait for the result and load the battle. Step
 * 2 leaves the match and room name in fields that step 3 uses. The screen lock taken in step 1
 * spans the steps; success and the no-match exit release it here, while connection and result
 * failures go through MenuResumeFailed.
 */
using System.Collections;
using Client.Bundles;
using Client.Foundation.Core;
using Client.PlayerData.Accounts;
using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Startup;

/// <summary>From the menu back into the player's current match, behind an invisible panel and a screen lock.</summary>
public sealed class LoadingMenuToReConnect : Loading
{
    public const float ConnectSeconds = 10f;
    public const float ResultSeconds = 10f;

    public MatchData? matchData;
    public string roomName = "";

    public LoadingMenuToReConnect(LoadingScene controller) : base(controller)
    {
        countStep = 3;
        maxProgress = 99;
    }

    public override string GetNameLoading() => "Loading";

    private ResumeContext Resume => controller.Context.Resume;

    private static UserStatusDataManager? Status => UserStatusDataManager.IsAlive ? UserStatusDataManager.Instance : null;

    public override IEnumerator Step1()
    {
        controller.LockScreen(true);
        currentStep = 1;
        yield return Until(() => !Resume.IsRunnerAlive() && !Resume.IsInRoom());
        // Cleared before the room is entered, since step 3 reads these flags and an old result
        // would end its wait at once.
        Status?.ClearReconnectResults();
        yield return null;
    }

    public override IEnumerator Step2()
    {
        currentStep = 2;
        // The match is read only after the local account data is parsed; without an account
        // manager there is nothing to wait for.
        yield return Until(() => !AccountManager.IsAlive || AccountManager.Instance.isParseDataLocalSuccess);
        matchData = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.currentMatchData : null;
        // No match or an empty id means nothing to return to, so the loading stops and the screen
        // is released.
        if (matchData is null || string.IsNullOrEmpty(matchData.matchId))
        {
            if (UserDataFakeManager.IsAlive)
                UserDataFakeManager.Instance.ResetBattleEndCache();
            controller.ForceStopLoading();
            controller.UnlockScreen();
            yield break;
        }
        if (CacheBundleManager.IsAlive)
            CacheBundleManager.Instance.StopCache();
        Resume.PrepareMenuResume(matchData);
        var deadline = Time.time + ConnectSeconds;
        yield return Until(() => Resume.IsConnectedAndReady() || Time.time >= deadline);
        // The wait also ends at the deadline, so the connection is tested again to tell success
        // from a timeout.
        if (!Resume.IsConnectedAndReady())
        {
            controller.MenuResumeFailed();
            yield break;
        }
        roomName = Resume.RoomNameOf(matchData);
        if (Status is { } status)
            status.IsWaitingReconnect = true;
        // Joining is tried only when RejoinRoom returns false.
        if (!Resume.RejoinRoom(roomName))
            Resume.JoinRoom(roomName);
    }

    public override IEnumerator Step3()
    {
        currentStep = 3;
        var deadline = Time.time + ResultSeconds;
        yield return Until(() => Status is { IsReconnectSuccess: true } or { IsReconnectError: true } || Time.time >= deadline);
        // An error, a timeout and a missing status manager all end here, because only a reported
        // success goes on.
        if (Status is not { IsReconnectSuccess: true })
        {
            controller.MenuResumeFailed();
            yield break;
        }
        yield return LoadingMenuToGame.ResumeBundleWait(controller);
        yield return Until(controller.Context.IsMatchStarted);
        controller.Context.LoadMatchAssets();
        GameSignals.IsReconnect = true;
        controller.UnlockScreen();
        controller.ShowLoading();
        controller.LoadSceneSync(Constant.SCENE_NAME_GAME, true);
        // The subtraction in StartTime belongs to the fallback alone, as ?? binds more loosely
        // than minus: with no room time, server time 1000 and 120 seconds played give 880.
        Status?.SaveRoomStatus(roomName, StartTime(matchData!), false, -1);
        yield return null;
    }

    /// <summary>The match's start: the room's "TSG" when it has one, else the server time less the recorded running time.</summary>
    private int StartTime(MatchData match) =>
        Resume.RoomStartTime() ?? (int)(ApplicationUser.IsAlive ? ApplicationUser.Instance.ServerTime : 0) - Resume.MatchRunningSeconds(match);
}
