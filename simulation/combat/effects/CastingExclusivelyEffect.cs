using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>While it lasts the hero may neither fire nor use other skills.</summary>
public sealed unsafe class CastingExclusivelyEffect : AttrCastingEffect
{
    public CastingExclusivelyEffect() => type = AttrEffectType.EF_CASTING_USE_SKILL_EXCLUSIVELY;

    protected override void Start(Frame f, Hero* hero)
    {
        hero->SetBlockFire(true);
        hero->SetBlockUseSkill(true);
    }

    protected override void End(Frame f, Hero* hero)
    {
        hero->SetBlockFire(false);
        hero->SetBlockUseSkill(false);
    }
}
