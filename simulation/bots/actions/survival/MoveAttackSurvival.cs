using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Survival hunt: long-range heroes close in at weapon range, the others hide in a bush first; real players are hunted before bots.</summary>
public sealed unsafe class MoveAttackSurvival : AIAction
{
    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index) => SurvivalField.IsSurvivalGame(f);

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        if (agent->Fields.HeroRange != HeroRange.LONG_RANGE && UpdateMoveToFindBush(f, agent, heroBrain))
            return;
        UpdateMoveToPlayer(f, agent, heroBrain);
    }

    /// <summary>Walks to weapon range of the target; false without a target or a brain asset.</summary>
    public static bool UpdateMoveToPlayer(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var target = f.Global->botGlobalState.realPlayerCount > 0 ? NearestRealPlayerEnemy(f, agent, heroBrain) : null;
        if (target == null)
            target = f.GetHero(heroBrain->BotWorldState.nearestEnemy);
        return target != null && AttackMoves.MoveBack(f, agent, target, heroBrain, heroBrain->BotWorldState.commonInfo.WPRange, FP.Zero);
    }

    /// <summary>The nearest known bush; false when none is known.</summary>
    public static bool UpdateMoveToFindBush(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var bush = BotQueries.FindNearestBushAtPosition(heroBrain, agent->Transform2D.Position);
        if (bush == Constant.OutsideMapPosition)
            return false;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, bush);
        return true;
    }

    /// <summary>
    /// The living real player of an enemy team that the bot keeps a record of, nearest by that record; the first of equals.
    /// The whole list is walked: a fallen player leaves the count but keeps its slot, so the count is no bound.
    /// </summary>
    public static Hero* NearestRealPlayerEnemy(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        ref var bots = ref f.Global->botGlobalState;
        Hero* best = null;
        var bestD = FP.Zero;
        for (var i = 0; i < BotGlobalState.realPlayerInMapsSize; i++)
        {
            var player = f.GetHero(bots.realPlayerInMaps(i));
            var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, player);
            if (info == null || player->HeroStats.IsDie || !EntityHealthOps.IsEnemyTeam(f, player->Ref, agent->Ref))
                continue;
            if (best == null || info->commonInfo.squareDistance < bestD)
            {
                best = player;
                bestD = info->commonInfo.squareDistance;
            }
        }
        return best;
    }
}
