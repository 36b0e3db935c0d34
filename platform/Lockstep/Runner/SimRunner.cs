namespace Lockstep;

/// <summary>
/// Runs a session: builds the frames, ticks them at the simulation rate from the input provider, hands each tick's
/// events to the listeners, records and plays back replays, and reports through its callbacks. Offline every tick is
/// verified when simulated. A tick runs, in order: every player's input stored (all zero when absent), the frame's
/// pre-simulate step, player data, the enabled systems in schedule order, the post-simulate clean-up; then the
/// checksum and the event hand-over. Nothing escapes a tick: failures are logged. The steady state allocates nothing.
/// </summary>
public sealed partial class SimRunner : IDisposable
{
    const long MicrosPerSecond = 1_000_000;

    readonly IInputProvider? _provider;
    readonly ReplayInputProvider? _replay;
    readonly Queue<(byte[] Data, bool IsCommand)>[] _outgoing;
    readonly BitStream _inputWriter = new(Array.Empty<byte>());
    readonly int _maxTicksPerService;
    readonly bool _keepPrevious;
    readonly DesyncCheck _desync;
    readonly Func<int, byte[]?>? _referenceFrames;
    // Per system: it takes the verified frame's type, so its update needs no cast each tick (a mismatch still fails and is logged).
    readonly bool[] _accepted;
    long _accumulator; // microseconds × rate, one tick = 1,000,000
    bool _started;
    bool _disposed;

    SimRunner(SimStartParameters p)
    {
        ArgumentNullException.ThrowIfNull(p);
        ArgumentNullException.ThrowIfNull(p.Setup);
        p.SessionConfig.Validate();
        if (p.MaxTicksPerService < 1) throw new ArgumentOutOfRangeException(nameof(p.MaxTicksPerService));
        if (p.KeptFrames < 0) throw new ArgumentOutOfRangeException(nameof(p.KeptFrames));
        foreach (int lp in p.LocalPlayers)
            if ((uint)lp >= (uint)p.SessionConfig.PlayerCount) throw new ArgumentOutOfRangeException(nameof(p.LocalPlayers), lp, "local player outside the session");

        Setup = p.Setup;
        SessionConfig = p.SessionConfig;
        Mode = p.Mode;
        ClientId = p.ClientId;
        LocalPlayers = p.LocalPlayers;
        _provider = p.InputProvider;
        _maxTicksPerService = p.MaxTicksPerService;
        _keepPrevious = p.KeepPreviousFrame;
        if (Mode == SimRunMode.Replay)
        {
            _replay = p.InputProvider as ReplayInputProvider
                ?? throw new ArgumentException("a replay runs from a ReplayInputProvider", nameof(p.InputProvider));
            if (_replay.Record.SessionConfig.PlayerCount != SessionConfig.PlayerCount)
                throw new ArgumentException("the replay was recorded with another player count", nameof(p.SessionConfig));
        }

        Assets = Setup.Assets ?? throw new InvalidOperationException("the setup has no asset database");
        Context = new FrameContext(Assets);
        Systems = Setup.CreateSystems() ?? [];
        SystemBase.AssignRuntimeIndices(Systems);
        Commands = new CommandRegistry();
        Setup.RegisterCommands(Commands);
        Events = new EventDispatcher();
        Handover = new EventHandover(Events);
        DeltaTime = SessionConfig.DeltaTime;

        _outgoing = new Queue<(byte[], bool)>[SessionConfig.PlayerCount];
        for (int i = 0; i < _outgoing.Length; i++) _outgoing[i] = new Queue<(byte[], bool)>();

        var args = new FrameCreateArgs
        {
            Context = Context,
            Systems = Systems,
            SessionConfig = SessionConfig,
            DeltaTime = DeltaTime,
            SimulationRate = SessionConfig.SimulationRate,
        };
        if (!Assets.IsLoaded) Assets.Load();
        Verified = Setup.CreateFrame(args);
        // Without interpolation nothing reads the state before a tick, so no second frame is built (half a megabyte
        // a match where many matches run one after another).
        Previous = _keepPrevious ? Setup.CreateFrame(args) : Verified;
        _accepted = new bool[Systems.Length];
        for (int i = 0; i < Systems.Length; i++) _accepted[i] = Systems[i].Accepts(Verified);
        // Frames are kept only where a checksum will be taken: a run without checksums never disagrees.
        bool checksums = SessionConfig.ChecksumInterval > 0 || (p.Recording & RecordingFlags.Checksums) != 0
            || (_replay is not null && _replay.Record.Checksums.Count > 0);
        _desync = new DesyncCheck(checksums ? p.KeptFrames : 0, () => Setup.CreateFrame(args), p.DesyncReportFolder);
        _referenceFrames = p.ReferenceFrames;

        if ((p.Recording & RecordingFlags.Input) != 0)
            Recording = new ReplayRecord(Setup.RuntimeConfigBytes, SessionConfig, p.InitialFrame, p.FrameData, p.Recording);
        RecordChecksums = (p.Recording & RecordingFlags.Checksums) != 0;
        InitialFrame = p.InitialFrame;
        FrameData = p.FrameData;
    }

