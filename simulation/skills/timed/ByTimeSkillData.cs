using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A cast on a single countdown (the skill's <c>ActivationTime</c>) that ends when it runs out; <c>IsDoneSkill</c> freezes it.</summary>
public abstract unsafe class ByTimeSkillData : SkillDataBase
{
    /// <summary>The cast's position follows the caster every tick.</summary>
    public bool isStickWithPlayer;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        skill->Fields.ActivationTime = ActivationTime;
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
        if (skill->Fields.IsDoneSkill)
            return;
        skill->Fields.ActivationTime -= f.DeltaTime;
        if (skill->Fields.ActivationTime <= FP.Zero)
        {
            DeactiveSkill(f, skill, hero);
            return;
        }
        UpdateSkillByTime(f, skill, hero);
    }

    public virtual void UpdateSkillByTime(Frame f, Skill* skill, Hero* hero)
    {
        if (hero != null && isStickWithPlayer)
            skill->Transform2D.Position = hero->Transform2D.Position;
    }
}
