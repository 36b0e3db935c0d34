using Engine;

namespace Client.Battle.Presentation.Environment;

/// <summary>Survival item models by item type.</summary>
public sealed class PoolBaseItemEntityEnvir : PoolEnvir<GameObject>;
