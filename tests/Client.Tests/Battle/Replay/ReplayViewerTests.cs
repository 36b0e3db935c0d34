/*
 * Plays a recorded match in the replay viewer through the real scenes and drives its buttons and
 * camera with simulated input. Recorded simulates a match without a screen, then passes its
 * recording through bytes and back, and returns the final checksum with it. Watch runs the start
 * up to the menu, hands the replay over and returns once the viewer's buttons are visible; clicks
 * made earlier would have nothing to hit. The tests then follow the playback tick, the shown
 * speed, the camera rig and the active scene. One test enters through the start on a used data
 * folder instead of through the menu.
 */
using Client.Battle.Flow.Replay;
using Client.Battle.Flow.Start;
using Client.MatchBuilding;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Lockstep;
using Lockstep.Maps;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle.Replay;

/// <summary>The viewer in the real start, headless: a match recorded on the shipped content watched from the menu.</summary>
public sealed class ReplayViewerTests : StartupTest
{
    /// <summary>
    /// The length of the recorded match, and so also the tick at which the replay must report its
    /// end.
    /// </summary>
    private const int Ticks = 600;

    public ReplayViewerTests()
    {
    }

    /// <summary>A star match recorded as the match command records it, and the checksum it ended on.</summary>
    private static (ReplayFile Replay, ulong Checksum) Recorded()
    {
        var content = ContentRoot();
        var setup = MatchSetup.Load(content, InGameMode.TEAM_COLLECT_STAR, new List<MapFormatException>());
        using var start = PlannedMatch.Open(setup, InGameMode.TEAM_COLLECT_STAR, 5, null, out var problem, out _, recording: RecordingFlags.Default)
            ?? throw new InvalidOperationException(problem);
        for (var i = 0; i < Ticks; i++)
            start.Match.Tick();
        // The replay is rebuilt from bytes, so what the viewer gets has passed through the file
        // format and is not the live recording.
        var bytes = start.Match.Runner.Recording!.ToBytes();
        return (ReplayFile.FromBytes(bytes, content, out problem) ?? throw new InvalidOperationException(problem), start.Match.Frame.CalculateChecksum());
    }

