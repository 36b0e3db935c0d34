namespace Lockstep.Physics;

/// <summary>
/// Receives the step's contacts as they are found, before each is resolved. Called on the simulating thread,
/// inside the step; a handler may read and write bodies but must not add or remove them.
/// </summary>
public interface IPhysicsContactListener
{
    void OnCollisionDynamic(ref DynamicContact2D contact);

    void OnTriggerDynamic(ref DynamicContact2D contact);

    void OnCollisionStatic(ref StaticContact2D contact);

    void OnTriggerStatic(ref StaticContact2D contact);

    /// <summary>
    /// False when trigger contacts would reach no one: the step then does not look for them, as a trigger contact is
    /// only reported, never resolved. Asked once a step.
    /// </summary>
    bool HearsTriggers => true;
}
