using Engine;

namespace Client.Battle.Presentation.Environment;

/// <summary>Survival box models by box kind.</summary>
public sealed class PoolBoxEntityEnvir : PoolEnvir<GameObject>;
