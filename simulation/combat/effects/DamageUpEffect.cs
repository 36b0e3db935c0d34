/*
 * Adds the amount to PercentDamage and later subtracts it, with UpdateDamage called after each
 * change. Shares add up rather than multiply: stacking 0.2 and 0.1 on one instance gives 0.3, and
 * the single end subtracts that 0.3. Any change to the start needs its inverse in the end.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>Raises the carrier's damage by a fraction.</summary>
public sealed unsafe class DamageUpEffect : BuffEffect
{
    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
    {
        base.ApplyEffectForPlayer(f, entity, amount, fxType);
        var hero = HeroOf(f, entity);
        if (hero == null)
            return;
        hero->HeroAttr.PercentDamage += amount;
        hero->UpdateDamage();
    }

    public override void RemoveEffectForOwner(Frame f, EntityRef owner, FP amount, MyRobotFxType fxType, bool isNeedSendEventShowFX)
    {
        base.RemoveEffectForOwner(f, owner, amount, fxType, isNeedSendEventShowFX);
        var hero = HeroOf(f, owner);
        if (hero == null)
            return;
        hero->HeroAttr.PercentDamage -= amount;
        hero->UpdateDamage();
    }
}
