using Simulation.Core;

namespace Client.Config.Modes;

/// <summary>The simulation game-data asset of one mode.</summary>
public sealed class GameDataByGameMode
{
    public InGameMode InGameMode;
    public BaseGameDataLink gameDataLink;
}
