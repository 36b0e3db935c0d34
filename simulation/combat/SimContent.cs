using Lockstep;
using Lockstep.Maps;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Loads the authored match content of a content folder into an asset database: the simulation assets of
/// sim/fixtures and the maps of maps, each map under a GUID derived from its file name with its spawn points
/// baked beside it (made of every map-object kind of the content).
/// </summary>
public static class SimContent
{
    /// <param name="extra">Assets added after the authored ones, before the maps (made in code, as tests do).</param>
    public static AssetDB LoadFixtures(string contentRoot, params AssetObject[] extra)
    {
        var db = new AssetDB();
        SimAssetJson.LoadFolder(db, Path.Combine(contentRoot, "sim", "fixtures"));
        foreach (var asset in extra)
            db.Add(asset);
        var maps = Directory.GetFiles(Path.Combine(contentRoot, "maps"), "*.map");
        Array.Sort(maps, StringComparer.Ordinal);
        var layers = PhysicsLayers.CreateDefault();
        BasicEnvirSpecLink[] envirSpecs = [.. db.FindAssets<BasicEnvirSpec>().Select(e => new BasicEnvirSpecLink(e.Guid))];
        foreach (var file in maps)
        {
            var map = MapConverter.Load(file, layers);
            var spawners = SpawnersMapBaker.Bake(map, envirSpecs);
            db.Add(spawners, AssetGuid.FromName("spawners:" + Path.GetFileName(file)));
            map.UserAsset = AssetLink<AssetObject>.From(spawners);
            db.Add(map, AssetGuid.FromName("map:" + Path.GetFileName(file)));
        }
        db.Load();
        return db;
    }

    /// <summary>The first map (in file order) drawn for the mode's family.</summary>
    public static Map? MapFor(AssetDB db, InGameMode mode)
    {
        var family = mode switch
        {
            InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 => "star",
            InGameMode.KING or InGameMode.DEATH_MATCH => "skirmish",
            InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL => "survival",
            _ => "practice",
        };
        foreach (var map in db.FindAssets<Map>())
        {
            if (map.Family == family)
                return map;
        }
        return null;
    }
}
