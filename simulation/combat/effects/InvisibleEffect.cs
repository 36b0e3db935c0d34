/*
 * Sets two invisibility flags on a hero when the effect starts and clears both when it ends; where
 * HeroOf finds no hero, neither step does anything.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>Hides the carrier; raises no visual event.</summary>
public sealed unsafe class InvisibleEffect : BuffEffect
{
    public InvisibleEffect() => type = AttrEffectType.EF_INVISIBLE;

    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
    {
        var hero = HeroOf(f, entity);
        if (hero == null)
            return;
        hero->HeroAttr.IsEfInvisible = true;
        hero->HeroStats.IsInvisible = true;
    }

    public override void RemoveEffectForOwner(Frame f, EntityRef owner, FP amount, MyRobotFxType fxType, bool isNeedSendEventShowFX)
    {
        var hero = HeroOf(f, owner);
        if (hero == null)
            return;
        // Both flags are plain booleans cleared outright, so they keep no count of how many
        // instances set them.
        hero->HeroAttr.IsEfInvisible = false;
        hero->HeroStats.IsInvisible = false;
    }
}
