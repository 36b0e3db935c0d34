/*
 * Describes a contact between two entities and lets a handler switch off its resolution.
 */
using Lockstep;

namespace Simulation.Core;

/// <summary>A contact between the bodies of two entities.</summary>
public unsafe struct DynamicCollisionInfo
{
    public Entity* EntityA;
    public Entity* EntityB;
    public FPVector2 ContactPoint;
    public FPVector2 ContactNormal;
    public FPVector3 ContactPoint3D;
    public FPVector3 ContactNormal3D;
    public FP Penetration;
    public ContactManifold* Manifold2D;
    public ContactManifold* Manifold3D;

    public static DynamicCollisionInfo FromManifold(ContactManifold* manifold) => new() { Manifold2D = manifold };

    /// <summary>
    /// The write goes through the manifold pointers, so it reaches the shared contact even from a
    /// copy of this struct. FromManifold leaves Manifold3D null, hence the separate checks.
    /// </summary>
    public bool IgnoreCollision
    {
        set
        {
            if (Manifold2D != null) Manifold2D->Ignore = value;
            if (Manifold3D != null) Manifold3D->Ignore = value;
        }
    }
}
