using Lockstep;

namespace Simulation.Core;

/// <summary>A contact between an entity's body and a static collider; handed to each handler by value.</summary>
public unsafe struct StaticCollisionInfo
{
    public Entity* Entity;
    public StaticColliderData StaticData;
    public FPVector2 ContactPoint;
    public FPVector2 ContactNormal;
    public FPVector3 ContactPoint3D;
    public FPVector3 ContactNormal3D;
    public FP Penetration;
    public ContactManifold* Manifold2D;
    public ContactManifold* Manifold3D;

    public static StaticCollisionInfo FromManifold(ContactManifold* manifold) => new() { Manifold2D = manifold };

    /// <summary>Marks the underlying contact so the physics step does not resolve it.</summary>
    public bool IgnoreCollision
    {
        set
        {
            if (Manifold2D != null) Manifold2D->Ignore = value;
            if (Manifold3D != null) Manifold3D->Ignore = value;
        }
    }
}
