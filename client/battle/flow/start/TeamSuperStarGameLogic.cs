using Client.Battle.Presentation.Views;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>The mode logic of both star collection modes, king and death match.</summary>
public sealed class TeamSuperStarGameLogic : GameModeLogic
{
    public TeamSuperStarGameLogic(NewGameController controller) : base(controller) => controller.setting.Initiate(false, controller.isReconnectFromSnapshot);

    public override void OnGameStart()
    {
    }

    public override unsafe void OnUpdateGameWhilePlayingLogic(Frame frame)
    {
        StartPlayOnce();
        gameController.setting.Timer = frame.Global->gameController.currentTimeStartGame.AsFloat;
        StarModeViews.OnPlayingFrame(frame, gameController.GameMode);
    }

    public override void OnHeroDeadth(PlayerEntity dier, PlayerEntity killer)
    {
        if (dier != gameController.localPlayer)
            return;
        // the killer is shown from farther out, reached slowly, and the way back to the hero is slow too
        gameController.worldCamera?.SetCameraToTarget(killer, isZoomOut: true, isUsingTempMoveSpeed: true);
        if (gameController.spawnGUI is { } countdown && gameController.TryHero(dier, out var hero))
            countdown.ShowSpawnScreen(hero.TimeRespawn.AsFloat, () => gameController.worldCamera?.SetCameraToTarget(dier, isZoomOut: false, isUsingTempMoveSpeed: true), dier.EntityRef);
    }

    public override void OnChangeToWaitToPlayingState()
    {
        StartPlayOnce();
        gameController.mapPoints?.lockBase?.SetActive(true);
    }

    public override void OnChangeToPlayingState()
    {
        gameController.mapPoints?.lockBase?.SetActive(false);
        base.OnChangeToPlayingState();
    }

    public override void OnChangeToGameOver()
    {
        gameController.ShowEffectEndGame();
        UnRegisterEvent();
        if (gameController.dataSyncControler is { } sync)
            sync.isGameStarted = false;
        gameController.RaiseGameOver();
    }

    /// <summary>
    /// A battle gone on from a stored frame catches its heroes up: their stats, their stars, the super star on its
    /// holder (glowing when in view), and a fallen hero's look and shadow down.
    /// </summary>
    public override void OnSyncStateWhenJoinGameLate(Frame frame)
    {
        gameController.gameState = Simulation.Combat.MatchSummary.StateOf(frame);
        foreach (var view in gameController.ListPlayers)
        {
            if (!view || !gameController.TryHero(view, out var hero))
                continue;
            view.SyncHeroStats(hero);
            // The holder takes the star with its glow, as the frame copies would: a glow lit on a view that does not
            // carry the star is put out at once and stays out while it fades.
            Sync.StarSync.SyncStar(hero, view, gameController.GameMode);
            if (hero.IsDie)
                ShowFallenWhenSync(view);
        }
    }
}
