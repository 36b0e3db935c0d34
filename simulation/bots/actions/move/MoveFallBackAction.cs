using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>Falls back: guard the own star carrier, step out of the nearest enemy's reach, else settle in front of the own base.</summary>
public sealed unsafe class MoveFallBackAction : AIAction
{
    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
        => !(f.GameData()?.gameMode ?? InGameMode.NONE).IsSurvivalMode();

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var logic = AssetLookup.Brain(f, heroBrain->Fields._botBrainLogic);
        if (logic == null)
            return;
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        var range = heroBrain->BotWorldState.commonInfo.WPRange;
        if (f.GameData()?.gameMode == InGameMode.KING && enemy != null && enemy->HeroScore.isHoldingSuper)
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain, logic.GetBackwardAttackPosition(f, agent, enemy, heroBrain, range, FP.Zero, FP.Zero));
            return;
        }
        if (Escort(f, agent, heroBrain, enemy) || BelowFuzzy(f, agent, heroBrain, enemy, logic))
            return;
        var nearest = f.GetHero(heroBrain->BotWorldState.nearestEnemy);
        if (nearest != null && MoveOutEnemyRange(f, agent, heroBrain, nearest))
            return;
        MoveInDefendsiveZone(f, agent, heroBrain, logic);
    }

    private static bool Escort(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemy)
    {
        ref var c = ref f.Global->gameController;
        var holder = f.GetHero(c.HeroHolding);
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
        if (!c.wasSpawnedSuper || holder == null || holder->EntityHealthComponent.TeamId != agent->EntityHealthComponent.TeamId || info == null
            || info->commonInfo.squareDistance <= FP.FromInt(64))
            return false;
        var u = Direction(enemy->Transform2D.Position - holder->Transform2D.Position);
        u = FPVector2.Rotate(u, BotQueries.RandomAngle(f, 10, 0, true));
        QHeroBrainOps.SetDestination(f, agent, heroBrain, holder->Transform2D.Position + u * FP._3);
        return true;
    }

    /// <summary>Bots below the fuzzy level: stand off at weapon range once the enemy comes near, else wait near the centre of the own lane.</summary>
    private static bool BelowFuzzy(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemy, QBotBrainLogic logic)
    {
        if (agent->Fields.botLevel >= Constant.BOT_FUZZY_LOGIC)
            return false;
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
        if (info == null)
            return false;
        if ((byte)info->locationState >= (byte)LocationState.NEAR_CENTER_TEAM_SIDE
            || HasFlag(heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState, GOAPWorldState.ENEMY_IN_RANGE_WP))
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain,
                logic.GetBackwardAttackPosition(f, agent, enemy, heroBrain, heroBrain->BotWorldState.commonInfo.WPRange, FP.Zero, FP.Zero));
            return true;
        }
        var u = FPVector2.Rotate(Direction(agent->Fields.posSpawm - Constant.CENTER_POSITION), BotQueries.RandomAngle(f, 5, 5, true));
        var k = f.RNG.Next(1, 2);
        QHeroBrainOps.SetDestination(f, agent, heroBrain, Constant.CENTER_POSITION + u * k);
        return true;
    }

    private static bool MoveOutEnemyRange(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemy)
    {
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
        if (info == null || heroBrain->BotWorldState.IsInAllyBasezone)
            return false;
        var holder = agent->HeroScore.isHoldingSuper;
        var r = info->commonInfo.RangeCanAttk + (holder ? FP._2 : FP._1);
        var home = GameControllerOps.GetMyTeamBasePosition(f.Global->gameController, agent->EntityHealthComponent.TeamId);
        var x = home.X;
        if (holder)
            r += FP.FromInt(f.RNG.Next(2, 3) / 2 + 1);
        else
            x -= FP._4 * FP.Sign(home.X);
        var half = f.Global->botGlobalState.curMapHalfSize.Y;
        var target = BotQueries.FindLanePlayer(enemy) switch
        {
            QHeroLane.TOP => new FPVector2(x, home.Y - half),
            QHeroLane.BOTTOM => new FPVector2(x, home.Y + half),
            _ => home,
        };
        var u = FPVector2.Rotate(Direction(target - enemy->Transform2D.Position), BotQueries.RandomAngle(f, 20, 10, true));
        QHeroBrainOps.SetDestination(f, agent, heroBrain, enemy->Transform2D.Position + u * r);
        return true;
    }

    private static void MoveInDefendsiveZone(Frame f, Hero* agent, QHeroBrain* heroBrain, QBotBrainLogic logic)
    {
        var k = f.RNG.Next(4, 6) + (logic.ShouldAttack(heroBrain, 5) ? 4 : 0);
        var home = GameControllerOps.GetMyTeamBasePosition(f.Global->gameController, agent->EntityHealthComponent.TeamId);
        var u = FPVector2.Rotate(Direction(Constant.CENTER_POSITION - home), BotQueries.RandomAngle(f, 5, 20, true));
        QHeroBrainOps.SetDestination(f, agent, heroBrain, home + u * k);
    }

    private static FPVector2 Direction(FPVector2 v) => v == FPVector2.Zero ? FPVector2.Up : v.Normalized;
}
