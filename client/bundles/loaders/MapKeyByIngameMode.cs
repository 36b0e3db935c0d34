using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>The maps of one mode by arena.</summary>
public sealed class MapKeyByIngameMode
{
    public InGameMode InGameMode;
    public List<MapKeyType> listMapPath = [];
}
