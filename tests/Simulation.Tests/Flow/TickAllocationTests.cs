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

        var before = GC.GetAllocatedBytesForCurrentThread();
        match.Ticks(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
