using Client.Battle.Flow.Start;
using Client.Battle.Flow.Sync;
using Client.Foundation.Core;
using Engine;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Replay;

/// <summary>
/// The replay scene's runner: started in the replay mode from the loaded replay, driven every frame at the chosen
/// playback speed, and at the end of the recorded input the end is announced once.
/// </summary>
public sealed class SimReplayManager : MonoBehaviour
{
    public const string RunnerId = "LOCALREPLAY";

    public static SimReplayManager? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<SimReplayManager?> InstanceSlot = new();

    public MatchReplayInfo? curMatchReplay;
    public RuntimeConfig? matchRuntimeConfig;
    public float timeStart;
    public bool isFinished;

    public event Action? OnFinishWatchReplay;

    /// <summary>The replay's last frame: its number and checksum, once the recorded input is used up.</summary>
    public static event Action<int, ulong>? Ended { add => EndedSlot.Value += value; remove => EndedSlot.Value -= value; }
    private static readonly HostLocal<Action<int, ulong>?> EndedSlot = new();

    /// <summary>The replay screen's buttons of this scene.</summary>
    public ReplayController? Controller;

    private LocalMatch? _match;

    /// <summary>The replay's battle; the replay scene hands it over.</summary>
    public BattleContext? Battle;

    protected override void Awake()
    {
        // One left by an earlier run of the engine (tests start several) is not in a loaded scene.
        if (Instance is null || !Instance || !Instance.gameObject.scene.isLoaded)
            Instance = this;
    }

    protected override void Start()
    {
        var manager = ReplayMatchManager.Instance;
        if (Battle is null || Battle.Runner is not null || manager.matchToReplay is null)
        {
            manager.WatchReplayError();
            return;
        }
        timeStart = Time.time;
        if (manager.Replay is not { } replay)
        {
            manager.WatchReplayError();
            return;
        }
        try
        {
            Controller?.SetUpWachingReplayMode(this, manager.matchToReplay);
            curMatchReplay = manager.matchToReplay;
            PreloadIngameController(curMatchReplay.ArenaType);
            matchRuntimeConfig = replay.Plan.Config;
            _match = replay.Start();
        }
        catch (Exception e) when (e is InvalidMatchSetupException or ArgumentException or InvalidOperationException)
        {
            Debug.LogWarning("replay: the recorded match cannot be played: " + e.Message);
            manager.WatchReplayError();
            return;
        }
        Battle.Start(_match);
        _match.Runner.Events.Subscribe<EventOnGameChangeState>(GameModeLogic.RaiseStateChange);
        // The scene's controller takes the mode's logic from the scene-loaded signal, as in a battle.
        GameSignals.SCENE_GAME_LOADED.Dispatch();
        if (EventHandlers.IsAlive && Battle.Match is { } match)
            EventHandlers.Instance.BindWatchedHero(match.WatchedSeat);
        Controller?.OnStarReplay();
    }

    /// <summary>The replay's map made ready: the controller takes the entry's arena, and the drawn map and its stars are shown.</summary>
    public static void PreloadIngameController(Client.Config.Modes.ArenaType arenaType)
    {
        if (!NewGameController.IsAlive)
            return;
        NewGameController.Instance.arenaCur = (int)arenaType;
        SimGameManager.ShowMap(NewGameController.Instance.MapObj);
        if (SimGameManager.SpawnStar is { } stars && stars)
            stars.enabled = true;
    }

    public string GetPlayerNameByIndex(int index) =>
        curMatchReplay?.playerInfo.Find(p => p.Index == index)?.PlayerName ?? "??????";

    public int GetPlayerLength() => curMatchReplay?.playerInfo.Count ?? 0;

    public RuntimePlayer? GetRuntimPlayerByIndex(int index) =>
        (matchRuntimeConfig?.players ?? []).Concat(matchRuntimeConfig?.bots ?? []).FirstOrDefault(p => p.index == index);

    protected override void Update()
    {
        if (_match is null || Battle?.Running != _match)
            return;
        var runner = _match.Runner;
        if (runner.IsRunning)
            runner.Service((long)(Time.deltaTime * 1_000_000f));
        if (runner.IsFinished && !isFinished)
            Finish(runner);
    }

    private void Finish(Lockstep.SimRunner runner)
    {
        isFinished = true;
        ReplayMatchManager.Instance.Replay = null;
        OnFinishWatchReplay?.Invoke();
        EndedSlot.Value?.Invoke(runner.Verified.Number, ((Frame)runner.Verified).CalculateChecksum());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        if (_match is not null && Battle?.Running == _match)
            Battle.Shutdown();
    }
}
