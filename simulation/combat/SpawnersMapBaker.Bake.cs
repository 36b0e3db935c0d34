using Lockstep;
using Lockstep.Maps;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Combat;

// One bake: the fills by kind, the collider search and the preload groups.
public static partial class SpawnersMapBaker
{
    private static readonly FP ColliderSearchRadius = FP.One;
    private static readonly FP ExpColliderSearchRadius = FP._0_10;

    private sealed class BakeRun(Map map, Action<string>? log)
    {
        private readonly Dictionary<(int, FP), byte> _dicColliderID = [];
        private readonly PhysicsLayers _layers = PhysicsLayers.CreateDefault();

        public List<PreloadColliderInfo> Preload { get; } = [];

        /// <summary>Every point of the kind that is not a middle point, in marker order.</summary>
        public Spawner[] FillSpawnersMap(SpawnType type)
        {
            var points = Points(type, middle: false);
            var spawners = new Spawner[CountSpanwers(type, points)];
            for (var j = 0; j < spawners.Length; j++)
                spawners[j] = Point(points[j], type);
            return spawners;
        }

        private Spawner Point(MapMarker point, SpawnType type)
        {
            var s = new Spawner { SpawnType = type, position = point.Position, isInverted = point.IsInverted };
            if (type == SpawnType.PRACTICE_DUMMY)
            {
                s.grassGroup = (short)point.FixedIndex;
                return s;
            }
            if (type == SpawnType.Enviroment)
            {
                s.envirType = (EnvirType)point.EnvirType;
                s.DifferType = (short)point.EnvironmentIndex;
            }
            if (type == SpawnType.BASEZONE)
                s.grassGroup = (short)point.FixedIndex;
            var collider = FindIndexColliderStatic(point, ColliderSearchRadius);
            s.collisionStaticIndex = StaticNumber(collider);
            if (type == SpawnType.Enviroment)
                s.colliderGroup = GroupOf(collider);
            return s;
        }

        /// <summary>Player points land at their seat index; an index outside the map's player points refuses the map.</summary>
        public Spawner[] FillPlayers()
        {
            var points = Points(SpawnType.Player, middle: false);
            var spawners = new Spawner[CountSpanwers(SpawnType.Player, points)];
            foreach (var point in points)
            {
                CheckIndex(point, spawners.Length, "player");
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

        /// <summary>Middle points of any kind land at their index.</summary>
        public Spawner[] FillMiddleSpawnersMap()
        {
            var points = MiddlePoints();
            var spawners = new Spawner[CountSpanwersMiddle()];
            foreach (var point in points)
            {
                CheckIndex(point, spawners.Length, "middle");
                spawners[point.FixedIndex] = new Spawner { SpawnType = (SpawnType)point.Type, position = point.Position };
            }
            return spawners;
        }

        /// <summary>Experience points by side, each side sized from its own points so neither runs over.</summary>
        public (Spawner[] Blue, Spawner[] Red) FillEXPSpawnersMap()
        {
            var points = Points(SpawnType.EXP, middle: false);
            CountSpanwers(SpawnType.EXP, points);
            var blue = new List<Spawner>();
            var red = new List<Spawner>();
            foreach (var point in points)
            {
                var s = new Spawner
                {
                    SpawnType = SpawnType.EXP,
                    position = point.Position,
                    isInverted = point.IsInverted,
                    collisionStaticIndex = StaticNumber(FindIndexColliderStaticExp(point)),
                };
                (point.IsInverted != 0 ? red : blue).Add(s);
            }
            return ([.. blue], [.. red]);
        }

        private void CheckIndex(MapMarker point, int count, string kind)
        {
            if (point.FixedIndex < 0 || point.FixedIndex >= count)
                throw new FormatException($"map {map.Name}: {kind} point at column {point.Column}, row {point.Row} has index {point.FixedIndex}, outside 0..{count - 1}");
        }

        /// <summary>
        /// The collider under the point: the one the map records for the marker when it passes the layer, tag and
        /// distance tests, else the first that does; -1 (logged) for none.
        /// </summary>
        private int FindIndexColliderStatic(MapMarker point, FP radius)
        {
            var colliders = map.StaticColliders;
            if (point.StaticIndex >= 0 && point.StaticIndex < colliders.Count && Fits(colliders[point.StaticIndex], point, radius))
                return point.StaticIndex;
            for (var i = 0; i < colliders.Count; i++)
            {
                if (Fits(colliders[i], point, radius))
                    return i;
            }
            log?.Invoke("Cant Find IndexColliderStatic" + point.Position + " | " + point.Type);
            return -1;
        }

        // An experience point sits on its collider: a tenth of a unit, not one.
        private int FindIndexColliderStaticExp(MapMarker point) => FindIndexColliderStatic(point, ExpColliderSearchRadius);

        /// <summary>The number a spawner records for the collider at that index of the map's list: its id (1 + index), or 0 for none.</summary>
        private int StaticNumber(int collider) => collider < 0 ? 0 : map.StaticColliders[collider].ColliderId;

        private bool Fits(StaticCollider2D collider, MapMarker point, FP radius)
            => point.Tag.Length > 0 && IsStaticEnvirlayer(collider.Layer, _layers) && collider.Tag == point.Tag
                && FPVector2.DistanceSquared(collider.Position, point.Position) <= radius * radius;

        private byte GroupOf(int collider)
        {
            var key = convertToColliderID(collider, map);
            if (key.Id < FP.Zero)
                return 0;
            if (_dicColliderID.TryGetValue(key, out var group))
                return group;
            group = (byte)Preload.Count;
            _dicColliderID[key] = group;
            Preload.Add(new PreloadColliderInfo { id = group, preloadTimes = 1, collider = map.StaticColliders[collider] });
            return group;
        }

        /// <summary>How many points of the kind there are outside the middle; the count goes to the bake's log.</summary>
        private int CountSpanwers(SpawnType type, List<MapMarker> points)
        {
            log?.Invoke("Count " + points.Count + " | " + type);
            return points.Count;
        }

        /// <summary>The middle points of any kind.</summary>
        private int CountSpanwersMiddle() => MiddlePoints().Count;

        private List<MapMarker> MiddlePoints()
        {
            var points = new List<MapMarker>();
            foreach (var marker in map.Markers)
            {
                if (marker.IsMiddle)
                    points.Add(marker);
            }
            return points;
        }

        private List<MapMarker> Points(SpawnType type, bool middle)
        {
            var points = new List<MapMarker>();
            foreach (var marker in map.Markers)
            {
                if ((SpawnType)marker.Type == type && marker.IsMiddle == middle)
                    points.Add(marker);
            }
            return points;
        }
    }
}
