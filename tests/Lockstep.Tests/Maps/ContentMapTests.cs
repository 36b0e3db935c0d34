/*
 * Checks the maps under content/maps as MapConverter loads them: the families present, the
 * symmetry between the two sides, the reach of the walkable ground and the number of starts and
 * zones. MapFiles supplies file names to the theories, and Load turns each name back into a path
 * and converts it. The reach test relies on Flood, which walks the navmesh from one start.
 */
using Lockstep.Maps;
using Lockstep.Navigation;
using Lockstep.Tests.TestMaps;

namespace Lockstep.Tests.Maps;

public class ContentMapTests
{
    /// <summary>
    /// Hands on the bare file name, so a map must lie directly in content/maps for Load to find it
    /// again.
    /// </summary>
    public static TheoryData<string> MapFiles()
    {
        var data = new TheoryData<string>();
        foreach (var path in TestMapFiles.ContentMaps())
        {
            data.Add(Path.GetFileName(path));
        }

        return data;
    }

    private static Map Load(string file) => MapConverter.Load(Path.Combine(TestMapFiles.RepoRoot, "content", "maps", file), TestMapFiles.Layers);

    [Fact]
    public void EveryModeFamilyHasAMap()
    {
        var families = TestMapFiles.ContentMaps().Select(p => MapConverter.Load(p, TestMapFiles.Layers).Family).ToHashSet();

        // Superset lets further families exist; only a missing one fails.
        Assert.Superset(new HashSet<string> { "star", "skirmish", "survival", "practice" }, families);
    }

    [Theory]
    [MemberData(nameof(MapFiles))]
    public void MapIsTheSameForBothSidesWhenTurnedRound(string file)
    {
        var map = Load(file);
        if (map.Family == "practice")
        {
            return;
        }

        for (var row = 0; row < map.Rows; row++)
        {
            for (var column = 0; column < map.Columns; column++)
            {
                // A half turn sends column c, row r to Columns - 1 - c, Rows - 1 - r. With 20
                // columns and 16 rows, tile (3, 2) must equal tile (16, 13).
                Assert.Equal(map.TileAt(column, row), map.TileAt(map.Columns - 1 - column, map.Rows - 1 - row));
            }
        }

        foreach (var marker in map.Markers)
        {
            // Single throws unless exactly one marker stands on the opposite tile, so a missing or
            // doubled twin fails here.
            var twin = map.Markers.Single(m => m.Column == map.Columns - 1 - marker.Column && m.Row == map.Rows - 1 - marker.Row);
            Assert.Equal(marker.Type, twin.Type);
            // On a map with odd columns and rows, a marker on the centre tile is its own twin and
            // cannot differ from itself in side.
            var selfTwin = ReferenceEquals(marker, twin);
            // The "or" patterns bind before &&, so both exceptions apply to all three marker
            // types.
            if (marker.Type is MapMarkerType.Player or MapMarkerType.BaseZone or MapMarkerType.Exp && !selfTwin && map.Family != "survival")
            {
                Assert.NotEqual(marker.IsInverted, twin.IsInverted);
            }
        }
    }

    [Theory]
    [MemberData(nameof(MapFiles))]
    public void EveryWalkableTileAndMarkerCanBeReachedFromEveryStart(string file)
    {
        var map = Load(file);
        var mesh = map.GetNavMesh(NavMesh.DefaultName)!;
        // One start is enough: steps can be walked both ways, so cells reached from it can reach
        // each other, and the other starts are checked below as markers.
        var start = map.Markers.First(m => m.Type == MapMarkerType.Player);
        var reached = Flood(mesh, mesh.CellOf(start.Position));

        for (var row = 0; row < mesh.Rows; row++)
        {
            for (var column = 0; column < mesh.Columns; column++)
            {
                Assert.True(!mesh.IsWalkable(column, row) || reached[mesh.CellIndex(column, row)], $"{file}: cell {column},{row} cannot be reached");
            }
        }

        // These types are left out because their own cell may be blocked; an Environment marker
        // can be a stone, for example.
        foreach (var marker in map.Markers.Where(m => m.Type is not (MapMarkerType.Environment or MapMarkerType.BoxItem or MapMarkerType.BigBoxItem)))
        {
            var (c, r) = mesh.CellOf(marker.Position);
            Assert.True(reached[mesh.CellIndex(c, r)], $"{file}: {marker.Type} at column {marker.Column + 1}, row {marker.Row + 1} is out of reach");
        }
    }

    [Theory]
    [InlineData("meadow_crossing.map", "star", 8, 2)]
    [InlineData("stone_ring.map", "skirmish", 8, 0)]
    [InlineData("ashen_hollow.map", "survival", 12, 3)]
    [InlineData("twin_fords.map", "star", 8, 2)]
    [InlineData("lantern_court.map", "skirmish", 8, 0)]
    [InlineData("reed_marsh.map", "survival", 12, 3)]
    [InlineData("training_yard.map", "practice", 1, 1)]
    [InlineData("mking.map", "skirmish", 8, 0)]
    public void MapHoldsTheStartsAndZonesItsModeNeeds(string file, string family, int players, int zones)
    {
        var map = Load(file);

        Assert.Equal(family, map.Family);
        Assert.Equal(players, map.Markers.Count(m => m.Type == MapMarkerType.Player));
        Assert.Equal(zones, map.Markers.Count(m => m.Type == MapMarkerType.BaseZone));
        // The sorted indices must be exactly 0 to players - 1, so a gap or a repeat fails even
        // when the count is right.
        Assert.Equal(Enumerable.Range(0, players), map.Markers.Where(m => m.Type == MapMarkerType.Player).Select(m => m.FixedIndex).Order());
    }

    /// <summary>
    /// Breadth-first walk that returns a flag per cell, indexed by CellIndex. The start cell is
    /// marked without a test that it is walkable.
    /// </summary>
    private static bool[] Flood(NavMesh mesh, (int Column, int Row) start)
    {
        var reached = new bool[mesh.CellCount];
        var queue = new Queue<(int, int)>();
        queue.Enqueue(start);
        reached[mesh.CellIndex(start.Column, start.Row)] = true;
        while (queue.Count > 0)
        {
            var (c, r) = queue.Dequeue();
            // Diagonals are left out, so two areas that touch only at a corner count as separate.
            foreach (var (dc, dr) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                // IsWalkable must come first: the neighbour may lie past the edge, and only a
                // walkable cell may be used to index the array.
                if (mesh.IsWalkable(c + dc, r + dr) && !reached[mesh.CellIndex(c + dc, r + dr)])
                {
                    // Marking on entry to the queue, not on leaving it, keeps a cell from being
                    // queued twice.
                    reached[mesh.CellIndex(c + dc, r + dr)] = true;
                    queue.Enqueue((c + dc, r + dr));
                }
            }
        }

        return reached;
    }
}
