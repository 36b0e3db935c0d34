namespace Lockstep.Physics;

/// <summary>
/// What a frame offers the physics step: its bodies (as a body store), the world over the map's statics,
/// the listener that turns contacts into the simulation's signals, and the scene settings from its state.
/// </summary>
public interface IPhysicsFrame2D : IPhysicsBodyStore
{
    /// <summary>Null before the map is loaded; the step then does nothing.</summary>
    PhysicsWorld2D? PhysicsWorld { get; }

    IPhysicsContactListener? PhysicsContactListener { get; }

    DynamicSceneSettings PhysicsSettings { get; }
}
