/*
 * Links a periodic damage effect to the bot notice. Applying and removing run the inherited
 * handling first and then tell the carrier's bot brain; each interval builds a fresh damage record
 * and hands it to EntityHealthOps.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>Bleeding scaled by the caster: each interval the carrier takes Amount × the owner's damage.</summary>
public sealed unsafe class BleedHQEffect : RoutineAttrEffect
{
    public BleedHQEffect() => group = AttrEffectGroup.ADVERSE_BUFF;

    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
    {
        base.ApplyEffectForPlayer(f, entity, amount, fxType);
        BleedNotice.Tell(f, entity, amount, true);
    }

    public override void RemoveEffectForOwner(Frame f, EntityRef owner, FP amount, MyRobotFxType fxType, bool isNeedSendEventShowFX)
    {
        base.RemoveEffectForOwner(f, owner, amount, fxType, isNeedSendEventShowFX);
        BleedNotice.Tell(f, owner, amount, false);
    }

    public override void ApplyEffectAfterInterval(Frame f, EntityRef Owner_Ref, EntityRef Taker, FP Amout, byte skillType)
    {
        if (!CanAct(f, Taker, skillType))
            return;
        // The owner is looked up again on each tick, so a change in its damage alters later ticks,
        // and a tick without an owner hero deals nothing.
        var owner = HeroOf(f, Owner_Ref);
        if (owner == null)
            return;
        var detail = default(DamageDetail);
        // With Amout 0.2 and owner damage 500 the record carries 100, before any armour.
        detail.SetData(Owner_Ref, Amout * owner->HeroStats.Damage, FP.One);
        EntityHealthOps.TakeDamageDetail(f, detail, Taker, skillType, false);
    }
}
