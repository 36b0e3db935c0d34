namespace Simulation.Combat;

/// <summary>How many drops a break makes when the count roll is at most <see cref="percentDrop"/>.</summary>
public struct ItemsCountWillDrop
{
    public int count;
    public int percentDrop;
}
