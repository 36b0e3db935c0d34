using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>Walks into weapon range of the focus; done once the bot may fire.</summary>
public sealed unsafe class GoToTargetAtkAction : AIAction
{
    private static readonly FP BehindObstacle = FP._1 + FP._0_10;
    private static readonly FP MinEnemyReach = FP._2 + FP._0_50;
    private static readonly FP TeamLineBonus = FP._2;

    public override bool IsDone(Hero* agent, QHeroBrain* heroBrain, int index)
        => HasFlag(heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState, GOAPWorldState.CAN_FIRE_STATE);

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        switch (heroBrain->BotWorldState.typeFocus)
        {
            case EntityTypes.BoxItem:
                var box = Entity.GetTransform2D(f.GetEntity(heroBrain->BotWorldState.survivalInfo.nearestBoxFocus));
                if (box != null)
                    QHeroBrainOps.SetDestination(f, agent, heroBrain, box->Position);
                return;
            case EntityTypes.Hero:
                var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
                if (enemy == null)
                    return;
                if (heroBrain->Fields.IsWeaponCharge)
                {
                    BotCombat.PrepareFire(f, agent);
                    UpdateIntervalChargeMoveAgent(f, agent, enemy, heroBrain);
                }
                else if (agent->Fields.HeroRole == (byte)HeroRole.MARKSMAN)
                    UpdateMoveForMarksman(f, agent, enemy, heroBrain);
                else
                    UpdateMoveForNormalAgent(f, agent, enemy, heroBrain);
                return;
        }
    }

    /// <summary>
    /// A charging weapon: out of range the bot lines up beside a team mate ahead or keeps its range; in range with a clear
    /// line it declares itself ready to fire once charged, threatened or sure of the kill, and otherwise hides while it charges.
    /// </summary>
    public static bool UpdateIntervalChargeMoveAgent(Frame f, Hero* agent, Hero* enemyFocus, QHeroBrain* heroBrain)
    {
        var r = heroBrain->BotWorldState.commonInfo.WPRange;
        var pos = agent->Transform2D.Position;
        var e = enemyFocus->Transform2D.Position;
        var d = FPVector2.Distance(pos, e);
        var canKill = IsCanIKillEnemyFocus(f, agent, enemyFocus, wpRange: r, distance: d);
        var isDoneCharge = agent->Weapon.isDoneCharge;
        if (d > r)
        {
            var mate = BotQueries.GetTeamInForwardAndInAngleWithEnemy(f, agent, enemyFocus, heroBrain, Constant.Cos20DegreeValue, true, TeamLineBonus);
            if (mate != null && FPVector2.DistanceSquared(mate->Transform2D.Position, pos) <= d * d)
            {
                var v = AttackMoves.UnitOr(mate->Transform2D.Position - e);
                v = FPVector2.Rotate(v, BotQueries.RandomAngle(f, 10, 5, true));
                return Steer(f, agent, heroBrain, e + v * (r - FP._1));
            }
            if (mate != null || isDoneCharge)
                return AttackMoves.MoveBack(f, agent, enemyFocus, heroBrain, r, FP.Zero);
            return HideWhileCharging(f, agent, enemyFocus, heroBrain);
        }
        return UpdateChargeInRange(f, agent, enemyFocus, heroBrain, d, canKill);
    }

    private static bool UpdateChargeInRange(Frame f, Hero* agent, Hero* enemyFocus, QHeroBrain* heroBrain, FP d, bool canKill)
    {
        var isDoneCharge = agent->Weapon.isDoneCharge;
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemyFocus);
        // A focus the sensor has not recorded yet counts as out of reach and not watching the bot.
        var enemyReach = info != null ? FP.Max(MinEnemyReach, info->commonInfo.WPRange) : MinEnemyReach;
        var isFocusingAgent = info != null && info->IsFocusingAgent;
        var blocked = BotQueries.CheckRaycastToTarget(f, heroBrain, agent, enemyFocus, heroBrain->BotWorldState.commonInfo.WPRange, SkillType.WEAPON_SKILL);
        ref var goap = ref heroBrain->SDKGOAPAgent.GOAPAgent;
        var ready = isDoneCharge || HasFlag(goap.CurrentState, GOAPWorldState.AGENT_IN_ENEMY_RANGE) || canKill || (d <= enemyReach && isFocusingAgent);
        if (!blocked && ready)
        {
            goap.CurrentState = SetFlag(goap.CurrentState, GOAPWorldState.CAN_FIRE_STATE);
            return true;
        }
        if (isDoneCharge)
        {
            if (AssetLookup.Brain(f, heroBrain->Fields.botBrainLogic) is not { } logic)
                return false;
            return Steer(f, agent, heroBrain, logic.GetBackwardAttackPositionWhenWasBlock(f, agent, enemyFocus, heroBrain));
        }
        return HideWhileCharging(f, agent, enemyFocus, heroBrain);
    }

    /// <summary>Into a known bush when the hero can vanish there, else behind a standing obstacle, else back at weapon range.</summary>
    private static bool HideWhileCharging(Frame f, Hero* agent, Hero* enemyFocus, QHeroBrain* heroBrain)
    {
        var bush = heroBrain->BotWorldState.nearBushes(0);
        if (agent->HeroStats.canInvisible && bush != Constant.OutsideMapPosition)
            return Steer(f, agent, heroBrain, bush);
        if (MoveToBeHideObtacle(f, agent, enemyFocus, heroBrain))
            return true;
        return AttackMoves.MoveBack(f, agent, enemyFocus, heroBrain, heroBrain->BotWorldState.commonInfo.WPRange, FP.Zero);
    }

    /// <summary>The weapon alone, at this distance, would leave the enemy below zero health.</summary>
    public static bool IsCanIKillEnemyFocus(Frame f, Hero* agent, Hero* enemy, FP wpRange, FP distance)
        => BotQueries.GetHPLeftWhenAddDamage(BotCombat.GetWeaponDamageCanDealInDistance(f, agent, distance, wpRange), enemy) < FP.Zero;

    /// <summary>Just behind the remembered obstacle as the enemy sees it; false without a standing one.</summary>
    public static bool MoveToBeHideObtacle(Frame f, Hero* agent, Hero* enemyFocus, QHeroBrain* heroBrain)
    {
        var obstacle = f.GetEnvirObject(heroBrain->BotWorldState.ObstacleToHide);
        if (obstacle == null || obstacle->Fields.isDestroy)
            return false;
        if (BotCombat.CanFireAndPrepare(agent->Weapon))
            BotCombat.PrepareFire(f, agent);
        var o = obstacle->Transform2D.Position;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, o + AttackMoves.UnitOr(o - enemyFocus->Transform2D.Position) * BehindObstacle);
        return true;
    }

    /// <summary>A marksman walks round a blocked line only when obstacles stop its shots; otherwise it kites.</summary>
    public static void UpdateMoveForMarksman(Frame f, Hero* agent, Hero* focusEnemy, QHeroBrain* heroBrain)
    {
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, focusEnemy);
        if (info == null)
            return;
        if (info->commonInfo.squareDistance < FP.OneThird || heroBrain->BotWorldState.commonInfo.IsProjectileAttk || !info->WasBlockByObstacle)
            RunAfterWPAttack.UpdateHitAndRunMarksmaAttack(f, agent, heroBrain, focusEnemy);
        else
            QHeroBrainOps.SetDestination(f, agent, heroBrain, focusEnemy->Transform2D.Position);
    }

    /// <summary>A blocked line walks straight at the enemy; a clear one stands off at weapon range.</summary>
    public static void UpdateMoveForNormalAgent(Frame f, Hero* agent, Hero* focusEnemy, QHeroBrain* heroBrain)
    {
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, focusEnemy);
        if (info == null)
            return;
        if (!heroBrain->BotWorldState.commonInfo.IsProjectileAttk && info->WasBlockByObstacle)
            QHeroBrainOps.SetDestination(f, agent, heroBrain, focusEnemy->Transform2D.Position);
        else
            AttackMoves.MoveBack(f, agent, focusEnemy, heroBrain, heroBrain->BotWorldState.commonInfo.WPRange, FP.Zero);
    }

    private static bool Steer(Frame f, Hero* agent, QHeroBrain* heroBrain, FPVector2 destination)
    {
        QHeroBrainOps.SetDestination(f, agent, heroBrain, destination);
        return true;
    }
}
