using Lockstep.Physics;

namespace Simulation.Core;

/// <summary>Answers whether the physics step keeps a contact between the bodies of two entities.</summary>
public unsafe interface IEntityManifoldFilter
{
    bool Filter(Frame frame, DynamicContact2D* contact);
}
