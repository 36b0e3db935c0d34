using Lockstep.Physics;

namespace Simulation.Core;

/// <summary>The game's only contact filter: keeps every contact.</summary>
public sealed unsafe class DummyManifoldFilter : IEntityManifoldFilter
{
    public bool Filter(Frame frame, DynamicContact2D* contact) => true;
}
