namespace Lockstep.Physics;

/// <summary>
/// A contact between two bodies (<see cref="BodyA"/> has the lower slot). <see cref="Normal"/> points from B towards A.
/// Setting <see cref="IgnoreCollision"/> keeps the step from separating them for this contact.
/// </summary>
public struct DynamicContact2D
{
    public int BodyA;
    public int BodyB;
    public FPVector2 ContactPoint;
    public FPVector2 ContactNormal;
    public FP Penetration;
    public bool IsTrigger;
    public bool IgnoreCollision;
}
