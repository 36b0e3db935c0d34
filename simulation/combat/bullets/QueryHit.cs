using Lockstep;

namespace Simulation.Combat;

/// <summary>One physics query hit, copied out of the world's shared list so a walk survives the queries its steps run.</summary>
public struct QueryHit
{
    /// <summary>Body slot of a dynamic hit; -1 for a static collider.</summary>
    public int Body;

    /// <summary>Static collider id, the key of the static-collider table; -1 for a body.</summary>
    public int StaticId;

    public int Layer;
    public FPVector2 Point;

    public readonly bool IsStatic => StaticId >= 0;
}
