using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

// Where a skill's hits and effect descriptions reach an entity.
public static unsafe partial class EntityHealthOps
{
    /// <summary>A hero's weapon (or weapon-like) hit: the shooter's damage with the bullet's charge bonus, armour applied.</summary>
    public static void TakeDamageFromWeaponSkill(Frame f, Hero* playerFired, byte skillType, EntityRef entityTakeDamage, Bullet* b, Skill* skillSource)
    {
        if (playerFired == null)
            return;
        var detail = playerFired->HeroStats.GetDamageDetail(f, playerFired->EntityRef, b, skillSource);
        TakeDamageDetail(f, detail, entityTakeDamage, skillType, false);
    }

    /// <summary>One effect description of a skill reaches an entity: a push, damage by a share of its maximum, skill damage, or a status effect.</summary>
    public static void ApplyEffectForEntity(Frame f, EntityRef entity, Skill* skill, in AttrSkillEffectData effectData)
    {
        var e = f.GetEntity(entity);
        if (e == null || skill == null)
            return;
        switch (effectData.type)
        {
            case AttrEffectType.EF_FORCE_MOVE_2D:
                PushAwayFromSkill(f, e, skill, effectData);
                return;
            case AttrEffectType.EF_DAMAGED_PERCENT:
                DamageByMaxHealthShare(f, e, skill, effectData.amount);
                return;
            case AttrEffectType.EF_DAMAGED:
                ApplyDamagedEffectForEntity(f, skill, entity, effectData.amount);
                return;
        }
        if (Entity.GetArrayAttrEffects(e) != null && TakesStatusEffects(f, e))
            HealthTargetHooks.AddAttrEffect(f, entity, skill, effectData);
    }

    /// <summary>A skill's damage entry: once per entity for one-time skills, reduced on a hero hit again when the skill says so.</summary>
    public static void ApplyDamagedEffectForEntity(Frame f, Skill* skill, EntityRef entityTakeEffect, FP amount)
    {
        var data = skill == null ? null : skill->Fields.GetSkillData(f.Assets);
        if (data is null)
            return;
        // A target that finds the list full cannot be recorded; it counts as hit, so "once per cast" still holds.
        if (data.isDamageOneTime)
        {
            if (skill->CheckEntityInlistEntityStickyExplosion(entityTakeEffect) || !data.AddEntityStickSkill(skill, entityTakeEffect))
                return;
        }
        var factor = FP.One;
        if (data.IsDecreaseDamgeWhenTookDamage)
        {
            if (!skill->CheckHeroInListPlayerTakenDamage(entityTakeEffect))
                skill->AddHeroInListPlayerTakenDamage(entityTakeEffect);
            else if (data.PercentDecreaseDamageWhenTookDamage >= FP.Zero && data.PercentDecreaseDamageWhenTookDamage <= FP.One)
                factor = data.PercentDecreaseDamageWhenTookDamage;
        }
        TakeDamageDetail(f, GetSkillDamageDetail(data, skill, amount, factor), entityTakeEffect, (byte)data.skillType, false);
    }

    /// <summary>The record of a skill's damage: deduct × (dmg × (1 + the skill's damage upgrade + the per-level rate above level 1)).</summary>
    public static DamageDetail GetSkillDamageDetail(SkillData data, Skill* skill, FP dmg, FP deduct)
    {
        ref var fields = ref skill->Fields;
        var scale = FP.One + fields.SkillUpgrade.PercentDamage + (fields.LevelSkill - FP.One) * data.upgradeData.dmg;
        var detail = default(DamageDetail);
        detail.SetData(fields.HeroRef, deduct * (dmg * scale), data.DmgRateForFurry);
        return detail;
    }

    private static void DamageByMaxHealthShare(Frame f, Entity* e, Skill* skill, FP amount)
    {
        var health = Entity.GetEntityHealthComponent(e);
        var data = skill->Fields.GetSkillData(f.Assets);
        if (health == null || data is null)
            return;
        ref var fields = ref skill->Fields;
        var scale = FP.One + fields.SkillUpgrade.PercentEffectValue + (fields.LevelSkill - FP.One) * data.upgradeData.effectValue;
        var detail = default(DamageDetail);
        detail.SetData(fields.HeroRef, scale * (amount * health->MaxHealth), data.DmgRateForFurry);
        TakeDamageDetail(f, detail, e->EntityRef, (byte)data.skillType, true);
    }

    private static void PushAwayFromSkill(Frame f, Entity* e, Skill* skill, in AttrSkillEffectData effectData)
    {
        var transform = Entity.GetTransform2D(e);
        var health = Entity.GetEntityHealthComponent(e);
        if (transform == null)
            return;
        var hero = Entity.CastToHero(e);
        if (hero != null)
        {
            if (hero->HeroAttr.IsImmunity || hero->HeroAttr.IsImmotal || hero->HeroStats.IsDie)
                return;
        }
        else if (Entity.GetForceMove(e) == null || Entity.GetDynamicBody(e) == null || health == null || health->CurrentHealth <= FP.Zero)
        {
            return;
        }
        var direction = (transform->Position - skill->Transform2D.Position).Normalized;
        var radius = hero != null ? hero->Fields.heroRadius : Entity.GetDynamicBody(e)->Shape.CircleRadius;
        HealthTargetHooks.SetUpMove2D(f, e->EntityRef, transform->Position, direction, effectData.expireTime, effectData.amount, radius);
    }

    /// <summary>Heroes, skill pieces that count as heroes, and other targets while they are live take status effects.</summary>
    private static bool TakesStatusEffects(Frame f, Entity* e)
    {
        if (e->Type == EntityTypes.Hero)
            return true;
        if (e->Type == EntityTypes.SkillPiece)
            return f.FindAsset<SkillPieceData>(((SkillPiece*)e)->Fields._SkillPieceData.Id) is { likeHero: true };
        var health = Entity.GetEntityHealthComponent(e);
        return health != null && health->CanTakeDamage;
    }
}
