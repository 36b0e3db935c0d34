using Lockstep;

namespace Simulation.Core;

// What a skill slot reads of a skill asset beyond its authored numbers.
public abstract unsafe partial class SkillData
{
    /// <summary>The use time a slot runs after activation: the activation time for a skill with a duration, else 0.</summary>
    public FP UseTime => skillDuration == Constant.SkillDuration.HAS_DURATION ? ActivationTime : FP.Zero;
}
