using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A gun that fires one bullet, in its first tick.</summary>
public sealed unsafe class GunOneShotSkillData : GunSkillData
{
    public override byte GetTotalBullet() => 1;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        skill->Fields.totalBullet = 1;
    }
}
