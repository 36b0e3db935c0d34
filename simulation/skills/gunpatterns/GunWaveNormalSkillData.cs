using Simulation.Core;

namespace Simulation.Skills;

/// <summary>The plain wave gun, with a shake when its trigger is pulled.</summary>
public sealed unsafe class GunWaveNormalSkillData : GunWaveSkillData
{
    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        WaveActivation(f, hero, skill);
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_FIRE_TRIGGER, hero->EntityRef);
    }
}
