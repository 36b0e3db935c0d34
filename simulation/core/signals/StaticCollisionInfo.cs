using Lockstep;
using Lockstep.Physics;

namespace Simulation.Core;

#pragma warning disable CS8500 // the manifold is the step's contact, which holds its collider object and lives on the step's stack during the dispatch

/// <summary>A contact between an entity's body and a static collider of the map; handed to each handler by value.</summary>
public unsafe struct StaticCollisionInfo
{
    public Entity* Entity;
    public StaticCollider2D? StaticData;
    public FPVector2 ContactPoint;
    public FPVector2 ContactNormal;
    public FPVector3 ContactPoint3D;
    public FPVector3 ContactNormal3D;
    public FP Penetration;
    public StaticContact2D* Manifold2D;

    // The game has no 3D physics: always null, kept so the record has both manifolds.
    public StaticContact2D* Manifold3D;

    public static StaticCollisionInfo FromManifold(StaticContact2D* manifold) => new() { Manifold2D = manifold };

    /// <summary>Marks the underlying contact so the physics step does not push the body out for it.</summary>
    public bool IgnoreCollision
    {
        set
        {
            if (Manifold2D != null) Manifold2D->IgnoreCollision = value;
            if (Manifold3D != null) Manifold3D->IgnoreCollision = value;
        }
    }
}
#pragma warning restore CS8500
