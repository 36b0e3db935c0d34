using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>The group gun fired from alternate hands: consecutive casts mirror the fire offset.</summary>
public sealed unsafe class DoubleGunGroupSkillData : GunGroupSkillData
{
    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        GunActivation(f, hero, skill);
        if (hero->Weapon.CurrentTrigger.RawValue % FP.FromInt(2).RawValue != 0)
            skill->Fields.posOffset.X = -skill->Fields.posOffset.X;
        hero->Weapon.CurrentTrigger += FP.One;
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_FIRE_TRIGGER, hero->EntityRef);
        skill->Fields.totalBullet = GetTotalBullet();
    }
}
