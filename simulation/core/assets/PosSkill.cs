using Lockstep;

namespace Simulation.Core;

/// <summary>One fire point of a hero: the offset from its centre in its facing frame and the height above the ground.</summary>
public struct PosSkill
{
    public SkillType skillType;
    public FPVector2 positionCast;
    public FP positionHeight;
}
