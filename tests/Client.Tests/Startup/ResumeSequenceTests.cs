/*
 * Drives the loading screen's ways back into a match without a real network. The constructor
 * replaces the resume context with delegates that write each call to a list, and each test adjusts
 * single delegates to script a connection, a refusal or an answer. The tests then start a resume
 * from the menu, step the host until a given loading step or the end, and compare the list, the
 * elapsed time and the saved room status.
 */
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Client.Startup;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>The resume and replay roads, started by hand from the menu of a real start with a scripted network.</summary>
public sealed class ResumeSequenceTests : StartupTest
{
    /// <summary>
    /// Network calls in the order they were made; tests compare the whole list, so an extra or
    /// swapped call fails too.
    /// </summary>
    private readonly List<string> _network = [];
    private readonly ResumeContext _resume;
    private UserStatusDataManager _status = null!;

    public ResumeSequenceTests()
    {
        // By default the full rejoin is refused, a room rejoin is accepted but nothing ever
        // confirms it, and the match counts as running for 40 seconds.
        _resume = new ResumeContext
        {
            ReconnectAndRejoin = id => { _network.Add("rejoinAll"); return false; },
            ConnectByPlayerId = id => _network.Add("connectById"),
            RejoinRoom = room => { _network.Add("rejoin " + room); return true; },
            JoinRoom = room => _network.Add("join " + room),
            PrepareMenuResume = match => _network.Add("prepare " + match.matchId),
            LogConnectionLost = reason => _network.Add("lost " + reason),
            MatchRunningSeconds = _ => 40,
        };
        // The script is in place before any scene loads, so the start itself already uses it.
        Scenes.Loading.Resume = _resume;
    }

