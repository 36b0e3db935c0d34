using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>Bleeding scaled by the caster: each interval the carrier takes Amount × the owner's damage.</summary>
public sealed unsafe class BleedHQEffect : BleedEffect
{
    protected override bool TryIntervalDamage(Frame f, EntityRef owner, FP amount, out FP damage)
    {
        var hero = HeroOf(f, owner);
        damage = hero == null ? FP.Zero : amount * hero->HeroStats.Damage;
        return hero != null;
    }
}
