/*
 * Starts matches with and without bots and reads the bush list that start-up leaves in the frame's
 * global bot state. The expected values come from the map's static colliders on the grass layer.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Combat;

public unsafe class BotBushTests
{
    [Fact]
    public void AMatchWithBotsRecordsTheMapsBushesUpToEighty()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));
        var map = (Lockstep.Maps.Map)match.Frame.Map!;
        var grass = map.StaticColliders.Count(c => c.Layer == CombatLayers.Index(TagManager.GRASS));

        ref var bots = ref match.Frame.Global->botGlobalState;

        Assert.True(grass > 0, "the fixture map has no bushes");
        // A map with fewer grass colliders than BushSlots records them all, and one with more
        // stops at BushSlots.
        Assert.Equal(Math.Min(grass, GameSystem.BushSlots), bots.curBushInMapsLength);
        // Slot 0 must hold the first grass collider in map order, so reordering the recording
        // breaks this.
        var first = map.StaticColliders.First(c => c.Layer == CombatLayers.Index(TagManager.GRASS));
        Assert.Equal(first.Position, bots.bushInMaps(0).pos);
    }

    [Fact]
    public void AMatchWithoutBotsRecordsNoBushes()
    {
        var players = new[] { FixtureContent.Seat(0, HeroType.SERPENT_0b, TeamId.BLUE, false) };
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, [], players));

        Assert.Equal(0, match.Frame.Global->botGlobalState.curBushInMapsLength);
    }
}
