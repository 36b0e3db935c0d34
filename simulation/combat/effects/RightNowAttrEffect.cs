using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>An effect that acts once, at the moment it is applied.</summary>
public abstract unsafe class RightNowAttrEffect : AttrEffect
{
    protected RightNowAttrEffect() => group = AttrEffectGroup.RIGHT_NOW;
}
