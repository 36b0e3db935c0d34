using Lockstep;
using Simulation.Combat.Effects;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// What a hit or a health change means for each kind of target besides heroes: the hit is announced to the client,
/// and at zero health a bomb goes off, a box breaks and a dummy is knocked down (earning its hero attacker the
/// dummy's experience).
/// </summary>
internal static unsafe class HealthTargetHooks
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
        switch (entity.Type)
        {
            case EntityTypes.BoomEntity:
                var bomb = f.GetBoomEntity((EntityRefBoomEntity)entity);
                if (bomb != null)
                    BoomEntityOps.DestroyBoomEntity(f, true, bomb);
                return;
            case EntityTypes.BoxItem:
                var box = f.GetBoxItem((EntityRefBoxItem)entity);
                if (box != null)
                    BoxItemData.AssetOf(f, box)?.OnDestroyBoxItem(f, box, f.GetEntity(destroyer));
                return;
            case EntityTypes.PracticeDummy:
                KnockDownDummy(f, (EntityRefPracticeDummy)entity, destroyer);
                return;
        }
    }

    private static void KnockDownDummy(Frame f, EntityRefPracticeDummy dummyRef, EntityRef destroyer)
    {
        var dummy = f.GetPracticeDummy(dummyRef);
        if (dummy == null)
            return;
        if (destroyer.Type == EntityTypes.Hero && f.GetHero((EntityRefHero)destroyer) is var hero && hero != null
            && PracticeDummyOps.AssetOf(f, dummy) is { } asset)
            hero->AddExp(f, asset.ExpEarnWhenKillDummy, true);
        PracticeDummyOps.OnDestroy(f, dummy);
    }

    /// <summary>Starts (or stacks) a status effect of a skill on the entity's effect list.</summary>
    public static void AddAttrEffect(Frame f, EntityRef entity, Skill* skill, in AttrSkillEffectData effectData)
        => ArrayAttrEffectsOps.AddAttrEffect(f, entity, skill, effectData);

    /// <summary>Starts a forced move of the entity from a point, along a direction, for a time at a speed.</summary>
    public static void SetUpMove2D(Frame f, EntityRef entity, FPVector2 start, FPVector2 direction, FP time, FP speed, FP radius)
    {
        var e = f.GetEntity(entity);
        if (e != null)
            ForceMoveOps.SetUpMove2D(f, e, start, direction, time, speed, radius);
    }

    /// <summary>Ends the status effects the hero owns with that skill type.</summary>
    public static void RemoveSkillEffectFromPlayer(Frame f, EntityRef hero, SkillType skillType)
    {
        var list = ArrayAttrEffectsOps.ListOf(f, hero);
        if (list != null)
            ArrayAttrEffectsOps.RemoveSkillEffectFromPlayer(f, list, hero, hero, (byte)skillType);
    }

    /// <summary>Ends every status effect the entity carries.</summary>
    public static void ResetEffects(Frame f, EntityRef entity) => ArrayAttrEffectsOps.Reset(f, entity);

    /// <summary>Ends a forced move the entity is in, as for a death.</summary>
    public static void ResetForceMove(Frame f, EntityRef entity) => ForceMoveOps.Reset(f, entity, true);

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

    /// <summary>A dummy's health changed directly: a heal tells its asset first; reported with no dealer and the caller's skill type unchanged.</summary>
    public static void DummyHealthChanged(Frame f, EntityRef dummyRef, FP change, byte type)
    {
        var dummy = f.GetPracticeDummy((EntityRefPracticeDummy)dummyRef);
        if (change > FP.Zero && dummy != null)
            PracticeDummyOps.AssetOf(f, dummy)?.OnTakeHealthFromSkill(f, dummy);
        f.Events.OnDummyTakeDamage(dummyRef, -change, EntityRef.None, type);
    }

    /// <summary>A hit on a skill piece goes to its asset, with the piece's owner as the taker; an ownerless piece ignores it.</summary>
    public static void SkillPieceHit(Frame f, EntityRef piece, byte skillType, in DamageDetail damageDetail)
    {
        var p = f.GetSkillPiece((EntityRefSkillPiece)piece);
        if (p == null || p->Fields.OwnerRef == EntityRef.None)
            return;
        f.FindAsset<SkillPieceData>(p->Fields._SkillPieceData.Id)?.OnDamage(f, skillType, damageDetail, p->Fields.OwnerRef, p);
    }

    /// <summary>A bot hit by a hero remembers who hit it.</summary>
    public static void NotifyBrainOfHit(Frame f, EntityRefQHeroBrain brain, EntityRefHero attacker)
    {
        var b = f.GetQHeroBrain(brain);
        if (b != null)
            QHeroBrain.NotifyEnemyHitDamaged(b, attacker);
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
