using Lockstep.Physics;

namespace Simulation.Combat;

/// <summary>One group of identical map-object colliders, for the view to prepare ahead: the first collider of the group, its number and count.</summary>
public sealed class PreloadColliderInfo
{
    public StaticCollider2D? collider;
    public int id;
    public int preloadTimes = 1;
}
