using Client.Battle.Flow.Camera;
using Client.Battle.Flow.Sync;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Views;
using Client.Foundation.Core;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using GraphicsType = Client.Bundles.Loaders.GraphicsType;
using Engine;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>
/// The battle scene's controller: picks the mode logic for the match's mode and hands it every frame, finds the local
/// hero among the hero views, prepares every hero view, starts play, relays deaths and runs the game-over hand-off once.
/// </summary>
public sealed partial class NewGameController : MonoSingleton<NewGameController>
{
    public InGameMode GameMode = InGameMode.TEAM_COLLECT_STAR;
    public GameModeLogic? gameLogic;

    /// <summary>The battle intro, which the mode logic orders to run.</summary>
    public Client.Battle.Presentation.Effects.GameStartEffect? gameStartEffect;
    public GameControllerFlags gameCtrllerFlags;
    public GameState gameState;
    public List<PlayerEntity> ListPlayers = [];
    public PlayerEntity? localPlayer;
    public GamePlaySetting setting = new();
    public EntityPrefabViewUpdater? EntityPrefabViewUpdate;
    public GameDataSyncController? dataSyncControler;
    public EnvirEventListener? envirEventListener;
    public MapData? mapData;

    /// <summary>The battle's drawn map, hidden until the battle start shows it at the origin.</summary>
    public GameObject? MapObj;
    public MapPointManager? mapPoints;
    public PoolSurvivalEnvironmentManager? survivalPools;
    public SpawnGUI? spawnGUI;
    public bool isWaitingCatchingUpSimulation;
    public bool isReconnectFromStart;
    public bool isReconnectFromSnapshot;
    public bool isSyncDataWhenLate;
    public bool isAlreadySendEventWhenGameOver;
    public bool isProcessDone;

    /// <summary>The graphics level of the battle's effects, fixed when the controller is made.</summary>
    public GraphicsType GameGraphics = GraphicsType.MEDIUM;

    /// <summary>The arena of the match, set as the battle starts.</summary>
    public int arenaCur = 1;

    /// <summary>Which local input the battle reads (0 or 1), swapped by a debug key; the battle has one, so only the choice is kept.</summary>
    public int currentLocalInput;

    public event Action? OnGameOver;
    public event Action? OnPlayEffectStartGame;

    /// <summary>Raised when the local hero has been found.</summary>
    public static event Action? onLocalPlayerInstantiated { add => OnLocalPlayerInstantiatedSlot.Value += value; remove => OnLocalPlayerInstantiatedSlot.Value -= value; }
    private static readonly HostLocal<Action?> OnLocalPlayerInstantiatedSlot = new();

    public BattleCamera? Camera { get; set; }

    /// <summary>The camera's owner: the flip, the hero followed and the voice sources go through it.</summary>
    public WorldCamera? worldCamera { get; set; }

    /// <summary>The match being played, as the battle start took it over.</summary>
    public BattleMatch? Match { get; set; }

    private BattleContext? _battle;

    /// <summary>The battle of the battle scene on screen, found through its controller; none without one.</summary>
    public static BattleContext? OnScreen => IsAlive ? Instance._battle : null;

    /// <summary>The battle this controller runs; the battle scene hands it over as it makes the controller (a reconnect's load then goes on at once).</summary>
    public BattleContext? Battle
    {
        get => _battle;
        set
        {
            _battle = value;
            Match ??= value?.Match;
            if (value is not null && GameSignals.IsReconnect)
                ProcessGameLoaded(null);
        }
    }

    /// <summary>Where the game over is handed on after the controller's own part (the battle end, or the way back).</summary>
    public Action GameOverHandOff { get; set; } = () => { };

    /// <summary>Whether the battle's controls took this frame's back key (it cancelled an aim).</summary>
    public Func<bool> TakesBackKey { get; set; } = () => false;

    /// <summary>How many times the hand-off ran (once per match).</summary>
    public int GameOverHandOffs { get; private set; }

    protected override void Initialize()
    {
        setting = new GamePlaySetting();
        BattleViewContext.CurrentFrame = () => _battle?.CurrentFrame;
        BattleViewContext.IsLocalPlayer = IsLocalPlayer;
        BattleViewContext.LocalPlayerFound = view => localPlayer ??= view;
        // the tutorial's effects look the same on every machine
        GameGraphics = IsPlayingTutorial() ? GraphicsType.MEDIUM : Client.Battle.Presentation.Effects.EffectGraphicSetting.CurrentLevel();
        BattleViewContext.GameGraphics = () => GameGraphics;
        onLocalPlayerInstantiated += OnLocalPlayerInstantiate;
        gameCtrllerFlags = GameControllerFlags.None;
        isProcessDone = false;
        if (!GameSignals.IsReconnect)
            GameSignals.SCENE_GAME_LOADED.AddListener(ProcessGameLoaded);
    }

    /// <summary>A new engine run starts with no listener of an earlier battle's scene.</summary>
    internal static void ResetListeners() => OnLocalPlayerInstantiatedSlot.Value = null;

    public bool IsFlagSet(GameControllerFlags f) => gameCtrllerFlags.IsFlagSet(f);