    private LoadingScene AtMenu()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Host.RunFor(1.0);
        // The status manager is fetched only here, because it comes from the start; the field is
        // unset until a test has called this method.
        _status = UserStatusDataManager.Instance;
        Host.RunFrames(2);
        return LoadingScene.Instance;
    }

    [Fact]
    public void APlayerWithoutARealAccountAlwaysGetsTheStartSequence()
    {
        var screen = AtMenu();
        // A saved room with a current time would otherwise call for a resume, so the start
        // sequence can only come from the missing real account.
        _status.SaveRoomStatus("room-1", (int)ApplicationUser.Instance.ServerTime, false, 0);

        screen.CheckCanReconnect(false);

        Assert.IsType<LoadingStart>(screen.currentLoading);
        Assert.Empty(_network);
    }

    [Fact]
    public void ARejoinThatAnswersNoStillWaitsForAFreshConnectionByPlayerId()
    {
        var screen = AtMenu();
        var connected = false;
        // The lambda reads the local variable at each call, so changing it later makes the
        // connection appear in the middle of the sequence.
        _resume.IsConnectedAndReady = () => connected;

        screen.LoadingToReconnect();
        Host.RunUntil(() => screen.currentLoading?.CurrentStep == 2, 600);
        connected = true;
        Host.RunUntil(() => screen.currentLoading?.CurrentStep == 3, 60);

        // The refused full rejoin is followed by a new connection by player id, and then by a
        // rejoin of the room.
        Assert.Equal(["rejoinAll", "connectById", "rejoin "], _network);
    }

    /// <summary>
    /// Without a connection the wait ends after 15 seconds. With one, the rejoin is sent but never
    /// confirmed, and the limit is 30 seconds with a different reason.
    /// </summary>
    [Theory]
    [InlineData(false, 15.0, "lost ReconnectError")]
    [InlineData(true, 30.0, "lost ReconnectError2")]
    public void AStartupResumeThatGetsNoAnswerFailsAtItsDeadlineUnderTheLostConnectionDialog(bool connects, double deadline, string reason)
    {
        var screen = AtMenu();
        _resume.IsConnectedAndReady = () => connects;
        screen.LoadingToReconnect();
        // With a connection ready at once, step 2 may be over before it is seen, so any later step
        // is accepted as the starting point of the clock.
        Host.RunUntil(() => screen.currentLoading?.CurrentStep >= 2, 600);
        var started = Time.time;

        Host.RunUntil(() => screen.currentLoading is null, 60 * 40);

        Assert.InRange(Time.time - started, deadline - 1.0, deadline + 1.0);
        // Only the last entry is compared, since the calls before the failure differ between the
        // two rows.
        Assert.Equal(reason, _network[^1]);
        Assert.True(DialogSystem.Instance.IsShown);
        Assert.True(DialogSystem.Instance.IsShowDisconnectDialog);
        // The lost-connection dialog offers no close button, so the player has to answer it.
        Assert.False(DialogSystem.Instance.IsCloseButtonShown);
    }

    [Fact]
    public void AMenuResumeWithoutACurrentMatchOnlyUnlocksTheScreen()
    {
        var screen = AtMenu();

        screen.LoadingMenuToReconnect();
        Host.RunUntil(() => screen.currentLoading is null, 600);

        Assert.False(screen.isLocked);
        // An empty match id ends the resume early, before even the menu preparation is called.
        Assert.Empty(_network);
    }

    [Fact]
    public void AMenuResumeWhoseResultNeverComesGivesUpAfterTenSecondsInTheMenu()
    {
        var screen = AtMenu();
        ApplicationUser.Instance.MainPlayer.currentMatchData.matchId = "m7";
        _resume.IsConnectedAndReady = () => true;
        // The refused rejoin makes the sequence fall back to joining the same room, whose name is
        // "lobby-" followed by the match id.
        _resume.RejoinRoom = room => { _network.Add("rejoin " + room); return false; };

        screen.LoadingMenuToReconnect();
        Host.RunUntil(() => screen.currentLoading?.CurrentStep == 3, 600);
        var started = Time.time;
        Host.RunUntil(() => screen.currentLoading is null, 60 * 15);

        // The clock starts at step 3, where the wait for the result begins; one second of slack on
        // either side allows for frame steps.
        Assert.InRange(Time.time - started, 9.0, 11.0);
        Assert.Equal(["prepare m7", "rejoin lobby-m7", "join lobby-m7"], _network);
        Assert.False(screen.isLocked);
        Assert.False(_status.IsWaitingReconnect);
        Assert.Equal(Constant.SCENE_NAME_MENU, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// With no start time from the room, it is the server time less the running time: 1000 - 40 =
    /// 960. A room that knows its start, such as 777, wins over that sum.
    /// </summary>
    [Theory]
    [InlineData(null, 1000 - 40)]
    [InlineData(777, 777)]
    public void AMenuResumeRecordsTheMatchStartFromTheRoomOrFromTheServerTime(int? roomStart, int expected)
    {
        var screen = AtMenu();
        ApplicationUser.Instance.ServerTime = 1000;
        ApplicationUser.Instance.MainPlayer.currentMatchData.matchId = "m8";
        _resume.IsConnectedAndReady = () => true;
        _resume.RoomStartTime = () => roomStart;
        // Setting the success flag plays the part of the network's answer. Without it the resume
        // would wait and give up instead of loading the game scene.
        _resume.RejoinRoom = room => { _status.IsReconnectSuccess = true; return true; };

        screen.LoadingMenuToReconnect();
        Host.RunUntil(() => SceneManager.GetActiveScene().name == Constant.SCENE_NAME_GAME, 1200);
        Host.RunFrames(2);

        Assert.Equal("lobby-m8", _status.DataModel!.roomStatus!.roomName);
        Assert.Equal(expected, _status.DataModel.roomStatus.timeStartGame);
        Assert.False(screen.isLocked);
    }

    [Fact]
    public void AMenuResumeAsksForTheMatchsAssetsOnceTheMatchHasStartedBeforeEveryPlayerHasLoaded()
    {
        var screen = AtMenu();
        ApplicationUser.Instance.MainPlayer.currentMatchData.matchId = "m9";
        _resume.IsConnectedAndReady = () => true;
        _resume.RejoinRoom = room => { _status.IsReconnectSuccess = true; return true; };
        // Ready stays false while started is true, so a resume that waited for every player to
        // load would never ask for the assets.
        var loads = 0;
        (Scenes.Loading.IsMatchReady, Scenes.Loading.IsMatchStarted, Scenes.Loading.LoadMatchAssets) = (() => false, () => true, () => loads++);

        screen.LoadingMenuToReconnect();
        Host.RunUntil(() => loads > 0, 1200);

        // The run stops as soon as the first request is seen, so one here means that it was not
        // asked for twice by then.
        Assert.Equal(1, loads);
    }
}