    /// <summary>
    /// The menu has to be reached first, because the replay is handed to a manager instance that is
    /// taken from the running game.
    /// </summary>
    private ReplayController Watch(ReplayFile replay)
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        ReplayMatchManager.Instance.WatchFile(replay, "test");
        // The viewer object may exist before its buttons show, so the wait asks for a group value
        // above zero and gives up after 3600 frames.
        Assert.True(Host.RunUntil(() => Engine.Object.FindObjectOfType<ReplayController>() is { canvasBtnGroup: > 0f }, 3600), "the viewer never showed its buttons");
        return Engine.Object.FindObjectOfType<ReplayController>()!;
    }

    /// <summary>
    /// Takes the middle of the button's rectangle for the current screen size. The tests use 0 for
    /// speed, 1 for pause and resume, and 2 for leaving.
    /// </summary>
    private static Vector2 Button(int b) => ReplayController.ButtonRect(b, Screen.width, Screen.height).center;

    [Fact]
    public void TheViewerStartsAtOneAndItsSpeedButtonGivesTwoFourHalfAndOneAgain()
    {
        var (replay, _) = Recorded();
        var buttons = Watch(replay);
        var ui = new UiDriver(Host);
        // The speed before any press is noted first, so four presses give five entries and the
        // last one shows the cycle closing.
        var seen = new List<string> { buttons.speedText };

        for (var press = 0; press < 4; press++)
        {
            ui.ClickAt(Button(0));
            seen.Add(buttons.speedText);
        }

        Assert.Equal(["x1", "x2", "x4", "x1/2", "x1"], seen);
        Assert.Equal(Constant.SCENE_NAME_REPLAY, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void PausingStopsTheReplayAndResumingKeepsTheChosenSpeed()
    {
        var (replay, _) = Recorded();
        var buttons = Watch(replay);
        var ui = new UiDriver(Host);
        // The speed is raised before pausing, so that a resume that fell back to x1 could be told
        // from one that kept the choice.
        ui.ClickAt(Button(0));
        Assert.NotNull(NewGameController.OnScreen?.Runner);
        Assert.Equal(GameplayType.WATCHING_REPLAY, NewGameController.Instance.gamePlayType);
        ui.ClickAt(Button(1));
        // Read after the pause click, so ticks played while the click was handled do not count
        // against the pause.
        var tick = NewGameController.OnScreen!.Runner!.CurrentTick;

        ui.Frames(30);
        Assert.Equal(tick, NewGameController.OnScreen!.Runner!.CurrentTick);
        Assert.True(buttons.imgResume && !buttons.imgStop);
        ui.ClickAt(Button(1));
        ui.Frames(30);

        Assert.Equal("x2", buttons.speedText);
        Assert.Equal(2f, buttons.PlaybackSpeed);
        // Thirty frames at x2 must bring at least 60 ticks; a replay that only showed x2 but
        // played at x1 would fall short.
        Assert.True(NewGameController.OnScreen!.Runner!.CurrentTick >= tick + 60);
    }

    [Fact]
    public void DraggingMovesTheCameraAndTheReplayEndsOnTheRecordedChecksumWithItsButtonsHidden()
    {
        var (replay, checksum) = Recorded();
        var ended = new List<(int Tick, ulong Sum)>();
        void End(int t, ulong s) => ended.Add((t, s));
        // Subscribed before the viewer starts so that the end cannot be missed. The event belongs
        // to the type and outlives the viewer, hence the removal of the same local function below.
        SimReplayManager.Ended += End;
        var buttons = Watch(replay);
        var rig = buttons.dragCamera!.transform;
        var before = rig.position;

        // The drag starts at (640, 360) and goes 200 pixels to the left in 20 steps, so the camera
        // sees a movement and not a single jump.
        new UiDriver(Host).DragFrom(new Vector2(640, 360), new Vector2(-200, 0), steps: 20);

        Assert.True(Vector3.Distance(before, rig.position) > 0.5f, $"the rig stayed at {rig.position}");
        Assert.True(Host.RunUntil(() => ended.Count > 0, 3600));
        SimReplayManager.Ended -= End;
        // One end, at tick 600 and with the recorded checksum, shows that the playback repeated
        // the match and that moving the camera did not disturb it.
        Assert.Equal([(Ticks, checksum)], ended);
        Assert.Equal(0f, buttons.canvasBtnGroup);
        Assert.Null(ReplayMatchManager.Instance.Replay);
    }

    // A second launch on the same data folder takes another road to the menu; the viewer still has its texts.
    [Fact]
    public void AReturningPlayersReplayShowsTheBattleTexts()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // The first run to the menu leaves its data in the folder; the restart then makes this a
        // start by a returning player.
        Restart();
        var (replay, _) = Recorded();
        // The entry is created before the logo scene loads, because the start itself has to take
        // it up and lead to the viewer.
        var entry = ReplayEntry.Create(replay, "test", null, (_, _) => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(Host.RunUntil(() => Engine.Object.FindObjectOfType<ReplayController>() is { canvasBtnGroup: > 0f }, 3600), "the viewer never showed its buttons");
        Host.RunFrames(120);
        Assert.True(entry.Launched);
        Assert.True(Client.Foundation.Localisation.LocalizationMgr.IsAlive, "the replay ran without the texts");
        Assert.Equal("Leave", Client.Foundation.Localisation.LocalizeXoMgr.GetWork(Client.Foundation.Localisation.ELXo.REPLAY_LEAVE));
    }

    [Fact]
    public void LeavingTheReplayGoesBackToTheMenu()
    {
        var (replay, _) = Recorded();
        Watch(replay);

        new UiDriver(Host).ClickAt(Button(2));

        // The menu scene can be active while loading is still going on, so both conditions are
        // needed before the runner is checked.
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == Constant.SCENE_NAME_MENU && LoadingScene().currentLoading is null, 3600));
        Assert.Null(NewGameController.OnScreen?.Runner);
    }

    private static Client.Startup.LoadingScene LoadingScene() => Client.Startup.LoadingScene.Instance;

    // A test's host going does not end the battle's runner.
    public override void Dispose()
    {
        Scenes.Loading.Shared<BattleSlot>().ShutdownRunner();
        base.Dispose();
    }
}
