using Client.Battle.Presentation.Environment;
using Engine;
using Lockstep.Maps;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

/// <summary>
/// The local hero's move direction along walls: a stick pointing into a wall slides along it, on the stick's side;
/// into a corner it stops. What stops it is chosen by layer: the map's wall tiles ("Wall") and the standing stones
/// ("Obtacles").
/// </summary>
public static class WallSlide
{
    /// <summary>A hit of a ray on a wall tile or a stone: where, and the outward normal on the ground.</summary>
    public readonly record struct Hit(Vector3 Point, Vector2 Normal);

    public static int WallMask => CombatLayers.Mask(TagManager.WALL);
    public static int ObstacleMask => CombatLayers.Mask(TagManager.OBTACLES);

    /// <summary>The layers a hero's move slides along unless told otherwise: walls and obstacles.</summary>
    public static int DefaultMask => WallMask | ObstacleMask;

    public static Vector2 Direction(Vector3 directMove, Vector3 position, float reach, Map? map, int layerMask) =>
        Direction(directMove, position, reach, (origin, dir, length) => map is null ? null : Raycast(map, origin, dir, length, layerMask));

    public static Vector2 Direction(Vector3 directMove, Vector3 position, float reach, Func<Vector3, Vector3, float, Hit?> raycast)
    {
        var stick = new Vector2(directMove.x, directMove.z);
        if (stick.sqrMagnitude < 1e-10f)
            return stick;
        if (raycast(position, directMove, reach) is not { } first)
            return stick;
        var n = first.Normal;
        var p = new Vector3(-directMove.z, 0f, directMove.x);
        if (stick.magnitude * n.magnitude >= 1e-15f && Angle(n, new Vector2(p.x, p.z)) >= 90f)
            p = new Vector3(directMove.z, 0f, -directMove.x);
        if (raycast(first.Point, p, reach) is not null)
            return Vector2.zero;
        var tangent = new Vector2(-n.y, n.x);
        if (stick.magnitude * tangent.magnitude >= 1e-15f && Angle(stick, tangent) > 90f)
            tangent = -tangent;
        return tangent;
    }

    private static float Angle(Vector2 a, Vector2 b)
    {
        var cos = Math.Clamp(Vector2.Dot(a, b) / (a.magnitude * b.magnitude), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    /// <summary>
    /// Marches the ray over the ground; the first wall tile (or standing stone) on the mask's layers that it enters
    /// gives the hit and the side it was entered by.
    /// </summary>
    public static Hit? Raycast(Map map, Vector3 origin, Vector3 direction, float length, int layerMask)
    {
        var walls = (layerMask & WallMask) != 0;
        var stones = (layerMask & ObstacleMask) != 0;
        var d = new Vector2(direction.x, direction.z);
        if (d.sqrMagnitude < 1e-12f)
            return null;
        d = d.normalized;
        var tile = map.TileSize.AsFloat;
        var step = Math.Min(0.02f, tile * 0.1f);
        var (lastC, lastR) = TileOf(map, origin.x, origin.z, tile);
        for (var s = step; s <= length + 1e-6f; s += step)
        {
            var x = origin.x + d.x * s;
            var z = origin.z + d.y * s;
            var back = new Vector3(x - d.x * step, origin.y, z - d.y * step);
            if (stones && EnvObject.ObstacleAt(new Vector3(x, 0f, z)) is { } stone)
                return new Hit(back, stone.NormalToward(back));
            var (c, r) = TileOf(map, x, z, tile);
            if (c == lastC && r == lastR)
                continue;
            if (walls && c >= 0 && r >= 0 && c < map.Columns && r < map.Rows && map.TileAt(c, r) == MapTileKind.Wall)
            {
                var normal = c != lastC ? new Vector2(c > lastC ? -1f : 1f, 0f) : new Vector2(0f, r > lastR ? -1f : 1f);
                return new Hit(back, normal);
            }
            (lastC, lastR) = (c, r);
        }
        return null;
    }

    private static (int Column, int Row) TileOf(Map map, float x, float z, float tile)
    {
        var origin = map.TileCenter(0, 0);
        return ((int)MathF.Floor((x - origin.X.AsFloat) / tile + 0.5f), (int)MathF.Floor((z - origin.Y.AsFloat) / tile + 0.5f));
    }
}
