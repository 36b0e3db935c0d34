using Client.MatchBuilding;
using System.Collections;
using Client.Battle.Flow.Sync;
using Client.Config.Hub;
using Client.Foundation.Core;
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.State;
using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>
/// Turns the match handed over by match-making into a running simulation when the battle scene has loaded: completes
/// the set-up with the configurations the match needs, starts the runner in its local mode (the first battles on the
/// first-battle game data), drives it every frame and, once the game has started, sends the local player's record.
/// </summary>
public sealed class SimGameManager : MonoBehaviour
{
    /// <summary>How long the start waits for the game to report a local player.</summary>
    public const int LocalPlayerWaitSeconds = 2;

    public RuntimePlayer[] Players = [];
    public RuntimeConfig? Config;
    public RuntimePlayer? masterPlayer;
    public bool isStartGameByRejoinRoom;
    public bool isProcessDone;

    /// <summary>The played-battle count of the main player; 0 without player data.</summary>
    public Func<int> BattleCount { get; internal set; } = () => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;

    /// <summary>The first-battle table; its defaults without the remote configuration.</summary>
    public Func<BattlesGameDataConfig> FirstBattleTable { get; internal set; } = DefaultTable;

    private BattleMatch? _match;
    private BattleContext? _battle;

    /// <summary>The battle whose runner this starts; the battle scene hands it over as it makes the manager (a reconnect's load then goes on at once).</summary>
    public BattleContext? Battle
    {
        get => _battle;
        set
        {
            _battle = value;
            if (value is not null && GameSignals.IsReconnect)
                ProcessGameLoaded(null);
        }
    }

    protected override void Awake()
    {
        isProcessDone = false;
        if (!GameSignals.IsReconnect)
            GameSignals.SCENE_GAME_LOADED.AddListener(ProcessGameLoaded);
    }

    private static BattlesGameDataConfig DefaultTable()
    {
        if (RemoteConfigManager.IsAlive)
            return RemoteConfigManager.Instance.GetGameDataRemoteConfig();
        var table = new BattlesGameDataConfig();
        table.InitDefault();
        return table;
    }

    public void ProcessGameLoaded(ISignalParameters? parameters)
    {
        GameSignals.SCENE_GAME_LOADED.RemoveListener(ProcessGameLoaded);
        if (isProcessDone)
            return;
        GameSignals.IsGameRunning = true;
        isProcessDone = true;
        _match = _battle?.Match;
        if (_match is null)
        {
            Debug.LogError("battle start: the battle scene loaded without a match");
            return;
        }
        Players = _match.Players;
        Config = _match.Config;
        isStartGameByRejoinRoom = _match.IsStartGameByRejoin;
        if (isStartGameByRejoinRoom)
            StartGameReconnect();
        else
            StartGameMulti();
        if (SpawnStar is { } stars && stars)
            stars.enabled = true;
        PreloadIngameController();
        // the room learns this machine has loaded
        _match.PublishLoadProgress?.Invoke(LoadedProgress);
    }

    /// <summary>The loading progress a machine publishes once its battle scene is processed.</summary>
    public const float LoadedProgress = 1f;

    /// <summary>The battle's middle star spawner: the one the battle asset manager holds, else the scene's own.</summary>
    public static MonoBehaviour? SpawnStar =>
        Client.Bundles.AssetBundleManager.IsAlive && Client.Bundles.AssetBundleManager.Instance.ManagerIngame?.SpawnStar is { } held && held
            ? held
            : Client.Battle.Presentation.Items.SpawnStarMid.IsAlive ? Client.Battle.Presentation.Items.SpawnStarMid.Instance : null;

    /// <summary>
    /// The match's map made ready for play: the arena recorded, the set-up's map given to the map's view data and the
    /// drawn map shown at the origin. The opening tutorial's battle keeps its own map.
    /// </summary>
    public void PreloadIngameController()
    {
        if (IsOpeningTutorial() || !NewGameController.IsAlive || _match is null || Config is null)
            return;
        var controller = NewGameController.Instance;
        controller.arenaCur = _match.Arena;
        if (controller.mapData is { } view)
        {
            if (_match.Plan.Database.FindAsset<Lockstep.Maps.Map>(Config.Map.Guid ?? "") is { } map)
                view.Asset = map;
            else
                Debug.LogError($"battle start: the set-up's map {Config.Map.Guid} is not among the match's assets");
        }
        ShowMap(controller.MapObj);
    }

    /// <summary>The drawn map placed at the world origin and shown.</summary>
    public static void ShowMap(GameObject? map)
    {
        if (map is null || !map)
            return;
        map.transform.position = Vector3.zero;
        map.SetActive(true);
    }

    private static bool IsOpeningTutorial() =>
        Client.PlayerData.Accounts.AccountManager.IsAlive && Client.PlayerData.Accounts.AccountManager.Instance.CheckPlayingTutorialOpening()
        && Client.PlayerData.Accounts.DataOfflineManager.IsAlive
        && Client.PlayerData.Accounts.DataOfflineManager.Instance.TutorialCurrentStep() < (int)Client.PlayerData.Accounts.StepTutorial.STEP_5_FINISH_BATTLE_0;

