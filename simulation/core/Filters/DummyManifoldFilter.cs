namespace Simulation.Core;

/// <summary>The game's only contact filter: keeps every contact.</summary>
public sealed unsafe class DummyManifoldFilter : IEntityManifoldFilter
{
    public bool Filter(Frame frame, ContactManifold* contact) => true;
}
