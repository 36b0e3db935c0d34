namespace Simulation.Core;

/// <summary>What a contact tells of the static collider it touched.</summary>
public struct StaticColliderData
{
    public int Index;
    public int Layer;
    public int ColliderId;
    public bool IsTrigger;
    public int Tag;
}
