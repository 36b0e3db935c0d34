using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The spawn points of one map, by what they are for, and the map-object kinds its objects are made of.</summary>
public sealed class SpawnersData : AssetObject
{
    public BasicEnvirSpecLink[] enviromentConfigs = [];
    public Spawner[] PlayerSpawners = [];
    public Spawner[] EnviromentSpawners = [];
    public Spawner[] HPSpawners = [];
    public Spawner[] EXPSpawnersBlue = [];
    public Spawner[] EXPSpawnersRed = [];
    public Spawner[] NormalStarSpawners = [];
    public Spawner[] SuperStarSpawners = [];
    public Spawner[] BaseZoneSpawners = [];
    public Spawner[] BoxItemSpawners = [];
    public Spawner[] MinionsSpawners = [];
    public Spawner[] BigBoxSpawners = [];
    public PreloadColliderInfo[] PreloadCollidersInfo = [];

    /// <summary>The bot set-up every map uses unless its spawn data names another.</summary>
    public const string BotSetupGuid = "5a3e000b-0000-4000-8000-000000000001";

    public DataBotLink DataBot = new(BotSetupGuid);

    /// <summary>The first map-object kind of that type; none found is logged.</summary>
    public BasicEnvirSpec? GetEnvirSpec(Frame f, EnvirType envirType)
    {
        foreach (var link in enviromentConfigs)
        {
            if (f.FindAsset<BasicEnvirSpec>(link.Guid) is { } envir && envir.envirType == envirType)
                return envir;
        }
        f.Log.Error("Cant find " + envirType);
        return null;
    }

    /// <summary>No spawn points at all: a map without spawn data places nothing.</summary>
    public static readonly SpawnersData Empty = new();

    /// <summary>The spawn data of the frame's map, or null when the map has none.</summary>
    public static SpawnersData? Of(Frame f)
    {
        var map = f.Map;
        return map is null ? null : map.UserAsset.Resolve(f.Assets) as SpawnersData;
    }
}
