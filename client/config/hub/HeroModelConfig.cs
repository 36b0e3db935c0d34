using Engine;
using Simulation.Core;

namespace Client.Config.Hub;

/// <summary>The model templates of one hero.</summary>
public sealed record HeroModelConfig(HeroType heroType, GameObject?[] prefabsOption);
