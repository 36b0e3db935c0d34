using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

// Sight counts, team mates heading for the same thing, and which half of the map a hero stands in.
public static unsafe partial class BotQueries
{
    public static int PlayerInCloseSight(QHeroBrain* brain, bool isEnemy)
        => isEnemy ? brain->Fields.enemiesInCloseSight : brain->Fields.teamInCloseSight;

    public static int PlayerInCloseAndFarSight(QHeroBrain* brain, bool isEnemy)
        => isEnemy ? brain->Fields.enemiesInCloseSight + brain->Fields.enemiesInFarSight : brain->Fields.teamInCloseSight + brain->Fields.teamInFarSight;

    /// <summary>The first team mate about as close to the item as the agent that is already walking toward it.</summary>
    public static Hero* FindTeamFocusItem(Frame f, QHeroBrain* brain, Hero* agent, FPVector2 itemFocusPos)
    {
        var mine = FPVector2.DistanceSquared(agent->Transform2D.Position, itemFocusPos);
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = TeamMate(f, brain, agent, i);
            if (mate == null || FPVector2.DistanceSquared(mate->Transform2D.Position, itemFocusPos) > mine + FP._1)
                continue;
            var v = mate->DynamicBody.Velocity;
            if (v == FPVector2.Zero)
                continue;
            var toItem = itemFocusPos - mate->Transform2D.Position;
            if (FPVector2.Dot(v.Normalized, toItem.Normalized) >= Constant.Cos20DegreeValue)
                return mate;
        }
        return null;
    }

    /// <summary>The first team mate lying in the cone from the agent toward the enemy, and with the distance check no farther than the enemy.</summary>
    public static Hero* GetTeamInForwardAndInAngleWithEnemy(Frame f, Hero* agent, Hero* enemyFocus, QHeroBrain* brain, FP cosToCheck, bool isCheckDistance, FP bonousDistance)
    {
        if (enemyFocus == null)
            return null;
        var toEnemy = enemyFocus->Transform2D.Position - agent->Transform2D.Position;
        var limit = toEnemy.Magnitude + bonousDistance - FP._1;
        var dir = toEnemy.Normalized;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = TeamMate(f, brain, agent, i);
            if (mate == null)
                continue;
            var toMate = mate->Transform2D.Position - agent->Transform2D.Position;
            if (FPVector2.Dot(toMate.Normalized, dir) < cosToCheck)
                continue;
            if (!isCheckDistance || toMate.SqrMagnitude <= limit * limit)
                return mate;
        }
        return null;
    }

    /// <summary>Past the centre line by more than the threshold, measured along x from the hero's own base.</summary>
    public static bool IsInEnemySide(Frame f, Hero* hero, FP bonusThreshHold)
    {
        var basePos = GameControllerOps.GetMyTeamBasePosition(f.Global->gameController, hero->EntityHealthComponent.TeamId);
        var onLine = new FPVector2(hero->Transform2D.Position.X, basePos.Y);
        return FPVector2.Distance(basePos, onLine) > FPVector2.Distance(Constant.CENTER_POSITION, basePos) + bonusThreshHold;
    }

    public static bool IsPositionInEnemySide(Frame f, FPVector2 position, Hero* agent, FP bonusThreshHold)
    {
        ref var c = ref f.Global->gameController;
        var basePos = GameControllerOps.GetMyTeamBasePosition(c, agent->EntityHealthComponent.TeamId);
        return FPVector2.Distance(position, basePos) > FPVector2.Distance(c.defaultSpawnSuper, basePos) + bonusThreshHold;
    }
}
