using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>
/// The carrier may neither fire nor use skills; a carrier that is not a hero can neither move nor attack. Its visual
/// always hides at the end.
/// </summary>
public sealed unsafe class DropWeaponEffect : AdverseBuffEffect
{
    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
    {
        SetDropped(f, entity, true);
        base.ApplyEffectForPlayer(f, entity, amount, fxType);
    }

    public override void RemoveEffectForOwner(Frame f, EntityRef owner, FP amount, MyRobotFxType fxType, bool isNeedSendEventShowFX)
    {
        SetDropped(f, owner, false);
        EffectVisuals.Hide(f, owner, fxType);
    }

    private static void SetDropped(Frame f, EntityRef entity, bool isDropped)
    {
        var hero = HeroOf(f, entity);
        if (hero != null)
        {
            // Only the start respects a cleanse: the end always lifts the block.
            if (!isDropped || hero->HeroAttr.IsCanTakeAdverseEffect)
                hero->SetDropWeaponEffect(f, isDropped);
            return;
        }
        var other = OtherOf(f, entity);
        if (other != null)
            other->CantMove = other->CantAttack = isDropped;
    }
}
