using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>
/// An effect that stops its carrier: a hero loses every permission and its cast (through its own flag, which the
/// kind names), another carrier can neither move nor attack.
/// </summary>
public abstract unsafe class HoldingEffect : AdversePhysicalEffect
{
    /// <summary>Sets or clears the hero flag this kind of hold stands for.</summary>
    protected abstract void SetHeld(Frame f, Hero* hero, bool isHeld);

    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
    {
        var hero = HeroOf(f, entity);
        if (hero != null)
        {
            if (!hero->HeroAttr.IsCanTakeAdverseEffect)
                return;
            SetHeld(f, hero, true);
            hero->DynamicBody.Velocity = FPVector2.Zero;
            base.ApplyEffectForPlayer(f, entity, amount, fxType);
            return;
        }
        var other = OtherOf(f, entity);
        if (other == null)
            return;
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
            SetHeld(f, hero, false);
        else if (other != null)
            other->CantMove = other->CantAttack = false;
        else
            return;
        base.RemoveEffectForOwner(f, owner, amount, fxType, isNeedSendEventShowFX);
    }
}
