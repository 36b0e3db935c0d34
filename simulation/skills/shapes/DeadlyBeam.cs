using Simulation.Core;

namespace Simulation.Skills;

/// <summary>Charges through its boot step with the bots warned, strikes its box once, and withdraws the warning.</summary>
public sealed unsafe class DeadlyBeam : ShapeDamageSkillData
{
    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        DangerZones.CheckDangerousZone(f, this, hero, skill->Transform2D.Position, skill);
    }

    public override void ActiveTime(Frame f, Skill* skill, Hero* hero)
    {
        base.ActiveTime(f, skill, hero);
        RemoveDangerousZone(f, hero, skill);
    }
}
