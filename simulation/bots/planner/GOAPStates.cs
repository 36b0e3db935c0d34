using Simulation.Core;

namespace Simulation.Bots;

public static class GOAPStates
{
    /// <summary>The state has every flag of the positive mask and none of the negative one.</summary>
    public static bool IsSatisfiedBy(in GOAPState goal, ulong state) => (goal.Positive & ~state) == 0 && (state & goal.Negative) == 0;
}
