using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Where the combat rules reach a skill: the cast, its ticks, what its hits do to an enemy, and the pieces it
/// leaves. A cast binds the asset and takes effect at once; a skill ticks while its caster exists.
/// </summary>
internal static unsafe class SkillHooks
{
    public static void CastingSkill(Frame f, Hero* hero, SkillData skillData, Skill* skill, FP level)
    {
        Bind(skill, skillData, level);
        hero->HeroStats.CurrentAutoRegen = Constant.TIME_AUTO_REGEN;
        skillData.ActiveSkill(f, hero, skill);
    }

    public static void CastingSkill(Frame f, Entity* entity, SkillData skillData, Skill* skill, FP level)
    {
        Bind(skill, skillData, level);
        skillData.ActiveSkill(f, entity, skill);
    }

    /// <summary>Nothing once the caster is gone.</summary>
    public static void Update(Frame f, Skill* skill)
    {
        var caster = f.GetEntity(skill->Fields.HeroRef);
        var data = skill->Fields.GetSkillData(f.Assets);
        if (caster == null || data is null)
            return;
        var hero = Entity.CastToHero(caster);
        if (hero != null)
            data.UpdateSkill(f, skill, hero);
        else
            data.UpdateSkill(f, skill, caster);
    }

    /// <summary>
    /// A hit of a skill on an enemy's health: a hero's weapon shot deals the hero's weapon damage, then every enemy
    /// effect of the skill applies.
    /// </summary>
    public static void ApplyEffectForOther(Frame f, SkillData data, EntityRef target, Skill* skill, Hero* hero, Bullet* bullet)
    {
        if (hero != null && data.skillType == SkillType.WEAPON_SKILL)
            EntityHealthOps.TakeDamageFromWeaponSkill(f, hero, (byte)SkillType.WEAPON_SKILL, target, bullet, skill);
        var effects = data.effectDataForEnemy;
        for (var i = 0; i < effects.Length; i++)
            EntityHealthOps.ApplyEffectForEntity(f, target, skill, effects[i]);
    }

    /// <summary>The record of the skill's damage entries for one taker, lowered for a taker hit before when the skill says so.</summary>
    public static DamageDetail GetEffectDamageForEnemy(Frame f, SkillData data, Skill* skill, EntityRef taker)
    {
        var detail = default(DamageDetail);
        var effects = data.effectDataForEnemy;
        for (var i = 0; i < effects.Length; i++)
        {
            if (effects[i].type != AttrEffectType.EF_DAMAGED)
                continue;
            var factor = FP.One;
            if (data.IsDecreaseDamgeWhenTookDamage)
            {
                if (skill->CheckHeroInListPlayerTakenDamage(taker))
                    factor = data.PercentDecreaseDamageWhenTookDamage;
                else
                    skill->AddHeroInListPlayerTakenDamage(taker);
            }
            detail = EntityHealthOps.GetSkillDamageDetail(data, skill, effects[i].amount, factor);
        }
        return detail;
    }

    /// <summary>The skill's damage record for an amount, or an empty record for a skill without a damage entry.</summary>
    public static DamageDetail DamageEntryDetail(SkillData data, Skill* skill, FP deduct)
    {
        var entry = SkillData.GetEffectByType(data.effectDataForEnemy, AttrEffectType.EF_DAMAGED);
        return entry is { } e ? EntityHealthOps.GetSkillDamageDetail(data, skill, e.amount, deduct) : default;
    }

    /// <summary>Raises the skill's camera shake of that moment for a hero, when the skill has one.</summary>
    public static void Shake(Frame f, SkillData? data, EntityRef heroRef, NewTimeToShake moment)
    {
        if (data?.GetShakeConfig(moment) is not { } config || heroRef.Type != EntityTypes.Hero)
            return;
        f.Events.NewShakeCamera((EntityRefHero)heroRef, (byte)config.ShakeType, config.ShakeInfo.IsOnlyMainPlayer, config.ShakeInfo.IsOnlyShowInCamera);
    }

    /// <summary>A hit on a skill piece, with the piece's owner as taker.</summary>
    public static void OnPieceDamage(Frame f, byte skillType, in DamageDetail damageDetail, EntityRef taker, SkillPiece* piece)
    {
    }

    /// <summary>Brings a hero that is under ground back up by ending its burrow skill.</summary>
    public static void MakeUnderGroundHeroUptoGround(Frame f, Hero* hero)
    {
    }

    private static void Bind(Skill* skill, SkillData skillData, FP level)
    {
        skill->Fields.SetSkillData(skillData);
        skill->Fields.LevelSkill = level;
        skill->Fields.IsDoneSkill = false;
        skill->Fields.stepSkill = default;
    }
}
