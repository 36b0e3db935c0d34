/*
 * Checks how map text becomes a Map: static colliders, markers, navmesh and physics world, and
 * which texts are refused with a MapFormatException. The text goes through MapTextParser.Parse and
 * then MapConverter.Convert; the tests on skirmish.map load it through TestMapFiles. Colliders,
 * markers and navmesh describe the same tiles, so several tests check one against another. Many
 * expected numbers follow from the layout of skirmish.map and change with it.
 */
using Lockstep.Maps;
using Lockstep.Physics;
using Lockstep.Tests.TestMaps;

namespace Lockstep.Tests.Maps;

public class MapConverterTests
{
    private static readonly PhysicsLayers Layers = TestMapFiles.Layers;

    [Fact]
    public void WallsComeFirstMergedIntoRectangles()
    {
        var map = TestMapFiles.Load("skirmish.map");

        var walls = map.StaticColliders.Where(c => c.Tag == "Wall").ToList();

        // BoxExtents are half sizes. Each side wall takes its bottom corner, so the bottom row
        // keeps 20 - 2 - 2 = 16 units, a half width of 8.
        Assert.Equal(4, walls.Count);
        Assert.Equal([0, 1, 2, 3], walls.Select(w => w.Index));
        Assert.Equal(new FPVector2(0, 7), walls[0].Position);          // the top row, 20 units wide
        Assert.Equal(new FPVector2(10, 1), walls[0].Shape.BoxExtents);
        Assert.Equal(new FPVector2(-9, -1), walls[1].Position);        // left side down to the bottom corner
        Assert.Equal(new FPVector2(1, 7), walls[1].Shape.BoxExtents);
        Assert.Equal(new FPVector2(8, 1), walls[3].Shape.BoxExtents);  // what is left of the bottom row
        Assert.All(walls, w => Assert.Equal(Layers.GetLayerIndex("Wall"), w.Layer));
    }

    [Fact]
    public void TileCollidersFollowInRowOrderWithLayerTagAndTrigger()
    {
        var map = TestMapFiles.Load("skirmish.map");

        // Skips the four walls, which hold the first indices. The layer name must be spelled
        // "Obtacles", as the layer table has it.
        var rest = map.StaticColliders.Skip(4).Select(c => (c.Tag, c.IsTrigger, Layers.GetLayerName(c.Layer))).ToList();

        Assert.Equal(
            [
                ("Item", true, "Item"), ("Bush", true, "Grass"), ("Bush", true, "Grass"),
                ("Stone", false, "Obtacles"), ("Box", false, "Obtacles"),
                ("Item", true, "Item"),
                ("Box", false, "Obtacles"),
                ("Box", false, "Obtacles"), ("Stone", false, "Obtacles"),
                ("Bush", true, "Grass"), ("Bush", true, "Grass"), ("Item", true, "Item"),
            ],
            rest);
        // Ids start at 1, one above the collider's index in the list.
        Assert.All(map.StaticColliders, c => Assert.Equal(c.Index + 1, c.ColliderId));
    }

    [Fact]
    public void MarkersCarryTypeSideIndexAndTilePosition()
    {
        var map = TestMapFiles.Load("skirmish.map");

        var red = map.Markers.Single(m => m.Type == MapMarkerType.Player && m.IsInverted == 1);
        var star = map.Markers.Single(m => m.Type == MapMarkerType.NormalStar);
        var stone = map.Markers.First(m => m.Type == MapMarkerType.Environment && m.EnvirType == 1);

        Assert.Equal(1, red.FixedIndex);
        // Tiles are 2 units wide and the map is centred on the origin, so column 1, row 1 lies at
        // x = -10 + 3 = -7 and y = 8 - 3 = 5.
        Assert.Equal(new FPVector2(-7, 5), red.Position);
        Assert.True(star.IsMiddle);
        Assert.Equal(0, star.FixedIndex);
        Assert.Equal("Stone", stone.Tag);
        Assert.Equal(map.StaticColliders[stone.StaticIndex].Position, stone.Position);
        // A marker without a collider carries -1, so StaticIndex must be checked before it is used
        // as an index.
        Assert.Equal(-1, red.StaticIndex);
        Assert.Equal(map.TileCenter(3, 2), stone.Position);
        Assert.Equal(2, map.Markers.Single(m => m.Type == MapMarkerType.PracticeDummy).FixedIndex);
        // The markers left over match the twelve tile colliders listed in the test above.
        Assert.Equal(12, map.Markers.Count(m => m.Type is not (MapMarkerType.Player or MapMarkerType.BaseZone or MapMarkerType.NormalStar or MapMarkerType.SuperStar or MapMarkerType.Crown or MapMarkerType.PracticeDummy)));
    }

