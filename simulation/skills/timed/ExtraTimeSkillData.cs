using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A cast that runs through three timed steps (boot, active, end), each with an entry and a per-tick operation.
/// The skill's <c>ActivationTime</c> is the step countdown; at most one step change happens per tick.
/// </summary>
public abstract unsafe class ExtraTimeSkillData : SkillDataBase
{
    /// <summary>Seconds of the boot step.</summary>
    public FP bootTime;

    /// <summary>Seconds of the end step.</summary>
    public FP effectEndTime;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        skill->Fields.ActivationTime = FP.Zero;
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero) => UpdateSkillByTime(f, skill, hero);

    /// <summary>The step clock: count down, run the step's tick work, then move on once the countdown is spent.</summary>
    public virtual void UpdateSkillByTime(Frame f, Skill* skill, Hero* hero)
    {
        skill->Fields.ActivationTime -= f.DeltaTime;
        switch (skill->Fields.stepSkill)
        {
            case StepSkill.BOOT_TIME:
                UpdateBootTime(f, skill, hero);
                break;
            case StepSkill.ACTIVE_SKILL:
                UpdateActiveTime(f, skill, hero);
                break;
            case StepSkill.END_SKILL:
                UpdateEndTime(f, skill, hero);
                break;
        }
        if (f.GetSkill(skill->Ref) == null || skill->Fields.waitForDestroy)
            return;
        if (skill->Fields.ActivationTime <= FP.Zero)
            NextStep(f, skill, hero);
    }

    public virtual void UpdateBootTime(Frame f, Skill* skill, Hero* hero)
    {
    }

    public virtual void UpdateActiveTime(Frame f, Skill* skill, Hero* hero)
    {
    }

    public virtual void UpdateEndTime(Frame f, Skill* skill, Hero* hero)
    {
    }

    public virtual void BootTime(Frame f, Skill* skill, Hero* hero)
    {
        skill->Fields.stepSkill = StepSkill.BOOT_TIME;
        skill->Fields.ActivationTime = bootTime;
    }

    public virtual void ActiveTime(Frame f, Skill* skill, Hero* hero)
    {
        skill->Fields.stepSkill = StepSkill.ACTIVE_SKILL;
        skill->Fields.ActivationTime = ActivationTime;
    }

    public virtual void EndTime(Frame f, Skill* skill, Hero* hero)
    {
        skill->Fields.stepSkill = StepSkill.END_SKILL;
        skill->Fields.ActivationTime = effectEndTime;
    }

    public void NextStep(Frame f, Skill* skill, Hero* hero)
    {
        switch (skill->Fields.stepSkill)
        {
            case StepSkill.NONE:
                BootTime(f, skill, hero);
                break;
            case StepSkill.BOOT_TIME:
                ActiveTime(f, skill, hero);
                break;
            case StepSkill.ACTIVE_SKILL:
                EndTime(f, skill, hero);
                break;
            case StepSkill.END_SKILL:
                DeactiveSkill(f, skill, hero);
                break;
        }
    }
}
