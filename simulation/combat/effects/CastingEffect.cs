using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>A casting-state effect that changes how the hero turns.</summary>
public abstract class CastingEffect : AttrCastingEffect
{
}