    /// <summary>A fresh battle, or a rejoin with nobody else to go on with, starts its runner afresh.</summary>
    public void StartGameMulti()
    {
        if (!isStartGameByRejoinRoom || Players.Length < 2)
            StartSimRunner();
    }

    /// <summary>
    /// A battle entered again: this machine is its offline room's master, so nobody holds a newer frame to send, and
    /// it goes on from its own stored frame (or afresh without one).
    /// </summary>
    public void StartGameReconnect() => StartTutorialGame();

    /// <summary>Every ordinary battle runs the local mode (the networking client is offline).</summary>
    public void StartSimRunner() => StartTutorialGame();

    /// <summary>The local run: the first-battle game data while the table has a row for the battles played.</summary>
    public bool StartTutorialGame()
    {
        var config = Config!;
        var battle = _match!;
        var db = BattleStartRules.CompleteForLocalRun(battle, FirstBattleTable(), BattleCount());
        var resume = SelfReconnect(battle);
        LocalMatch match;
        try
        {
            // The input is recorded so that the battle can be kept as a replay at its end.
            match = new LocalMatch(config, db, input: battle.LocalInput ?? MatchPlan.Input(), keepPreviousFrame: true, clientId: battle.LocalUserId,
                recording: RecordingFlags.Input, initialFrame: resume?.frameNumber ?? 0, frameData: resume?.FrameData);
        }
        catch (Exception e) when (e is InvalidMatchSetupException or ArgumentException)
        {
            Debug.LogError("battle start: the match cannot be played: " + e.Message);
            return false;
        }
        _battle!.Start(match);
        // The runner told of its stored frame as it began, before anything could listen: the controller hears it now.
        if (resume is not null && NewGameController.IsAlive)
            NewGameController.Instance.OnStartGameFromSnapShot(match.Runner);
        PreloadItemViews(db, battle.PartyMode);
        match.Runner.Events.Subscribe<EventOnGameChangeState>(GameModeLogic.RaiseStateChange);
        // Scripted seats other than the local one get their records as the match command sends them.
        for (var slot = 0; slot < config.countPlayer; slot++)
        {
            if (slot != battle.LocalPlayerIndex)
                match.Runner.SendPlayerData(slot, MatchPlan.Record(config.players![slot]));
        }
        StartCoroutine(CheckToStartGame(match.Runner));
        return true;
    }

    /// <summary>
    /// A battle the app stopped in goes on from its stored frame, with the stored seed; none (no stored frame) starts
    /// it afresh.
    /// </summary>
    public Resume.GameStateWrapper? SelfReconnect(BattleMatch battle)
    {
        if (battle.ResumeFrom is not { FrameData: not null } stored)
            return null;
        Config!.Seed = stored.seed;
        Debug.Log($"battle start: the battle goes on from its stored frame {stored.frameNumber}");
        return stored;
    }

    /// <summary>The item views a mode needs many of, made before play so that none is copied during it.</summary>
    public static IReadOnlyList<(ItemType Item, int Count)> ItemViewPreloads(InGameMode mode) => mode switch
    {
        InGameMode.TEAM_COLLECT_STAR => [(ItemType.NORMAL_STAR, 20), (ItemType.EXP, 40), (ItemType.NORMAL_HP, 4)],
        InGameMode.KING => [(ItemType.NORMAL_HP, 8), (ItemType.EXP, 80)],
        _ => [],
    };

    private static void PreloadItemViews(Lockstep.AssetDB db, InGameMode mode)
    {
        if (!NewGameController.IsAlive || NewGameController.Instance.EntityPrefabViewUpdate is not { } views)
            return;
        foreach (var (item, count) in ItemViewPreloads(mode))
        {
            if (db.FindAssets<ItemSpec>().FirstOrDefault(s => s.ItemType == item && s.prefabName.Length > 0) is { } kind)
                views.Preload(kind.prefabName, count);
        }
    }

    private IEnumerator CheckToStartGame(SimRunner game)
    {
        var deadline = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + LocalPlayerWaitSeconds;
        while (game.LocalPlayers.Length == 0 && DateTimeOffset.UtcNow.ToUnixTimeSeconds() <= deadline)
            yield return null;
        if (game.LocalPlayers.Length > 0)
            StartGame(game, game.LocalPlayers);
        else if (DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_819);
    }

    /// <summary>Sends the local player's record as the player data of the first local index; with none, the watched hero is bound.</summary>
    public void StartGame(SimRunner game, int[] localPlayerIndices)
    {
        masterPlayer = BattleStartRules.FindLocalPlayer(Players, _match?.LocalPlayerIndex ?? -1);
        if (masterPlayer is not null)
        {
            game.SendPlayerData(localPlayerIndices[0], MatchPlan.Record(masterPlayer));
            return;
        }
        if (EventHandlers.IsAlive && _match is not null)
            EventHandlers.Instance.BindWatchedHero(_match.WatchedSeat);
    }

    /// <summary>The runner advances by the frame's time and then updates the views.</summary>
    protected override void Update()
    {
        if (_battle?.Runner is { } runner && runner.IsRunning)
            runner.Service((long)(Time.deltaTime * 1_000_000f));
    }

    protected override void OnDestroy()
    {
        GameSignals.SCENE_GAME_LOADED.RemoveListener(ProcessGameLoaded);
        _battle?.Shutdown();
    }
}
