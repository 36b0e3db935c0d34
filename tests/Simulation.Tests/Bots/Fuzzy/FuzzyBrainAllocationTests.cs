/*
 * Checks that bots running the authored brains allocate no managed memory once a match is under
 * way. It borrows the database of FuzzyBotMatchTests, runs to the playing state, warms up, then
 * measures three stretches of ticks.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Bots.Fuzzy;

/// <summary>
/// Sharing this collection keeps xUnit from running these tests in parallel with the others in it.
/// </summary>
[Collection(nameof(TickAllocationTests))]
[Trait("Category", "BotFuzzy")]
public sealed class FuzzyBrainAllocationTests
{
    [Theory]
    [InlineData(FixtureContent.StarMode, 1, BotLevel.GOLD)]
    [InlineData(FixtureContent.StarMode, 1, BotLevel.BRONZE)]
    [InlineData(FixtureContent.DeathMatchMode, 3, BotLevel.SILVER)]
    [InlineData(FixtureContent.KingMode, 2, BotLevel.GOLD)]
    public void ASteadyTickOfTheAuthoredBrainsAllocatesNothing(string mode, int family, BotLevel level)
    {
        var seats = FixtureContent.SixBots();
        for (var i = 0; i < seats.Length; i++)
            seats[i].BotLevel = level;
        using var match = new FixtureMatch(FixtureContent.Config(mode, seats), FuzzyBotMatchTests.Database(mode, family));
        MatchStateTests.RunUntil(match, GameState.PLAYING);
        match.Ticks(1200);

        var windows = new long[3];
        for (var w = 0; w < windows.Length; w++)
        {
            // The counter covers this thread alone, and the result array already exists, so it
            // does not count against the first window.
            var before = GC.GetAllocatedBytesForCurrentThread();
            match.Ticks(120);
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal([0L, 0L, 0L], windows);
    }
}
