using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>Waves of fanned bullets, one interval apart, the first at once.</summary>
public sealed unsafe class GrapShotSkillData : GunSkillData
{
    /// <summary>Degrees of each bullet of a fan, from the wave's angle.</summary>
    public FP[] ListAngleDiff = [];

    public WaveInfo waveInfo;

    private int WaveCount => waveInfo.AngleStats?.Length ?? 0;

    public override byte GetTotalBullet() => (byte)(ListAngleDiff.Length * WaveCount);

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        skill->Fields.totalBullet = GetTotalBullet();
    }

    public override void OnFiring(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        if (fields.CurrentWave >= FP.FromInt(WaveCount))
            return;
        fields.CurrentInterval += f.DeltaTime;
        if (fields.CurrentInterval < waveInfo.Interval && fields.CurrentWave != FP.Zero)
            return;
        fields.CurrentInterval = FP.Zero;
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_FIRE_ONE_BULLET, hero->EntityRef);
        var w = waveInfo.AngleStats![fields.CurrentWave.AsInt];
        var p = GetStartPos(f, skill, hero);
        foreach (var a in ListAngleDiff)
        {
            // The bullet steers by its angle, so the fan entry goes in as radians added to the aim, as its end point does.
            var angle = hero->Weapon.AngleFire + (w + a) * FP.Deg2Rad;
            var end = hero->Transform2D.Position + Range * TimedRules.Direction(angle);
            OnFireOneBullet(f, skill, hero, p, angle, end);
        }
        fields.CurrentWave += FP.One;
    }

    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
    {
        var n = WaveCount * ListAngleDiff.Length;
        if (!isCaculateWithDistance)
            return isDamageOneTime ? FP.FromInt(2) : FP.FromInt(n);
        if (rangeToCheck < distance)
            return FP.Zero;
        return distance > FP.FromInt(2) ? FP.FromInt(n / 2) : FP.FromInt(n);
    }
}
