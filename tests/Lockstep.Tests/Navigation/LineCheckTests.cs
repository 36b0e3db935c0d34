using Lockstep.Navigation;

namespace Lockstep.Tests.Navigation;

// The path search's line check passes over the cell walk where a table of blocked cells already knows its answer; it
// must answer as the mesh's own walk does for every line, above all for ends a few raw units short of a cell side,
// where the walk's rounding carries it one cell on.
public class LineCheckTests
{
    [Theory]
    [InlineData(65536L, 27, 27, 1)]
    [InlineData(32768L, 40, 31, 2)]
    [InlineData(131072L, 16, 22, 3)]
    [InlineData(19661L, 33, 18, 4)]
    public void TheSearchsLineCheckAnswersAsTheMeshsWalkOnACrowdedMesh(long cellRaw, int columns, int rows, int seed)
    {
        var random = new Random(seed);
        var mesh = RandomMesh(random, cellRaw, columns, rows);
        var finder = new NavPathfinder(mesh);
        var size = FP.FromRaw(cellRaw);
        var open = 0;
        var shut = 0;
        foreach (var mask in new ulong[] { 0, 0b1010, ulong.MaxValue, 0b1010 })
        {
            for (var i = 0; i < 20_000; i++)
            {
                var from = Point(random, mesh, size);
                // Half the lines are short, as a bot's line to its next waypoint mostly is.
                var to = i % 2 == 0 ? Point(random, mesh, size) : from + new FPVector2(Near(random, size), Near(random, size));
                foreach (var radius in new[] { FP.Zero, FP.FromRaw(cellRaw * 2 / 5), FP.FromRaw(cellRaw * 3 / 2) })
                {
                    var expected = mesh.IsLineWalkable(from, to, radius, mask);
                    Assert.True(expected == finder.IsLineWalkable(from, to, radius, mask), $"{from} -> {to}, radius {radius}, mask {mask}");
                    _ = expected ? open++ : shut++;
                }
            }
        }

        Assert.True(open > 10_000 && shut > 10_000, $"{open} open and {shut} shut lines");
    }

    // One long open corridor with a wall right past the far end: the line stops from a raw unit to about a cell short
    // of the wall's side, at every slope a bot can walk, and the walk steps into the wall exactly where rounding allows.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void ALongLineEndingJustShortOfAWallIsShutExactlyWhenTheWalkSaysSo(int dx, int dy)
    {
        const int cells = 200;
        var walkable = new bool[cells * cells];
        Array.Fill(walkable, true);
        // The wall stands one cell inside the far edge, square to the line's main direction.
        var wall = dx > 0 || dy > 0 ? cells - 2 : 1;
        for (var k = 0; k < cells; k++)
        {
            walkable[dx != 0 ? k * cells + wall : wall * cells + k] = false;
        }

        var mesh = new NavMesh("corridor", cells, cells, FP.One, FPVector2.Zero, walkable);
        var finder = new NavPathfinder(mesh);
        var start = dx > 0 || dy > 0 ? FP.FromRaw(3 << 15) : FP.FromInt(cells) - FP.FromRaw(3 << 15);
        // The side of the wall cell the line comes up to.
        var side = dx > 0 || dy > 0 ? FP.FromInt(wall) : FP.FromInt(wall + 1);
        var walked = 0;
        var stopped = 0;
        foreach (var across in new[] { 0L, 1, 977, 1L << 14, 3L << 16, 57L << 16, 150L << 16 })
        {
            for (var shortBy = 0L; shortBy < 70_000; shortBy = shortBy < 40 ? shortBy + 1 : shortBy * 21 / 20)
            {
                var along = side - FP.FromRaw((dx + dy) * (shortBy + 1));
                var sideways = FP.FromRaw((1L << 19) + across);
                var from = dx != 0 ? new FPVector2(start, FP.FromRaw(1L << 19)) : new FPVector2(FP.FromRaw(1L << 19), start);
                var to = dx != 0 ? new FPVector2(along, sideways) : new FPVector2(sideways, along);
                var expected = mesh.IsLineWalkable(from, to, FP.Zero);
                Assert.True(expected == finder.IsLineWalkable(from, to, FP.Zero, 0), $"{from} -> {to}");
                _ = expected ? walked++ : stopped++;
            }
        }

        // Both answers come up, so the ends straddle the place where the walk starts to step into the wall.
        Assert.True(walked > 0 && stopped > 0, $"{walked} walked and {stopped} stopped");
    }