    /// <summary>The battle has the screen: its loading has closed and the waiting screen has gone from over it.</summary>
    public bool BattleScreenUp =>
        IsFlagSet(GameControllerFlags.TurnedOffLoading) && !SceneManager.GetSceneByName(Client.Foundation.Util.Constant.SCENE_NAME_FINMATCH).isLoaded;

    public void SetFlag(GameControllerFlags f) => gameCtrllerFlags = gameCtrllerFlags.SetFlag(f);

    /// <summary>Whether a simulation hero is this machine's: the player the game reports as local, or the watched seat when a bot plays it.</summary>
    public bool IsLocalPlayer(HeroState hero)
    {
        if (Match is not { } match)
            return false;
        if (match.LocalPlayerIndex >= 0)
            return hero.HasPlayer && !hero.IsBot && _battle?.Runner?.LocalPlayers.Contains(hero.PlayerIndex) == true;
        return hero.Index == match.WatchedSeat;
    }

    /// <summary>The mode logic of a game mode, or none for a mode without one.</summary>
    public static GameModeLogic? LogicFor(InGameMode mode, NewGameController controller) => mode switch
    {
        InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 or InGameMode.DEATH_MATCH or InGameMode.KING
            => new TeamSuperStarGameLogic(controller),
        InGameMode.SOLO_SURVIVAL => new SoloSurvivalLogic(controller),
        InGameMode.DUAL_SURVIVAL => new TeamSurvivalLogic(controller),
        InGameMode.TRY_HERO_SKILL_MODE => new PracticeModeLogic(controller),
        _ => null,
    };

    public void ProcessGameLoaded(ISignalParameters? parameters)
    {
        GameSignals.SCENE_GAME_LOADED.RemoveListener(ProcessGameLoaded);
        if (isProcessDone)
            return;
        isProcessDone = true;
        Match ??= _battle?.Match;
        if (Match is null)
            return;
        GameMode = Match.Plan.Database.FindAsset<Simulation.Combat.BaseGameData>(Match.Config.gameConfig.Guid)?.gameMode ?? GameMode;
        if (GameMode is InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL)
            survivalPools?.PreloadEnvirPool(GameMode, (Match.Plan.Map.UserAsset.Resolve(Match.Plan.Database) as Simulation.Combat.SpawnersData)?.PreloadCollidersInfo);
        gameLogic = LogicFor(GameMode, this);
        var real = Match.Players.Length;
        Client.Foundation.Core.ClientRoot.Find().Reports.LogStartGame(false, true, real + (Match.Config.bots?.Length ?? 0), real, 0);
    }

    protected override void Update()
    {
        if (_battle?.CurrentFrame is not { } frame)
            return;
        gameLogic?.OnGameUpdate(frame);
        if (!TakesBackKey() && Utils.IsPressedBackButton(null) && DialogSystem.IsAlive)
            Controls.BattlePause.Show();
    }

    /// <summary>The local hero has a view: every hero view is started, as the main hero or another one, once.</summary>
    public void CheckLocalPlayer()
    {
        if (IsFlagSet(GameControllerFlags.FoundLocalPlayer))
            return;
        var keys = BattleViewContext.characterViewKeyList;
        for (var i = 0; i < keys.Count && i < BattleViewContext.characterViewDictionary.Count; i++)
        {
            if (CharacterView.GetCharacterView(keys[i])?.playerEntity is not { } hero)
                continue;
            var isMain = hero == localPlayer;
            hero.StartCharacter(isMain);
            hero.IsMainPlayer = isMain;
        }
        SetFlag(GameControllerFlags.FoundLocalPlayer);
        OnLocalPlayerInstantiatedSlot.Value?.Invoke();
    }

    private void OnLocalPlayerInstantiate()
    {
        ListPlayers = CharacterView.GetListPlayerEntity();
        mapData?.InitLocalPlayer(ListPlayers);
        Presentation.Bullets.BulletSpawnController.Instance.ProcessGameLoaded(ListPlayers);
        InitAllPlayers();
        if (EventHandlers.IsAlive)
            EventHandlers.Instance.StartRegisterEvent();
        var flip = ShouldFlipCamera(localPlayer?.teamID ?? TeamId.BLUE, GameMode);
        if (flip)
            worldCamera?.DoFlipCamera();
        mapPoints?.FlipLockBase(flip);
        worldCamera?.SetCameraToTarget(localPlayer, jump: true);
        dataSyncControler?.StarGame(GameMode);
        if (SimGameManager.SpawnStar is Presentation.Items.SpawnStarMid stars && stars)
        {
            var hud = Hud.View.BattleHud.Instance;
            stars.Init(hud?.StarProcess, hud?.StartMiniObjects, GameMode);
        }
    }

    /// <summary>The red side plays a mirrored picture in the two star modes and death match; king keeps its own.</summary>
    public static bool ShouldFlipCamera(TeamId localTeam, InGameMode mode) =>
        localTeam != TeamId.BLUE && mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 or InGameMode.DEATH_MATCH;

    public void InitAllPlayers()
    {
        foreach (var hero in ListPlayers.ToList())
            InitPlayer(hero);
    }

