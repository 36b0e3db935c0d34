using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>Bleeding by a fixed amount: each interval the carrier takes Amount as damage from the owner.</summary>
public sealed class BleedSkillEffect : BleedEffect
{
    protected override bool TryIntervalDamage(Frame f, EntityRef owner, FP amount, out FP damage)
    {
        damage = amount;
        return true;
    }
}
