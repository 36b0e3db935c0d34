using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Client.MatchBuilding;
using Client.MatchMaking;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Bench.Flow;

/// <summary>
/// A tick of a bot match in each mode with every system on, the mode's seats all bots, on the shipped content and set
/// up as <c>kestrivane match</c> sets one up (<see cref="FreshRoom"/>, <see cref="RoomMatch"/>); each iteration plays
/// ten seconds after three seconds of play, so the planner's reused lists have grown to their size before the count starts.
/// </summary>
[MemoryDiagnoser]
public class ModeMatchTickBench
{
    public const int TicksPerIteration = 600;
    private const int WarmUpTicks = 180;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan WarmUpSettle = TimeSpan.FromMilliseconds(300);
    private MatchSetup? _setup;
    private LocalMatch? _match;

    [Params("star", "star4v4", "king", "deathmatch", "solo", "dual")]
    public string Mode { get; set; } = "star";

    /// <summary>The modes the benchmark plays, as <see cref="Mode"/> names them.</summary>
    public static IEnumerable<string> ModeNames => Modes.Keys;

    private static readonly Dictionary<string, InGameMode> Modes =
        global::Client.MatchBuilding.ModeNames.All.Where(m => m.Mode != InGameMode.TRY_HERO_SKILL_MODE).ToDictionary(m => m.Name, m => m.Mode);

    /// <summary>
    /// Plays throwaway iterations for a few seconds first: each mode runs in a fresh process and a short job measures
    /// only three single-call iterations, which would otherwise time the first-pass code before the runtime has
    /// recompiled the hot paths, not the tick a match plays for minutes.
    /// </summary>
    [GlobalSetup]
    public void WarmUp()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < WarmUpTime)
        {
            Setup();
            TickOfPlay();
        }
        // Leave the runtime's background compiler time to finish what the loop queued.
        Thread.Sleep(WarmUpSettle);
    }

    [IterationSetup]
    public void Setup()
    {
        var match = StartPlaying();
        for (var i = 0; i < WarmUpTicks; i++)
            match.Tick();
        // The set-up's garbage is collected before the count: a background collection left running into the timed
        // ticks takes the pinned cores and moves this thread's allocated count by a few kilobytes the tick never made.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>A fresh match of the mode (the last one disposed), played up to its first tick of play.</summary>
    public LocalMatch StartPlaying()
    {
        _match?.Dispose();
        var mode = Modes[Mode];
        _setup ??= MatchSetup.Load(SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content"), mode, []);
        var config = FreshRoom.Match(_setup, mode, 1, _setup.DefaultLineUp(1, 1)[0]);
        var plan = RoomMatch.Plan(config, _setup.Database, 1, null, out var problem) ?? throw new InvalidOperationException(problem);
        var match = _match = new LocalMatch(plan.Config, plan.Database, input: MatchPlan.Input());
        plan.SendPlayerData(match.Runner);
        match.Frame.Log.Sink = _ => { };
        // The tick's errors still go through both logs; only the terminal is left out of the count.
        Log.Sink = DiscardSink.Instance;
        while (MatchSummary.StateOf(match.Frame) != GameState.PLAYING)
            match.Tick();
        return match;
    }

    /// <summary>The match's frame as the last iteration left it.</summary>
    public Frame Frame => _match!.Frame;

    [GlobalCleanup]
    public void Cleanup()
    {
        _match?.Dispose();
        Log.Sink = null!;
    }

    [Benchmark(OperationsPerInvoke = TicksPerIteration)]
    public void TickOfPlay()
    {
        for (var i = 0; i < TicksPerIteration; i++)
            _match!.Tick();
    }

    private sealed class DiscardSink : ILogSink
    {
        public static readonly DiscardSink Instance = new();

        public void Write(LogLevel level, string message)
        {
        }
    }
}
