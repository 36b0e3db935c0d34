using Client.Battle.Presentation.Views;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>The mode logic of both star collection modes, king and death match.</summary>
public sealed class TeamSuperStarGameLogic : GameModeLogic
{
    /// <summary>The camera goes back to the local hero this long before it respawns.</summary>
    public const float ReturnBeforeRespawn = 2f;

    private bool _followingKiller;

    public TeamSuperStarGameLogic(NewGameController controller) : base(controller) => controller.setting.Initiate(false);

    public override void OnGameStart()
    {
    }

    public override unsafe void OnUpdateGameWhilePlayingLogic(Frame frame)
    {
        StartPlayOnce();
        gameController.setting.Timer = frame.Global->gameController.currentTimeStartGame.AsFloat;
        if (_followingKiller && gameController.localPlayer is { } local
            && (!HeroState.TryGet(frame, local.EntityRef, out var hero) || hero.TimeRespawn.AsFloat <= ReturnBeforeRespawn))
        {
            _followingKiller = false;
            gameController.Camera?.SetCameraToTarget(local);
        }
    }

    public override void OnHeroDeadth(PlayerEntity dier, PlayerEntity killer)
    {
        if (dier != gameController.localPlayer)
            return;
        gameController.Camera?.SetCameraToTarget(killer);
        _followingKiller = true;
    }

    public override void OnChangeToWaitToPlayingState() => StartPlayOnce();

    public override void OnChangeToGameOver()
    {
        UnRegisterEvent();
        if (gameController.dataSyncControler is { } sync)
            sync.isGameStarted = false;
        gameController.RaiseGameOver();
    }

    public override void OnSyncStateWhenJoinGameLate(Frame frame) => gameController.gameState = Simulation.Combat.MatchSummary.StateOf(frame);
}
