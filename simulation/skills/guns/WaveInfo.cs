using Lockstep;

namespace Simulation.Skills;

/// <summary>Waves of bullets: seconds between waves and one angle (degrees, from the aim) per wave.</summary>
public struct WaveInfo
{
    public FP Interval;
    public FP[] AngleStats;
}
