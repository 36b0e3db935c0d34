/*
 * Draws 400 spawn positions for one hero through king mode's GetSpawnPos and compares the set of
 * results with the map's player spawners.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat.Modes;

// King respawn draws among the free spawn points, the last one of the list included.
public unsafe class KingRespawnTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(23)]
    public void EveryFreeSpawnPointIsDrawnTheLastOneIncluded(int seed)
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.KingMode, FixtureContent.SixBots(), seed: seed));
        var f = match.Frame;
        var mode = Assert.IsType<KingModeGameData>(f.GameData());
        var points = SpawnersData.Of(f)!.PlayerSpawners;
        Assert.True(points.Length >= 2);
        Hero* first = null;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            if (first == null)
                first = heroes.Current;
            // With the heroes parked at (500, 500), none stands on a spawn point, so the whole
            // list is free to draw from.
            heroes.Current->Transform2D.Position = new FPVector2(FP.FromInt(500), FP.FromInt(500));
        }

        var drawn = new HashSet<FPVector2>();
        // Missing a given point is next to impossible: with 6 equally likely points the chance is
        // (5/6)^400. The fixed seeds make a run repeatable.
        for (var i = 0; i < 400; i++)
            drawn.Add(mode.GetSpawnPos(f, first));

        Assert.Contains(points[^1].position, drawn);
        Assert.Equal(points.Select(p => p.position).ToHashSet(), drawn);
    }
}
