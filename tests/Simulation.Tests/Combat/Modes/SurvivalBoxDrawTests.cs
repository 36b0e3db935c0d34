/*
 * Predicts which box points the survival mode will draw by replaying its random draws, then
 * compares the prediction with the boxes SpawnAllBoxesInMap places.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat.Modes;

// Each start box is drawn from the points not yet taken, the list closing up in order after each draw.
public unsafe class SurvivalBoxDrawTests
{
    [Fact]
    public void TheStartBoxesAreDrawnFromTheRemainingPointsInTheirOrder()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.SoloSurvivalMode, FixtureContent.SixBots()));
        match.Ticks(1);
        var f = match.Frame;
        var mode = (BasicSurvivalGameData)f.GameData()!;
        var data = SpawnersData.Of(f)!;
        var boxes = f.GetAllBoxItems();
        // Boxes already in the match would mix with those of the direct call below, so they go
        // first.
        while (boxes.Next())
            f.DestroyBoxItem(boxes.Current);
        var n = data.BoxItemSpawners.Length;
        Assert.True(n >= 4, "the fixture survival map has too few box points");
        mode.MaxBoxesToSpawn = (byte)(n / 2);
        // Drawing from this local must leave the frame's generator where it was, so that the mode
        // repeats the same numbers.
        var rng = f.RNG;
        var left = Enumerable.Range(0, n).ToList();
        var expected = new List<FPVector2>();
        for (var k = 0; k < n / 2; k++)
        {
            var pick = rng.Next(0, left.Count);
            expected.Add(data.BoxItemSpawners[left[pick]].position);
            // The order of the rest matters: from 0, 1, 2, 3 a pick of 1 leaves 0, 2, 3, and the
            // next pick of 1 means point 2.
            left.RemoveAt(pick);
        }

        mode.SpawnAllBoxesInMap(f, data);

        var placed = new List<FPVector2>();
        boxes = f.GetAllBoxItems();
        while (boxes.Next())
            placed.Add(boxes.Current->Transform2D.Position);
        // Boxes need not be listed in draw order, so both sides are sorted by raw coordinates.
        Assert.Equal(expected.OrderBy(p => p.X.RawValue).ThenBy(p => p.Y.RawValue), placed.OrderBy(p => p.X.RawValue).ThenBy(p => p.Y.RawValue));
    }
}
