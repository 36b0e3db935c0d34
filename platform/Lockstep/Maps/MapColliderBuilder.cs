/*
 * Places collision shapes and markers over a parsed tile grid, in world coordinates. AddMerged
 * covers one tile kind with large boxes, while AddTilesAndMarkers makes a single pass that gives
 * the remaining tiles a collider, a marker or both. Both append through Add to the shared
 * Colliders list, where a collider's position is its index, so the order of calls fixes the
 * numbering. Markers store that index, so entries must not be removed or reordered afterwards.
 */
using Lockstep.Physics;

namespace Lockstep.Maps;

/// <summary>Builds a map's static colliders and markers from its tiles, in the order <see cref="MapConverter"/> documents.</summary>
internal sealed class MapColliderBuilder
{
    private readonly MapDocument _doc;
    private readonly FP _tile;
    private readonly FP _half;
    private readonly PhysicsLayers _layers;
    private readonly FPVector2 _topLeft;

    public MapColliderBuilder(MapDocument doc, FP tileSize, PhysicsLayers layers)
    {
        _doc = doc;
        _tile = tileSize;
        _half = tileSize / 2;
        _layers = layers;
        // World Y points up while grid rows count down, so the top-left corner has negative X and
        // positive Y: 4 columns by 3 rows of size 2 give (-4, 3).
        _topLeft = new FPVector2(-(tileSize * doc.Columns / 2), tileSize * doc.Rows / 2);
    }

    public List<StaticCollider2D> Colliders { get; } = [];

    /// <summary>Covers every tile of a kind with rectangles: each grows right along its row, then down while whole rows match.</summary>
    public void AddMerged(MapTileKind kind, string layerName, string tag)
    {
        // Resolved before the scan, so a missing layer throws even when the map has no tile of
        // this kind.
        var layer = Layer(layerName);
        var taken = new bool[_doc.Columns * _doc.Rows];
        for (var row = 0; row < _doc.Rows; row++)
        {
            for (var column = 0; column < _doc.Columns; column++)
            {
                if (!IsFree(kind, taken, column, row))
                {
                    continue;
                }

                var width = 1;
                while (IsFree(kind, taken, column + width, row))
                {
                    width++;
                }

                // The width is settled first and a row joins only if it matches over that full
                // width: with ### above ##, the first rectangle stays 3 by 1 and the second row
                // becomes its own 2 by 1.
                var height = 1;
                while (RowIsFree(kind, taken, column, row + height, width))
                {
                    height++;
                }

                // Claiming the cells keeps later steps of the scan from starting or growing
                // another rectangle over them.
                for (var r = row; r < row + height; r++)
                {
                    Array.Fill(taken, true, r * _doc.Columns + column, width);
                }

                var extents = new FPVector2(_half * width, _half * height);
                // The half extents are also the offset from the rectangle's corner to its centre:
                // with tile size 2, left edge -10, column 1 and width 3, extents.X is 3 and the
                // centre is -10 + 2 + 3 = -5, spanning -8 to -2.
                var center = new FPVector2(_topLeft.X + _tile * column + extents.X, _topLeft.Y - _tile * row - extents.Y);
                Add(center, Shape2D.CreateBox(extents), layer, false, tag);
            }
        }
    }

    public List<MapMarker> AddTilesAndMarkers()
    {
        var markers = new List<MapMarker>();
        for (var row = 0; row < _doc.Rows; row++)
        {
            for (var column = 0; column < _doc.Columns; column++)
            {
                AddTile(_doc.Tile(column, row), column, row, markers);
            }
        }

        return markers;
    }

