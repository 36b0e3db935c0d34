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
}
