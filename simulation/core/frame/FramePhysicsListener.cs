/*
 * Passes contacts and agent events from the physics and navigation steps to the systems as frame
 * signals. A contact first goes through the frame's manifold filter; a refused one is marked
 * ignored and raises nothing, while an accepted one is copied into a collision info together with
 * its entities. Collision and trigger callbacks share one path for each kind of contact, and the
 * contact's own IsTrigger flag picks the signal. Handlers run inside the step's callback, before
 * it returns.
 */
using System.Runtime.CompilerServices;
using Lockstep;
using Lockstep.Navigation;
using Lockstep.Physics;

namespace Simulation.Core;

// Turns the physics and navigation steps' callbacks into the frame's signals. The contacts and steering data
// the steps hand over live on the step's stack for the whole call, so the records may point at them.
#pragma warning disable CS8500 // a static contact holds its collider object; it is addressed only while the step holds it on the stack
internal sealed unsafe class FramePhysicsListener : IPhysicsContactListener, INavMeshAgentListener
{
    private readonly Frame _frame;

    public FramePhysicsListener(Frame frame)
    {
        _frame = frame;
    }

    /// <summary>A trigger contact reaches a system only through a trigger signal, or a filter that is more than the default.</summary>
    public bool HearsTriggers =>
        _frame.EntityManifoldFilter is not DummyManifoldFilter
        || _frame._ISignalOnTriggerDynamicSystems.Length > 0
        || _frame._ISignalOnTriggerStaticSystems.Length > 0
        || _frame._ISignalOnTriggerStaticHeroSystems.Length > 0
        || _frame._ISignalOnTriggerStaticSkillPieceSystems.Length > 0;

    public void OnCollisionDynamic(ref DynamicContact2D contact) => RaiseDynamic(ref contact);

    public void OnTriggerDynamic(ref DynamicContact2D contact) => RaiseDynamic(ref contact);

    public void OnCollisionStatic(ref StaticContact2D contact) => RaiseStatic(ref contact);

    public void OnTriggerStatic(ref StaticContact2D contact) => RaiseStatic(ref contact);

    private void RaiseDynamic(ref DynamicContact2D contact)
    {
        var f = _frame;
        // The filter gets the contact by reference and runs first, so any change it makes is
        // already in the values copied below.
        if (!f.EntityManifoldFilter.Filter(f, ref contact))
        {
            // Written through the reference, so the step finds the flag on its own contact once
            // the callback returns.
            contact.IgnoreCollision = true;
            return;
        }

        // AsPointer does not pin anything, so the pointer holds only because the contact cannot be
        // moved by the garbage collector during the call.
        var info = DynamicCollisionInfo.FromManifold((DynamicContact2D*)Unsafe.AsPointer(ref contact));
        info.EntityA = f.BodyEntity(contact.BodyA);
        info.EntityB = f.BodyEntity(contact.BodyB);
        info.ContactPoint = contact.ContactPoint;
        info.ContactNormal = contact.ContactNormal;
        // The 2D Y becomes the 3D Z: a contact at (3, 5) is reported as (3, 0, 5), and a normal of
        // (0, 1) as (0, 0, 1).
        info.ContactPoint3D = Ground(contact.ContactPoint);
        info.ContactNormal3D = Ground(contact.ContactNormal);
        info.Penetration = contact.Penetration;
        if (contact.IsTrigger) f.Signals.OnTriggerDynamic(info);
        else f.Signals.OnCollisionDynamic(info);
    }

    private void RaiseStatic(ref StaticContact2D contact)
    {
        var f = _frame;
        if (!f.EntityManifoldFilter.Filter(f, ref contact))
        {
            contact.IgnoreCollision = true;
            return;
        }

        var info = StaticCollisionInfo.FromManifold((StaticContact2D*)Unsafe.AsPointer(ref contact));
        var entity = f.BodyEntity(contact.Body);
        info.Entity = entity;
        // The static side is described by its collider data, so this info carries one entity where
        // the dynamic one carries two.
        info.StaticData = contact.StaticData;
        info.ContactPoint = contact.ContactPoint;
        info.ContactNormal = contact.ContactNormal;
        info.ContactPoint3D = Ground(contact.ContactPoint);
        info.ContactNormal3D = Ground(contact.ContactNormal);
        info.Penetration = contact.Penetration;
        if (contact.IsTrigger)
        {
            // The general signal goes out first, then a hero or skill piece also raises its own.
            // The type tag must be tested before the cast, since the cast itself checks nothing.
            f.Signals.OnTriggerStatic(info);
            if (entity->_ref._type == EntityTypes.Hero) f.Signals.OnTriggerStaticHero((Hero*)entity, info);
            else if (entity->_ref._type == EntityTypes.SkillPiece) f.Signals.OnTriggerStaticSkillPiece((SkillPiece*)entity, info);
            // Leaving here keeps a trigger from also being raised as a collision.
            return;
        }

        f.Signals.OnCollisionStatic(info);
        if (entity->_ref._type == EntityTypes.Hero) f.Signals.OnCollisionStaticHero((Hero*)entity, info);
        else if (entity->_ref._type == EntityTypes.SkillPiece) f.Signals.OnCollisionStaticSkillPiece((SkillPiece*)entity, info);
    }

    // The ground plane is X and Z in 3D.
    private static FPVector3 Ground(FPVector2 point) => new(point.X, FP.Zero, point.Y);

    /// <summary>
    /// The slot is an agent slot, so it is resolved with AgentEntity rather than BodyEntity.
    /// Steering data goes out as a pointer, so what a handler writes there lands in the step's own
    /// data.
    /// </summary>
    public void OnNavMeshUpdateSteering(int slot, ref NavMeshAgent agent, ref NavMeshAgentSteeringData data) =>
        _frame.Signals.OnNavMeshUpdateSteering(AgentPointer(ref agent), _frame.AgentEntity(slot), (NavMeshAgentSteeringData*)Unsafe.AsPointer(ref data));

    public void OnNavMeshTargetReached(int slot, ref NavMeshAgent agent) =>
        _frame.Signals.OnNavMeshTargetReached(AgentPointer(ref agent), _frame.AgentEntity(slot));

    public void OnNavMeshSearchFailed(int slot, ref NavMeshAgent agent) =>
        _frame.Signals.OnNavMeshSearchFailed(AgentPointer(ref agent), _frame.AgentEntity(slot));

    // Agents live in the frame's pinned entity block.
    private static NavMeshAgent* AgentPointer(ref NavMeshAgent agent) => (NavMeshAgent*)Unsafe.AsPointer(ref agent);
}
#pragma warning restore CS8500
