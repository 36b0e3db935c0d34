using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>The skill's own effects on the caster, for its activation time or until the caster dies.</summary>
public sealed unsafe class BuffSkillData : NoTimeSkillData
{
    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        skill->Fields.stepSkill = StepSkill.BOOT_TIME;
        skill->Fields.ActivationTime = ActivationTime;
        ApplyEffectForPlayer(f, hero->EntityRef, skill);
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        if (fields.IsDoneSkill)
            return;
        fields.ActivationTime -= f.DeltaTime;
        if (fields.ActivationTime > FP.Zero && !hero->HeroStats.IsDie)
            return;
        fields.IsDoneSkill = true;
        DeactiveSkill(f, skill, hero);
    }
}
