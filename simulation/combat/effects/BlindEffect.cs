/*
 * Holds a flag on the hero between start and end; the amount plays no part in it. The start leaves
 * out the base call, which keeps it silent, while the end does make that call, even when no hero
 * is found.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>The carrier is blind; the start raises no event.</summary>
public sealed unsafe class BlindEffect : AdverseBuffEffect
{
    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
    {
        var hero = HeroOf(f, entity);
        if (hero == null)
            return;
        hero->HeroAttr.IsBlind = true;
    }

    public override void RemoveEffectForOwner(Frame f, EntityRef owner, FP amount, MyRobotFxType fxType, bool isNeedSendEventShowFX)
    {
        base.RemoveEffectForOwner(f, owner, amount, fxType, isNeedSendEventShowFX);
        var hero = HeroOf(f, owner);
        if (hero == null)
            return;
        hero->HeroAttr.IsBlind = false;
    }
}
