using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// One match run by the engine's runner on this machine, without a network: every tick is verified. Used by the
/// headless match command, the battle in the window and tests.
/// </summary>
public sealed class LocalMatch : IDisposable
{
    public const int DefaultSimulationRate = 60;

    /// <exception cref="InvalidMatchSetupException">The set-up cannot be played.</exception>
    /// <exception cref="ArgumentException">The set-up names assets that are missing or of the wrong kind.</exception>
    /// <param name="keepPreviousFrame">Keep the state before each tick, for views that interpolate between ticks.</param>
    /// <param name="initialFrame">With <paramref name="frameData"/>: the number of the frame the match goes on from.</param>
    /// <param name="frameData">An encoded frame of this set-up to go on from (a resumed match); none starts afresh.</param>
    /// <param name="recycler">Where the match's frames take their blocks from and leave them at <see cref="Dispose"/>; with one, nothing may read the frame after it.</param>
    public LocalMatch(RuntimeConfig config, AssetDB assets, int simulationRate = DefaultSimulationRate, IInputProvider? input = null,
        bool keepPreviousFrame = false, string clientId = "", RecordingFlags recording = RecordingFlags.None, int initialFrame = 0, byte[]? frameData = null,
        FrameRecycler? recycler = null)
    {
        Runner = SimRunner.Start(new SimStartParameters
        {
            Setup = new MatchSimulationSetup(config, assets, recycler),
            InitialFrame = frameData is null ? 0 : initialFrame,
            FrameData = frameData,
            InputProvider = input,
            SessionConfig = new SessionConfig
            {
                // The engine runs at least one player slot; a bot-only match leaves it empty.
                PlayerCount = Math.Max((int)config.countPlayer, 1),
                SimulationRate = simulationRate,
                ChecksumInterval = 0,
            },
            // A headless match draws nothing, so it keeps no copy of the state before each tick.
            KeepPreviousFrame = keepPreviousFrame,
            ClientId = clientId,
            Recording = recording,
        });
        foreach (var eventClass in FrameEvents.EventClasses)
            Runner.Events.Prepare(eventClass);
    }

    private LocalMatch(SimRunner runner)
    {
        Runner = runner;
        foreach (var eventClass in FrameEvents.EventClasses)
            Runner.Events.Prepare(eventClass);
    }

    /// <summary>Plays a recording back from its own set-up; its checksums, when it kept them, are checked tick by tick.</summary>
    /// <exception cref="InvalidMatchSetupException">The recorded set-up cannot be played.</exception>
    /// <exception cref="ArgumentException">The recorded set-up names assets that are missing or of the wrong kind.</exception>
    public static LocalMatch Replay(ReplayRecord record, AssetDB assets) =>
        new(SimRunner.Start(SimStartParameters.ForReplay(new MatchSimulationSetup(RuntimeConfig.FromByteArray(record.RuntimeConfig), assets), record)));

    public SimRunner Runner { get; }

    public Frame Frame => (Frame)Runner.Verified;

    public IReadOnlyList<SystemBase> Systems => Runner.Systems;

    public void Tick() => Runner.Step();

    public void Dispose() => Runner.Dispose();
}
