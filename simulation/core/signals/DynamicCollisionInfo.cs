using Lockstep;
using Lockstep.Physics;

namespace Simulation.Core;

/// <summary>A contact between the bodies of two entities; the manifold is the physics step's own contact.</summary>
public unsafe struct DynamicCollisionInfo
{
    public Entity* EntityA;
    public Entity* EntityB;
    public FPVector2 ContactPoint;
    public FPVector2 ContactNormal;
    public FPVector3 ContactPoint3D;
    public FPVector3 ContactNormal3D;
    public FP Penetration;
    public DynamicContact2D* Manifold2D;

    // The game has no 3D physics: always null, kept so the record has both manifolds.
    public DynamicContact2D* Manifold3D;

    public static DynamicCollisionInfo FromManifold(DynamicContact2D* manifold) => new() { Manifold2D = manifold };

    /// <summary>Marks the underlying contact so the physics step does not resolve it.</summary>
    public bool IgnoreCollision
    {
        set
        {
            if (Manifold2D != null) Manifold2D->IgnoreCollision = value;
            if (Manifold3D != null) Manifold3D->IgnoreCollision = value;
        }
    }
}
