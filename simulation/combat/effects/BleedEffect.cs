using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>Bleeding: each interval the carrier takes damage from the owner, and a bleeding hero's bot brain knows it bleeds so it can seek cover.</summary>
public abstract unsafe class BleedEffect : RoutineAttrEffect
{
    protected BleedEffect() => group = AttrEffectGroup.ADVERSE_BUFF;

    /// <summary>The damage one interval deals; false when there is none to deal.</summary>
    protected abstract bool TryIntervalDamage(Frame f, EntityRef owner, FP amount, out FP damage);

    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
    {
        base.ApplyEffectForPlayer(f, entity, amount, fxType);
        TellBot(f, entity, amount, true);
    }

    public override void RemoveEffectForOwner(Frame f, EntityRef owner, FP amount, MyRobotFxType fxType, bool isNeedSendEventShowFX)
    {
        base.RemoveEffectForOwner(f, owner, amount, fxType, isNeedSendEventShowFX);
        TellBot(f, owner, amount, false);
    }

    public override void ApplyEffectAfterInterval(Frame f, EntityRef Owner_Ref, EntityRef Taker, FP Amout, byte skillType)
    {
        if (!CanAct(f, Taker, skillType) || !TryIntervalDamage(f, Owner_Ref, Amout, out var damage))
            return;
        var detail = default(DamageDetail);
        detail.SetData(Owner_Ref, damage, FP.One);
        EntityHealthOps.TakeDamageDetail(f, detail, Taker, skillType, false);
    }

    private static void TellBot(Frame f, EntityRef entity, FP amount, bool isBleeding)
    {
        if (amount <= FP.Zero || entity.Type != EntityTypes.Hero)
            return;
        var hero = f.GetHero((EntityRefHero)entity);
        if (hero != null)
            BotHooks.SetBleeding(f, hero, isBleeding);
    }
}
