using Simulation.Core;

namespace Client.Bundles;

/// <summary>A template name for one game mode (battle-help and game-over templates).</summary>
public struct PrefabEndGame
{
    public InGameMode mode;
    public string Name;

    public PrefabEndGame(InGameMode mode, string name)
    {
        this.mode = mode;
        Name = name;
    }
}
