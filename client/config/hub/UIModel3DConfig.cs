using Engine;
using Simulation.Core;

namespace Client.Config.Hub;

public sealed record HeroModelConfig(HeroType heroType, GameObject?[] prefabsOption);

/// <summary>The menu's 3D hero models by hero.</summary>
public sealed class UIModel3DConfig
{
    public HeroModelConfig[] arrayHeroConfig = [];
}
