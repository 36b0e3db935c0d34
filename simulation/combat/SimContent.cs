using Lockstep;
using Lockstep.Maps;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Loads the authored match content of a content folder into an asset database: the simulation assets of
/// sim/fixtures and sim/bots and the maps of maps, each map under a GUID derived from its file name with its spawn points
/// baked beside it (made of every map-object kind of the content).
/// </summary>
public static class SimContent
{
    /// <summary>Loads everything; any map that cannot be read fails the load.</summary>
    /// <exception cref="MapFormatException">A map file is malformed.</exception>
    /// <exception cref="FormatException">A fixture document is malformed.</exception>
    /// <param name="extra">Assets added after the authored ones, before the maps (made in code, as tests do).</param>
    public static AssetDB LoadFixtures(string contentRoot, params AssetObject[] extra) => Load(contentRoot, null, null, extra);

    /// <summary>
    /// Loads what a match of <paramref name="mode"/> needs: a broken map of another family is left out and added to
    /// <paramref name="skipped"/>, so one bad map does not stop the modes that never play on it. A broken map of the
    /// mode's family, or one whose family cannot be told, still fails the load.
    /// </summary>
    public static AssetDB LoadFor(string contentRoot, InGameMode mode, ICollection<MapFormatException> skipped)
        => Load(contentRoot, FamilyOf(mode), skipped, []);

    /// <summary>The map family a mode plays on: star, skirmish, survival or practice.</summary>
    public static string FamilyOf(InGameMode mode) => mode switch
    {
        InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 => "star",
        InGameMode.KING or InGameMode.DEATH_MATCH => "skirmish",
        InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL => "survival",
        _ => "practice",
    };

    /// <summary>The first map (in file order) drawn for the mode's family.</summary>
    public static Map? MapFor(AssetDB db, InGameMode mode)
    {
        var family = FamilyOf(mode);
        foreach (var map in db.FindAssets<Map>())
        {
            if (map.Family == family)
                return map;
        }
        return null;
    }

    /// <summary>The family a map file names in its header, or null when no family line can be found.</summary>
    public static string? DeclaredFamily(string mapText)
    {
        foreach (var raw in mapText.Split('\n'))
        {
            var line = raw.Trim();
            if (line == "legend:")
                break;
            if (line.StartsWith("family:", StringComparison.Ordinal))
                return line["family:".Length..].Trim();
        }
        return null;
    }

    private static AssetDB Load(string contentRoot, string? family, ICollection<MapFormatException>? skipped, AssetObject[] extra)
    {
        var db = new AssetDB();
        AddAuthored(db, contentRoot);
        foreach (var asset in extra)
            db.Add(asset);
        AddMaps(db, MapsFolder(contentRoot), family, skipped);
        db.Load();
        return db;
    }

    /// <summary>Adds the simulation assets of sim/fixtures and then of sim/bots (when present), in file order; the database is left open.</summary>
    /// <exception cref="FormatException">A fixture document is malformed.</exception>
    public static void AddAuthored(AssetDB db, string contentRoot)
    {
        SimAssetJson.LoadFolder(db, Path.Combine(contentRoot, "sim", "fixtures"));
        var bots = Path.Combine(contentRoot, "sim", "bots");
        if (Directory.Exists(bots))
            SimAssetJson.LoadFolder(db, bots);
    }

    /// <summary>The folder of a content folder that holds its maps.</summary>
    public static string MapsFolder(string contentRoot) => Path.Combine(contentRoot, "maps");

    /// <summary>
    /// Adds every map of <paramref name="folder"/> with its spawn points baked beside it, from the map-object kinds already
    /// in <paramref name="db"/>. With <paramref name="skipped"/>, a broken map of a family other than
    /// <paramref name="family"/> is left out and listed there; any other broken map throws.
    /// </summary>
    /// <exception cref="MapFormatException">A map that must load is malformed.</exception>
    public static void AddMaps(AssetDB db, string folder, string? family, ICollection<MapFormatException>? skipped)
    {
        var maps = Directory.GetFiles(folder, "*.map");
        Array.Sort(maps, StringComparer.Ordinal);
        var layers = PhysicsLayers.CreateDefault();
        BasicEnvirSpecLink[] envirSpecs = [.. db.FindAssets<BasicEnvirSpec>().Select(e => new BasicEnvirSpecLink(e.Guid))];
        foreach (var file in maps)
        {
            try
            {
                var map = MapConverter.Load(file, layers);
                var spawners = SpawnersMapBaker.Bake(map, envirSpecs);
                db.Add(spawners, AssetGuid.FromName("spawners:" + Path.GetFileName(file)));
                map.UserAsset = AssetLink<AssetObject>.From(spawners);
                db.Add(map, AssetGuid.FromName("map:" + Path.GetFileName(file)));
            }
            catch (MapFormatException e) when (skipped is not null && IsOfOtherFamily(file, family))
            {
                skipped.Add(e);
            }
        }
    }

    private static bool IsOfOtherFamily(string file, string? family)
        => DeclaredFamily(File.ReadAllText(file)) is { } declared && declared != family;
}
