/*
 * Checks that ticking a warmed-up match, with or without per-tick checksums and kept frames,
 * allocates no managed memory on the calling thread.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Flow;

public class TickAllocationTests
{
    [Theory]
    [InlineData(FixtureContent.StarMode)]
    [InlineData(FixtureContent.DeathMatchMode)]
    [InlineData(FixtureContent.SoloSurvivalMode)]
    public void ASteadyTickOfPlayAllocatesNothing(string mode)
    {
        using var match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots()));
        MatchStateTests.RunUntil(match, GameState.PLAYING);
        // Running 1200 ticks first lets one-time allocations, such as buffers growing to size,
        // happen before anything is measured.
        match.Ticks(1200);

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
        // Encoding comes after the measured windows, so whatever it allocates is not counted; it
        // shows that the current tick's frame really was kept.
        Assert.NotNull(runner.EncodeKeptFrame(runner.CurrentTick));
    }

    // The bytes this thread allocated in each of three runs of the window.
    private static long[] Windows(Action window)
    {
        // The result array is created before the first reading and so stays out of the counts.
        // Three windows show whether an allocation recurs or happens once.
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
