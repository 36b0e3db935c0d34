using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>
/// Moves the bot on while its weapon fires and reloads (kiting, stepping behind an enemy about to strike, circling a box),
/// and once the weapon can fire again has the task's actions checked anew so the next attack can start.
/// </summary>
public sealed unsafe class RunAfterWPAttack : AIAction
{
    private static readonly FP TutorialHoldBack = FP._2;
    private static readonly FP BoxHealthToCircle = FP._0_20;
    private static readonly FP StepBehindEnemy = FP._0_50;
    private static readonly FP MarksmanKillMargin = FP._1;
    private static readonly FP MarksmanMargin = FP._0_50;
    private static readonly FP MinUpForLeftTurn = FP.FromRaw(1);

    public override bool IsDone(Hero* agent, QHeroBrain* heroBrain, int index) => heroBrain->SDKGOAPAgent.actionsData(index).IsDoneAction;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        if (agent->Fields.botLevel < Constant.BOT_SELF_DECIDE_GOAL)
        {
            MoveForBotTutorial(f, agent, heroBrain);
            return;
        }
        ref var sdk = ref heroBrain->SDKGOAPAgent;
        if (!agent->Weapon.IsReloading && !agent->Weapon.IsFiring)
        {
            // The weapon is loaded again: let the attack of this task start anew.
            if (sdk.GOAPAgent.TaskCount < 2 && BotCombat.CanFireAndPrepare(agent->Weapon))
                RecheckTask(f, agent, heroBrain);
            return;
        }
        if (sdk.GOAPAgent.TaskCount >= 2)
        {
            sdk.actionsData(indexAction).IsDoneAction = true;
            return;
        }
        if (heroBrain->BotWorldState.typeFocus == EntityTypes.BoxItem)
            UpdateMoveAfterAttackBoxItem(f, agent, heroBrain);
        else
            UpdateMoveAfterAttackEnemyFocus(f, agent, heroBrain);
    }

    private static void RecheckTask(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        (f.GameData()?.GoapRootIn(f.Assets) as GOAPRoot)?.Updater.ProcedurePreconditionActionsInTask(f, heroBrain, agent);
        heroBrain->SDKGOAPAgent.curTimeChangeGoal = FP.MinusOne;
    }

    /// <summary>A learning bot holds 2 beyond its weapon range until it may fire, then comes to its range.</summary>
    public static void MoveForBotTutorial(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        if (enemy == null)
            return;
        var r = heroBrain->BotWorldState.commonInfo.WPRange;
        if (!HasFlag(heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState, GOAPWorldState.CAN_FIRE_STATE))
            r += TutorialHoldBack;
        AttackMoves.MoveBack(f, agent, enemy, heroBrain, r, FP.Zero);
    }

    /// <summary>On to a broken box's spot (its items); a step beside a sound box; onto a nearly broken one.</summary>
    public static void UpdateMoveAfterAttackBoxItem(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var entity = f.GetEntity(heroBrain->BotWorldState.survivalInfo.nearestBoxFocus);
        if (entity == null || entity->Type != EntityTypes.BoxItem)
            return;
        var box = (BoxItem*)entity;
        var p = box->Transform2D.Position;
        if (box->Fields.isDestroy)
        {
            heroBrain->Fields.currentTimeUpdateItem = FP.MinusOne;
            QHeroBrainOps.SetDestination(f, agent, heroBrain, p);
            return;
        }
        if (box->EntityHealthComponent.GetPercentHp() > BoxHealthToCircle)
            p += AttackMoves.Facing(agent) * FP.OneThird;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, p);
    }

    public static void UpdateMoveAfterAttackEnemyFocus(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        if (agent->Fields.HeroRange == HeroRange.LONG_RANGE)
        {
            var nearest = f.GetHero(heroBrain->BotWorldState.nearestEnemy);
            if (nearest != null)
                UpdateHitAndRunMarksmaAttack(f, agent, heroBrain, nearest);
            return;
        }
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        if (enemy != null)
            UpdateHitAndRunOthersAfterAttack(f, agent, heroBrain, enemy);
    }

    /// <summary>Behind an enemy about to strike that the bot can finish close by; else back to weapon range.</summary>
    public static void UpdateHitAndRunOthersAfterAttack(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus)
    {
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemyFocus);
        if (info == null)
            return;
        ref var common = ref heroBrain->BotWorldState.commonInfo;
        var reach2 = info->IsUnderCrowndControl ? FP._2 : FP._1;
        var isAboutToStrike = BotCombat.CanFireAndPrepare(enemyFocus->Weapon) || enemyFocus->Weapon.IsPrepareFire || info->IsCastingSkill;
        if (Kills(common.TotalDamageCanDeal, enemyFocus) && info->commonInfo.squareDistance <= reach2 && isAboutToStrike)
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain, enemyFocus->Transform2D.Position - AttackMoves.Facing(enemyFocus) * StepBehindEnemy);
            return;
        }
        var r = common.WPRange;
        var bestWith = BotCombat.WeaponSkill(f, agent)?.BotSkillInfo.BestSkillUseWith ?? BotBestWithSkill.None;
        var bonus = (bestWith & BotBestWithSkill.MOVE_NEAREST) != 0 ? FP._2 * r / FP._3 : FP.Zero;
        AttackMoves.MoveBack(f, agent, enemyFocus, heroBrain, r, bonus);
    }

    /// <summary>
    /// Threatened: into a bush when the hero can vanish, else out of every reach while the weapon reloads. Otherwise just inside
    /// its own range, a little to the side: one unit in when the next volley kills, half a unit otherwise.
    /// </summary>
    public static void UpdateHitAndRunMarksmaAttack(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* focusEnemy)
    {
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, focusEnemy);
        if (info == null)
            return;
        if (HasFlag(heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState, GOAPWorldState.AGENT_IN_ENEMY_RANGE))
        {
            var bush = heroBrain->BotWorldState.nearBushes(0);
            if (agent->HeroStats.canInvisible && bush != Constant.OutsideMapPosition)
            {
                QHeroBrainOps.SetDestination(f, agent, heroBrain, bush);
                return;
            }
            if (!BotCombat.CanFireAndPrepare(agent->Weapon))
            {
                MoveOutEnemyRangeAfterAttackMarksman(f, agent, heroBrain);
                return;
            }
        }
        var e = focusEnemy->Transform2D.Position;
        var v = AttackMoves.UnitOr(agent->Transform2D.Position - e);
        v = FPVector2.Rotate(v, BotQueries.RandomAngle(f, 10, 20, true));
        var k = Kills(heroBrain->BotWorldState.commonInfo.TotalDamageCanDeal, focusEnemy) ? MarksmanKillMargin : MarksmanMargin;
        ClaimEndPosWhenAttackDestination(f, agent, heroBrain, e + v * (heroBrain->BotWorldState.commonInfo.WPRange - k));
    }

    /// <summary>Pushes the escape point out of each reaching enemy's reach in turn, using the largest reach met so far.</summary>
    public static void MoveOutEnemyRangeAfterAttackMarksman(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var p = agent->Transform2D.Position;
        var a = FP.MinusOne;
        var total = f.Global->botGlobalState.totalHerosInGame;
        for (var i = 0; i < total && i < BotSensorOps.MaxHeroes; i++)
        {
            ref var info = ref heroBrain->BotSensor.listInfoEnemies(i);
            var enemy = f.GetHero(info.player);
            if (enemy == null || enemy->HeroStats.IsDie || !info.AgentInRangeWPAttk)
                continue;
            if (a < FP.Zero || info.commonInfo.RangeCanAttk > a)
                a = info.commonInfo.RangeCanAttk;
            p = enemy->Transform2D.Position + AttackMoves.UnitOr(p - enemy->Transform2D.Position) * a;
        }
        ClaimEndPosWhenAttackDestination(f, agent, heroBrain, p);
    }

    /// <summary>In team star mode a move toward the enemy half is turned one radian aside, at the same length.</summary>
    public static void ClaimEndPosWhenAttackDestination(Frame f, Hero* agent, QHeroBrain* heroBrain, FPVector2 desToMove)
    {
        if (f.GameData()?.gameMode == InGameMode.TEAM_COLLECT_STAR)
        {
            var from = agent->Transform2D.Position;
            var toDes = desToMove - from;
            var l = toDes.Magnitude;
            var u = AttackMoves.UnitOr(toDes);
            var enemyBase = GameControllerOps.GetEnemyBasePosition(f.Global->gameController, agent->EntityHealthComponent.TeamId);
            var w = AttackMoves.UnitOr(enemyBase - Constant.CENTER_POSITION);
            if (FPVector2.Dot(w, u) >= FP.Zero)
            {
                var turn = FPVector2.Dot(FPVector2.Up, u) > MinUpForLeftTurn ? FP._1 : -FP._1;
                desToMove = from + FPVector2.Rotate(u, turn) * l;
            }
        }
        QHeroBrainOps.SetDestination(f, agent, heroBrain, desToMove);
    }

    private static bool Kills(FP damage, Hero* enemy) => FuzzyMath.Kills(damage, enemy);
}
