using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Holds back out of the focused enemy's reach until the bot is ready to fight, in a bush when it can vanish there.</summary>
public sealed unsafe class UpdateMoveWhenNotReadyCombatAction : AIAction
{
    private static readonly FP BeyondEnemyReach = FP._3;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
        => MoveOutEnemyByRange(f, agent, heroBrain, f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent)));

    public static void MoveOutEnemyByRange(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* focusEnemy)
    {
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, focusEnemy);
        if (focusEnemy == null || info == null)
            return;
        var e = focusEnemy->Transform2D.Position;
        var p = e + AttackMoves.UnitOr(agent->Transform2D.Position - e) * (info->commonInfo.WPRange + BeyondEnemyReach);
        if (agent->HeroStats.canInvisible && BotQueries.FindNearestBushAtPosition(heroBrain, p) is var bush && bush != Constant.OutsideMapPosition)
            p = bush;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, p);
    }
}
