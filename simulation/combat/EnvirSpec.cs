namespace Simulation.Combat;

/// <summary>An ordinary map object.</summary>
public sealed class EnvirSpec : BasicEnvirSpec
{
}
