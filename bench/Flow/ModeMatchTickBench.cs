using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Bench.Flow;

/// <summary>
/// A tick of a bot match in each mode with every system on, the mode's seats all bots, on the fixture content with
/// the shipped planner vocabularies and bot set-ups; each iteration plays ten seconds after three seconds of play,
/// so the planner's reused lists have grown to their size before the count starts.
/// </summary>
[MemoryDiagnoser]
public class ModeMatchTickBench
{
    public const int TicksPerIteration = 600;
    private const int WarmUpTicks = 180;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan WarmUpSettle = TimeSpan.FromMilliseconds(300);
    private LocalMatch? _match;

    [Params("star", "star4v4", "king", "deathmatch", "solo", "dual")]
    public string Mode { get; set; } = "star";

    /// <summary>The modes the benchmark plays, as <see cref="Mode"/> names them.</summary>
    public static IEnumerable<string> ModeNames => Modes.Keys;

    private static readonly Dictionary<string, (InGameMode Mode, string Root, string Setup, int Seats)> Modes = new()
    {
        ["star"] = (InGameMode.TEAM_COLLECT_STAR, "6b4f000c-0000-4000-8000-000000000200", "5a3e000b-0000-4000-8000-000000000005", 6),
        ["star4v4"] = (InGameMode.TEAM_COLLECT_STAR_4_VS_4, "6b4f000c-0000-4000-8000-000000000200", "5a3e000b-0000-4000-8000-000000000005", 8),
        ["king"] = (InGameMode.KING, "6b4f000c-0000-4000-8000-000000001200", "5a3e000b-0000-4000-8000-000000000002", 6),
        ["deathmatch"] = (InGameMode.DEATH_MATCH, "6b4f000c-0000-4000-8000-000000002200", "5a3e000b-0000-4000-8000-000000000003", 6),
        ["solo"] = (InGameMode.SOLO_SURVIVAL, "6b4f000c-0000-4000-8000-000000003200", "5a3e000b-0000-4000-8000-000000000004", 10),
        ["dual"] = (InGameMode.DUAL_SURVIVAL, "6b4f000c-0000-4000-8000-000000003201", "5a3e000b-0000-4000-8000-000000000004", 10),
    };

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
        _match?.Dispose();
        var (gameMode, root, setup, seats) = Modes[Mode];
        var db = SimContent.LoadFixtures(SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content"));
        var mode = db.FindAssets<BaseGameData>().First(m => m.gameMode == gameMode);
        mode.goapRootLink = new GOAPRootLink(root);
        mode.botSetupLink = new DataBotLink(setup);
        var config = MatchTickBench.TwelveBotPractice(db);
        config.gameConfig = new BaseGameDataLink(mode.Guid);
        config.Map = new MapLink(SimContent.MapFor(db, gameMode)!.Guid);
        var perTeam = mode is BasicSurvivalGameData survival ? Math.Max(1, (int)survival.playerPerTeam) : 0;
        config.bots = config.bots![..seats];
        for (var i = 0; i < seats; i++)
        {
            config.bots[i].teamId = perTeam == 0 ? (i % 2 == 0 ? TeamId.BLUE : TeamId.RED) : (TeamId)(i / perTeam + 1);
            config.bots[i].BotLevel = BotLevel.BRONZE;
        }
        config.countBot = (byte)seats;
        _match = new LocalMatch(config, db);
        _match.Frame.Log.Sink = _ => { };
        // The tick's errors still go through both logs; only the terminal is left out of the count.
        Log.Sink = DiscardSink.Instance;
        while (MatchSummary.StateOf(_match.Frame) != GameState.PLAYING)
            _match.Tick();
        for (var i = 0; i < WarmUpTicks; i++)
            _match.Tick();
    }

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
