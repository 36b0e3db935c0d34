using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>
/// The fighting placement outside survival: chase a king who holds the star, else the fuzzy placement, else weapon range
/// less one, or the defensive zone once the bot stands in the enemy half.
/// </summary>
public sealed unsafe class MoveAttackAction : MoveAttackFuzzyAction
{
    private static readonly FP EnemySideThreshold = FP._3;
    private static readonly FP HealthToLeaveForStar = FP._0_50;
    private static readonly FP SecondsBeforeMiddleItem = FP._8;
    private static readonly FP MiddleItemLerpSeconds = FP._10;
    private static readonly FP GiveUpNearSquared = FP._0_25;

    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
        => !(f.GameData()?.gameMode ?? InGameMode.TEAM_COLLECT_STAR).IsSurvivalMode();

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        if (enemy == null)
            return;
        if (f.GameData()?.gameMode == InGameMode.KING && enemy->HeroScore.isHoldingSuper)
        {
            // One unit ahead of the king, to cut it off.
            QHeroBrainOps.SetDestination(f, agent, heroBrain, enemy->Transform2D.Position + enemy->DynamicBody.Velocity.Normalized);
            return;
        }
        if (!DoChooseActionForAttack(f, agent, heroBrain, enemy))
            UpdateMoveAttackDefault(f, agent, heroBrain, enemy);
    }

    public static void UpdateMoveAttackDefault(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus)
    {
        if (BotQueries.IsPositionInEnemySide(f, agent->Transform2D.Position, agent, EnemySideThreshold))
        {
            MoveInDefendsiveZone(f, agent, heroBrain);
            return;
        }
        AttackMoves.MoveBack(f, agent, enemyFocus, heroBrain, heroBrain->BotWorldState.commonInfo.WPRange - FP._1, FP.Zero);
    }

    /// <summary>
    /// Nobody in sight and healthy near the middle item's time: toward the middle. With two team mates close: a few steps out
    /// of the base toward the centre, further when attacking pays. Otherwise beside the focused team mate.
    /// </summary>
    public static void MoveInDefendsiveZone(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        ref var c = ref f.Global->gameController;
        var middleSoon = c.currentTimeSpawnMidleItem <= SecondsBeforeMiddleItem || c.middleItemSpawned != 0;
        if (BotQueries.PlayerInCloseAndFarSight(heroBrain, true) <= 0 && agent->EntityHealthComponent.GetPercentHp() >= HealthToLeaveForStar && middleSoon
            && MoveRandomNearStarSpawn(f, agent, heroBrain))
            return;
        var home = GameControllerOps.GetMyTeamBasePosition(c, agent->EntityHealthComponent.TeamId);
        if (BotQueries.PlayerInCloseSight(heroBrain, false) >= 2)
        {
            var k = f.RNG.Next(4, 6);
            if (AssetLookup.Brain(f, heroBrain->Fields.botBrainLogic)?.ShouldAttack(heroBrain, 5) == true)
                k += 4;
            var u = (Constant.CENTER_POSITION - home).Normalized;
            u = FPVector2.Rotate(u, BotQueries.RandomAngle(f, 5, 20, true));
            QHeroBrainOps.SetDestination(f, agent, heroBrain, home + u * k);
            return;
        }
        var team = f.GetHero(heroBrain->Fields.teamFocus);
        var enemy = f.GetHero(heroBrain->Fields.enemyFocus);
        if (team == null || enemy == null || team->HeroStats.IsDie)
            return;
        var goForward = agent->Fields.HeroRole == (byte)HeroRole.TANKER || team->EntityHealthComponent.CurrentHealth < agent->EntityHealthComponent.CurrentHealth;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, goForward
            ? BotQueries.GetPosForwardMyTeam(f, agent, team, enemy, FP._2, 40)
            : BotQueries.GetPosBehindMyTeam(f, agent, team, enemy, FP._2, 40));
    }

    /// <summary>Near the middle on the own side, closer once the item is out; false when the bot already stands there.</summary>
    public static bool MoveRandomNearStarSpawn(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        ref var c = ref f.Global->gameController;
        FP s;
        if (c.middleItemSpawned != 0)
            s = FP._1;
        else
            s = FP._2 + FP._2 * FPMath.Clamp01(c.currentTimeSpawnMidleItem / MiddleItemLerpSeconds);
        var home = GameControllerOps.GetMyTeamBasePosition(c, agent->EntityHealthComponent.TeamId);
        var u = FPVector2.Rotate((Constant.CENTER_POSITION - home).Normalized, BotQueries.RandomAngle(f, 10, 20, true));
        var p = Constant.CENTER_POSITION + u * s;
        if (FPVector2.DistanceSquared(p, agent->Transform2D.Position) <= GiveUpNearSquared)
            return false;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, p);
        return true;
    }
}
