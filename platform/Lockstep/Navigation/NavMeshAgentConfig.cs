namespace Lockstep.Navigation;

/// <summary>
/// How an agent moves: <see cref="Speed"/> in units per second for the built-in steering, the body
/// <see cref="Radius"/> its paths keep from walls, and the <see cref="StoppingDistance"/> at which the target counts as reached.
/// Immutable; agents name it by <see cref="Id"/>.
/// </summary>
public sealed class NavMeshAgentConfig
{
    public NavMeshAgentConfig(int id, string name, FP speed, FP radius, FP stoppingDistance)
    {
        if (id <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(id), "an agent configuration id is positive (0 means none)");
        }

        Id = id;
        Name = name;
        Speed = speed;
        Radius = radius;
        StoppingDistance = stoppingDistance;
    }

    /// <summary>The configuration bots use.</summary>
    public const string BotAgentName = "bot_agent1";

    public int Id { get; }

    public string Name { get; }

    public FP Speed { get; }

    public FP Radius { get; }

    public FP StoppingDistance { get; }
}
