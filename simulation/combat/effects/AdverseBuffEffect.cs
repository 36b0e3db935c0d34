using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>An adverse effect on what the carrier may do; a cleanse removes it.</summary>
public abstract unsafe class AdverseBuffEffect : UpdateAttrEffect
{
    protected AdverseBuffEffect() => group = AttrEffectGroup.ADVERSE_BUFF;
}
