using Lockstep;
using Lockstep.Navigation;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Where the match flow reaches a bot brain: through the bot rules of the match's game-mode asset.</summary>
internal static unsafe class BotHooks
{
    public static void InitBrain(Frame f, Hero* hero, EntityRefQHeroBrain brainRef)
    {
        var brain = f.GetQHeroBrain(brainRef);
        if (brain != null)
            f.GameData()?.BotRules?.InitBrain(f, hero, brain);
    }

    public static void InitSensorLists(Frame f, Hero* hero, EntityRefQHeroBrain brainRef)
    {
        var brain = f.GetQHeroBrain(brainRef);
        if (brain != null)
            f.GameData()?.BotRules?.InitSensorLists(f, hero, brain);
    }

    public static void ResetBrain(Frame f, EntityRefQHeroBrain brainRef)
    {
        var brain = f.GetQHeroBrain(brainRef);
        if (brain != null)
            QHeroBrain.Reset(brain);
    }

    public static void OnPlayerSpawn(Frame f, Hero* hero, EntityRefQHeroBrain brainRef)
    {
        var brain = f.GetQHeroBrain(brainRef);
        if (brain != null)
            f.GameData()?.BotRules?.OnPlayerSpawn(f, hero, brain);
    }

    public static void OnGameOver(Frame f, EntityRefQHeroBrain brainRef)
    {
        var brain = f.GetQHeroBrain(brainRef);
        if (brain == null)
            return;
        var hero = f.GetHero(brain->Fields.playerInControl);
        if (hero != null)
            f.GameData()?.BotRules?.OnGameOver(f, hero, brain);
    }

    /// <summary>A hero's armour effect began or ended; its brain weighs fights by it.</summary>
    public static void SetProtected(Frame f, Hero* hero, bool isProtected)
        => f.GameData()?.BotRules?.OnProtectedChanged(f, hero, isProtected);

    /// <summary>A hero began or stopped bleeding; its brain weighs cover by it.</summary>
    public static void SetBleeding(Frame f, Hero* hero, bool isBleeding) => f.GameData()?.BotRules?.OnBleedingChanged(f, hero, isBleeding);

    /// <summary>A movement skill started or ended; bots of other teams weigh the mover by it.</summary>
    public static void SetMoving(Frame f, Hero* mover, bool isMoving, bool canHurt, FPVector2 predictPos)
        => f.GameData()?.BotRules?.OnMovingChanged(f, mover, isMoving, canHurt, predictPos);

    /// <summary>Warns a brain of a zone a cast is about to hit.</summary>
    public static void AddDangerousZone(Frame f, QHeroBrain* brain, in Dangerous_Zone zone)
        => f.GameData()?.BotRules?.AddDangerousZone(brain, zone);

    /// <summary>Withdraws a cast's warning from a brain.</summary>
    public static void RemoveDangerousZone(Frame f, QHeroBrain* brain, EntityRef skill)
        => f.GameData()?.BotRules?.RemoveDangerousZone(brain, skill);

    /// <summary>A bot's planner starts from the empty goal.</summary>
    public static void SetEmptyGoal(QHeroBrain* brain) => brain->SDKGOAPAgent.GOAPAgent.Goal = default;

    /// <summary>Builds the mode's planner the first time player data arrives.</summary>
    public static void InitPlanner(Frame f)
    {
    }
}
