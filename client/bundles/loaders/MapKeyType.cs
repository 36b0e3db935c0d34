using Client.Config.Modes;

namespace Client.Bundles.Loaders;

/// <summary>The map of one arena in a mode's list.</summary>
public struct MapKeyType
{
    public ArenaType arenaType;
    public string mapPrefabName;

    public MapKeyType(ArenaType arenaType, string mapPrefabName)
    {
        this.arenaType = arenaType;
        this.mapPrefabName = mapPrefabName;
    }

    public void SetData(ArenaType arena) => arenaType = arena;
}
