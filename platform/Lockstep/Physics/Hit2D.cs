namespace Lockstep.Physics;

/// <summary>
/// One query hit. Either a body (<see cref="Body"/> is its slot in the body store, <see cref="StaticData"/> null)
/// or a static collider (<see cref="Body"/> -1). <see cref="Normal"/> points from what was hit towards the query;
/// it is zero when the query skipped normals. <see cref="SqrDistance"/> is the squared distance from the query's
/// origin (ray start or shape centre) to <see cref="Point"/>.
/// </summary>
public struct Hit2D
{
    public int Body;
    public StaticCollider2D? StaticData;
    public FPVector2 Point;
    public FPVector2 Normal;
    public FP SqrDistance;

    /// <summary>Distance along a ray or line from its start; 0 for overlaps.</summary>
    public FP CastDistance;

    public bool IsTrigger;
    public int Layer;

    public readonly bool IsStatic => StaticData is not null;

    /// <summary>The static collider index, or -1 for a body.</summary>
    public readonly int StaticIndex => StaticData?.Index ?? -1;

    /// <summary>The static collider's id (<see cref="StaticCollider2D.ColliderId"/>), or -1 for a body.</summary>
    public readonly int StaticId => StaticData?.ColliderId ?? -1;
}
