/*
 * Runs a fixed-damage bleed through the inherited routine. Start and end are passed on to the
 * carrier's bot brain after the base handling, and each interval sends one damage record to
 * EntityHealthOps.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>Bleeding by a fixed amount: each interval the carrier takes Amount as damage from the owner.</summary>
public sealed unsafe class BleedSkillEffect : RoutineAttrEffect
{
    public BleedSkillEffect() => group = AttrEffectGroup.ADVERSE_BUFF;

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
        var detail = default(DamageDetail);
        // Amout goes in unscaled, so 30 means 30 per tick before armour. The owner serves only as
        // the source and is not looked up here, so its absence does not stop the tick.
        detail.SetData(Owner_Ref, Amout, FP.One);
        EntityHealthOps.TakeDamageDetail(f, detail, Taker, skillType, false);
    }
}
