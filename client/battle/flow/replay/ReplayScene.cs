using Client.Battle.Flow.Resume;
using Client.Battle.Flow.Start;
using Client.Startup;
using Engine;

namespace Client.Battle.Flow.Replay;

/// <summary>
/// The "ReplayGame" scene: the battle's world built as for a battle, its runner started from the replay instead of
/// the match-making's match, the replay's buttons over it and the drag camera on the rig.
/// </summary>
public static class ReplayScene
{
    /// <summary>The match a replay plays, handed to the scene as a battle is: no local player, the entry's seat (else the first) followed.</summary>
    public static BattleMatch Enter(ReplayFile replay, MatchReplayInfo entry, BattleSlot? battles) =>
        BattleRoad.Enter(new BattleOrder(replay.Plan, replay.Mode, LocalPlay.Replay) { LocalSeat = Math.Max(0, entry.Local_Index), Starter = StartReplay }, battles);

    public static bool Build(Scene scene, BattleSlot battles)
    {
        if (battles.Pending is not { IsReplay: true } match)
        {
            Debug.Log("the replay scene loaded without a replay");
            return false;
        }
        BattleScene.Build(scene, battles, match, null);
        return true;
    }

    private static void StartReplay(GameObject root)
    {
        var controller = root.GetComponent<NewGameController>();
        // A replay's game over is only a moment of it; the end of its input ends the watching.
        if (controller is not null)
        {
            controller.GameOverHandOff = () => { };
            controller.gamePlayType = GameplayType.WATCHING_REPLAY;
        }
        var buttons = root.AddComponent<ReplayController>();
        if (controller?.Camera is { } camera)
        {
            var drag = camera.gameObject.AddComponent<DragCamera_ReplayScene>();
            drag.OverButton = p => buttons.ButtonAt(p, Screen.width, Screen.height) >= 0;
            if (controller.Battle?.Match.Plan.Map is { } map)
            {
                var area = map.Area;
                drag.centre = new Vector3((area.Min.X + area.Max.X).AsFloat / 2f, 0f, (area.Min.Y + area.Max.Y).AsFloat / 2f);
                drag.boundaries = new Rect(0f, 0f, (area.Max.X - area.Min.X).AsFloat / 2f, (area.Max.Y - area.Min.Y).AsFloat / 2f);
            }
            buttons.dragCamera = drag;
        }
        buttons.Battle = controller?.Battle;
        var manager = root.AddComponent<SimReplayManager>();
        manager.Battle = controller?.Battle;
        manager.Controller = buttons;
    }

    /// <summary>The replay scene, the replay and resume managers and the resume's hooks in the game's start.</summary>
    public static void Wire(StartupScenes scenes)
    {
        var battles = scenes.Loading.Shared<BattleSlot>();
        scenes.ReplayScene = scene => Build(scene, battles);
        var later = scenes.InstallLaterManagers;
        scenes.InstallLaterManagers = managers =>
        {
            later(managers);
            managers.AddComponent<UserReplaysDataManager>();
            managers.AddComponent<ReplayMatchManager>().Battles = battles;
            managers.AddComponent<GameStateFileManager>();
            managers.AddComponent<FrameSetup>();
        };
        var resume = scenes.Loading.Resume;
        resume.IsRunnerAlive = () => battles.Current?.Runner is not null;
        var prepare = resume.PrepareStartupResume;
        resume.PrepareStartupResume = () =>
        {
            prepare();
            GameStateFileManager.Instance.LoadMyGame();
        };
        var home = resume.HomeStarted;
        resume.HomeStarted = () =>
        {
            home();
            if (GameStateFileManager.IsAlive && !ResumeOffer.Offer(GameStateFileManager.Instance, EngineHost.Current.ContentPath))
                GameStateFileManager.Instance.OnGameOver();
        };
    }
}
