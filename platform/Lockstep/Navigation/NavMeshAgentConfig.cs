namespace Lockstep.Navigation;

/// <summary>
/// How an agent moves: <see cref="Speed"/> in units per second for the built-in steering, the body
/// <see cref="Radius"/> its paths keep from walls, and the <see cref="StoppingDistance"/> at which the target counts as reached.
/// An immutable asset; agents name it by its asset id.
/// </summary>
public sealed class NavMeshAgentConfig : AssetObject
{
    /// <summary>The configuration bots use.</summary>
    public const string BotAgentName = "bot_agent1";

    public NavMeshAgentConfig(string name, FP speed, FP radius, FP stoppingDistance)
    {
        if (speed < FP.Zero || radius < FP.Zero || stoppingDistance < FP.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(speed), $"agent configuration \"{name}\": speed, radius and stopping distance cannot be negative");
        }

        Name = name;
        Speed = speed;
        Radius = radius;
        StoppingDistance = stoppingDistance;
    }

    public FP Speed { get; }

    public FP Radius { get; }

    public FP StoppingDistance { get; }
}