    // One pathfinder keeps its table of blocked cells and each cell's moves from mask to mask, refilling only what a
    // change reaches; every answer must be the one a pathfinder meeting that mask for the first time gives. The masks
    // open and close regions one and several at a time, as breaking boxes and a restored frame do.
    [Theory]
    [InlineData(65536L, 30, 24, 5, false)]
    [InlineData(32768L, 19, 41, 6, false)]
    [InlineData(65536L, 30, 24, 7, true)]
    [InlineData(131072L, 17, 13, 8, true)]
    public void APathfinderWhoseMaskChangesAnswersAsAFreshOneForEachMask(long cellRaw, int columns, int rows, int seed, bool boxes)
    {
        var random = new Random(seed);
        var mesh = boxes ? BoxMesh(random, cellRaw, columns, rows) : RandomMesh(random, cellRaw, columns, rows);
        var kept = new NavPathfinder(mesh);
        var size = FP.FromRaw(cellRaw);
        var mask = 0UL;
        var found = 0;
        for (var change = 0; change < 60; change++)
        {
            var fresh = new NavPathfinder(mesh);
            for (var i = 0; i < 150; i++)
            {
                var from = Point(random, mesh, size);
                var to = Point(random, mesh, size);
                var radius = i % 3 == 0 ? FP.Zero : FP.FromRaw(cellRaw * 2 / 5);
                Assert.True(mesh.IsLineWalkable(from, to, radius, mask) == kept.IsLineWalkable(from, to, radius, mask), $"{from} -> {to}, mask {mask}");
                var keptWay = default(NavWaypoints);
                var freshWay = default(NavWaypoints);
                var keptFound = kept.FindPath(from, to, radius, mask, ref keptWay, out var keptCount);
                Assert.Equal(fresh.FindPath(from, to, radius, mask, ref freshWay, out var freshCount), keptFound);
                Assert.Equal(freshCount, keptCount);
                for (var w = 0; w < keptCount; w++)
                {
                    Assert.Equal(freshWay[w], keptWay[w]);
                }

                _ = keptFound && keptCount > 1 ? found++ : 0;
            }

            // The meshes' regions are bits 1 to 4 (scattered) or 1 to 12 (boxes); bit 40 names none of their cells.
            mask = random.Next(5) switch
            {
                0 => mask ^ (1UL << random.Next(1, boxes ? 13 : 5)),
                1 => mask ^ (ulong)random.Next(1, 1 << 13),
                2 => mask ^ (1UL << 40),
                3 => mask ^ (1UL << random.Next(1, 5)),
                _ => random.Next(2) == 0 ? 0 : ulong.MaxValue,
            };
        }

        Assert.True(found > 500, $"{found} searched paths");
    }

    // Open ground with scattered walls and twelve boxes of two by two cells, each box its own region, as a map's breakable boxes are.
    private static NavMesh BoxMesh(Random random, long cellRaw, int columns, int rows)
    {
        var walkable = new bool[columns * rows];
        var regions = new ulong[columns * rows];
        for (var i = 0; i < walkable.Length; i++)
        {
            walkable[i] = random.Next(100) >= 8;
        }

        for (var box = 1; box <= 12; box++)
        {
            var column = random.Next(columns - 1);
            var row = random.Next(rows - 1);
            foreach (var cell in new[] { row * columns + column, row * columns + column + 1, (row + 1) * columns + column, (row + 1) * columns + column + 1 })
            {
                regions[cell] |= 1UL << box;
            }
        }

        return new NavMesh("boxes", columns, rows, FP.FromRaw(cellRaw), new FPVector2(FP.FromRaw(-70001), FP.FromRaw(123457)), walkable, regions);
    }

    private static NavMesh RandomMesh(Random random, long cellRaw, int columns, int rows)
    {
        var walkable = new bool[columns * rows];
        var regions = new ulong[columns * rows];
        for (var i = 0; i < walkable.Length; i++)
        {
            walkable[i] = random.Next(100) >= 12;
            regions[i] = random.Next(100) < 6 ? 1UL << random.Next(1, 5) : 0;
        }

        return new NavMesh("random", columns, rows, FP.FromRaw(cellRaw), new FPVector2(FP.FromRaw(-70001), FP.FromRaw(123457)), walkable, regions);
    }

    // Anywhere on the mesh, a few raw units either side of a cell's side or corner, or a little off the mesh.
    private static FPVector2 Point(Random random, NavMesh mesh, FP size) => new(
        Coordinate(random, mesh.Origin.X, size, mesh.Columns), Coordinate(random, mesh.Origin.Y, size, mesh.Rows));

    private static FP Near(Random random, FP size) => FP.FromRaw(random.NextInt64(-3 * size.RawValue, 3 * size.RawValue));

    private static FP Coordinate(Random random, FP origin, FP size, int cells)
    {
        var cell = random.Next(-1, cells + 1);
        var raw = random.Next(4) switch
        {
            0 => random.NextInt64(size.RawValue),
            1 => random.Next(-6, 7),
            2 => random.Next(-600, 601),
            _ => size.RawValue / 2,
        };
        return origin + size * cell + FP.FromRaw(raw);
    }
}
