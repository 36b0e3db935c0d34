/*
 * Turns the simulation's tile map into scenery by walking it row by row and placing one or two
 * scaled cubes per tile under a single root object. The pieces share one cube mesh and one
 * material per look, which is what lets the final merge join them by material. Heights are
 * measured from y = 0, the walking surface: ground ends there, walls rise from it and water lies
 * below it.
 */
using Client.Battle.Presentation.Views;
using Engine;
using Lockstep.Maps;

namespace Client.Battle.Presentation.Environment;

/// <summary>
/// The map drawn from the map data the simulation plays on: a tile grid in two close tones, walls as raised blocks
/// with a lighter top, water a darker sunken tone with a sheen; merged per material, as the map does not move.
/// </summary>
public static class MapView
{
    public const float WallHeight = 1f;

    /// <summary>What the drawing made, by kind, for checks.</summary>
    public sealed record Counts(int Ground, int Walls, int Water);

    /// <summary>
    /// The counts are of tiles, not pieces: a wall or water tile makes two cubes but adds one, so
    /// the three numbers sum to rows times columns.
    /// </summary>
    public static Counts Build(Map map, Transform parent)
    {
        var root = new GameObject("Map " + map.Name);
        root.transform.SetParent(parent, false);
        var light = new Material { color = BattleLook.GroundLight };
        var dark = new Material { color = BattleLook.GroundDark };
        var side = new Material { color = BattleLook.WallSide };
        var top = new Material { color = BattleLook.WallTop };
        var water = new Material { color = BattleLook.Water };
        var sheen = new Material("Transparent") { color = new Color(0.6f, 0.8f, 1f, 0.12f) };
        var cube = PrimitiveMeshes.Get(PrimitiveType.Cube);
        var size = map.TileSize.AsFloat;
        int ground = 0, walls = 0, pools = 0;
        for (var row = 0; row < map.Rows; row++)
        {
            for (var column = 0; column < map.Columns; column++)
            {
                var c = map.TileCenter(column, row);
                // The simulation's plane is X and Y; its Y becomes the scene's Z, leaving the
                // scene's Y for height.
                var at = new Vector3(c.X.AsFloat, 0f, c.Y.AsFloat);
                switch (map.TileAt(column, row))
                {
                    case MapTileKind.Wall:
                        Piece(root.transform, "Wall", cube, at + new Vector3(0f, WallHeight / 2f, 0f), new Vector3(size, WallHeight, size), side);
                        // The block spans 0 to 1, so a centre of 1.02 with height 0.04 rests this
                        // cap exactly on it, from 1 to 1.04.
                        Piece(root.transform, "Wall top", cube, at + new Vector3(0f, WallHeight + 0.02f, 0f), new Vector3(size * 0.96f, 0.04f, size * 0.96f), top);
                        walls++;
                        break;
                    case MapTileKind.Water:
                        Piece(root.transform, "Water", cube, at + new Vector3(0f, -0.14f, 0f), new Vector3(size, 0.12f, size), water);
                        // Water's surface is at -0.14 + 0.06 = -0.08; the sheen starts at -0.075,
                        // just clear of it.
                        Piece(root.transform, "Sheen", cube, at + new Vector3(0f, -0.07f, 0f), new Vector3(size * 0.8f, 0.01f, size * 0.8f), sheen);
                        pools++;
                        break;
                    default:
                        // Any other tile kind is drawn and counted as ground.
                        Piece(root.transform, "Tile", cube, at + new Vector3(0f, -0.1f, 0f), new Vector3(size, 0.2f, size), (row + column) % 2 == 0 ? light : dark);
                        ground++;
                        break;
                }
            }
        }
        // Must follow the loops, since it works on the pieces already under the root.
        StaticMeshMerger.Merge(root);
        return new Counts(ground, walls, pools);
    }

    private static void Piece(Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        // Set in world space, so the parent's own offset does not shift tiles away from their
        // simulation coordinates.
        go.transform.position = position;
        go.transform.localScale = scale;
    }
}
