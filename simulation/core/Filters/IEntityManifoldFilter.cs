namespace Simulation.Core;

/// <summary>Answers whether the physics step keeps a contact.</summary>
public unsafe interface IEntityManifoldFilter
{
    bool Filter(Frame frame, ContactManifold* contact);
}
