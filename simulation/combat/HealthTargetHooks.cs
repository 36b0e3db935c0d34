using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// What a hit or a health change means for each kind of target besides heroes. Bombs, boxes, training dummies and
/// skill pieces keep their own rules elsewhere; here they announce the hit to the client, and their destruction is
/// left to those rules once they exist.
/// </summary>
internal static class HealthTargetHooks
{
    public static void ReactToHit(Frame f, EntityRef entity, in DamageDetail damageDetail, byte skillType)
    {
        switch (entity.Type)
        {
            case EntityTypes.BoomEntity:
                f.Events.OnBoomTakeDamage((EntityRefBoomEntity)entity, damageDetail.Damage, damageDetail.Source, skillType);
                return;
            case EntityTypes.BoxItem:
                f.Events.OnBoxItemTakeDamage((EntityRefBoxItem)entity, damageDetail.Damage, damageDetail.Source, skillType);
                return;
            case EntityTypes.PracticeDummy:
                ChargeDummyAttacker(f, damageDetail);
                f.Events.OnDummyTakeDamage(entity, damageDetail.Damage, damageDetail.Source, skillType);
                return;
        }
    }

    public static void DestroyedByDamage(Frame f, EntityRef entity, EntityRef destroyer)
    {
    }

    /// <summary>Health set to 0 by a direct change: a hero dies by its own hand, other kinds are destroyed.</summary>
    public static void DestroyedByHealthLoss(Frame f, EntityRef entity, EntityRef self)
    {
        if (entity.Type == EntityTypes.Hero)
        {
            f.Signals.OnHeroDeath((EntityRefHero)entity, self);
            return;
        }
        DestroyedByDamage(f, entity, self);
    }

    /// <summary>A dummy's health changed directly: reported with no dealer and the caller's skill type unchanged.</summary>
    public static void DummyHealthChanged(Frame f, EntityRef dummy, FP change, byte type)
        => f.Events.OnDummyTakeDamage(dummy, -change, EntityRef.None, type);

    public static void SkillPieceHit(Frame f, EntityRef piece, byte skillType, in DamageDetail damageDetail)
    {
    }

    public static void NotifyBrainOfHit(Frame f, EntityRefQHeroBrain brain, EntityRefHero attacker)
    {
    }

    private static void ChargeDummyAttacker(Frame f, in DamageDetail damageDetail)
    {
        if (damageDetail.Source.Type != EntityTypes.Hero)
            return;
        ref var attacker = ref CombatFrame.Hero(f, (EntityRefHero)damageDetail.Source, out var found);
        if (!found)
            return;
        attacker.ResetStatus(f);
        SkillButtonHooks.ReduceCoundownWhenDealDamage(f, ref attacker, damageDetail);
    }
}
