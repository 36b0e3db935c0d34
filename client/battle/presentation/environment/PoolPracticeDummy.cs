namespace Client.Battle.Presentation.Environment;

/// <summary>Practice dummy models by dummy type.</summary>
public sealed class PoolPracticeDummy : PoolEnvir<PracticeDummyModel>;
