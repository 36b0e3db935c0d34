using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>Waves aimed at a point that walls cut short.</summary>
public sealed unsafe class GunWaveBouncingSkillData : GunWaveSkillData
{
    /// <summary>Bounces of the bullet, for its view.</summary>
    public int bouncingTime = 3;

    public override FP GetImpactRadius() => FP._0_75;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        WaveActivation(f, hero, skill);
        ClipAimAtWall(f, hero, skill);
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_FIRE_TRIGGER, hero->EntityRef);
    }
}
