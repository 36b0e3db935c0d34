using Lockstep;

namespace Simulation.Core;

/// <summary>One attack: who dealt it, how much health it removes and how much of it charges the dealer's fury.</summary>
public struct DamageDetail
{
    public EntityRef Source;
    public FP Damage;
    public FP RateForFury;

    public void SetData(EntityRef attacker, FP damage, FP rateForFury)
    {
        Source = attacker;
        Damage = damage;
        RateForFury = rateForFury;
    }

    public override readonly int GetHashCode()
    {
        unchecked
        {
            var h = 193;
            h = h * 31 + Source.GetHashCode();
            h = h * 31 + Damage.GetHashCode();
            h = h * 31 + RateForFury.GetHashCode();
            return h;
        }
    }
}
