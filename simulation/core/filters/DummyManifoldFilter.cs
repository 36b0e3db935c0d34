using Lockstep.Physics;

namespace Simulation.Core;

/// <summary>The game's only contact filter: keeps every contact.</summary>
public sealed class DummyManifoldFilter : IEntityManifoldFilter
{
    public bool Filter(Frame frame, ref DynamicContact2D contact) => true;

    public bool Filter(Frame frame, ref StaticContact2D contact) => true;
}
