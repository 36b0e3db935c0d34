using Lockstep;

namespace Simulation.Core;

/// <summary>A hero's fury skill and the damage it must deal to fill it.</summary>
public struct FuryInfo
{
    public SkillType skillType;
    public FP furyNeed;
    public FP baseFuryRegen;
}
