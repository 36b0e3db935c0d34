namespace Lockstep.Physics;

/// <summary>
/// A contact between a body and a static collider, handed to the listener by reference.
/// <see cref="Normal"/> points from the collider towards the body; <see cref="Penetration"/> is the overlap.
/// Setting <see cref="IgnoreCollision"/> keeps the step from pushing the body out for this contact.
/// </summary>
public struct StaticContact2D
{
    public int Body;
    public StaticCollider2D StaticData;
    public FPVector2 ContactPoint;
    public FPVector2 ContactNormal;
    public FP Penetration;
    public bool IsTrigger;
    public bool IgnoreCollision;
}