    /// <summary>Prepares a hero view in its colour as the local player sees it; failures are dropped.</summary>
    public void InitPlayer(PlayerEntity hero)
    {
        try
        {
            ListPlayers = CharacterView.GetListPlayerEntity();
            hero.EqualsTeam(localPlayer);
            // Its skill controller and status effects are made while the battle loads, before the preloads that
            // fill it, not at its first shot (which made up to 20 ms of one frame when the fight began).
            Presentation.Skills.SkillHero.Of(hero);
            hero.Preload(ColorFor(hero, localPlayer));
            PreloadFromNewPlayer(hero);
            localPlayer?.newPlayerAi?.Initiate(localPlayer, ListPlayers);
            dataSyncControler?.InitNewPlayer(ListPlayers);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    /// <summary>Every other hero view makes ready the status visuals the new hero's skills can put on it.</summary>
    public void PreloadFromNewPlayer(PlayerEntity newPlayer)
    {
        foreach (var other in ListPlayers)
        {
            if (other && other != newPlayer)
                Client.Battle.Presentation.Heroes.HeroPreloads.PreloadRobotFXFromAnotherPlayer(other, newPlayer);
        }
    }

    /// <summary>Green for the local hero, the blue team colour for its team-mates, red for everyone else.</summary>
    public static Color ColorFor(PlayerEntity hero, PlayerEntity? local) =>
        hero == local ? BattleLook.Own
        : local is not null && hero.teamID == local.teamID && hero.teamID != TeamId.NONE ? BattleLook.TeamBlue
        : BattleLook.TeamRed;

    public void StartPlayGame()
    {
        OnPlayEffectStartGame?.Invoke();
        worldCamera?.SetCameraToTarget(localPlayer);
        foreach (var hero in ListPlayers)
            hero.OnStartGame();
        if ((gameState == GameState.NONE || isReconnectFromStart) && _battle?.CurrentFrame is { } frame)
            gameLogic?.OnSyncStateWhenJoinGameLate(frame);
        isSyncDataWhenLate = true;
        if (!IsPlayingTutorial())
            _battle?.Scores?.SaveBattleCur(isStartGame: true, isSyncServer: false);
    }

    /// <summary>Whether the battle is the tutorial's or plays on its data; such a battle keeps no battle log.</summary>
    public static bool IsPlayingTutorial() =>
        Client.PlayerData.Accounts.AccountManager.IsAlive && Client.PlayerData.Accounts.AccountManager.Instance.CheckPlayingTutorial();

    public void OnPlayerDie(PlayerEntity killer, PlayerEntity dier) => gameLogic?.OnHeroDeadth(dier, killer);

    /// <summary>True while a rejoined client still has more than a tick of time to simulate, or before the local hero exists.</summary>
    public bool CheckIsCatchingUpSimulation()
    {
        if (_battle?.Runner is not { } runner || _battle.CurrentFrame is null || localPlayer is null)
            return true;
        return MathF.Abs(runner.InterpolationFactor.AsFloat) > 1f;
    }

    /// <summary>The hero of a view in the current frame.</summary>
    public bool TryHero(PlayerEntity view, out HeroState hero) => HeroState.TryGet(_battle?.CurrentFrame, view.EntityRef, out hero);

    /// <summary>The game over is handed on once; a match rejoined from its start waits for its late-join catch-up.</summary>
    public void OnGameOverState()
    {
        if (isReconnectFromStart && !isSyncDataWhenLate)
            return;
        if (isAlreadySendEventWhenGameOver)
            return;
        isAlreadySendEventWhenGameOver = true;
        GameSignals.IsGameRunning = false;
        gameState = GameState.GameOver;
        if (!IsPlayingTutorial() && _battle?.Scores is { scoreDataManager: { } scoreMode } scores && scoreMode.GetMainData() is not null)
            scores.SaveBattleCur(isStartGame: false, isSyncServer: false);
        KeepReplay();
        StopHeroEffects();
        GameOverHandOffs++;
        GameOverHandOff();
    }

    /// <summary>At the end no hero keeps a status effect showing or a shot charging.</summary>
    private void StopHeroEffects()
    {
        foreach (var hero in ListPlayers)
        {
            if (!hero)
                continue;
            hero.GetComponent<Presentation.Skills.MyRobotFXController>()?.DeActiveAllFx();
            hero._WeaponEntity.isCharging = false;
            hero._WeaponEntity.OnCancelRepareFire();
        }
    }

    public void RaiseGameOver() => OnGameOver?.Invoke();

    public PlayerEntity? GetPlayerById(byte id) => ListPlayers.Find(p => p.playerID == id);

    protected override void OnDestroy()
    {
        OnGameOver = null;
        OnPlayEffectStartGame = null;
        onLocalPlayerInstantiated -= OnLocalPlayerInstantiate;
        OnLocalPlayerInstantiatedSlot.Value = null;
        BattleViewContext.Reset();
        GameModeLogic.ClearStateChangeHandler();
        GameSignals.SCENE_GAME_LOADED.RemoveListener(ProcessGameLoaded);
        base.OnDestroy();
    }
}