    [Fact]
    public void EveryTaggedMarkerNamesTheColliderUnderItAndNoOther()
    {
        var map = TestMapFiles.Load("skirmish.map");

        var tagged = map.Markers.Where(m => m.Tag.Length > 0).ToList();

        // Comparing tag and position together catches an index that points to another collider
        // with the same tag.
        Assert.All(tagged, m => Assert.Equal((m.Tag, m.Position), (map.StaticColliders[m.StaticIndex].Tag, map.StaticColliders[m.StaticIndex].Position)));
        Assert.Equal(tagged.Count, tagged.Select(m => m.StaticIndex).Distinct().Count());
    }

    [Fact]
    public void NavmeshBlocksWallsWaterStonesAndBoxesThatStillStandOnly()
    {
        var map = TestMapFiles.Load("skirmish.map");
        var mesh = map.GetNavMesh("Navmesh")!;

        Assert.False(mesh.IsWalkable(map.TileCenter(0, 0)));
        Assert.False(mesh.IsWalkable(map.TileCenter(3, 2)));   // stone
        // A box cell is walkable ground in a region that starts closed. Passing ClosedAtStart
        // blocks it and leaving the mask out opens it, while a stone is blocked either way.
        Assert.False(mesh.IsWalkable(map.TileCenter(6, 2), mesh.ClosedAtStart));   // box, standing
        Assert.True(mesh.IsWalkable(map.TileCenter(6, 2)));    // box, broken
        Assert.True(mesh.IsWalkable(map.TileCenter(7, 1), mesh.ClosedAtStart));    // bush
        Assert.True(mesh.IsWalkable(map.TileCenter(1, 3), mesh.ClosedAtStart));    // health pack
        Assert.Null(map.GetNavMesh("Other"));
    }

    [Fact]
    public void EachBoxCellGetsAFreeRegionOfItsOwnClosedAtTheStart()
    {
        // Boxes stand at (1, 1) and (3, 2) and a big box at (2, 1). The tile at (3, 1) claims
        // region 63 by hand, so the converter has to leave that one alone.
        var text = "name: A\nfamily: survival\nsize: 5 x 4\ntile: 1\nlegend:\n . ground\n # wall\n x box\n X bigbox\n r ground region 63\ngrid:\n#####\n#xXr#\n#..x#\n#####\n";
        var map = MapConverter.Convert(MapTextParser.Parse(text, "boxes.map"), Layers);
        var mesh = map.GetNavMesh("Navmesh")!;

        ulong Region(int column, int row) => mesh.RegionsOf(mesh.CellOf(map.TileCenter(column, row)).Column, mesh.CellOf(map.TileCenter(column, row)).Row);
        var boxes = new[] { Region(1, 1), Region(2, 1), Region(3, 2) };

        // Regions count from 1 and region n is bit n - 1, so 63 gives bit 62.
        Assert.Equal(1UL << 62, Region(3, 1));
        // One bit for each box, and a different one, lets a single box be opened without the
        // others.
        Assert.All(boxes, r => Assert.Equal(1, System.Numerics.BitOperations.PopCount(r)));
        Assert.Equal(3, boxes.Distinct().Count());
        // Region 63 is not part of the mask: only the box regions start closed.
        Assert.Equal(boxes[0] | boxes[1] | boxes[2], mesh.ClosedAtStart);
        Assert.DoesNotContain(1UL << 62, boxes);
        Assert.False(mesh.IsWalkable(map.TileCenter(1, 1), mesh.ClosedAtStart));
        // Clearing the first box's bit stands for breaking it; the big box beside it stays closed,
        // as the next line checks.
        Assert.True(mesh.IsWalkable(map.TileCenter(1, 1), mesh.ClosedAtStart & ~boxes[0]));
        Assert.False(mesh.IsWalkable(map.TileCenter(2, 1), mesh.ClosedAtStart & ~boxes[0]));
    }

    [Fact]
    public void StaticCollidersAreFoundByTheirPhysicsWorld()
    {
        var map = TestMapFiles.Load("skirmish.map");
        var world = map.CreatePhysicsWorld(Layers);

        // The radius of a half keeps the circle within the stone's own 2-unit tile, so a
        // neighbouring collider cannot be hit.
        var hits = world.OverlapCircle(new PhysicsBodyList(1), map.TileCenter(3, 2), FP.One / 2, Layers.GetLayerMask("Obtacles"));

        Assert.Equal(1, hits.Count);
        Assert.Equal("Stone", hits[0].StaticData!.Tag);
    }

