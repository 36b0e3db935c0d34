/*
 * Sets two separate blocks on a hero, firing and skill use, and lifts both at the end; where
 * HeroOf finds no hero, nothing happens.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>The carrier may neither fire nor use skills; raises no visual event.</summary>
public sealed unsafe class UsingSkillExclusivelyEffect : AdverseBuffEffect
{
    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
    {
        var hero = HeroOf(f, entity);
        if (hero == null)
            return;
        // IsCanTakeAdverseEffect is not consulted here, unlike in DropWeaponEffect, so a hero's
        // cleanse does not stop these calls.
        hero->SetBlockFire(true);
        hero->SetBlockUseSkill(true);
    }

    public override void RemoveEffectForOwner(Frame f, EntityRef owner, FP amount, MyRobotFxType fxType, bool isNeedSendEventShowFX)
    {
        var hero = HeroOf(f, owner);
        if (hero == null)
            return;
        hero->SetBlockFire(false);
        hero->SetBlockUseSkill(false);
    }
}
