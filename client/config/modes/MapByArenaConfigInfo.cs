using Simulation.Core;

namespace Client.Config.Modes;

/// <summary>The map a mode is played on in one arena.</summary>
public struct MapByArenaConfigInfo
{
    public ArenaType arenaType;
    public MapLink mapLink;
}
