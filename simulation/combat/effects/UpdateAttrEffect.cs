using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>An effect that lasts: it has a time and may be stacked.</summary>
public abstract unsafe class UpdateAttrEffect : AttrEffect
{
    public int otherId;
    public bool isNoLimit;
    public StackType stackType;

    public bool Equals(UpdateAttrEffect? other) => other is not null && other.type == type && other.otherId == otherId;
}
