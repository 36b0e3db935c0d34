using Lockstep.Physics;

namespace Simulation.Core;

// Scratch space for the rules' physics queries. It holds no match state: every query clears it before filling it.
public unsafe sealed partial class Frame
{
    /// <summary>PERF: reusable hit list of the overlap queries, so a query during a tick allocates nothing.</summary>
    public HitCollection2D QueryHits => _parts.QueryHits;

    /// <summary>
    /// Reusable hit list of the ray casts. It is apart from <see cref="QueryHits"/> because an overlap's hits are
    /// often handed effects that cast rays of their own (a push stopped short of walls).
    /// </summary>
    public HitCollection2D RayHits => _parts.RayHits;

    /// <summary>The entity that owns a body slot of a query hit, or null for a static collider or a slot that is not live.</summary>
    public Entity* GetEntityOfBody(int bodySlot)
    {
        if ((uint)bodySlot >= (uint)BodySlots.Bodies.Count || !BodyPointers.IsLive(bodySlot))
            return null;
        return BodyPointers.RecordOf(bodySlot);
    }
}
