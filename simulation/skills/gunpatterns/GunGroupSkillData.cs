using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>One burst per cast: each group's bullets sit on the corners of a regular polygon walked from the fire point.</summary>
public unsafe class GunGroupSkillData : GunSkillData
{
    /// <summary>Bullets per group (a whole number).</summary>
    public FP TotalBullet;

    /// <summary>The side of the polygon.</summary>
    public FP RadiusGun;

    /// <summary>Degrees from the aim, one group per entry.</summary>
    public FP[] ListAngleDiff = [];

    private int BulletsPerCast => TotalBullet.AsInt * ListAngleDiff.Length;

    public override byte GetTotalBullet() => (byte)BulletsPerCast;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_FIRE_TRIGGER, hero->EntityRef);
        skill->Fields.totalBullet = GetTotalBullet();
    }

    public override void OnFiring(Frame f, Skill* skill, Hero* hero)
    {
        if (skill->Fields.CurrentWave >= FP.One)
            return;
        var p = GetStartPos(f, skill, hero);
        // The corner walk is not turned with the aim, and p carries over, so each group closes back on the fire point.
        var step = TotalBullet == FP.Zero ? FP.Zero : FP.FromInt(360) / TotalBullet;
        foreach (var a in ListAngleDiff)
        {
            for (var e = 0; FP.FromInt(e) < TotalBullet; e++)
            {
                var beta = step * e * FP.Deg2Rad;
                p += RadiusGun * new FPVector2(FPMath.Sin(beta), FPMath.Cos(beta));
                OnFireOneBullet(f, skill, hero, p, hero->Weapon.AngleFire + a * FP.Deg2Rad, FPVector2.Zero);
            }
        }
        skill->Fields.CurrentWave += FP.One;
    }

    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
    {
        var n = BulletsPerCast;
        if (!isCaculateWithDistance)
            return isDamageOneTime ? FP.One : FP.FromInt(n);
        if (rangeToCheck < distance)
            return FP.Zero;
        if (isDamageOneTime)
            return FP.One;
        return distance > FP.One ? FP.FromInt(n / 2) : FP.FromInt(n);
    }
}
