using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>The caster's own effects with a visible aura, on a single countdown; the aura follows when the cast sticks.</summary>
public sealed unsafe class BeyondGodBuffSkillData : ByTimeSkillData
{
    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        skill->Transform2D.Position = hero->Transform2D.Position;
        skill->Prefab = Prefab.FromName(ViewName);
        ApplyEffectForPlayer(f, hero->EntityRef, skill);
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_ACTIVE_SKILL, hero->EntityRef);
    }
}
