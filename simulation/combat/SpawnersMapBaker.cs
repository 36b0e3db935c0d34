using Lockstep;
using Lockstep.Maps;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Turns a map's raw markers into its spawn points, each linked to the static collider it sits on, and groups identical
/// map-object colliders for preloading. A point's collider index is stored as found (collider 0 is always a wall and
/// never under a marker, so 0 means none). A map whose points do not fit their slots is refused with a message.
/// </summary>
public static partial class SpawnersMapBaker
{
    /// <exception cref="FormatException">A point's index does not fit the map's points of its kind.</exception>
    public static SpawnersData Bake(Map map, BasicEnvirSpecLink[] enviromentConfigs, Action<string>? log = null)
    {
        var bake = new BakeRun(map, log);
        var data = new SpawnersData
        {
            Name = map.Name + " spawners",
            enviromentConfigs = enviromentConfigs,
            HPSpawners = bake.FillSpawnersMap(SpawnType.MINIHP),
            EnviromentSpawners = bake.FillSpawnersMap(SpawnType.Enviroment),
            BoxItemSpawners = bake.FillSpawnersMap(SpawnType.BOX_ITEM),
            BigBoxSpawners = bake.FillSpawnersMap(SpawnType.BIG_BOX_ITEM),
            PlayerSpawners = bake.FillPlayers(),
            BaseZoneSpawners = bake.FillSpawnersMap(SpawnType.BASEZONE),
            NormalStarSpawners = bake.FillMiddleSpawnersMap(),
            // King maps mark their super star as the crown.
            SuperStarSpawners = [.. bake.FillSpawnersMap(SpawnType.SUPERSTAR), .. bake.FillSpawnersMap(SpawnType.CROWN)],
            MinionsSpawners = bake.FillSpawnersMap(SpawnType.PRACTICE_DUMMY),
        };
        (data.EXPSpawnersBlue, data.EXPSpawnersRed) = bake.FillEXPSpawnersMap();
        data.PreloadCollidersInfo = [.. bake.Preload];
        return data;
    }

    /// <summary>Packs a vector into one number: each axis kept to thousandths, then X × 10,000,000 + Y, as a fixed-point value.</summary>
    public static FP vector2ToEncodeFloat(FPVector2 v) => FP.FromRaw(Thousandths(v.X) * 10_000_000 + Thousandths(v.Y));

    private static long Thousandths(FP a) => FP.Round(a * 1000).RawValue / 1000;

    /// <summary>The key under which identical colliders share a group: shape type and packed size; (-1, -1) for none.</summary>
    public static (int Type, FP Id) convertToColliderID(int index, Map map)
    {
        if (index < 0 || index >= map.StaticColliders.Count)
            return (-1, FP.MinusOne);
        var shape = map.StaticColliders[index].Shape;
        return shape.Type switch
        {
            Shape2DType.Circle => (1, shape.CircleRadius),
            Shape2DType.Box => (3, vector2ToEncodeFloat(shape.BoxExtents)),
            Shape2DType.Polygon => (2, PolygonKey(shape)),
            _ => ((int)shape.Type, FP.MinusOne),
        };
    }

    private static FP PolygonKey(Shape2D shape)
    {
        var sum = FP.Zero;
        for (var i = 0; i < shape.VertexCount; i++)
            sum += vector2ToEncodeFloat(shape.Vertices[i]) * (i + 1);
        return sum;
    }

    public static bool IsStaticEnvirlayer(int layer, PhysicsLayers layers)
        => layer == layers.GetLayerIndex(TagManager.GRASS) || layer == layers.GetLayerIndex(TagManager.OBTACLES)
            || layer == layers.GetLayerIndex(TagManager.ITEM) || layer == layers.GetLayerIndex(TagManager.INTERACTIVE);
}
