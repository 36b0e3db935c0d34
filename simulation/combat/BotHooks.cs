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

    /// <summary>A bot's planner starts from the empty goal.</summary>
    public static void SetEmptyGoal(QHeroBrain* brain) => brain->SDKGOAPAgent.GOAPAgent.Goal = default;

    /// <summary>Builds the mode's planner the first time player data arrives.</summary>
    public static void InitPlanner(Frame f)
    {
    }
}
