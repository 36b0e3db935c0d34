using Simulation.Core;

namespace Simulation.Bots;

/// <summary>A task's authored condition or consequence: flags that are set and flags that are clear.</summary>
public struct GOAPStateFlags
{
    public GOAPWorldState Positive;
    public GOAPWorldState Negative;

    public readonly GOAPState ToState() => new() { Positive = (ulong)Positive, Negative = (ulong)Negative };
}
