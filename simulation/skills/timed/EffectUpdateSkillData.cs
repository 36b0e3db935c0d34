using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A single-countdown cast whose work repeats every <see cref="intervalAffect"/> seconds.</summary>
public abstract unsafe class EffectUpdateSkillData : ByTimeSkillData
{
    public FP intervalAffect;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        skill->Fields.stepSkill = StepSkill.ACTIVE_SKILL;
    }
}
