namespace Client.Battle.Presentation.Environment;

/// <summary>Environment objects by environment type.</summary>
public sealed class PoolObstacleEnvir : PoolEnvir<EnvObject>;
