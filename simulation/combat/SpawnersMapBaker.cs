using Lockstep.Maps;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Turns a map's raw markers into its spawn points: player points by their seat index, map objects, health packs
/// and base zones in marker order. A point's static collider is the collider under its marker; a marker sits on
/// no collider when the index is 0 (collider 0 is always a wall), so 0 means none.
/// </summary>
public static class SpawnersMapBaker
{
    /// <exception cref="FormatException">A player point's index lies outside the map's player points.</exception>
    public static SpawnersData Bake(Map map, BasicEnvirSpecLink[] enviromentConfigs) => new()
    {
        Name = map.Name + " spawners",
        enviromentConfigs = enviromentConfigs,
        PlayerSpawners = BakePlayers(map),
        EnviromentSpawners = Fill(map, MapMarkerType.Environment),
        HPSpawners = Fill(map, MapMarkerType.MiniHp),
        BaseZoneSpawners = Fill(map, MapMarkerType.BaseZone),
    };

    private static Spawner[] BakePlayers(Map map)
    {
        var points = Points(map, MapMarkerType.Player);
        var spawners = new Spawner[points.Count];
        foreach (var point in points)
        {
            if (point.FixedIndex < 0 || point.FixedIndex >= spawners.Length)
                throw new FormatException($"map {map.Name}: player point at column {point.Column}, row {point.Row} has index {point.FixedIndex}, outside 0..{spawners.Length - 1}");
            spawners[point.FixedIndex] = new Spawner
            {
                SpawnType = SpawnType.Player,
                position = point.Position,
                isInverted = point.IsInverted,
                grassGroup = (short)point.GrassCrossGroup,
            };
        }
        return spawners;
    }

    private static Spawner[] Fill(Map map, MapMarkerType type)
    {
        var points = Points(map, type);
        var spawners = new Spawner[points.Count];
        for (var j = 0; j < spawners.Length; j++)
        {
            var point = points[j];
            ref var s = ref spawners[j];
            s.SpawnType = (SpawnType)type;
            s.position = point.Position;
            s.isInverted = point.IsInverted;
            if (type == MapMarkerType.Environment)
            {
                s.envirType = (EnvirType)point.EnvirType;
                s.DifferType = (short)point.EnvironmentIndex;
            }
            if (type == MapMarkerType.BaseZone)
                s.grassGroup = (short)point.FixedIndex;
            s.collisionStaticIndex = Math.Max(point.StaticIndex, 0);
        }
        return spawners;
    }

    private static List<MapMarker> Points(Map map, MapMarkerType type)
    {
        var points = new List<MapMarker>();
        foreach (var marker in map.Markers)
        {
            if (marker.Type == type && !marker.IsMiddle)
                points.Add(marker);
        }
        return points;
    }
}
