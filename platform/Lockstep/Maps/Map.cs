using Lockstep.Navigation;
using Lockstep.Physics;

namespace Lockstep.Maps;

/// <summary>
/// A map as the match uses it: its static colliders (listed by index), its navigation meshes by name
/// ("Navmesh" for the walkable ground), the raw spawn and item markers, and the tile grid the views draw.
/// The map's centre is the world origin; +Y points to the top row of the grid. Immutable.
/// </summary>
public sealed class Map : AssetObject
{
    private readonly MapTileKind[] _tiles;
    private readonly NavMesh[] _navMeshes;

    internal Map(
        string name,
        string family,
        int columns,
        int rows,
        FP tileSize,
        MapTileKind[] tiles,
        StaticCollider2D[] colliders,
        MapMarker[] markers,
        NavMesh[] navMeshes)
    {
        Name = name;
        Family = family;
        Columns = columns;
        Rows = rows;
        TileSize = tileSize;
        _tiles = tiles;
        StaticColliders = colliders;
        Markers = markers;
        _navMeshes = navMeshes;
        var half = new FPVector2(tileSize * columns / 2, tileSize * rows / 2);
        Area = new Bounds2D(-half, half);
    }

    /// <summary>The map's own simulation data (the baked spawn points), named by GUID; set before the database loads.</summary>
    public AssetLink<AssetObject> UserAsset { get; set; }

    /// <summary>The mode family it is drawn for: "star", "brawl", "survival" or "practice".</summary>
    public string Family { get; }

    public int Columns { get; }

    public int Rows { get; }

    public FP TileSize { get; }

    /// <summary>The ground covered by the grid.</summary>
    public Bounds2D Area { get; }

    public IReadOnlyList<StaticCollider2D> StaticColliders { get; }

    public IReadOnlyList<MapMarker> Markers { get; }

    public IReadOnlyList<NavMesh> NavMeshes => _navMeshes;

    /// <summary>The navigation mesh of that name, or null.</summary>
    public NavMesh? GetNavMesh(string name)
    {
        foreach (var mesh in _navMeshes)
        {
            if (mesh.Name == name)
            {
                return mesh;
            }
        }

        return null;
    }

    /// <summary>What stands on a tile; row 0 is the top row.</summary>
    public MapTileKind TileAt(int column, int row) => _tiles[row * Columns + column];

    /// <summary>World position of a tile's centre.</summary>
    public FPVector2 TileCenter(int column, int row) =>
        new(Area.Min.X + TileSize * column + TileSize / 2, Area.Max.Y - TileSize * row - TileSize / 2);

    /// <summary>A physics world over the map's static colliders.</summary>
    public PhysicsWorld2D CreatePhysicsWorld(PhysicsLayers layers) => new(StaticColliders, Area, layers);
}
