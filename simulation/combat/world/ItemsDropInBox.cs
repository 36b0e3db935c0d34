namespace Simulation.Combat;

/// <summary>An item type a box can drop and its weight in percent.</summary>
public struct ItemsDropInBox
{
    public ItemType itemSpec;
    public int percentDrop;
}
