using Client.Battle.Presentation.Views;
using Client.Foundation.Core;
using Client.Startup;
using Engine;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>
/// The client side of one match's mode: follows the match state, closes the loading screen once the local hero is
/// there and the client has caught up, starts play once, runs the mode's playing logic each frame after a short
/// delay, reacts to hero deaths and starts the game-over hand-off.
/// </summary>
public abstract class GameModeLogic
{
    // The one handler of the match-state event: a new mode logic takes it over from the last.
    private static GameModeLogic? stateChangeHandler { get => StateChangeHandlerSlot.Value; set => StateChangeHandlerSlot.Value = value; }
    private static readonly HostLocal<GameModeLogic?> StateChangeHandlerSlot = new();

    static GameModeLogic() => SingletonRegistry.Register(ClearStateChangeHandler);

    protected readonly NewGameController gameController;
    public GameState STATE_START_GAME = GameState.WAIT_TO_PLAYING;
    public float timeUpdate = 0.47f;
    public float timeCur;
    public bool isWaitingCallGameOver;
    public bool OnCharLoadingOrder;

    protected GameModeLogic(NewGameController controller)
    {
        gameController = controller;
        stateChangeHandler = this;
    }

    /// <summary>The mode logic that holds the match-state event now.</summary>
    public static GameModeLogic? StateChangeHandler => stateChangeHandler;

    /// <summary>The match-state event of the running game, handed to the logic that holds it.</summary>
    public static void RaiseStateChange(EventOnGameChangeState e) => stateChangeHandler?.OnGameStateChange(e);

    public void UnRegisterEvent()
    {
        if (stateChangeHandler == this)
            stateChangeHandler = null;
    }

    public abstract void OnGameStart();

    public abstract void OnUpdateGameWhilePlayingLogic(Frame frame);

    public abstract void OnHeroDeadth(PlayerEntity dier, PlayerEntity killer);

    public virtual void OnHeroRespawn(PlayerEntity hero)
    {
    }

    public abstract void OnChangeToGameOver();

    public abstract void OnSyncStateWhenJoinGameLate(Frame frame);

    public virtual void OnChangeToWaitToPlayingState()
    {
    }

    /// <summary>Play starts: the camera is kept over the map's ground from now on.</summary>
    public virtual void OnChangeToPlayingState() => KeepCameraOverMap();

    // Heroes may already walk while play waits to start, so the camera is bounded from then on too.
    private void KeepCameraOverMap()
    {
        if (gameController.Camera is { } camera && gameController.mapData is { } map)
            camera.InitBoundary(map.MapBoundary.x, map.MapBoundary.y);
    }

    /// <summary>A hero found fallen by a catch-up: its model and shadow go down as at a death, without the death's effects.</summary>
    protected static void ShowFallenWhenSync(PlayerEntity view)
    {
        view.heroStatsEngine.IsDie = true;
        view.newPlayerComponent?.OnPlayerDie();
        view.myShadow?.OnDie();
    }

    public virtual void SetShowAllStuff() => gameController.SetFlag(GameControllerFlags.ShownAllStuff);

    public void OnGameStateChange(EventOnGameChangeState e) => OnChangeGameState(e.gameState);

    public void OnChangeGameState(GameState state)
    {
        gameController.gameState = state;
        if (state <= GameState.PLAYING && !OnCharLoadingOrder)
            OnOrderToStartGameEffect();
        switch (state)
        {
            case GameState.START:
                OnGameStart();
                gameController.setting.Initiate(false, gameController.isReconnectFromSnapshot);
                if (!NewGameController.IsPlayingTutorial() && gameController.Match?.IsStartGameByRejoin != true)
                    SwitchAmbient(IsMusicOn());
                break;
            case GameState.WAIT_TO_PLAYING:
                KeepCameraOverMap();
                OnChangeToWaitToPlayingState();
                break;
            case GameState.PLAYING:
                OnChangeToPlayingState();
                break;
            case GameState.GameOver:
                SwitchAmbient(false);
                if (gameController.isWaitingCatchingUpSimulation)
                {
                    isWaitingCallGameOver = true;
                    return;
                }
                gameController.OnGameOverState();
                OnChangeToGameOver();
                isWaitingCallGameOver = false;
                break;
        }
    }

    public void OnOrderToStartGameEffect()
    {
        if (OnCharLoadingOrder || gameController.Match?.IsStartGameByRejoin == true)
            return;
        OnCharLoadingOrder = true;
        gameController.gameStartEffect?.StartEffect();
    }

    /// <summary>Each frame: the loading closed once, then the playing logic from the first start state on, after the delay.</summary>
    public virtual void OnGameUpdate(Frame frame)
    {
        var state = MatchSummary.StateOf(frame);
        // A match that goes on from a stored frame has passed the state changes that bound the camera.
        if (state is GameState.WAIT_TO_PLAYING or GameState.PLAYING && gameController.Camera is { boundary.x: 0f, boundary.y: 0f })
            KeepCameraOverMap();
        if (!gameController.IsFlagSet(GameControllerFlags.FoundLocalPlayer))
            return;
        if (state > GameState.LOADING && !gameController.IsFlagSet(GameControllerFlags.TurnedOffLoading))
        {
            if (gameController.CheckIsCatchingUpSimulation())
                return;
            gameController.isReconnectFromStart = false;
            GameSignals.START_GAME.Dispatch();
            if (LoadingScene.IsAlive)
                LoadingScene.Instance.DoneLoading(null);
            gameController.SetFlag(GameControllerFlags.TurnedOffLoading);
            CallCheckGameState(frame);
            gameController.isWaitingCatchingUpSimulation = false;
        }
        if (state < STATE_START_GAME)
            return;
        if (timeCur < timeUpdate)
        {
            timeCur += Time.deltaTime;
            return;
        }
        timeCur = timeUpdate;
        OnUpdateGameWhilePlayingLogic(frame);
    }

    /// <summary>The map's ambient sound on or off, when the map has one.</summary>
    private void SwitchAmbient(bool on)
    {
        if (gameController.mapPoints is { audioSource: { } ambient } && ambient)
            ambient.enabled = on;
    }

    private static bool IsMusicOn() => ClientRoot.Find().IsMusicOn();

    public virtual void CallCheckGameState(Frame? frame)
    {
        var over = isWaitingCallGameOver || (frame is not null && MatchSummary.StateOf(frame) == GameState.GameOver);
        // A match caught up past its end stays quiet.
        if (IsMusicOn() && !over)
            SwitchAmbient(true);
        if (over)
        {
            gameController.OnGameOverState();
            OnChangeToGameOver();
        }
    }

    /// <summary>Play starts here when the wait-to-play change was seen; once.</summary>
    protected void StartPlayOnce()
    {
        if (!gameController.IsFlagSet(GameControllerFlags.FoundLocalPlayer) || gameController.IsFlagSet(GameControllerFlags.ShownAllStuff))
            return;
        gameController.StartPlayGame();
        SetShowAllStuff();
    }

    /// <summary>Clears the match-state handler, whoever holds it (the battle scene is gone).</summary>
    public static void ClearStateChangeHandler() => stateChangeHandler = null;
}
