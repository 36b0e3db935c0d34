using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

public static class GOAPAgentOps
{
    /// <summary>A different goal asks for a new plan; the same goal changes nothing.</summary>
    public static void SetGoal(ref GOAPAgent agent, ulong positive, ulong negative)
    {
        if (agent.Goal.Positive == positive && agent.Goal.Negative == negative)
            return;
        agent.CurrentTaskIndex = -1;
        agent.Goal = new GOAPState { Positive = positive, Negative = negative };
    }

    public static void SetState(ref GOAPAgent agent, ulong newState) => agent.CurrentState = newState;

    /// <summary>After a respawn: a goal is chosen on the next tick and a new plan made.</summary>
    public static void Reset(ref SDKGOAPAgent sdk)
    {
        sdk.curTimeFindNewPlan = FP.MinusOne;
        sdk.GOAPAgent.CurrentTaskIndex = -1;
    }
}
