using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>
/// The mode logic of the survival modes: play starts at the wait-to-play change, the camera moves on when the local
/// side falls, and at game over the environment culling and the frame sync stop.
/// </summary>
public abstract class BaseSurvivalLogic : GameModeLogic
{
    protected BaseSurvivalLogic(NewGameController controller) : base(controller)
    {
        if (controller.envirEventListener is { } listener)
            listener.isEnable = true;
    }

    public override void OnGameStart() => gameController.setting.Initiate(true, gameController.isReconnectFromSnapshot);

    public override void OnChangeToWaitToPlayingState() => StartPlayOnce();

    public override void OnUpdateGameWhilePlayingLogic(Frame frame)
    {
        if (Simulation.Combat.MatchSummary.StateOf(frame) >= GameState.PLAYING)
            StartPlayOnce();
    }

    public override void OnChangeToGameOver()
    {
        if (gameController.envirEventListener is { } listener)
            listener.isEnable = false;
        gameController.ShowEffectEndGameOnce();
        UnRegisterEvent();
        gameController.dataSyncControler?.TurnOff();
        gameController.RaiseGameOver();
    }

    public override void OnHeroDeadth(PlayerEntity dier, PlayerEntity killer)
    {
        dier.heroStatsEngine.IsDie = true;
        var local = gameController.localPlayer;
        if (dier == local || local is { heroStatsEngine.IsDie: true })
            SetFollowTargetWhenDie(dier, killer);
    }

    /// <summary>
    /// A battle joined late or gone on from a stored frame catches up: the state, the heroes already fallen, and a
    /// local hero already fallen watches another hero without its controls.
    /// </summary>
    public override void OnSyncStateWhenJoinGameLate(Frame frame)
    {
        gameController.gameState = Simulation.Combat.MatchSummary.StateOf(frame);
        foreach (var view in gameController.ListPlayers)
        {
            if (!view || !gameController.TryHero(view, out var hero) || !hero.IsDie)
                continue;
            ShowFallenWhenSync(view);
            OnHeroDieWhenSync(frame, hero, view);
        }
        if (gameController.localPlayer is { heroStatsEngine.IsDie: true })
            OnMainPlayerDeadWhenReconnect();
    }

    /// <summary>A hero found fallen by the catch-up.</summary>
    protected abstract void OnHeroDieWhenSync(Frame frame, in HeroState hero, PlayerEntity view);

    /// <summary>The local hero was found fallen: its controls go, its auto-aim stops and the camera follows a living hero.</summary>
    public virtual void OnMainPlayerDeadWhenReconnect()
    {
        HideLocalHud();
        if (gameController.localPlayer is { } local)
            SwitchOffAutoAim(local);
        if (FindRandomAlivePlayer() is { } alive)
            SetPlayerToFollow(alive);
    }

    /// <summary>The camera follows <paramref name="hero"/>; an enemy followed shows its name and holds the radar's centre.</summary>
    public virtual void SetPlayerToFollow(PlayerEntity hero)
    {
        if (!IsLocalSide(hero) && Hud.View.BattleHud.Instance is { } hud)
            hud.OnChangePlayerToFollow(hero);
        gameController.worldCamera?.SetCameraToTarget(hero);
    }

    protected bool IsLocalSide(PlayerEntity hero) => gameController.localPlayer is { } local && hero.teamID == local.teamID;

    /// <summary>A fallen local hero's auto-aim forgets its target and stops looking until the hero is back.</summary>
    protected static void SwitchOffAutoAim(PlayerEntity hero)
    {
        if (hero.newPlayerAi is not { } aim)
            return;
        aim.ResetSystemFind();
        aim.IsOff = true;
    }

    /// <summary>The local hero is out for good: its controls and its own part of the HUD go.</summary>
    protected static void HideLocalHud() => Hud.View.BattleHud.Instance?.SetActive(false);

    public abstract void SetFollowTargetWhenDie(PlayerEntity dier, PlayerEntity killer);

    /// <summary>A hero the camera may follow: chosen at random (on the client) among the living ones, or none.</summary>
    public PlayerEntity? FindRandomAlivePlayer() => RandomOf(gameController.ListPlayers.Where(p => !p.heroStatsEngine.IsDie).ToList());

    protected static PlayerEntity? RandomOf(List<PlayerEntity> candidates) =>
        candidates.Count == 0 ? null : candidates[EngineRandom.Range(0, candidates.Count)];

    /// <summary>Follows the killer when it is another living hero, else a random living hero; nothing when the dead hero was not followed.</summary>
    protected void FollowKillerOrAnyone(PlayerEntity dier, PlayerEntity killer, bool onlyWhenFollowed)
    {
        if (onlyWhenFollowed && dier != gameController.localPlayer && gameController.Camera?.Target != dier)
            return;
        if (killer != dier && !killer.heroStatsEngine.IsDie)
            SetPlayerToFollow(killer);
        else if (FindRandomAlivePlayer() is { } anyone)
            SetPlayerToFollow(anyone);
    }
}
