using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Combat.Weapons;

/// <summary>
/// A weapon skill for the tests: at activation it fires one bullet of its kind from a muzzle ahead of the hero
/// towards the fire point, and ends the trigger once its firing time has run down.
/// </summary>
public sealed unsafe class TestGun : SkillDataBase
{
    public BulletData? Bullet;
    public FP BulletRange = FP._6;
    public FP Muzzle = FP._0_50;

    public TestGun() => skillType = SkillType.WEAPON_SKILL;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        hero->Weapon.CurrentTimeFire = CastingTime + ActivationTime;
        if (Bullet is null)
            return;
        var angle = skill->Transform2D.Rotation;
        var start = hero->Transform2D.Position + MyMathUtility.DirFromAngle_V2(angle) * Muzzle;
        skill->Fields.totalFiredBullet++;
        f.Signals.OnCreateBullet(skill->EntityRef, start, skill->Fields.posFire, angle, Bullet, BulletRange, FP.Zero, 0);
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
        if (skill->Fields.IsDoneSkill)
            return;
        hero->Weapon.CurrentTimeFire -= f.DeltaTime;
        if (hero->Weapon.CurrentTimeFire > FP.Zero)
            return;
        skill->Fields.IsDoneSkill = true;
        skill->Fields.waitForDestroy = true;
        skill->Fields.TimeRemain = FP._5;
        WeaponOps.OnFinishOneTrigger(f, &hero->Weapon);
    }
}
