using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>How a cast begins: for a hero through its casting controller, for another entity (a dummy) at once.</summary>
public static unsafe class SkillCastOps
{
    /// <summary>A hero's cast: its wait before regeneration restarts and its wind-up (if any) begins.</summary>
    public static void CastingSkill(Frame f, Hero* hero, SkillData skillData, Skill* skill, FP levelUpgrade)
    {
        skill->Fields.SetSkillData(skillData);
        skill->Fields.LevelSkill = levelUpgrade;
        skill->Fields.IsDoneSkill = false;
        skill->Fields.waitForDestroy = false;
        hero->HeroStats.CurrentAutoRegen = Constant.TIME_AUTO_REGEN;
        skill->Fields.stepSkill = StepSkill.NONE;
        var casting = skillData.castingEffectData;
        CastingEffectControllerOps.Active(f, hero, casting.type, skill, skillData.CastingTime, casting.expireTime);
    }

    /// <summary>A cast by an entity that is not a hero: no wind-up and no casting effect.</summary>
    public static void CastingSkill(Frame f, Entity* entity, SkillData skillData, Skill* skill, FP levelUpgrade)
    {
        skill->Fields.SetSkillData(skillData);
        skill->Fields.LevelSkill = levelUpgrade;
        skill->Fields.IsDoneSkill = false;
        skill->Fields.stepSkill = StepSkill.NONE;
        if (entity->Type != EntityTypes.Hero)
            skillData.ActiveSkill(f, entity, skill);
    }

    /// <summary>A slot's cast: the hero turns to the aim, the slot's bonuses go with the cast, and the slot follows it.</summary>
    public static Skill* CastFromSlot(Frame f, Hero* hero, FPVector2 aimPosition, FP angleDegrees, SkillButton* slot)
    {
        var data = slot->_SkillDataRef.Resolve(f.Assets);
        if (data is null)
            return null;
        var rotation = angleDegrees * FP.Deg2Rad;
        var skill = NewCast(f, hero->EntityRef, hero->Transform2D.Position, rotation, aimPosition, data);
        if (skill == null)
            return null;
        hero->Transform2D.Rotation = rotation;
        hero->Weapon.AngleFire = rotation;
        skill->Fields.SkillUpgrade = slot->SkillUpgrade;
        if (data.skillType != SkillType.WEAPON_SKILL)
            slot->SkillUsing = skill->Ref;
        CastingSkill(f, hero, data, skill, slot->LevelUpgrade);
        return skill;
    }

    /// <summary>A weapon's cast: the aim is mirrored onto the cast and the weapon, the hero's own facing is left alone.</summary>
    public static Skill* CastFromWeapon(Frame f, Hero* hero, FPVector2 aimPosition, FP angleDegrees, SkillData data)
    {
        var rotation = -(angleDegrees * FP.Deg2Rad);
        var skill = NewCast(f, hero->EntityRef, hero->Transform2D.Position, rotation, aimPosition, data);
        if (skill == null)
            return null;
        hero->Weapon.AngleFire = rotation;
        hero->Weapon.curreningSkill = skill->Ref;
        CastingSkill(f, hero, data, skill, FP.One);
        return skill;
    }

    /// <summary>A training dummy's gun: the given radians become the aim of the cast and of the dummy.</summary>
    public static Skill* CastFromDummy(Frame f, PracticeDummy* dummy, FPVector2 target, FP radians, SkillData data)
    {
        var skill = NewCast(f, dummy->EntityRef, dummy->Transform2D.Position, radians, target, data);
        if (skill == null)
            return null;
        dummy->Transform2D.Rotation = radians;
        dummy->Fields.AngleFire = radians;
        CastingSkill(f, (Entity*)dummy, data, skill, FP.One);
        return skill;
    }

    private static Skill* NewCast(Frame f, EntityRef caster, FPVector2 position, FP rotation, FPVector2 aim, SkillData data)
    {
        var skill = f.CreateSkill();
        if (skill == null)
            return null;
        skill->Fields.HeroRef = caster;
        skill->Fields.SetSkillData(data);
        skill->Prefab = Prefab.FromName(data.ViewName);
        skill->Transform2D.Position = position;
        skill->Transform2D.Rotation = rotation;
        skill->Fields.posFire = aim;
        return skill;
    }
}
