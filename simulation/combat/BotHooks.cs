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

    public static void OnPlayerSpawn(Frame f, Hero* hero, EntityRefQHeroBrain brain)
    {
    }

    public static void OnGameOver(Frame f, EntityRefQHeroBrain brain)
    {
    }

    /// <summary>A hero's armour effect began or ended; its brain weighs fights by it.</summary>
    public static void SetProtected(Frame f, Hero* hero, bool isProtected)
    {
    }

    /// <summary>A hero began or stopped bleeding; its brain weighs cover by it.</summary>
    public static void SetBleeding(Frame f, Hero* hero, bool isBleeding)
    {
    }

    /// <summary>A bot's planner starts from the empty goal.</summary>
    public static void SetEmptyGoal(QHeroBrain* brain) => brain->SDKGOAPAgent.GOAPAgent.Goal = default;
}
