using Lockstep.Navigation;
using Lockstep.Physics;

namespace Lockstep.Maps;

/// <summary>
/// Turns a read map into a <see cref="Map"/>. Static colliders, by index: first the walls, then the water, each
/// merged into as few rectangles as cover them (scanning rows from the top); then one collider per tile, in row order,
/// for bushes ("Grass", trigger, tag "Bush"), stones ("Obtacles", "Stone"), boxes ("Obtacles", "Box") and items
/// ("Item", trigger, tag "Item"). A collider's id is its index. Markers follow the tiles in row order. The "Navmesh"
/// has one cell per tile; walls, water, stones and boxes block it. Limits the match relies on are checked here,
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
        for (var meshRow = 0; meshRow < doc.Rows; meshRow++)
        {
            for (var column = 0; column < doc.Columns; column++)
            {
                var tile = doc.Tile(column, doc.Rows - 1 - meshRow);
                var cell = meshRow * doc.Columns + column;
                walkable[cell] = !BlocksWalking(tile.Kind);
                regions[cell] = tile.Region == 0 ? 0 : 1UL << (tile.Region - 1);
            }
        }

        var origin = new FPVector2(-(tileSize * doc.Columns / 2), -(tileSize * doc.Rows / 2));
        return new NavMesh(NavMesh.DefaultName, doc.Columns, doc.Rows, tileSize, origin, walkable, regions);
    }
}
