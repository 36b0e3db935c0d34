namespace Client.Battle.Presentation.Environment;

/// <summary>The environment object of the stone template; nothing of its own.</summary>
public sealed class StoneObj : EnvObject
{
}