    [Theory]
    [InlineData("name: A\nfamily: star\nsize: 4 x 4\ntile: 1\nlegend:\n . ground\ngrid:\n....\n....\n..?.\n....\n", 10, 3, "symbol '?' is not in the legend")]
    [InlineData("name: A\nfamily: star\nsize: 4 x 4\ntile: 1\nlegend:\n . ground\ngrid:\n....\n...\n....\n....\n", 9, 4, "has 3 tiles")]
    [InlineData("name: A\nfamily: star\nsize: 4 x 4\ntile: 1\nlegend:\n . ground\ngrid:\n....\n....\n", 10, 1, "the grid has 2 rows")]
    [InlineData("name: A\nfamily: golf\nsize: 4 x 4\ntile: 1\nlegend:\n", 2, 9, "unknown family 'golf'")]
    [InlineData("name: A\nfamily: star\nsize: 4 by 4\ntile: 1\nlegend:\n", 3, 7, "must be 'columns x rows'")]
    [InlineData("name: A\nfamily: star\nsize: 4 x 4\ntile: 0\nlegend:\n", 4, 7, "not a positive decimal")]
    [InlineData("name: A\nfamily: star\nsize: 4 x 4\nlegend:\n", 4, 1, "no 'tile:' line")]
    [InlineData("name: A\nfamily: star\nsize: 4 x 4\ntile: 1\nlegend:\n . ground\n . wall\n", 7, 2, "defined twice")]
    [InlineData("name: A\nfamily: star\nsize: 4 x 4\ntile: 1\nlegend:\n p player 0\n", 6, 4, "needs a side")]
    [InlineData("name: A\nfamily: star\nsize: 4 x 4\ntile: 1\nlegend:\n * star\n", 6, 4, "needs an index")]
    [InlineData("name: A\nfamily: star\nsize: 4 x 4\ntile: 1\nlegend:\n # lava\n", 6, 4, "unknown tile kind 'lava'")]
    [InlineData("name: A\nfamily: star\nsize: 4 x 4\ntile: 1\nlegend:\n # wall region 2\n", 6, 4, "blocks walking")]
    [InlineData("name: A\nfamily: star\nsize: 4 x 4\ntile: 1\nlegend:\n . ground\ngrid:\n....\n....\n....\n....\n....\n", 12, 1, "more than the 4 rows")]
    [InlineData("name: A\ncolour: red\n", 2, 1, "unknown header key 'colour'")]
    public void BadMapIsRefusedNamingLineAndColumn(string text, int line, int column, string problem)
    {
        var error = Assert.Throws<MapFormatException>(() => MapTextParser.Parse(text, "bad.map"));

        Assert.Equal(line, error.Line);
        Assert.Equal(column, error.Column);
        Assert.Contains(problem, error.Message);
        // The message opens with file, line and column, so the position can be read from the text
        // alone.
        Assert.StartsWith($"bad.map:{line}:{column}: ", error.Message);
    }

    [Fact]
    public void MapWithAnOpenEdgeIsRefusedAtTheFirstOpenTile()
    {
        var text = "name: A\nfamily: star\nsize: 4 x 4\ntile: 1\nlegend:\n . ground\n # wall\ngrid:\n####\n#..#\n#...\n####\n";

        var error = Assert.Throws<MapFormatException>(() => MapConverter.Convert(MapTextParser.Parse(text, "open.map"), Layers));

        Assert.Equal((11, 4), (error.Line, error.Column));
    }

    /// <summary>
    /// The first case shows that player indices are shared by both sides, so blue 0 and red 0
    /// clash. The last has an exp point for blue and none for red, which breaks the balance between
    /// them.
    /// </summary>
    [Theory]
    [InlineData("1 player blue 0\n 2 player red 0", "Player index 0 is used again")]
    [InlineData("1 star 15\n 2 star 0", "NormalStar index 15 is past the last slot")]
    [InlineData("1 exp blue\n 2 ground", "1 blue and 0 red exp points")]
    public void MapBreakingAMatchLimitIsRefused(string legend, string problem)
    {
        // Each case defines symbols 1 and 2, which the grid places on opposite inner corners, so
        // both definitions are used on the map.
        var text = $"name: A\nfamily: star\nsize: 4 x 4\ntile: 1\nlegend:\n . ground\n # wall\n {legend}\ngrid:\n####\n#1.#\n#.2#\n####\n";

        var error = Assert.Throws<MapFormatException>(() => MapConverter.Convert(MapTextParser.Parse(text, "limits.map"), Layers));

        Assert.Contains(problem, error.Message);
    }
}