    /// <summary>
    /// Ground, wall and water tiles match no case and add nothing here; walls and water get their
    /// colliders from AddMerged.
    /// </summary>
    private void AddTile(MapLegendEntry tile, int column, int row, List<MapMarker> markers)
    {
        var center = new FPVector2(_topLeft.X + _tile * column + _half, _topLeft.Y - _tile * row - _half);
        // Only red gives 1; blue and sideless tiles both give 0.
        var inverted = (byte)(tile.Side == MapTeamSide.Red ? 1 : 0);
        // A marker with a tag sits on the collider added just before it.
        MapMarker Marker(MapMarkerType type, string tag, byte envirType = 0, bool middle = false) =>
            new(type, envirType, inverted, tile.Index, tile.Group, tile.Variant, middle, center, tag, tag.Length == 0 ? -1 : Colliders.Count - 1, column, row);

        var box = Shape2D.CreateBox(new FPVector2(_half, _half));
        switch (tile.Kind)
        {
            case MapTileKind.Grass:
                // In the cases with a collider, Add must run before Marker, which reads
                // Colliders.Count - 1 at the moment it is called; swapped, the marker would point
                // at the collider before its own.
                Add(center, box, Layer("Grass"), true, "Bush");
                markers.Add(Marker(MapMarkerType.Environment, "Bush", envirType: 0));
                break;
            case MapTileKind.Stone:
                Add(center, box, Layer("Obtacles"), false, "Stone");
                markers.Add(Marker(MapMarkerType.Environment, "Stone", envirType: 1));
                break;
            case MapTileKind.Box:
            case MapTileKind.BigBox:
                Add(center, box, Layer("Obtacles"), false, "Box");
                markers.Add(Marker(tile.Kind == MapTileKind.Box ? MapMarkerType.BoxItem : MapMarkerType.BigBoxItem, "Box"));
                break;
            case MapTileKind.Health:
            case MapTileKind.Exp:
                Add(center, Shape2D.CreateCircle(_half), Layer("Item"), true, "Item");
                markers.Add(Marker(tile.Kind == MapTileKind.Health ? MapMarkerType.MiniHp : MapMarkerType.Exp, "Item"));
                break;
            case MapTileKind.Star:
                // The empty tag makes the marker's collider index -1, since this tile adds no
                // collider.
                markers.Add(Marker(MapMarkerType.NormalStar, string.Empty, middle: true));
                break;
            case MapTileKind.SuperStar:
                markers.Add(Marker(MapMarkerType.SuperStar, string.Empty));
                break;
            case MapTileKind.Player:
                markers.Add(Marker(MapMarkerType.Player, string.Empty));
                break;
            case MapTileKind.BaseZone:
                markers.Add(Marker(MapMarkerType.BaseZone, string.Empty));
                break;
            case MapTileKind.Crown:
                markers.Add(Marker(MapMarkerType.Crown, string.Empty));
                break;
            case MapTileKind.Dummy:
                markers.Add(Marker(MapMarkerType.PracticeDummy, string.Empty));
                break;
        }
    }

    private void Add(FPVector2 center, Shape2D shape, int layer, bool trigger, string tag)
    {
        // Ids count from 1, so 0 can stand for "no collider" wherever a match records one.
        var index = Colliders.Count;
        Colliders.Add(new StaticCollider2D(index, center, FP.Zero, shape, layer, index + 1, trigger, tag));
    }

    /// <summary>
    /// A negative index means the table lacks the name; throwing here stops the build before a
    /// collider is created on a layer that does not exist.
    /// </summary>
    private int Layer(string name)
    {
        var index = _layers.GetLayerIndex(name);
        return index >= 0 ? index : throw new ArgumentException($"the layer table has no layer \"{name}\", which maps need", nameof(name));
    }

    /// <summary>
    /// The bounds tests come first, so growth past the right or bottom edge ends before either grid
    /// is indexed. Callers only move right and down from a valid cell, so negative positions need
    /// no test.
    /// </summary>
    private bool IsFree(MapTileKind kind, bool[] taken, int column, int row) =>
        column < _doc.Columns && row < _doc.Rows && !taken[row * _doc.Columns + column] && _doc.Tile(column, row).Kind == kind;

    private bool RowIsFree(MapTileKind kind, bool[] taken, int column, int row, int width)
    {
        for (var c = column; c < column + width; c++)
        {
            if (!IsFree(kind, taken, c, row))
            {
                return false;
            }
        }

        return true;
    }
}