    /// <summary>Builds the session and its first frame; call <see cref="Begin"/> (or tick) to start it.</summary>
    public static SimRunner Create(SimStartParameters parameters) => new(parameters);

    /// <summary>Builds and starts a session.</summary>
    public static SimRunner Start(SimStartParameters parameters)
    {
        var runner = new SimRunner(parameters);
        runner.Begin();
        return runner;
    }

    public SimulationSetup Setup { get; }
    public SessionConfig SessionConfig { get; }
    public SimRunMode Mode { get; }
    public string ClientId { get; }
    public int[] LocalPlayers { get; }
    public AssetDB Assets { get; }
    public FrameContext Context { get; }
    public SystemBase[] Systems { get; }
    public CommandRegistry Commands { get; }
    public FP DeltaTime { get; }
    public int InitialFrame { get; }
    byte[]? FrameData { get; }

    /// <summary>The client's listeners of simulation events.</summary>
    public EventDispatcher Events { get; }

    public EventHandover Handover { get; }

    /// <summary>The newest verified state.</summary>
    public FrameBase Verified { get; }

    /// <summary>The newest state shown; offline the verified one.</summary>
    public FrameBase Predicted => Verified;

    /// <summary>The state one tick before <see cref="Verified"/>, for interpolating views; the verified frame itself when the session keeps no copy.</summary>
    public FrameBase Previous { get; }

    /// <summary>How far real time has moved from <see cref="Previous"/> toward <see cref="Verified"/>, 0..1.</summary>
    public FP InterpolationFactor { get; private set; }

    /// <summary>Playback speed: elapsed time is scaled by it (1 normal).</summary>
    public FP TimeScale { get; set; } = FP.One;

    public bool IsPaused { get; set; }

    public bool IsRunning => _started && !_disposed && !IsFinished;

    /// <summary>A replay that has used up its input history.</summary>
    public bool IsFinished { get; private set; }

    public int CurrentTick => Verified.Number;

    /// <summary>The recording being made, when the start record asked for one.</summary>
    public ReplayRecord? Recording { get; }

    bool RecordChecksums { get; }

    /// <summary>Checksum of the last tick that computed one.</summary>
    public ulong LastChecksum { get; private set; }

    public event Action<SimRunner>? GameStarted;

    /// <summary>The session started from an encoded frame; the tick number is given.</summary>
    public event Action<SimRunner, int>? GameStartedFromSnapshot;

    /// <summary>After each <see cref="Service"/>: views may read the frames and the interpolation factor.</summary>
    public event Action<SimRunner>? ViewUpdated;

    public event Action<SimRunner>? Destroyed;

    /// <summary>(tick, checksum) each time one is computed.</summary>
    public event Action<int, ulong>? ChecksumComputed;

    /// <summary>(tick, recorded, computed) when playback differs from the recording.</summary>
    public event Action<int, ulong, ulong>? ChecksumMismatch;

    /// <summary>The replay has no more input.</summary>
    public event Action<SimRunner>? ReplayFinished;

