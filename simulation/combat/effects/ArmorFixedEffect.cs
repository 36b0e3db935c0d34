/*
 * Adds the amount to the hero's Armor at the start and takes it off at the end, calling
 * UpdateArmor after each change. The two must mirror each other, because stacking calls the start
 * again and the end gets the sum: starts of 30 and 20 are undone by one removal of 50. A carrier
 * that is not a hero gets only the base handling.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>Adds armour points (a shield); the bots learn the hero is protected.</summary>
public sealed unsafe class ArmorFixedEffect : BuffEffect
{
    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
    {
        base.ApplyEffectForPlayer(f, entity, amount, fxType);
        var hero = HeroOf(f, entity);
        if (hero == null)
            return;
        BotHooks.SetProtected(f, hero, true);
        hero->HeroAttr.Armor += amount;
        hero->UpdateArmor();
    }

    public override void RemoveEffectForOwner(Frame f, EntityRef owner, FP amount, MyRobotFxType fxType, bool isNeedSendEventShowFX)
    {
        base.RemoveEffectForOwner(f, owner, amount, fxType, isNeedSendEventShowFX);
        var hero = HeroOf(f, owner);
        if (hero == null)
            return;
        hero->HeroAttr.Armor -= amount;
        BotHooks.SetProtected(f, hero, false);
        hero->UpdateArmor();
    }
}
