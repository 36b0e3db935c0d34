namespace Lockstep;

/// <summary>The runner's start record.</summary>
public sealed class SimStartParameters
{
    public required SimulationSetup Setup { get; init; }
    public SessionConfig SessionConfig { get; init; } = new();
    public SimRunMode Mode { get; init; } = SimRunMode.Local;

    /// <summary>Tick number of the initial frame (0 for a fresh match).</summary>
    public int InitialFrame { get; init; }

    /// <summary>Encoded frame to resume from; null for a fresh match.</summary>
    public byte[]? FrameData { get; init; }

    /// <summary>Where inputs come from; for <see cref="SimRunMode.Replay"/> a <see cref="ReplayInputProvider"/>.</summary>
    public IInputProvider? InputProvider { get; init; }

    public string ClientId { get; init; } = "";

    /// <summary>Player indices driven from this machine.</summary>
    public int[] LocalPlayers { get; init; } = [0];

    public RecordingFlags Recording { get; init; } = RecordingFlags.None;

    /// <summary>Most ticks one <see cref="SimRunner.Service"/> call may run, so a stall never snowballs.</summary>
    public int MaxTicksPerService { get; init; } = 8;

    /// <summary>Keep a copy of the state before each tick for view interpolation.</summary>
    public bool KeepPreviousFrame { get; init; } = true;

    /// <summary>
    /// How many of the last frames whose checksum was taken the runner keeps copies of, so a disagreeing checksum
    /// (a peer's, or a replay's recorded one) can be reported field by field; 0 keeps none.
    /// </summary>
    public int KeptFrames { get; init; } = 4;

    /// <summary>Where the report of the first checksum disagreement is written as a file; null writes none (it is logged).</summary>
    public string? DesyncReportFolder { get; init; }

    /// <summary>
    /// For a replay: the encoded frame of a tick from the run that recorded it (null when it has none), so the
    /// desync report can name the differing field. Null when that run is not at hand.
    /// </summary>
    public Func<int, byte[]?>? ReferenceFrames { get; init; }

    /// <summary>The start record that plays a recording back: its run configuration, initial frame and input history.</summary>
    public static SimStartParameters ForReplay(SimulationSetup setup, ReplayRecord record, string clientId = "LOCALREPLAY")
    {
        ArgumentNullException.ThrowIfNull(record);
        return new SimStartParameters
        {
            Setup = setup,
            SessionConfig = record.SessionConfig,
            Mode = SimRunMode.Replay,
            InitialFrame = record.InitialFrame,
            FrameData = record.InitialFrameData,
            InputProvider = new ReplayInputProvider(record),
            ClientId = clientId,
            LocalPlayers = [],
        };
    }
}
