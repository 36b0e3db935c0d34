namespace Simulation.Core;

// The components no entity type carries: their getters answer nothing.
public unsafe partial struct Entity
{
    public static Transform3D* GetTransform3D(Entity* e) => null;

    public static void* GetAnimator(Entity* e) => null;

    public static void* GetBlackboardComponent(Entity* e) => null;
}
