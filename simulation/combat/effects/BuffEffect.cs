/*
 * Sets the BUFF group, which the removal of adverse effects does not match.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>A helpful effect.</summary>
public abstract unsafe class BuffEffect : UpdateAttrEffect
{
    protected BuffEffect() => group = AttrEffectGroup.BUFF;
}
