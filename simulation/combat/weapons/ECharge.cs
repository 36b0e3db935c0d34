using Lockstep;

namespace Simulation.Combat;

/// <summary>A value that moves from <see cref="max"/> to <see cref="min"/> over <see cref="timeCharge"/> seconds of charging.</summary>
public struct ECharge
{
    public FP timeCharge;
    public FP min;
    public FP max;

    /// <summary>0 when the charge time is 0 or less.</summary>
    public readonly FP GetValueByTime(FP timeCur)
    {
        if (timeCharge <= FP.Zero)
            return FP.Zero;
        return max + (min - max) * FPMath.Clamp(timeCur / timeCharge, FP.Zero, FP.One);
    }
}
