using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// The base behaviours every skill class shares that reach the combat rules: effects on the caster and on what a
/// cast reaches, the casting effect a second press removes, and the danger zone a cast withdraws from the bots.
/// </summary>
public abstract unsafe class SkillDataBase : SkillData
{
    public override void ActiveSkillInUsingState(Frame f, Hero* hero, Skill* skill)
    {
        if (hero != null)
            CastingEffectControllerOps.OnDeActvieSkillEffect(f, hero);
        DeactiveSkill(f, skill, hero);
    }

    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, Skill* skill)
    {
        var e = f.GetEntity(entity);
        if (e == null || Entity.GetEntityHealthComponent(e) == null)
            return;
        foreach (var effect in effectDataForMine)
            EntityHealthOps.ApplyEffectForEntity(f, entity, skill, effect);
    }

    public override void RemoveEffectForPlayer(Frame f, Hero* hero, SkillType type)
    {
        for (var i = 0; i < effectDataForMine.Length; i++)
            HealthTargetHooks.RemoveSkillEffectFromPlayer(f, hero->EntityRef, type);
    }

    public override void ApplyEffectForOther(Frame f, EntityRef entity, Skill* skill, Hero* hero)
    {
        var e = f.GetEntity(entity);
        var health = e == null ? null : Entity.GetEntityHealthComponent(e);
        if (health != null)
            ApplyEffectForOther(f, health, entity, skill, hero, null);
    }

    public override void ApplyEffectForOther(Frame f, EntityRef entity, Skill* skill, TimeAddAttr timeAddAttr)
    {
        var e = f.GetEntity(entity);
        if (e == null || Entity.GetEntityHealthComponent(e) == null)
            return;
        foreach (var effect in effectDataForEnemy)
        {
            if (effect.TimeAddAttr == timeAddAttr)
                EntityHealthOps.ApplyEffectForEntity(f, entity, skill, effect);
        }
    }

    public override void ApplyEffectForOther(Frame f, EntityHealthComponent* health, EntityRef entity, Skill* skill, Hero* hero, Bullet* bullet)
    {
        if (health == null)
            return;
        if (hero != null && skillType == SkillType.WEAPON_SKILL)
            EntityHealthOps.TakeDamageFromWeaponSkill(f, hero, (byte)SkillType.WEAPON_SKILL, entity, bullet, bullet == null ? null : skill);
        foreach (var effect in effectDataForEnemy)
            EntityHealthOps.ApplyEffectForEntity(f, entity, skill, effect);
    }

    public override void RemoveDangerousZone(Frame f, Hero* hero, Skill* skill) => DangerZones.Withdraw(f, hero, skill);

    /// <summary>The cast's caster when it is a hero that still exists, else null.</summary>
    public static Hero* CasterHero(Frame f, Skill* skill)
        => skill->Fields.HeroRef.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)skill->Fields.HeroRef) : null;
}
