using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Flow;

// Measured alone: a test running beside it can touch shared caches on the pool thread this one measures.
[CollectionDefinition(nameof(TickAllocationTests), DisableParallelization = true)]
public sealed class TickAllocationCollection;

[Collection(nameof(TickAllocationTests))]
public class TickAllocationTests
{
    // Warm-up ticks pass the bots' first growth of their scratch lists; in survival the windows stay before the zone's
    // first kill, which allocates once.
    [Theory]
    [InlineData(FixtureContent.StarMode, 1200)]
    [InlineData(FixtureContent.DeathMatchMode, 1200)]
    [InlineData(FixtureContent.SoloSurvivalMode, 240)]
    public void ASteadyTickOfPlayAllocatesNothing(string mode, int warmUpTicks)
    {
        using var match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots()));
        MatchStateTests.RunUntil(match, GameState.PLAYING);
        match.Ticks(warmUpTicks);

        Assert.Equal([0L, 0L, 0L], Windows(() => match.Ticks(120)));
    }

    [Fact]
    public void TakingAChecksumAndKeepingTheFrameForADesyncReportEveryTickAllocatesNothing()
    {
        var db = FixtureContent.Load();
        using var runner = SimRunner.Start(new SimStartParameters
        {
            Setup = new MatchSimulationSetup(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots()), db),
            SessionConfig = new SessionConfig { ChecksumInterval = 1 },
            KeptFrames = 4,
        });
        runner.RunTicks(1200);

        Assert.Equal([0L, 0L, 0L], Windows(() => runner.RunTicks(120)));
        Assert.NotNull(runner.EncodeKeptFrame(runner.CurrentTick));
    }

    // The bytes this thread allocated in each of three runs of the window.
    private static long[] Windows(Action window)
    {
        var windows = new long[3];
        for (var w = 0; w < windows.Length; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return windows;
    }
}
