using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>Waves from alternate hands: even bullets leave from the +x side of the caster, odd ones from the −x side.</summary>
public sealed unsafe class GunWaveDoubleSkillData : GunWaveSkillData
{
    public override void FireOneBullet(Frame f, Skill* skill, Hero* hero, FP angle, FPVector2 endPos)
    {
        ref var offset = ref skill->Fields.posOffset;
        offset.X = skill->Fields.totalFiredBullet % 2 != 0 ? -offset.X : FPMath.Abs(offset.X);
        base.FireOneBullet(f, skill, hero, angle, endPos);
    }
}
