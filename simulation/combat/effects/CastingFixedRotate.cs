/*
 * Passes true to SetUseSkillRotateOnly at the start and false at the end; AttrCastingEffect calls
 * both hooks only with a hero it has found.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>While it lasts the hero does not turn.</summary>
public sealed unsafe class CastingFixedRotate : CastingEffect
{
    public CastingFixedRotate() => type = AttrEffectType.EF_CASTING_BLOCK_ROTATE;

    protected override void Start(Frame f, Hero* hero) => hero->SetUseSkillRotateOnly(true);

    protected override void End(Frame f, Hero* hero) => hero->SetUseSkillRotateOnly(false);
}
