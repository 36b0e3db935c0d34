using Lockstep;

namespace Simulation.Combat;

/// <summary>The arc of a lobbed shell. The simulation reads only the flight time; the rest shapes the arc the views draw.</summary>
public sealed class BasicProjectileProperty
{
    public FP[] randomZAngle = [FP.Zero, FP.Zero];

    /// <summary>9 + 8 × 0.1, with 0.1 as its raw value.</summary>
    public FP Gravity = FP.FromRaw(642248);

    public FP minGravity = FP._5;
    public FP threshHoldDistance = FP.One;

    /// <summary>Seconds of flight: 6 × 0.1, with 0.1 as its raw value.</summary>
    public FP timeToTarget = FP.FromRaw(39318);

    public FP Height;
    public bool isClamedH;
}
