/*
 * Fires one bullet per wave on a course parallel to the line from the fire point to the aimed
 * point. Activation puts the cast itself on the aimed point; the inherited OnFiring then calls
 * FireOneBullet once per interval, and CurrentWave picks that wave's shift.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>Waves that fly the straight course at the aimed point, each shifted sideways by its own distance.</summary>
public sealed unsafe class GunWaveExploxeInPosition : GunWaveSkillData
{
    /// <summary>One distance per wave; at least as many entries as waves.</summary>
    public FP[] distanceStartFromPlayer = [];

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        WaveActivation(f, hero, skill);
        skill->Transform2D.Position = skill->Fields.posFire;
        skill->Fields.ActivationTime = waveInfo.Interval;
    }

    public override void FireOneBullet(Frame f, Skill* skill, Hero* hero, FP angle, FPVector2 endPos)
    {
        ref var fields = ref skill->Fields;
        if (fields.totalFiredBullet >= fields.totalBullet)
            return;
        var p = GetStartPos(f, skill, hero);
        var wave = fields.CurrentWave.AsInt;
        var d = wave < distanceStartFromPlayer.Length ? distanceStartFromPlayer[wave] : FP.Zero;
        var u = TimedRules.Direction(angle + hero->Weapon.AngleFire);
        var toAim = fields.posFire - p;
        // Start and end get the same shift, so the course keeps its direction and length: fire
        // point (0,0), aim (0,6) and shift (2,0) give a flight from (2,0) to (2,6) with reach 6.
        RaiseBullet(f, skill, p + d * u, endPos + d * u, MyMathUtility.AngleFromDir(toAim), bulletData, toAim.Magnitude, FP.Zero, fields.totalFiredBullet);
        fields.totalFiredBullet++;
    }

    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
        => isCaculateWithDistance && rangeToCheck < distance ? FP.Zero : FP.FromInt(distanceStartFromPlayer.Length);
}
