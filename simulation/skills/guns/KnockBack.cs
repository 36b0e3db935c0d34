using Lockstep;

namespace Simulation.Skills;

/// <summary>How a shot throws its shooter back: the starting speed, the distance, and the slowest it goes.</summary>
public struct KnockBack
{
    public FP KnockbackStrength;
    public FP DistanceToKnockBack;
    public FP MinSpeed;

    public KnockBack()
    {
        KnockbackStrength = FP._5;
        DistanceToKnockBack = FP._1;
        MinSpeed = FP._0_10;
    }
}
