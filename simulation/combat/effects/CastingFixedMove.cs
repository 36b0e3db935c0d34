using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>While it lasts the hero may not move, fire or use skills.</summary>
public sealed unsafe class CastingFixedMove : AttrCastingEffect
{
    public CastingFixedMove() => type = AttrEffectType.EF_CASTING_BLOCK_MOVE;

    protected override void Start(Frame f, Hero* hero) => hero->SetUseSkillFixedMove(true);

    protected override void End(Frame f, Hero* hero) => hero->SetUseSkillFixedMove(false);
}
