using Engine;
using Lockstep.Maps;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// Rays on the ground against the map: walls stop every ray; stones and boxes stop it too unless the weapon or skill
/// passes obstacles. Stepped along the ray at a tenth of a tile, so a ray never slips through a corner.
/// </summary>
public sealed class MapRays(Map? map)
{
    public Map? Map { get; } = map;

    /// <summary>Where a ray from <paramref name="from"/> along the compass yaw (0 = +z, 90 = +x) ends; true when it hit.</summary>
    public bool Cast(Vector3 from, float yawDegrees, float range, bool passObstacles, out Vector3 point)
    {
        var r = yawDegrees * Mathf.Deg2Rad;
        var dir = new Vector3(MathF.Sin(r), 0f, MathF.Cos(r));
        point = from + dir * range;
        if (Map is null || range <= 0f)
            return false;
        var tile = Map.TileSize.AsFloat;
        var step = MathF.Max(0.02f, tile * 0.1f);
        for (var d = step; d < range; d += step)
        {
            var p = from + dir * d;
            if (Blocks(p.x, p.z, passObstacles))
            {
                point = from + dir * Entry(from, dir, p, tile, d);
                return true;
            }
        }
        return false;
    }

    /// <summary>The distance at which the ray enters the tile holding <paramref name="inside"/>: a point on one of its faces.</summary>
    private float Entry(Vector3 from, Vector3 dir, Vector3 inside, float tile, float fallback)
    {
        var minX = Map!.Area.Min.X.AsFloat + MathF.Floor((inside.x - Map.Area.Min.X.AsFloat) / tile) * tile;
        var maxZ = Map.Area.Max.Y.AsFloat - MathF.Floor((Map.Area.Max.Y.AsFloat - inside.z) / tile) * tile;
        var tx = Slab(from.x, dir.x, minX, minX + tile);
        var tz = Slab(from.z, dir.z, maxZ - tile, maxZ);
        var t = MathF.Max(tx, tz);
        return t >= 0f && t <= fallback ? t : fallback;
    }

    private static float Slab(float origin, float dir, float min, float max)
    {
        if (MathF.Abs(dir) < 1e-6f)
            return float.NegativeInfinity;
        var a = (min - origin) / dir;
        var b = (max - origin) / dir;
        return MathF.Min(a, b);
    }

    public bool Blocks(float x, float z, bool passObstacles)
    {
        if (Map is null)
            return false;
        var tile = Map.TileSize.AsFloat;
        var column = (int)MathF.Floor((x - Map.Area.Min.X.AsFloat) / tile);
        var row = (int)MathF.Floor((Map.Area.Max.Y.AsFloat - z) / tile);
        if (column < 0 || row < 0 || column >= Map.Columns || row >= Map.Rows)
            return false;
        return Map.TileAt(column, row) switch
        {
            MapTileKind.Wall => true,
            MapTileKind.Stone or MapTileKind.Box or MapTileKind.BigBox => !passObstacles,
            _ => false,
        };
    }
}

/// <summary>
/// The cone of a cone-shaped aim: rays 5 degrees apart from one edge to the other, each cut at the first wall, with the
/// edges of walls found by bisection, and the outline drawn as a flat fan.
/// </summary>
public sealed class FieldOfView
{
    public const float smoothAngle = 5f;
    public const int smoothStep = 10;
    public const float tinColor = 0.045f;

    public readonly List<Vector3> listPointWillDraw3D = new(200);
    public MapRays Rays { get; set; } = new(null);

    /// <summary>Rays cast by the last build (for checks).</summary>
    public int RaysCast { get; private set; }

    private bool _pass;

    /// <summary>One ray at <paramref name="angle"/> from the heading <paramref name="yaw"/>; the hit flag says whether a wall stopped it.</summary>
    public Vector3 GetHitPoint(Vector3 position, float angle, float yaw, out bool hit, float range)
    {
        RaysCast++;
        hit = Rays.Cast(position, yaw + angle, range, _pass, out var p);
        return p;
    }

