/*
 * Takes the amount off a speed share at the start and adds it back at the end, both through
 * ChangeSpeed, so slows sum and may end in any order.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>Lowers the carrier's move speed by a fraction: a hero's stats, or another carrier's own speed share.</summary>
public sealed unsafe class SlowEffect : AdverseBuffEffect
{
    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
    {
        ChangeSpeed(f, entity, -amount);
        base.ApplyEffectForPlayer(f, entity, amount, fxType);
    }

    public override void RemoveEffectForOwner(Frame f, EntityRef owner, FP amount, MyRobotFxType fxType, bool isNeedSendEventShowFX)
    {
        // Must receive the amount given at the start: from a share of 1, slows of 0.3 and 0.2
        // leave 0.5, and ending the first gives 0.8.
        ChangeSpeed(f, owner, amount);
        base.RemoveEffectForOwner(f, owner, amount, fxType, isNeedSendEventShowFX);
    }

    private static void ChangeSpeed(Frame f, EntityRef entity, FP change)
    {
        var hero = HeroOf(f, entity);
        if (hero != null)
        {
            hero->HeroAttr.PercentSpeed += change;
            // Runs after the share has changed, so the refresh sees the new value.
            hero->UpdateMoveSpeed();
            return;
        }
        var other = OtherOf(f, entity);
        if (other != null)
            other->PercentSpeed += change;
    }
}
