using Client.Battle.Flow.Start;
using Client.Foundation.Core;
using Client.PlayerData.Accounts;
using Engine;
using Services.Serialization;
using Simulation.Combat;

namespace Client.Battle.Flow.Resume;

/// <summary>
/// Keeps what a dropped client needs to come back into its match: at a disconnect or quit during a real account's
/// match the latest verified frame is captured and written to "mygame.dat" (at most once per 5 s guard period, unless
/// a newer frame was captured since), the reconnect loading reads it back, and it is deleted 5 s into the resumed play,
/// at the next game over and when the home screen starts.
/// </summary>
public sealed class GameStateFileManager : MonoSingleton<GameStateFileManager>
{
    public const string MyGameFile = "mygame";
    public const float TIME_SAVE_GAME = 5f;

    public GameStateWrapper gameStateCur = new();
    public bool HasGameDataToReconnect;
    public bool IsGameRunning;
    public float timeCur;
    public bool isSaving;
    public bool isJustReconnect;
    public byte[]? frameData;
    public int tick;
    public int seed;
    public bool isSuccess;

    /// <summary>The match the captured frame belongs to, kept and written beside it.</summary>
    public ResumeMatch? matchCur;

    // The frame number the file holds from this guard period; a newer capture is written again rather than lost.
    private int _writtenFrame = -1;

    // A battle's match does not change while it plays: its set-up is serialised at the battle's first capture and its
    // file written once, not every guard period (they were most of what a periodic save allocated).
    private bool _matchCaptured;
    private ResumeMatch? _writtenMatch;

    /// <summary>
    /// The battle in play is one to come back into. Every account of this edition plays from local data, so only the
    /// scripted first battle of the tutorial is left out.
    /// </summary>
    public Func<bool> IsRealAccount { get; set; } = () => !(AccountManager.IsAlive && AccountManager.Instance.isPlayingTutorial);

    /// <summary>The latest verified frame of the running game with its number and seed; none without one.</summary>
    public Func<GameStateWrapper?> CaptureFrame { get; set; } = CaptureRunner;

    /// <summary>The match of the running game, to be set up again on a resume; none without one.</summary>
    public Func<ResumeMatch?> CaptureMatch { get; set; } = CaptureRunnerMatch;

    /// <summary>How many times the resume file was written in this run (for the guard's tests and logs).</summary>
    public int Writes { get; private set; }

    public static string PathOf(string name) => Path.Combine(Application.persistentDataPath, name + ".dat");

    protected override void Initialize()
    {
        Application.quitting += SaveOnQuit;
        Foundation.UI.Dialogs.DialogSystem.DisconnectShown += ProcessWhenDisconnect;
        GameSignals.START_GAME.AddListener(OnStartGame);
    }

    protected override void OnDestroy()
    {
        Application.quitting -= SaveOnQuit;
        Foundation.UI.Dialogs.DialogSystem.DisconnectShown -= ProcessWhenDisconnect;
        GameSignals.START_GAME.RemoveListener(OnStartGame);
        base.OnDestroy();
    }

    // A replay being watched is no match of the player's to come back into.
    private void OnStartGame(ISignalParameters? parameters)
    {
        if (NewGameController.OnScreen?.Match is not { IsReplay: true })
            ProcessGameStarted();
    }

    private void SaveOnQuit() => ProcessWhenDisconnect();

    /// <summary>The save guard's clock; called every frame with the frame's time step.</summary>
    public void Tick(float deltaTime)
    {
        if (!IsGameRunning)
            return;
        timeCur += deltaTime;
        if (timeCur < TIME_SAVE_GAME)
            return;
        if (isJustReconnect)
        {
            DeleteFile(MyGameFile);
            isJustReconnect = false;
        }
        isSaving = false;
        _writtenFrame = -1;
        timeCur = 0f;
        // A stopped process runs no quit handler, so each guard period also leaves the latest frame on disk.
        SaveCurrentGameStateToFile();
    }

    /// <summary>Captures the verified frame and writes it with its match, as a quit would.</summary>
    public void SaveCurrentGameStateToFile()
    {
        if (IsGameRunning)
            Save(onlyFreshCapture: true);
    }

    protected override void Update() => Tick(Time.deltaTime);

    /// <summary>A match started to play (the loading screen closed).</summary>
    public void ProcessGameStarted()
    {
        isSaving = false;
        _writtenFrame = -1;
        _matchCaptured = false;
        IsGameRunning = true;
        timeCur = 0f;
    }

    /// <summary>The connection dropped or the application quits.</summary>
    public void ProcessWhenDisconnect()
    {
        if (IsGameRunning)
            SaveWhenExitApp();
        IsGameRunning = false;
    }

    public void SaveWhenExitApp() => Save(onlyFreshCapture: false);

