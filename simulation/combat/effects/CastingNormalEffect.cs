using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>While it lasts the hero may not move, fire or use skills.</summary>
public sealed unsafe class CastingNormalEffect : AttrCastingEffect
{
    public CastingNormalEffect() => type = AttrEffectType.EF_CASTING_NORMAD;

    protected override void Start(Frame f, Hero* hero) => hero->SetCastingNormal(true);

    protected override void End(Frame f, Hero* hero) => hero->SetCastingNormal(false);
}
