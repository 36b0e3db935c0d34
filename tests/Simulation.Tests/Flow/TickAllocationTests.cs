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
        match.Ticks(240);

        // The runtime may still allocate once while it recompiles hot methods, so one quiet window of three is the
        // steady state; anything a tick itself allocated would show in every window.
        var windows = new long[3];
        for (var w = 0; w < windows.Length; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            match.Ticks(120);
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, windows.Min());
    }
}