    // A periodic save writes only a frame it has just captured, so a resumed battle's stale state is not written back.
    private void Save(bool onlyFreshCapture)
    {
        if (!IsRealAccount())
            return;
        try
        {
            SaveCurrentGameState();
            if (onlyFreshCapture && !isSuccess)
                return;
            if (HasGameDataToReconnect && (!isSaving || gameStateCur.frameNumber > _writtenFrame))
            {
                isSaving = true;
                SaveFile(MyGameFile);
                _writtenFrame = gameStateCur.frameNumber;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Debug.LogWarning("the resume file was not written: " + e.Message);
        }
        if (!onlyFreshCapture)
            NewGameController.OnScreen?.Scores?.SaveBattleCur(isStartGame: false, isSyncServer: false);
    }

    /// <summary>Captures the verified frame into memory; an earlier capture stays when there is nothing to capture.</summary>
    public void SaveCurrentGameState()
    {
        GetFrameData(out tick, out seed, out isSuccess);
        if (!isSuccess)
            return;
        gameStateCur = new GameStateWrapper { FrameData = frameData, frameNumber = tick, seed = seed };
        if (!_matchCaptured && CaptureMatch() is { } match)
        {
            matchCur = match;
            _matchCaptured = true;
        }
        HasGameDataToReconnect = true;
    }

    public void GetFrameData(out int frameTick, out int matchSeed, out bool success)
    {
        var captured = CaptureFrame();
        frameData = captured?.FrameData;
        frameTick = captured?.frameNumber ?? 0;
        matchSeed = captured?.seed ?? 0;
        success = captured is { FrameData: not null };
    }

    /// <summary>The match ended normally: nothing to resume any more.</summary>
    public void OnGameOver()
    {
        IsGameRunning = false;
        HasGameDataToReconnect = false;
        gameStateCur = new GameStateWrapper();
        matchCur = null;
        _matchCaptured = false;
        isSaving = false;
        _writtenFrame = -1;
        DeleteFile(MyGameFile);
    }

    /// <summary>Prepares a resume: the state in memory, else the file's.</summary>
    public void LoadMyGame()
    {
        isSaving = false;
        isJustReconnect = true;
        if (HasGameDataToReconnect)
            return;
        if (LoadFile(MyGameFile) is { } loaded)
        {
            gameStateCur = loaded;
            matchCur = LoadMatch();
            HasGameDataToReconnect = true;
        }
    }

    /// <summary>
    /// A battle stopped mid-way can be played on: its frame and its match are both at hand (read from the files when
    /// this run has none in memory). False leaves nothing to resume.
    /// </summary>
    public bool HasResumableBattle()
    {
        if (!HasGameDataToReconnect && LoadFile(MyGameFile) is { } loaded)
        {
            gameStateCur = loaded;
            matchCur = LoadMatch();
            HasGameDataToReconnect = true;
        }
        return HasGameDataToReconnect && gameStateCur.FrameData is not null && matchCur is not null;
    }

    /// <summary>The match file's record; none when it is missing or unreadable (then it is kept aside).</summary>
    public ResumeMatch? LoadMatch()
    {
        var path = PathOf(ResumeMatchFile.Name);
        if (!File.Exists(path))
            return null;
        try
        {
            return ResumeMatchFile.Read(path);
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            var aside = AtomicFile.KeepAside(path) is { } kept ? "kept aside as " + Path.GetFileName(kept) : "could not be kept aside";
            Debug.LogError($"Load file error - {path} is not a resume match file ({e.Message}); it was {aside}");
            return null;
        }
    }

    /// <summary>The file's record; none when it is missing or not a resume record (then it is kept aside, never read again).</summary>
    public GameStateWrapper? LoadFile(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path))
            return null;
        try
        {
            using var stream = File.OpenRead(path);
            return GameStateFile.Read(stream);
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            var aside = AtomicFile.KeepAside(path) is { } kept ? "kept aside as " + Path.GetFileName(kept) : "could not be kept aside";
            Debug.LogError($"Load file error - {path} is not a resume file ({e.Message}); it was {aside}");
            return null;
        }
    }

    public void SaveFile(string name)
    {
        var matchPath = PathOf(ResumeMatchFile.Name);
        if (matchCur is not null && (!ReferenceEquals(matchCur, _writtenMatch) || !File.Exists(matchPath)))
        {
            ResumeMatchFile.Write(matchPath, matchCur);
            _writtenMatch = matchCur;
        }
        GameStateFile.Write(PathOf(name), gameStateCur);
        Writes++;
    }

    public void DeleteFile(string name)
    {
        if (name == MyGameFile)
            DeleteFile(ResumeMatchFile.Name);
        var path = PathOf(name);
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"the resume file {path} could not be deleted: {e.Message}");
        }
    }

    private static ResumeMatch? CaptureRunnerMatch()
    {
        if (NewGameController.OnScreen is not { Runner: { } runner, Match: { IsReplay: false } match })
            return null;
        return new ResumeMatch(runner.Setup.RuntimeConfigBytes, match.PartyMode, match.WatchedSeat, match.PlayedByPerson, ResumeMatch.NamesOf(match.Config));
    }

    private static GameStateWrapper? CaptureRunner()
    {
        if (NewGameController.OnScreen is not { Runner: { } runner, VerifiedFrame: { } verified } || runner.Setup is not MatchSimulationSetup setup)
            return null;
        return new GameStateWrapper { FrameData = verified.Serialize(), frameNumber = verified.Number, seed = setup.RuntimeConfig.Seed };
    }
}
