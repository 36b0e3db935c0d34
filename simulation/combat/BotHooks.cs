using Lockstep;
using Lockstep.Navigation;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Where the match flow reaches a bot brain. The brains' own rules are not part of this build yet: a brain exists
/// as an entity, bound to its hero, and these calls leave it as it is.
/// </summary>
internal static unsafe class BotHooks
{
    public static void InitBrain(Frame f, Hero* hero, EntityRefQHeroBrain brain)
    {
    }

    public static void InitSensorLists(Frame f, Hero* hero, EntityRefQHeroBrain brain)
    {
    }

    public static void ResetBrain(Frame f, EntityRefQHeroBrain brain)
    {
    }

    public static void OnGameOver(Frame f, EntityRefQHeroBrain brain)
    {
    }

    /// <summary>A bot's planner starts from the empty goal.</summary>
    public static void SetEmptyGoal(QHeroBrain* brain) => brain->SDKGOAPAgent.GOAPAgent.Goal = default;

    public static void UpdateSensor(Frame f, Hero* hero, QHeroBrain* brain)
    {
    }

    public static void UpdateBrain(Frame f, QHeroBrain* brain, Hero* hero)
    {
    }

    public static void UpdatePlanner(Frame f, QHeroBrain* brain, Hero* hero)
    {
    }

    /// <summary>Seconds between the planner's action updates, from the brain's logic asset; 0 without one.</summary>
    public static FP TimeUpdateActions(Frame f, QHeroBrain* brain) => FP.Zero;

    /// <summary>Builds the mode's planner the first time player data arrives.</summary>
    public static void InitPlanner(Frame f)
    {
    }

    /// <summary>A bot hero moves and turns towards a direction the navigation mesh gave.</summary>
    public static void BotUpdateTransform(Frame f, Hero* hero, FPVector2 dir, NavMeshAgent* agent)
    {
    }

    /// <summary>A bot hero that may not move turns towards a direction at a turning speed.</summary>
    public static void UpdateRotationOnlyByDirection(Frame f, Hero* hero, FPVector2 dir, FP speed)
    {
    }
}