    /// <summary>Initial frame, enabled systems and their <c>OnInit</c>, then the started callback.</summary>
    public void Begin()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_started) return;
        _started = true;
        FrameBase f = Verified;
        if (FrameData is not null)
        {
            f.Deserialize(FrameData);
            f.Number = InitialFrame;
            f.IsVerified = true;
        }
        else
        {
            f.Number = InitialFrame;
            f.IsVerified = true;
            foreach (SystemBase s in Systems) f.SetSystemEnabledBit(s.RuntimeIndex, s.StartEnabled);
            foreach (SystemBase s in Systems)
            {
                try
                {
                    s.InvokeInit(f);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex);
                }
            }
            // Events raised while initialising belong to the first tick's hand-over.
        }
        if (_keepPrevious) Previous.CopyFrom(f);
        Invoke(GameStarted);
        if (FrameData is not null)
        {
            try
            {
                GameStartedFromSnapshot?.Invoke(this, InitialFrame);
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }

    /// <summary>Queues player data for the player, delivered in a coming tick (one item per player and tick).</summary>
    public void SendPlayerData(int player, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        CheckPlayer(player);
        _outgoing[player].Enqueue((data.ToArray(), false));
    }

    /// <summary>Queues a command of the match's command set; at most one reaches the simulation per player and tick.</summary>
    public void SendCommand(int player, DeterministicCommand command)
    {
        CheckPlayer(player);
        byte[] encoded = Commands.Encode(command);
        _outgoing[player].Enqueue((encoded, true));
    }

    void CheckPlayer(int player)
    {
        if ((uint)player >= (uint)SessionConfig.PlayerCount)
            throw new ArgumentOutOfRangeException(nameof(player), player, $"player must be 0..{SessionConfig.PlayerCount - 1}");
    }

    /// <summary>
    /// Advances real time: runs the ticks now due (at most the configured number), updates the interpolation factor
    /// and calls the view callback.
    /// </summary>
    public void Service(long elapsedMicroseconds)
    {
        if (!_started) Begin();
        if (!IsRunning) return;
        if (!IsPaused && elapsedMicroseconds > 0)
        {
            long scaled = FP.MulRaw(elapsedMicroseconds, TimeScale.RawValue);
            _accumulator += scaled * SessionConfig.SimulationRate;
            int ran = 0;
            while (_accumulator >= MicrosPerSecond && ran < _maxTicksPerService && IsRunning)
            {
                _accumulator -= MicrosPerSecond;
                Step();
                ran++;
            }
            // Behind by more than the cap: drop the debt instead of spiralling.
            if (_accumulator >= MicrosPerSecond) _accumulator = MicrosPerSecond - 1;
        }
        InterpolationFactor = FP.FromRaw((_accumulator << 16) / MicrosPerSecond);
        Invoke(ViewUpdated);
    }

    /// <summary>Simulates exactly one tick; false when the session is not running (not begun, finished or disposed).</summary>
    public bool Step()
    {
        if (!_started) Begin();
        if (!IsRunning) return false;
        int tick = Verified.Number + 1;
        if (_replay is not null && !_replay.HasInput(tick))
        {
            Finish();
            return false;
        }

        if (_keepPrevious) Previous.CopyFrom(Verified);
        FrameBase f = Verified;
        f.Number = tick;
        f.IsVerified = true;

        Recording?.BeginTick(tick);
        for (int p = 0; p < SessionConfig.PlayerCount; p++) StorePlayerTick(f, tick, p);

        Guard(f, static fr => fr.PreSimulatePrepare());
        Guard(f, static fr => fr.UpdatePlayerData());
        SystemBase[] systems = Systems;
        bool[] accepted = _accepted;
        for (int i = 0; i < systems.Length && i < accepted.Length; i++)
        {
            SystemBase s = systems[i];
            if (!f.IsSystemEnabled(s.RuntimeIndex)) continue;
            try
            {
                if (accepted[i]) s.InvokeAcceptedUpdate(f);
                else s.InvokeUpdate(f);
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
        Guard(f, static fr => fr.PostSimulateCleanup());

        ComputeChecksum(f, tick);
        Handover.Collect(f, this);
        f.Reset();

        if (_replay is not null && _replay.IsFinished(tick)) Finish();
        return true;
    }

    /// <summary>Runs up to <paramref name="ticks"/> ticks at once (tests, fast-forward); returns how many ran.</summary>
    public int RunTicks(int ticks)
    {
        int ran = 0;
        while (ran < ticks && Step()) ran++;
        return ran;
    }

    void StorePlayerTick(FrameBase f, int tick, int player)
    {
        byte[] buffer = f.RawInputBuffer(player);
        Array.Clear(buffer);
        _inputWriter.SetBuffer(buffer, buffer.Length, writing: true);
        InputFlags flags = InputFlags.PlayerNotPresent;
        try
        {
            if (_provider is not null) flags = _provider.PollInput(tick, player, _inputWriter);
        }
        catch (Exception ex)
        {
            // A broken or oversized input counts as absent.
            Log.Exception(ex);
            flags = InputFlags.PlayerNotPresent;
        }
        int length = _inputWriter.BytesUsed;
        if ((flags & InputFlags.PlayerNotPresent) != 0)
        {
            Array.Clear(buffer);
            length = 0;
        }
        flags &= ~InputFlags.Command;

        byte[]? data = null;
        bool isCommand = false;
        if (_replay is not null)
        {
            data = _replay.ReadRawData(tick, player, out byte kind);
            isCommand = kind == ReplayRecord.KindCommand;
        }
        else if (_outgoing[player].TryDequeue(out var item))
        {
            data = item.Data;
            isCommand = item.IsCommand;
        }

        DeterministicCommand? command = null;
        if (data is not null && isCommand)
        {
            try
            {
                command = Commands.Decode(data);
                flags |= InputFlags.Command;
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
                data = null;
            }
        }

        // The buffer was cleared before the provider wrote into it (and again for an absent player), so it is stored as it is.
        f.StoreTickInputInPlace(player, length, flags, data, command);
        Recording?.AppendPlayer(flags, buffer.AsSpan(0, length), data is null ? ReplayRecord.KindNone : isCommand ? ReplayRecord.KindCommand : ReplayRecord.KindData, data);

        BitStream reader = f.InputReader;
        reader.SetBuffer(buffer, buffer.Length, writing: false);
        try
        {
            f.DecodePlayerInput(player, reader);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }

    static void Guard(FrameBase f, Action<FrameBase> step)
    {
        try
        {
            step(f);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }

    void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        Invoke(ReplayFinished);
    }

    void Invoke(Action<SimRunner>? callback)
    {
        try
        {
            callback?.Invoke(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }

    /// <summary>The verified frame encoded, with its tick number, for a resume or a late joiner.</summary>
    public (int Tick, byte[] Data) CreateSnapshot()
    {
        return (Verified.Number, Verified.Serialize());
    }

    /// <summary>Ends the session: frames freed, destroyed callback raised once.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            Verified.Reset();
            Verified.Free();
            if (_keepPrevious) Previous.Free();
            _desync.Free();
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
        Handover.Clear();
        Invoke(Destroyed);
    }

    public void Shutdown() => Dispose();
}
