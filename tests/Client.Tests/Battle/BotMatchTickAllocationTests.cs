using System.Runtime;
using Client.MatchBuilding;
using Client.MatchMaking;
using Client.Tests.Config;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Tests.Battle;

/// <summary>
/// A bot match of the shipped content on the room's seating, set up as <c>kestrivane match</c> sets one up, allocates
/// nothing a tick once it plays: a second match of the same seed is counted from three seconds into play for ten seconds.
/// The first match takes whatever the process creates once (cached delegates, pools grown to size).
/// </summary>
[Collection(ProcessWide.Name)]
public class BotMatchTickAllocationTests
{
    private const int SettleTicks = 180;
    private const int CountedTicks = 600;
    private const int Windows = 3;

    // Counted with no collection in flight: a background collection of the set-up's garbage that runs on into the
    // counted ticks moves this thread's count by a few kilobytes the tick never allocated.
    private const long NoCollectionBudget = 16 * 1024 * 1024;

    [Theory]
    [MemberData(nameof(Modes))]
    public void ATickOfABotMatchAllocatesNothingOnceItPlays(string mode)
    {
        var gameMode = ModeNames.All.Single(m => m.Name == mode).Mode;
        var setup = MatchSetup.Load(ShippedContent.Root, gameMode, []);
        using (var first = Open(setup, gameMode))
            first.Runner.RunTicks(CountedTicks);

        using var match = Open(setup, gameMode);
        var counted = new List<long>();
        for (var window = 0; window < Windows; window++)
        {
            var started = GC.TryStartNoGCRegion(NoCollectionBudget);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < CountedTicks / Windows; i++)
                match.Tick();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Another test's thread may have spent the budget and let a collection in; that window is not counted.
            if (started && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            {
                GC.EndNoGCRegion();
                counted.Add(bytes);
            }
        }

        Assert.NotEmpty(counted);
        Assert.All(counted, bytes => Assert.Equal(0L, bytes));
    }

    public static TheoryData<string> Modes() => [.. ModeNames.All.Where(m => m.Mode != InGameMode.TRY_HERO_SKILL_MODE).Select(m => m.Name)];

    private static LocalMatch Open(MatchSetup setup, InGameMode mode)
    {
        var config = FreshRoom.Match(setup, mode, 1, setup.DefaultLineUp(1, 1)[0]);
        var plan = RoomMatch.Plan(config, setup.Database, 1, null, out var problem) ?? throw new InvalidOperationException(problem);
        var match = new LocalMatch(plan.Config, plan.Database, input: MatchPlan.Input());
        plan.SendPlayerData(match.Runner);
        match.Frame.Log.Sink = _ => { };
        while (MatchSummary.StateOf(match.Frame) != GameState.PLAYING)
            match.Tick();
        match.Runner.RunTicks(SettleTicks);
        return match;
    }
}
