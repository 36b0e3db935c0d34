using Lockstep.Navigation;
using Lockstep.Physics;

namespace Lockstep.Maps;

/// <summary>
/// Turns a read map into a <see cref="Map"/>. Static colliders, by index: first the walls, then the water, each
/// merged into as few rectangles as cover them (scanning rows from the top); then one collider per tile, in row order,
/// for bushes ("Grass", trigger, tag "Bush"), stones ("Obtacles", "Stone"), boxes ("Obtacles", "Box") and items
/// ("Item", trigger, tag "Item"). A collider's id is its index. Markers follow the tiles in row order. The "Navmesh"
/// has one cell per tile; walls, water and stones block it. A box cell gets a navigation region of its own, one of the
/// bits no authored region uses, closed at the start (<see cref="NavMesh.ClosedAtStart"/>) so the match can open it
/// when the box breaks; boxes past the free bits block their cells for good. Limits the match relies on are checked here,
/// and the edge must be closed, so collider 0 is always a wall and never the collider of a marker.
/// </summary>
public static class MapConverter
{
    public const int MaxStaticColliders = 1500;
    public const int MaxEnvironmentObjects = 700;
    public const int MaxNormalStars = 15;
    public const int MaxBoxPoints = 255;
    public const int MaxPlayerPoints = 128;

    public static Map Load(string path, PhysicsLayers layers) => Convert(MapTextParser.ParseFile(path), layers);

    public static Map Convert(MapDocument doc, PhysicsLayers layers)
    {
        var tileSize = FP.FromString(doc.TileSizeText);
        var kinds = new MapTileKind[doc.Columns * doc.Rows];
        for (var row = 0; row < doc.Rows; row++)
        {
            for (var column = 0; column < doc.Columns; column++)
            {
                kinds[row * doc.Columns + column] = doc.Tile(column, row).Kind;
            }
        }

        var builder = new MapColliderBuilder(doc, tileSize, layers);
        builder.AddMerged(MapTileKind.Wall, "Wall", "Wall");
        builder.AddMerged(MapTileKind.Water, "Water", "Water");
        var markers = builder.AddTilesAndMarkers();
        MapLimits.Check(doc, builder.Colliders, markers);
        var navmesh = BuildNavMesh(doc, tileSize);
        return new Map(doc.Name, doc.Family, doc.Columns, doc.Rows, tileSize, kinds, [.. builder.Colliders], [.. markers], [navmesh]);
    }

    public static bool BlocksWalking(MapTileKind kind) =>
        kind is MapTileKind.Wall or MapTileKind.Water or MapTileKind.Stone or MapTileKind.Box or MapTileKind.BigBox;

    private static NavMesh BuildNavMesh(MapDocument doc, FP tileSize)
    {
        // Mesh rows count upwards from the bottom of the map; grid rows count down from the top.
        var walkable = new bool[doc.Columns * doc.Rows];
        var regions = new ulong[walkable.Length];
        var authored = 0UL;
        for (var meshRow = 0; meshRow < doc.Rows; meshRow++)
        {
            for (var column = 0; column < doc.Columns; column++)
            {
                var tile = doc.Tile(column, doc.Rows - 1 - meshRow);
                var cell = meshRow * doc.Columns + column;
                walkable[cell] = !BlocksWalking(tile.Kind);
                regions[cell] = tile.Region == 0 ? 0 : 1UL << (tile.Region - 1);
                authored |= regions[cell];
            }
        }

        // Box cells take the free bits from the top down, in mesh order.
        var closed = 0UL;
        var bit = 63;
        for (var cell = 0; cell < walkable.Length; cell++)
        {
            var kind = doc.Tile(cell % doc.Columns, doc.Rows - 1 - cell / doc.Columns).Kind;
            if (kind is not (MapTileKind.Box or MapTileKind.BigBox))
            {
                continue;
            }

            while (bit >= 0 && (authored & (1UL << bit)) != 0)
            {
                bit--;
            }

            if (bit < 0)
            {
                break;
            }

            walkable[cell] = true;
            regions[cell] = 1UL << bit;
            closed |= 1UL << bit;
            bit--;
        }

        var origin = new FPVector2(-(tileSize * doc.Columns / 2), -(tileSize * doc.Rows / 2));
        return new NavMesh(NavMesh.DefaultName, doc.Columns, doc.Rows, tileSize, origin, walkable, regions, closed);
    }
}
