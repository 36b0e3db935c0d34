using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>While it lasts the hero may not use skills.</summary>
public sealed unsafe class CastingBlockSkill : AttrCastingEffect
{
    public CastingBlockSkill() => type = AttrEffectType.EF_CASTING_BLOCK_USE_SKILL;

    protected override void Start(Frame f, Hero* hero) => hero->SetBlockUseSkill(true);

    protected override void End(Frame f, Hero* hero) => hero->SetBlockUseSkill(false);
}
