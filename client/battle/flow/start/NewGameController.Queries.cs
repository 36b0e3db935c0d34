using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>What the battle's controller answers about its heroes and about how the battle is being had.</summary>
public sealed partial class NewGameController
{
    /// <summary>Played, or watched from a replay (the replay scene says so as it takes the controller).</summary>
    public GameplayType gamePlayType = GameplayType.REALTIME_PLAYING;

    /// <summary>Every hero view that is neither the local hero nor on its team; a hero of no team is nobody's team-mate.</summary>
    public List<PlayerEntity> GetAllEnemy() =>
        localPlayer is not { } me ? [] : ListPlayers.FindAll(p => p && p != me && HeroPreloads.IsEnemy(me, p));

    /// <summary>Every hero view but the local hero on its team; none when the local hero has no team.</summary>
    public List<PlayerEntity> GetAllAllies() =>
        localPlayer is not { teamID: not TeamId.NONE } me ? [] : ListPlayers.FindAll(p => p && p != me && p.teamID == me.teamID);

    public static bool IsEnemy(PlayerEntity a, PlayerEntity b) => HeroPreloads.IsEnemy(a, b);

    /// <summary>Kept for callers that ask; the start of play is told by the controller flags instead.</summary>
    public static bool IsGameStarted() => false;

    /// <summary>Whether a rejoin is still catching up, so the views wait for the frame it catches up to.</summary>
    public bool CanPassUpdateView() => (isReconnectFromSnapshot || isReconnectFromStart) && isWaitingCatchingUpSimulation;

    /// <summary>The battle end's effect, linked by the battle end as the battle ends.</summary>
    public IEffectEndGame? effectEndGame;

    private bool _effectEndGameAsked;

    /// <summary>Links the end's effect; shown at once when the mode logic already asked for it (the two come in either order).</summary>
    public void SetEffectEndGame(IEffectEndGame effect)
    {
        effectEndGame = effect;
        if (_effectEndGameAsked)
            effect.ShowEffectResultBattle();
    }

    /// <summary>Shows the end's effect, or as soon as the battle end links one.</summary>
    public void ShowEffectEndGame()
    {
        _effectEndGameAsked = true;
        effectEndGame?.ShowEffectResultBattle();
    }

    /// <summary>The end's effect once per battle: the survival exit and the survival game over both ask for it.</summary>
    public void ShowEffectEndGameOnce()
    {
        if (IsFlagSet(GameControllerFlags.ShownGameOverStuff))
            return;
        SetFlag(GameControllerFlags.ShownGameOverStuff);
        ShowEffectEndGame();
    }

    /// <summary>
    /// The game went on from a stored frame: no spawn event will come, so the environment builds its views from the
    /// frame, and the first blood counts as announced.
    /// </summary>
    public void OnStartGameFromSnapShot(Lockstep.SimRunner game)
    {
        isReconnectFromSnapshot = true;
        setting.hasFisrtBlood = true;
        envirEventListener ??= GetComponent<Sync.EnvirEventListener>();
        envirEventListener?.OnReconnectFromSnapShot(Match?.Plan.Mode.gameMode ?? GameMode);
    }

    /// <summary>Catches the mode up with a frame a late client joined on.</summary>
    public void SyncStateWhenLate(Frame frame)
    {
        gameLogic?.OnSyncStateWhenJoinGameLate(frame);
        isSyncDataWhenLate = true;
    }
}
