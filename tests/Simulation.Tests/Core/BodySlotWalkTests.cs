/*
 * Checks the frame's fast search for the next live body or agent against a plain walk that asks
 * about each slot in turn. Two tests run a match for 120 ticks and compare the answers from each
 * starting slot. The last one creates and destroys entities by hand to leave gaps, then compares a
 * whole walk.
 */
using Lockstep.Navigation;
using Lockstep.Physics;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Core;

public sealed class BodySlotWalkTests
{
    [Fact]
    public void TheFramesNextLiveBodyMatchesASlotBySlotWalk()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.SoloSurvivalMode, FixtureContent.SixBots()));
        match.Ticks(120);
        IPhysicsBodyStore store = match.Frame;
        AssertNextLiveMatchesSlotBySlot(store.BodySlotCount, store.IsBodyLive, store.NextLiveBody);
    }

    [Fact]
    public void TheFramesNextLiveAgentMatchesASlotBySlotWalk()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.SoloSurvivalMode, FixtureContent.SixBots()));
        match.Ticks(120);
        INavAgentStore store = match.Frame;
        AssertNextLiveMatchesSlotBySlot(store.AgentSlotCount, store.IsAgentLive, store.NextLiveAgent);
    }

    /// <summary>
    /// With 4 slots and only 1 and 3 live, starting at 0 must give 1, at 2 must give 3, and at 4
    /// must give 4. The loop includes count itself, because returning count is how the search
    /// reports the end.
    /// </summary>
    private static void AssertNextLiveMatchesSlotBySlot(int count, Func<int, bool> isLive, Func<int, int> nextLive)
    {
        var live = 0;
        for (var slot = 0; slot <= count; slot++)
        {
            var expected = slot;
            while (expected < count && !isLive(expected))
                expected++;
            Assert.Equal(expected, nextLive(slot));
            live += slot < count && isLive(slot) ? 1 : 0;
        }
        // At least one live and one dead slot are required, or the comparison would hardly test
        // the skipping.
        Assert.InRange(live, 1, count - 1);
    }

    [Fact]
    public unsafe void TheWalkFindsTheLiveRecordsOfPartlyUsedAndEmptiedPools()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.SoloSurvivalMode, FixtureContent.SixBots()));
        match.Ticks(30);
        var f = match.Frame;
        var pieces = new[] { f.CreateSkillPiece(), f.CreateSkillPiece(), f.CreateSkillPiece() };
        var dummy = f.CreatePracticeDummy();
        // Destroying the first and third pieces leaves a live one between two freed ones.
        f.DestroySkillPiece(pieces[0]);
        f.DestroySkillPiece(pieces[2]);
        f.DestroyEntity((Entity*)dummy);
        f.PostSimulateCleanup();
        var kept = f.BodySlotOf((Entity*)pieces[1]);
        IPhysicsBodyStore store = f;
        var seen = new List<int>();
        var expected = new List<int>();

        // Resumes at slot + 1, since starting at a live slot returns that same slot and would loop
        // forever.
        for (var slot = store.NextLiveBody(0); slot < store.BodySlotCount; slot = store.NextLiveBody(slot + 1))
            seen.Add(slot);
        for (var slot = 0; slot < store.BodySlotCount; slot++)
        {
            if (store.IsBodyLive(slot))
                expected.Add(slot);
        }

        Assert.Equal(expected, seen);
        Assert.Contains(kept, seen);
    }
}
