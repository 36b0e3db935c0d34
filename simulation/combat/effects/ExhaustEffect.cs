using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>The carrier may not use skills, and its casting gate is cleared; its visual always hides at the end.</summary>
public sealed unsafe class ExhaustEffect : AdverseBuffEffect
{
    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
    {
        var hero = HeroOf(f, entity);
        if (hero != null && hero->HeroAttr.IsCanTakeAdverseEffect)
            hero->SetExhaustEffect(f, true);
        base.ApplyEffectForPlayer(f, entity, amount, fxType);
    }

    public override void RemoveEffectForOwner(Frame f, EntityRef owner, FP amount, MyRobotFxType fxType, bool isNeedSendEventShowFX)
    {
        var hero = HeroOf(f, owner);
        if (hero != null)
            hero->SetExhaustEffect(f, false);
        EffectVisuals.Hide(f, owner, fxType);
    }
}