    /// <summary>Rebuilds the outline of a cone of <paramref name="angle"/> degrees around the compass yaw.</summary>
    public void MakingField(Vector3 position, float yaw, float angle, float range, bool isPassThroughStone)
    {
        _pass = isPassThroughStone;
        RaysCast = 0;
        listPointWillDraw3D.Clear();
        var localPlayerEuler = yaw - angle / 2f;
        var oldAngle = 0f;
        var oldHit = false;
        var oldHitPoint = Vector3.zero;
        for (var r = angle; r >= 0f; r -= smoothAngle)
        {
            var egdePoint = Vector3.zero;
            var newAngle = r;
            var tempNew = r;
            var newHitPoint = GetHitPoint(position, r, localPlayerEuler, out var newHit, range);
            var tempOld = oldAngle;
            if (newHit != oldHit && oldAngle != 0f)
            {
                if (newHit)
                    egdePoint = newHitPoint;
                for (var s = 0; s < smoothStep; s++)
                {
                    var m = (tempOld + tempNew) / 2f;
                    var p = GetHitPoint(position, m, localPlayerEuler, out var mHit, range);
                    if (mHit == newHit)
                        tempNew = m;
                    else
                        tempOld = m;
                    if (mHit)
                        egdePoint = p;
                }
            }
            if (egdePoint != Vector3.zero)
            {
                if (newHit)
                {
                    listPointWillDraw3D.Add(position + (egdePoint - position).normalized * range);
                    listPointWillDraw3D.Add(egdePoint);
                    oldAngle = tempNew;
                    oldHitPoint = egdePoint;
                    oldHit = true;
                }
                else
                {
                    if (oldHit && DiffersInBoth(oldHitPoint, egdePoint))
                        SmoothEgde(position, oldHitPoint, egdePoint, localPlayerEuler, oldAngle, tempOld, range);
                    listPointWillDraw3D.Add(egdePoint);
                    listPointWillDraw3D.Add(position + (egdePoint - position).normalized * range);
                }
            }
            if (newHit && oldHit && oldAngle != 0f && DiffersInBoth(oldHitPoint, newHitPoint))
                SmoothEgde(position, oldHitPoint, newHitPoint, localPlayerEuler, oldAngle, newAngle, range);
            oldHit = newHit;
            oldAngle = newAngle;
            listPointWillDraw3D.Add(newHitPoint);
            if (newHit)
                oldHitPoint = newHitPoint;
        }
        listPointWillDraw3D.Add(GetHitPoint(position, 0f, localPlayerEuler, out _, range));
    }

    private static bool DiffersInBoth(Vector3 a, Vector3 b) => !CheckPointInLine(a, b);

    /// <summary>Both points on one face of an axis-aligned wall.</summary>
    public static bool CheckPointInLine(Vector3 p1, Vector3 p2) => MathF.Abs(p1.x - p2.x) < 1e-4f || MathF.Abs(p1.z - p2.z) < 1e-4f;

    private void SmoothEgde(Vector3 position, Vector3 oldHit, Vector3 newHit, float yaw, float oldAngle, float newAngle, float range)
    {
        for (var s = 0; s < smoothStep; s++)
        {
            var m = (newAngle + oldAngle) / 2f;
            var p = GetHitPoint(position, m, yaw, out _, range);
            if (CheckPointInLine(p, newHit))
            {
                newHit = p;
                newAngle = m;
            }
            else if (CheckPointInLine(p, oldHit))
            {
                oldHit = p;
                oldAngle = m;
            }
        }
        listPointWillDraw3D.Add(oldHit);
        listPointWillDraw3D.Add(newHit);
    }

    /// <summary>The fan of the outline as a mesh around <paramref name="origin"/>, in world units lifted a little off the ground.</summary>
    public void DrawFieldOfViewMesh(Mesh mesh, Vector3 origin)
    {
        var vertices = new Vector3[listPointWillDraw3D.Count + 1];
        vertices[0] = Vector3.zero;
        for (var i = 0; i < listPointWillDraw3D.Count; i++)
            vertices[i + 1] = listPointWillDraw3D[i] - origin;
        var triangles = new List<int>();
        for (var i = 0; i + 1 < listPointWillDraw3D.Count; i++)
        {
            // Both windings: the fan shows from above whichever way the rays ran.
            triangles.AddRange([0, i + 1, i + 2, 0, i + 2, i + 1]);
        }
        mesh.Clear();
        mesh.vertices = vertices;
        mesh.triangles = [.. triangles];
        mesh.RecalculateNormals();
    }
}
