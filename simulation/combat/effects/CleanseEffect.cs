/*
 * Hands the start to the hero's SetCleanseEffect, while the end writes the hero's flags itself.
 * Both run the base handling first and stop there when the carrier is not a hero.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>Removes the adverse effects present and keeps new ones off while it lasts; a forced move ends.</summary>
public sealed unsafe class CleanseEffect : BuffEffect
{
    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
    {
        base.ApplyEffectForPlayer(f, entity, amount, fxType);
        var hero = HeroOf(f, entity);
        if (hero == null)
            return;
        hero->SetCleanseEffect(f, true);
    }

    public override void RemoveEffectForOwner(Frame f, EntityRef owner, FP amount, MyRobotFxType fxType, bool isNeedSendEventShowFX)
    {
        base.RemoveEffectForOwner(f, owner, amount, fxType, isNeedSendEventShowFX);
        var hero = HeroOf(f, owner);
        if (hero == null)
            return;
        // The end only resets these two flags, letting adverse effects land again; it puts back no
        // effect that was removed.
        hero->HeroAttr.IsEfCleanse = false;
        hero->HeroAttr.IsCanTakeAdverseEffect = true;
    }
}
