using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>A moving cast: the hero may move (turning slowly) but not fire or use skills.</summary>
public sealed unsafe class CastingMoveEffect : AttrCastingEffect
{
    public CastingMoveEffect() => type = AttrEffectType.EF_CASTING_USE_SKILLMOVE;

    protected override void Start(Frame f, Hero* hero) => hero->SetUseSkillMove(true);

    protected override void End(Frame f, Hero* hero) => hero->SetUseSkillMove(false);
}
