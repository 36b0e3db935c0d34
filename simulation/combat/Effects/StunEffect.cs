/*
 * Switches a carrier's ability to act off and on around the inherited effect handling. Applying
 * and removing both branch on whether the carrier resolves to a hero or to another kind, and a
 * carrier that is neither skips the base call too.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>A stun: the carrier stops; a hero loses every permission and its cast, another carrier can neither move nor attack.</summary>
public sealed unsafe class StunEffect : AdversePhysicalEffect
{
    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
    {
        var hero = HeroOf(f, entity);
        if (hero != null)
        {
            // Returning before the base call means a hero closed to adverse effects gets neither
            // the stun nor the inherited handling.
            if (!hero->HeroAttr.IsCanTakeAdverseEffect)
                return;
            hero->SetStunEffect(f, true);
            hero->DynamicBody.Velocity = FPVector2.Zero;
            base.ApplyEffectForPlayer(f, entity, amount, fxType);
            return;
        }
        var other = OtherOf(f, entity);
        if (other == null)
            return;
        // The body is optional: a carrier without one still loses movement and attack below.
        var body = Entity.GetDynamicBody(f.GetEntity(entity));
        if (body != null)
            body->Velocity = FPVector2.Zero;
        other->CantMove = other->CantAttack = true;
        base.ApplyEffectForPlayer(f, entity, amount, fxType);
    }

    public override void RemoveEffectForOwner(Frame f, EntityRef owner, FP amount, MyRobotFxType fxType, bool isNeedSendEventShowFX)
    {
        var hero = HeroOf(f, owner);
        var other = OtherOf(f, owner);
        if (hero != null)
            hero->SetStunEffect(f, false);
        else if (other != null)
            other->CantMove = other->CantAttack = false;
        else
            return;
        base.RemoveEffectForOwner(f, owner, amount, fxType, isNeedSendEventShowFX);
    }
}
