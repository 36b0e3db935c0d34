using Lockstep;

namespace Simulation.Combat;

/// <summary>One step of the safe zone: the wait before it shrinks, how long the shrink lasts and the share of the first radius it takes.</summary>
public struct ShrinkingDataPerTime
{
    public FP timeWaitNextShrinking;
    public FP timeShriking;
    public FP percentDistanceToShriking;
}
