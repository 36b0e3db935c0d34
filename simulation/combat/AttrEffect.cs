using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A status-effect asset: the mode's tables find one by its effect type.</summary>
public abstract class AttrEffect : AssetObject
{
    public AttrEffectType type;
}
