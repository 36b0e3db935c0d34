using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>An adverse effect that holds the carrier's body (stun, freeze); a cleanse removes it.</summary>
public abstract unsafe class AdversePhysicalEffect : UpdateAttrEffect
{
    protected AdversePhysicalEffect() => group = AttrEffectGroup.ADVERSE_PHYSICAL;
}
