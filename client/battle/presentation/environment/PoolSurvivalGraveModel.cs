using Engine;

namespace Client.Battle.Presentation.Environment;

/// <summary>Dual survival's grave models, all under id 0.</summary>
public sealed class PoolSurvivalGraveModel : PoolEnvir<GameObject>;
