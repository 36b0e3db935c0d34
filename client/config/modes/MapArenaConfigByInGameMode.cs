using Simulation.Core;

namespace Client.Config.Modes;

/// <summary>The maps of one mode by arena.</summary>
public sealed class MapArenaConfigByInGameMode
{
    public InGameMode IngameMode;
    public MapByArenaConfigInfo[] listMaps = [];
}
