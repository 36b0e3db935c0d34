using Client.Battle.Flow.Start;
using Client.Foundation.Core;
using Client.PlayerData.Accounts;
using Engine;
using Services.Serialization;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Resume;

/// <summary>
/// Keeps what a dropped client needs to come back into its match: at a disconnect or quit during a real account's
/// match the latest verified frame is captured and written to "mygame.dat" (at most once per 5 s guard period, unless
/// a newer frame was captured since), the reconnect loading reads it back, and it is deleted 5 s into the resumed play,
/// at the next game over and when the home screen starts. A guard period's save copies the frame on the game's thread
/// and leaves its encoding and its files to the save worker; everything else that reads or writes the files first waits
/// for a save in flight, so a quit or a game over never races it.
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

    // The guard period's save the worker is encoding and writing, until the game's thread takes in how it went.
    private PendingSave? _pending;

    // The frame a guard period's save copies the verified frame into: made on the save worker when the manager starts,
    // so neither it nor the worker's thread is made in a frame of play.
    private Task<Frame>? _copyMade;
    private Frame? _copy;

    /// <summary>
    /// The battle in play is one to come back into. Every account of this edition plays from local data, so only the
    /// scripted first battle of the tutorial is left out.
    /// </summary>
    public Func<bool> IsRealAccount { get; set; } = () => !(AccountManager.IsAlive && AccountManager.Instance.isPlayingTutorial);

    /// <summary>
    /// The latest verified frame of the running game with its number and seed, its bytes made when it is encoded;
    /// none without one. The save waits for the one before it, so a copy the capture keeps is free again by then.
    /// </summary>
    public Func<CapturedFrame?> CaptureFrame { get; set; }

    /// <summary>The match of the running game, to be set up again on a resume; none without one.</summary>
    public Func<ResumeMatch?> CaptureMatch { get; set; } = CaptureRunnerMatch;

    /// <summary>How many times the resume file was written in this run (for the guard's tests and logs).</summary>
    public int Writes { get; private set; }

    public static string PathOf(string name) => Path.Combine(Application.persistentDataPath, name + ".dat");

    public GameStateFileManager() => CaptureFrame = CaptureRunner;

    protected override void Initialize()
    {
        _copyMade = SaveWorker.Make(static () => new Frame());
        Application.quitting += SaveOnQuit;
        Foundation.UI.Dialogs.DialogSystem.DisconnectShown += ProcessWhenDisconnect;
        GameSignals.START_GAME.AddListener(OnStartGame);
    }

    protected override void OnDestroy()
    {
        Settle();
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
        if (_pending is { Done.IsSet: true } done)
            TakeIn(done);
        if (!IsGameRunning)
            return;
        timeCur += deltaTime;
        if (timeCur < TIME_SAVE_GAME)
            return;
        Settle();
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

    /// <summary>
    /// Captures the verified frame and hands it with its match to the save worker, which writes them as a quit would;
    /// <see cref="Settle"/> waits for the files.
    /// </summary>
    public void SaveCurrentGameStateToFile()
    {
        if (IsGameRunning)
            Save(onlyFreshCapture: true);
    }

    /// <summary>Waits for a save in flight to be written and takes in how it went; at once when none is.</summary>
    public void Settle()
    {
        if (_pending is not { } pending)
            return;
        pending.Done.Wait();
        TakeIn(pending);
    }

    protected override void Update() => Tick(Time.deltaTime);

    /// <summary>A match started to play (the loading screen closed).</summary>
    public void ProcessGameStarted()
    {
        Settle();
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

    // A periodic save writes only a frame it has just captured, so a resumed battle's stale state is not written back;
    // it is encoded and written on the save worker. A quit's save is written before it returns.
    private void Save(bool onlyFreshCapture)
    {
        if (!IsRealAccount())
            return;
        Settle();
        try
        {
            if (onlyFreshCapture)
            {
                if (Capture() is { } captured && (!isSaving || captured.Number > _writtenFrame))
                    Hand(captured);
                return;
            }
            SaveCurrentGameState();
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
        Settle();
        if (Capture() is not { } captured)
            return;
        gameStateCur = captured.Encode();
        HasGameDataToReconnect = true;
    }

    /// <summary>The verified frame encoded now on the caller's thread, as a snapshot another client asks for; none without one.</summary>
    public GameStateWrapper? CaptureNow()
    {
        Settle();
        return CaptureFrame()?.Encode();
    }

    /// <summary>The verified frame and, at a battle's first capture, its match; none when there is no frame.</summary>
    private CapturedFrame? Capture()
    {
        var captured = CaptureFrame();
        tick = captured?.Number ?? 0;
        seed = captured?.Seed ?? 0;
        isSuccess = captured is not null;
        if (captured is null)
            return null;
        if (!_matchCaptured && CaptureMatch() is { } match)
        {
            matchCur = match;
            _matchCaptured = true;
        }
        return captured;
    }

    // The worker encodes the frame and writes both files; the game's thread counts them as written from now on, so a
    // second save of the same frame waits for nothing and writes nothing.
    private void Hand(CapturedFrame captured)
    {
        var save = new PendingSave(captured, PathOf(MyGameFile), PathOf(ResumeMatchFile.Name), matchCur, _writtenMatch);
        isSaving = true;
        _writtenFrame = captured.Number;
        _pending = save;
        SaveWorker.Run(save.Run);
    }

    private void TakeIn(PendingSave save)
    {
        _pending = null;
        if (save.State is { } state)
        {
            gameStateCur = state;
            HasGameDataToReconnect = true;
        }
        switch (save.Failure)
        {
            case null:
                if (save.MatchWritten)
                    _writtenMatch = save.Match;
                Writes++;
                break;
            case IOException or UnauthorizedAccessException:
                Debug.LogWarning("the resume file was not written: " + save.Failure.Message);
                break;
            default:
                Debug.LogError("the resume file was not written: " + save.Failure);
                break;
        }
    }

    /// <summary>The match ended normally: nothing to resume any more.</summary>
    public void OnGameOver()
    {
        Settle();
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
        Settle();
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
        Settle();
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
        Settle();
        if (WriteFiles(PathOf(name), gameStateCur, PathOf(ResumeMatchFile.Name), matchCur, _writtenMatch))
            _writtenMatch = matchCur;
        Writes++;
    }

    // The match file first (only for a new match, or when it is gone), then the frame's; true when the match's was written.
    private static bool WriteFiles(string statePath, GameStateWrapper state, string matchPath, ResumeMatch? match, ResumeMatch? writtenMatch)
    {
        var writeMatch = match is not null && (!ReferenceEquals(match, writtenMatch) || !File.Exists(matchPath));
        if (writeMatch)
            ResumeMatchFile.Write(matchPath, match!);
        GameStateFile.Write(statePath, state);
        return writeMatch;
    }

    public void DeleteFile(string name)
    {
        Settle();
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

    // The copy is the frame's own copy operation (half a megabyte of memory moved); its encoding, several times that
    // work, is left to whoever encodes the capture.
    private CapturedFrame? CaptureRunner()
    {
        if (NewGameController.OnScreen is not { Runner: { } runner, VerifiedFrame: { } verified } || runner.Setup is not MatchSimulationSetup setup)
            return null;
        var copy = _copy ??= (_copyMade ??= SaveWorker.Make(static () => new Frame())).Result;
        copy.CopyFrom(verified);
        return new CapturedFrame(verified.Number, setup.RuntimeConfig.Seed, copy.Serialize);
    }

    /// <summary>A guard period's save on the worker: the frame encoded, then both files written; set done either way.</summary>
    private sealed class PendingSave(CapturedFrame frame, string statePath, string matchPath, ResumeMatch? match, ResumeMatch? writtenMatch)
    {
        public readonly ManualResetEventSlim Done = new();
        public ResumeMatch? Match => match;
        public GameStateWrapper? State { get; private set; }
        public bool MatchWritten { get; private set; }
        public Exception? Failure { get; private set; }

        public void Run()
        {
            try
            {
                State = frame.Encode();
                MatchWritten = WriteFiles(statePath, State, matchPath, match, writtenMatch);
            }
            catch (Exception e)
            {
                Failure = e;
            }
            finally
            {
                Done.Set();
            }
        }
    }
}

/// <summary>A verified frame taken for a save: its number and seed at once, its bytes when it is encoded.</summary>
public sealed class CapturedFrame(int number, int seed, Func<byte[]> encode)
{
    public int Number => number;

    public int Seed => seed;

    /// <summary>The frame's record; for a guard period's save this runs on the save worker.</summary>
    public GameStateWrapper Encode() => new() { FrameData = encode(), frameNumber = number, seed = seed };

    /// <summary>A record already encoded; none when it holds no frame.</summary>
    public static CapturedFrame? Of(GameStateWrapper? state) =>
        state is { FrameData: { } bytes } ? new CapturedFrame(state.frameNumber, state.seed, () => bytes) : null;
}
