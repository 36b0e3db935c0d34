/*
 * Chooses between one bullet and a full wave by the weapon's isDoneCharge flag. ActiveSkill sets
 * the bullet count to match, and OnFiring either uses the inherited single shot or steps through
 * the angle list on a countdown. Both ways go through OnFireOneBullet, so the charge level still
 * selects the bullet kind. When stayPositionWhenFireSpecial is set, the special move begun at
 * activation has to be ended again, by OnFiring after the last bullet or by DoStopFire when the
 * wave is cut off.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A weapon skill that fires one bullet, or when fully charged a wave of bullets one interval apart.</summary>
public sealed unsafe class GunChargeWaveSkillData : GunChargeStepSkillData
{
    public WaveInfo waveInfo;

    /// <summary>The caster stands still while a full wave fires.</summary>
    public bool stayPositionWhenFireSpecial;

    private int WaveCount => waveInfo.AngleStats?.Length ?? 0;

    public override byte GetTotalBullet() => (byte)WaveCount;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        skill->Fields.CurrentWave = FP.Zero;
        if (!hero->Weapon.isDoneCharge)
        {
            skill->Fields.totalBullet = 1;
            return;
        }
        skill->Fields.totalBullet = GetTotalBullet();
        if (stayPositionWhenFireSpecial)
            hero->SetSpecicalMove(skill->Ref, true);
    }

    public override void OnFiring(Frame f, Skill* skill, Hero* hero)
    {
        if (skillType != SkillType.WEAPON_SKILL)
            return;
        if (!hero->Weapon.isDoneCharge)
        {
            base.OnFiring(f, skill, hero);
            return;
        }
        ref var fields = ref skill->Fields;
        // The countdown starts at zero, so the first bullet leaves in the first tick; 3 waves at
        // 0.2 s leave at about 0, 0.2 and 0.4 s.
        fields.CurrentInterval -= f.DeltaTime;
        if (fields.CurrentInterval > FP.Zero)
            return;
        var wave = fields.CurrentWave.AsInt;
        // An index past the list falls back to the first angle, and an empty list to no offset.
        var offset = wave < WaveCount ? waveInfo.AngleStats![wave] : (WaveCount > 0 ? waveInfo.AngleStats![0] : FP.Zero);
        OnFireOneBullet(f, skill, hero, GetStartPos(f, skill, hero), hero->Weapon.AngleFire + offset * FP.Deg2Rad, FPVector2.Zero);
        fields.CurrentInterval = waveInfo.Interval;
        fields.CurrentWave += FP.One;
        // OnFireOneBullet has already raised the fired count, so the caster is released in the
        // tick of the last shot, not when the bullets land.
        if (stayPositionWhenFireSpecial && fields.totalFiredBullet == fields.totalBullet)
            hero->SetSpecicalMove(skill->Ref, false);
    }

    public override void OnFireOneBullet(Frame f, Skill* skill, Hero* hero, FPVector2 position, FP angle, FPVector2 endPos)
    {
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_FIRE_ONE_BULLET, hero->EntityRef);
        base.OnFireOneBullet(f, skill, hero, position, angle, endPos);
    }

    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
    {
        if (isCaculateWithDistance && rangeToCheck < distance)
            return FP.Zero;
        return skillType == SkillType.WEAPON_SKILL && hero != null && hero->Weapon.isDoneCharge ? FP.FromInt(WaveCount) : FP.One;
    }

    public override void DoStopFire(Frame f, Skill* skill)
    {
        if (skill != null && stayPositionWhenFireSpecial)
        {
            var hero = CasterHero(f, skill);
            // This must run before the base call, which sets the fired count equal to the total
            // and would make the test false. The test also skips a wave that has fully fired,
            // whose hold OnFiring already ended.
            if (hero != null && hero->Weapon.isDoneCharge && skill->Fields.totalFiredBullet < skill->Fields.totalBullet)
                hero->SetSpecicalMove(skill->Ref, false);
        }
        base.DoStopFire(f, skill);
    }
}
