using Lockstep.Physics;

namespace Simulation.Core;

/// <summary>
/// Answers whether the physics step keeps a contact; a contact it refuses is neither resolved nor signalled.
/// The frame asks it for every contact, between two bodies or between a body and a static collider.
/// </summary>
public interface IEntityManifoldFilter
{
    bool Filter(Frame frame, ref DynamicContact2D contact);

    bool Filter(Frame frame, ref StaticContact2D contact);
}
