using Simulation.Core;

namespace Client.Bundles;

/// <summary>The in-battle templates of one mode.</summary>
public struct GameModePrefabControler
{
    public InGameMode mode;
    public PrefabControlerName[] prefabNameConfig;
}
