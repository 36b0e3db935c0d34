using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A cast that fires bullets through the bullet signal and ends once every bullet it fired is gone. A hero's
/// weapon fire runs through the same classes (skill type WEAPON_SKILL), so the cast also keeps the weapon's fire timer.
/// </summary>
public abstract unsafe class GunSkillData : NoTimeSkillData
{
    public BulletDataLink bulletData;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill) => GunActivation(f, hero, skill);

    /// <summary>The gun activation every gun class starts from: counters cleared, fire offset loaded, weapon timer set.</summary>
    protected void GunActivation(Frame f, Hero* hero, Skill* skill)
    {
        ref var fields = ref skill->Fields;
        fields.totalFiredBullet = 0;
        fields.totalDestroyedBullet = 0;
        fields.CurrentInterval = FP.Zero;
        fields.CurrentWave = FP.Zero;
        SkillAim.LoadFireOffset(f, hero, skill, skillType);
        if (skillType == SkillType.WEAPON_SKILL)
            hero->Weapon.CurrentTimeFire = CastingTime + ActivationTime;
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
        if (hero->HeroStats.IsDie)
            DoStopFire(f, skill);
        ref var fields = ref skill->Fields;
        var isWeapon = skillType == SkillType.WEAPON_SKILL;
        if (isWeapon)
            KeepWeaponInStep(f, skill, hero);
        else if (fields.totalFiredBullet >= fields.totalBullet)
            fields.IsDoneSkill = true;
        if (fields.totalDestroyedBullet >= fields.totalFiredBullet && fields.totalFiredBullet >= fields.totalBullet
            && (!isWeapon || fields.IsDoneSkill))
        {
            DeactiveSkill(f, skill, hero);
            return;
        }
        if (!fields.IsDoneSkill)
            OnFiring(f, skill, hero);
    }

    /// <summary>One firing step: one bullet from the fire point along the weapon's aim, toward the aimed point.</summary>
    public virtual void OnFiring(Frame f, Skill* skill, Hero* hero)
        => OnFireOneBullet(f, skill, hero, GetStartPos(f, skill, hero), hero->Weapon.AngleFire, skill->Fields.posFire);

    /// <summary>Raises one bullet, its reach measured from the caster; nothing past the cast's bullet count.</summary>
    public virtual void OnFireOneBullet(Frame f, Skill* skill, Hero* hero, FPVector2 position, FP angle, FPVector2 endPos)
        => FireBullet(f, skill, hero, position, angle, endPos, bulletData, FP.Zero);

    /// <summary>The unfired bullets count as fired and destroyed at once, so the cast ends when those in flight are gone.</summary>
    public virtual void DoStopFire(Frame f, Skill* skill)
    {
        if (skill == null)
            return;
        ref var fields = ref skill->Fields;
        fields.IsDoneSkill = true;
        fields.totalDestroyedBullet = (byte)(fields.totalBullet + fields.totalDestroyedBullet - fields.totalFiredBullet);
        fields.totalFiredBullet = fields.totalBullet;
    }

    public override void DeactiveSkillByEffect(Frame f, Skill* skill, Hero* hero)
    {
        if (skillType != SkillType.WEAPON_SKILL)
            DoStopFire(f, skill);
    }

    public override void PreloadAsset(AssetDB db) => bulletData.Resolve(db);

    public FPVector2 GetStartPos(Frame f, Skill* skill, Hero* hero) => SkillAim.GetRealPosFireFromOffset(f, hero, skill);

    /// <summary>The bullet signal for one bullet of a given kind and charge level, numbered by the bullets fired so far.</summary>
    protected void FireBullet(Frame f, Skill* skill, Hero* hero, FPVector2 position, FP angle, FPVector2 endPos, BulletDataLink kind, FP level)
    {
        ref var fields = ref skill->Fields;
        if (fields.totalFiredBullet >= fields.totalBullet)
            return;
        var range = Range - FPVector2.Distance(position, hero->Transform2D.Position);
        RaiseBullet(f, skill, position, endPos, angle, kind, range, level, fields.totalFiredBullet);
        fields.totalFiredBullet++;
    }

    /// <summary>Raises the bullet signal; a gun without a bullet kind logs it and raises nothing.</summary>
    protected void RaiseBullet(Frame f, Skill* skill, FPVector2 position, FPVector2 endPos, FP angle, BulletDataLink kind, FP range, FP level, byte index)
    {
        var bullet = kind.Resolve(f.Assets);
        if (bullet is null)
        {
            f.Log.Error($"gun skill '{Name}' has no bullet kind to fire");
            return;
        }
        f.Signals.OnCreateBullet(skill->EntityRef, position, endPos, angle, bullet, range, level, index);
    }

    private static void KeepWeaponInStep(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        if (!fields.IsDoneSkill)
            hero->Weapon.CurrentTimeFire -= f.DeltaTime;
        if (hero->Weapon.IsFiring && hero->Weapon.CurrentTimeFire <= FP.Zero && fields.totalFiredBullet == fields.totalBullet)
        {
            fields.IsDoneSkill = true;
            WeaponHooks.OnFinishOneTrigger(f, hero);
        }
    }
}
