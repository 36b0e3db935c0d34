using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>What the enemy bots learn of a hero whose movement skill starts or ends.</summary>
public static unsafe class MoverNotice
{
    /// <summary>Every living enemy bot with a brain updates its record of the mover.</summary>
    public static void NotifyEnemyInMovingState(Frame f, Hero* mover, bool isMoving, bool canHurt, FPVector2 predictPos)
    {
        var index = mover->Fields.index;
        if ((uint)index >= BotSensor.listInfoEnemiesSize)
            return;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var bot = heroes.Current;
            if (!bot->Fields.IsBot || bot->HeroStats.IsDie || bot->EntityHealthComponent.TeamId == mover->EntityHealthComponent.TeamId)
                continue;
            var brain = f.GetQHeroBrain(bot->Fields.BrainInControl);
            if (brain == null)
                continue;
            ref var info = ref brain->BotSensor.listInfoEnemies(index);
            info.CanHurt = canHurt;
            info.IsUseSkillMoving = isMoving;
            info.predictPos = predictPos;
        }
    }
}
