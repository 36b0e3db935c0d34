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
        var live = 0;

        for (var slot = 0; slot <= store.BodySlotCount; slot++)
        {
            var expected = slot;
            while (expected < store.BodySlotCount && !store.IsBodyLive(expected))
                expected++;
            Assert.Equal(expected, store.NextLiveBody(slot));
            live += slot < store.BodySlotCount && store.IsBodyLive(slot) ? 1 : 0;
        }
        Assert.InRange(live, 1, store.BodySlotCount - 1);
    }

    [Fact]
    public void TheFramesNextLiveAgentMatchesASlotBySlotWalk()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.SoloSurvivalMode, FixtureContent.SixBots()));
        match.Ticks(120);
        INavAgentStore store = match.Frame;
        var live = 0;

        for (var slot = 0; slot <= store.AgentSlotCount; slot++)
        {
            var expected = slot;
            while (expected < store.AgentSlotCount && !store.IsAgentLive(expected))
                expected++;
            Assert.Equal(expected, store.NextLiveAgent(slot));
            live += slot < store.AgentSlotCount && store.IsAgentLive(slot) ? 1 : 0;
        }
        Assert.InRange(live, 1, store.AgentSlotCount - 1);
    }

    [Fact]
    public unsafe void TheWalkFindsTheLiveRecordsOfPartlyUsedAndEmptiedPools()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.SoloSurvivalMode, FixtureContent.SixBots()));
        match.Ticks(30);
        var f = match.Frame;
        var pieces = new[] { f.CreateSkillPiece(), f.CreateSkillPiece(), f.CreateSkillPiece() };
        var dummy = f.CreatePracticeDummy();
        f.DestroySkillPiece(pieces[0]);
        f.DestroySkillPiece(pieces[2]);
        f.DestroyEntity((Entity*)dummy);
        f.PostSimulateCleanup();
        var kept = f.BodySlotOf((Entity*)pieces[1]);
        IPhysicsBodyStore store = f;
        var seen = new List<int>();
        var expected = new List<int>();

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
