using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>What the combat rules read of a skill: its effects on an enemy, its damage entry, its shakes and its pieces.</summary>
public static unsafe class SkillHooks
{
    /// <summary>A bullet of the cast hit an entity: the skill asset decides what that does.</summary>
    public static void ApplyEffectForOther(Frame f, SkillData data, EntityRef target, Skill* skill, Hero* hero, Bullet* bullet)
    {
        var health = Entity.GetEntityHealthComponent(f.GetEntity(target));
        data.ApplyEffectForOther(f, health, target, skill, hero, bullet);
    }

    /// <summary>
    /// The damage the cast's damage entries would deal the taker now, recording it in the damaged list on the way;
    /// a repeated hit loses (1 − the repeat factor) per entry. The hit-once rule is the caller's.
    /// </summary>
    public static DamageDetail GetEffectDamageForEnemy(Frame f, Skill* skill, EntityRef taker)
    {
        var result = default(DamageDetail);
        var data = skill == null ? null : skill->Fields.GetSkillData(f.Assets);
        if (data is null)
            return result;
        var deduct = FP.One;
        foreach (var effect in data.effectDataForEnemy)
        {
            if (effect.type != AttrEffectType.EF_DAMAGED)
                continue;
            if (data.IsDecreaseDamgeWhenTookDamage)
            {
                var loss = FP.One - data.PercentDecreaseDamageWhenTookDamage;
                if (skill->CheckHeroInListPlayerTakenDamage(taker))
                {
                    if (loss >= FP.Zero && loss <= FP.One)
                        deduct -= loss;
                }
                else
                {
                    skill->AddHeroInListPlayerTakenDamage(taker);
                }
            }
            result = EntityHealthOps.GetSkillDamageDetail(data, skill, effect.amount, deduct);
        }
        return result;
    }

    /// <summary>The first entry of that type; false without one.</summary>
    public static bool GetEffectByType(AttrSkillEffectData[]? effectDatas, AttrEffectType effectType, out AttrSkillEffectData found)
    {
        found = default;
        if (effectDatas is null)
            return false;
        foreach (var effect in effectDatas)
        {
            if (effect.type != effectType)
                continue;
            found = effect;
            return true;
        }
        return false;
    }

    /// <summary>The first shake of the skill for that moment; false without one.</summary>
    public static bool GetShakeConfig(SkillData data, NewTimeToShake timeToShake, out ShakeConfig config)
    {
        config = default;
        if (data.shakeConfigs is null)
            return false;
        foreach (var shake in data.shakeConfigs)
        {
            if (shake.TimeToShake != timeToShake)
                continue;
            config = shake;
            return true;
        }
        return false;
    }

    /// <summary>The skill's damage record for its damage entry, or an empty record for a skill without one.</summary>
    public static DamageDetail DamageEntryDetail(SkillData data, Skill* skill, FP deduct) =>
        GetEffectByType(data.effectDataForEnemy, AttrEffectType.EF_DAMAGED, out var entry)
            ? EntityHealthOps.GetSkillDamageDetail(data, skill, entry.amount, deduct)
            : default;

    /// <summary>Raises the skill's camera shake of that moment for a hero, when the skill has one.</summary>
    public static void Shake(Frame f, SkillData? data, EntityRef heroRef, NewTimeToShake moment)
    {
        if (data is null || heroRef.Type != EntityTypes.Hero || !GetShakeConfig(data, moment, out var config))
            return;
        f.Events.NewShakeCamera((EntityRefHero)heroRef, (byte)config.ShakeType, config.ShakeInfo.IsOnlyMainPlayer, config.ShakeInfo.IsOnlyShowInCamera);
    }

    /// <summary>A hit on a skill piece, with the piece's owner as taker.</summary>
    public static void OnPieceDamage(Frame f, byte skillType, in DamageDetail damageDetail, EntityRef taker, SkillPiece* piece) =>
        f.FindAsset<SkillPieceData>(piece->Fields._SkillPieceData.Id)?.OnDamage(f, skillType, damageDetail, taker, piece);

    /// <summary>Brings a hero that is under ground back up: its live burrow cast is deactivated, so it surfaces without a blow.</summary>
    public static void MakeUnderGroundHeroUptoGround(Frame f, Hero* hero)
    {
        ref var slots = ref hero->SkillButtonController;
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var slot = ref slots.Skills(i);
            var data = slot._SkillDataRef.Resolve(f.Assets);
            var cast = f.GetSkill(slot.SkillUsing);
            if (data is not { skillType: SkillType.BURROW } || cast == null)
                continue;
            Skill.DeActiveSkill(f, cast, hero);
            CastingEffectControllerOps.OnDeActvieSkillEffect(f, hero);
            return;
        }
    }
}
