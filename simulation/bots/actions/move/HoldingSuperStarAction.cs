/*
 * Steers the bot that holds the super star in the star-collecting mode. OnUpdateInterval takes one
 * of two paths: a plain move that keeps weapon distance from the focused enemy, or the full one,
 * which first picks a place to go and then may call for cover or force the weapon-attack goal. The
 * place depends on the score: a leading carrier stays by its base, otherwise options are tried in
 * a fixed order and the first that applies ends the search. Results are written into the brain as
 * destination, focus and goal, while UpdateMove also marks the action's slot as waiting after a
 * dash.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>
/// The super-star carrier: keeps the star safe near its base while its team leads, otherwise heals, hides and keeps
/// out of reach; calls for cover when aimed at and turns to its weapon when an enemy comes in range.
/// </summary>
public sealed unsafe partial class HoldingSuperStarAction : AIAction
{
    /// <summary>
    /// Squared because it is compared with DistanceSquared: 49 stands for 7 units from the base.
    /// </summary>
    private static readonly FP FarFromBaseSqr = FP.FromInt(49);
    /// <summary>
    /// FP keeps 16 fractional bits, so 52424 / 65536 is about 0.8: at roughly 80% health or less a
    /// health item comes first.
    /// </summary>
    private static readonly FP HealthToSeekItem = FP.FromRaw(52424);
    private static readonly FP ObstacleHideOffset = FP.FromString("1.1");
    /// <summary>
    /// Used both as the length of the step and as the limit on Y that still allows one, so a change
    /// moves both.
    /// </summary>
    private static readonly FP SideStep = FP._3;

    // The mode is folded, so the four-a-side star carrier moves as the three-a-side one does; read unfolded, it
    // matched no mode there and the 4v4 carrier stood still most of the time it held the star.
    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
        => MoveQueries.Mode(f).ClampSameGameMode() == InGameMode.TEAM_COLLECT_STAR && agent->HeroScore.isHoldingSuper;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        ref var data = ref heroBrain->SDKGOAPAgent.actionsData(indexAction);
        if (data.IsWaitingDoneAction && !agent->HeroStats.IsCanMove)
        {
            data.IsWaitingDoneAction = false;
            return;
        }
        if (AssetLookup.Brain(f, heroBrain->Fields.botBrainLogic) is not { } logic)
            return;
        // The simple path needs both a level below PRIVATE and no real player in the team; either
        // one alone is not enough.
        if (agent->Fields.botLevel >= BotLevel.PRIVATE || heroBrain->BotWorldState.TeamHasRealPlayer)
            OnUpdateHoldingSuperStarInterval(f, agent, heroBrain, logic, indexAction);
        else
            OnUpdateHoldingForBotBelowBronze(f, agent, heroBrain, logic);
    }

    /// <summary>Low bots alone in their team only keep weapon distance from their focus.</summary>
    public static void OnUpdateHoldingForBotBelowBronze(Frame f, Hero* agent, QHeroBrain* heroBrain, QBotBrainLogic logic)
    {
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        // Without a focused enemy the earlier destination stays in force.
        if (enemy != null)
            QHeroBrainOps.SetDestination(f, agent, heroBrain,
                logic.GetBackwardAttackPosition(f, agent, enemy, heroBrain, heroBrain->BotWorldState.commonInfo.WPRange, FP.Zero, FP.Zero));
    }

    /// <summary>
    /// Moves first and looks at the weapon afterwards, so a destination can be set even in an
    /// interval that ends by forcing another goal.
    /// </summary>
    public static void OnUpdateHoldingSuperStarInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, QBotBrainLogic logic, int slot)
    {
        UpdateHoldingSuperStarMove(f, agent, heroBrain, logic, slot);
        var nearest = BotQueries.FindNearestPlayer(f, agent, heroBrain, true);
        var info = nearest == null ? null : MoveQueries.EnemyRecord(heroBrain, nearest);
        // A moving weapon stops here: the shots it fires in this class are the dashes of
        // UpdateMove.
        if (info == null || heroBrain->BotWorldState.commonInfo.IsMoveWeapon)
            return;
        var d2 = FPVector2.DistanceSquared(agent->Transform2D.Position, nearest->Transform2D.Position);
        var reach = info->commonInfo.RangeCanAttk;
        // The enemy's reach decides the call for cover, the bot's own weapon range decides the
        // attack below. With a reach of 6 and d2 = 30, 30 <= 36 passes, and the enemy must then
        // also face the carrier within the 10° cone.
        if (d2 <= reach * reach && IsFacing(nearest, agent, Constant.Cos10DegreeValue))
            BotQueries.DoCallTeamCoverMe(f, agent, nearest, heroBrain, true);
        var state = heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState;
        var range = heroBrain->BotWorldState.commonInfo.WPRange;
        // Either state flag will do, but the line must be free of obstacles and the distance just
        // measured must still be within weapon range, so the flags alone cannot start an attack.
        if ((HasFlag(state, GOAPWorldState.CAN_FIRE_STATE) || HasFlag(state, GOAPWorldState.ENEMY_IN_RANGE_WP))
            && !info->WasBlockByObstacle && d2 <= range * range)
        {
            // Written before the goal is forced, so the target is already in the brain when
            // ForceChangeGoal runs.
            heroBrain->Fields.tempFocusEnemy = nearest->Ref;
            QHeroBrainOps.ForceChangeGoal(f, heroBrain, logic, (ulong)GOAPWorldState.WP_ATTACK, true);
        }
    }

    /// <summary>The hero <paramref name="looker"/> faces <paramref name="target"/> within the cone of that cosine.</summary>
    private static bool IsFacing(Hero* looker, Hero* target, FP cos)
        => FPVector2.Dot(AttackMoves.Facing(looker), (target->Transform2D.Position - looker->Transform2D.Position).Normalized) >= cos;

    /// <summary>
    /// False means it stopped before choosing a move: the threat is missing or has no record, or
    /// the goal went over to star collecting.
    /// </summary>
    public static bool UpdateHoldingSuperStarMove(Frame f, Hero* agent, QHeroBrain* heroBrain, QBotBrainLogic logic, int slot)
    {
        var threat = BotQueries.FindNearestPlayer(f, agent, heroBrain, true);
        if (threat == null)
            threat = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        var info = threat == null ? null : MoveQueries.EnemyRecord(heroBrain, threat);
        if (info == null)
            return false;
        if (heroBrain->BotWorldState.EnemiesAliveInMap == 0 && CheckCanChangeToCollectStarGoal(f, agent, heroBrain))
        {
            QHeroBrainOps.ForceChangeGoal(f, heroBrain, logic, (ulong)GOAPWorldState.COLLECT_STAR, true);
            return false;
        }
        var team = agent->EntityHealthComponent.TeamId;
        var lead = GameControllerOps.GetCurrentScore(f, team) - GameControllerOps.GetCurrentScoreEnemyScore(f, team);
        // The lead is own score minus enemy score: 5 against 4 gives 1 and goes home, 4 against 4
        // gives 0 and takes the cautious path.
        if (lead >= 1)
            MoveWhileLeading(f, agent, heroBrain, threat);
        else
            MoveWhileNotLeading(f, agent, heroBrain, threat, info, slot);
        return true;
    }

    /// <summary>Home first; near home behind the ally when in reach, else in the nearest bush, else 3 in front of the base.</summary>
    private static void MoveWhileLeading(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* threat)
    {
        var home = MoveQueries.MyBase(f, agent);
        var away = (agent->Transform2D.Position - home).Normalized;
        if (FPVector2.DistanceSquared(agent->Transform2D.Position, home) > FarFromBaseSqr)
        {
            // Stays on the line from the base to the hero: with the base at (-10, 0) and the hero
            // at (0, 0), 100 > 49 and the destination is (-6, 0).
            QHeroBrainOps.SetDestination(f, agent, heroBrain, home + away * FP._4);
            return;
        }
        var inReach = HasFlag(heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState, GOAPWorldState.AGENT_IN_ENEMY_RANGE);
        var ally = MoveQueries.Alive(f.GetHero(heroBrain->Fields.teamFocus));
        if (inReach && ally != null)
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain, BotQueries.GetPosBehindMyTeam(f, agent, ally, threat, FP._2, 1));
            return;
        }
        // OutsideMapPosition means no bush. It is also set on purpose when an enemy can reach the
        // carrier and no living ally is there, so that case skips the bushes and goes 3 in front
        // of the base.
        var bush = inReach ? Constant.OutsideMapPosition : BotQueries.FindNearestBushAtPosition(heroBrain, agent->Transform2D.Position);
        QHeroBrainOps.SetDestination(f, agent, heroBrain, bush != Constant.OutsideMapPosition ? bush : home + away * FP._3);
    }

    /// <summary>
    /// The order is the priority: health item, bush, obstacle, distance from the base's threat,
    /// side step. A step that finds nothing lets the next one try.
    /// </summary>
    private static void MoveWhileNotLeading(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* threat, EnemyInformation* info, int slot)
    {
        if (agent->EntityHealthComponent.GetPercentHp() <= HealthToSeekItem && HealthItemOnOwnSide(f, agent, heroBrain) is { } item)
        {
            UpdateMove(f, agent, heroBrain, item, slot);
            return;
        }
        // UpdateMoveHideOnBush reports no bush as the zero vector, which sends the search on to
        // the obstacle.
        if (CheckCanHideOnBush(f, agent, heroBrain) && UpdateMoveHideOnBush(f, agent, heroBrain, threat) is var bush && bush != FPVector2.Zero)
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain, bush);
            return;
        }
        if (ObstacleToHideBehind(f, agent, heroBrain, threat, info) is { } cover)
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain, cover);
            return;
        }
        // Only the distance along X counts here. The return follows even when no new destination
        // was set, so side steps are left to a carrier within 5 of its base along X.
        if (FP.Abs(agent->Transform2D.Position.X - MoveQueries.MyBase(f, agent).X) > FP._5)
        {
            KeepOutOfBaseThreatReach(f, agent, heroBrain, slot);
            return;
        }
        SideStepWhenAimed(f, agent, heroBrain, threat);
    }

    private static FPVector2? HealthItemOnOwnSide(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var entity = f.GetEntity(heroBrain->Fields.miniHPFocus);
        var item = Entity.GetTransform2D(entity);
        var info = Entity.GetItemInfo(entity);
        // An item without item info is still accepted; a destroyed one or one on the enemy side is
        // not.
        if (item == null || (info != null && info->isDestroy) || BotQueries.IsPositionInEnemySide(f, item->Position, agent, FP.Zero))
            return null;
        return item->Position;
    }

    /// <summary>Behind a live obstacle from a close enemy whose weapon obstacles stop.</summary>
    private static FPVector2? ObstacleToHideBehind(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* threat, EnemyInformation* info)
    {
        // A short weapon still counts as close up to 3 units: range 2 gives 3 and a squared limit
        // of 9, range 6 gives 36.
        var near = FP.Max(info->commonInfo.WPRange, FP._3);
        // The pattern also fails when no weapon skill is found, so cover is sought only from a
        // weapon known to be stopped by obstacles.
        if (FPVector2.DistanceSquared(agent->Transform2D.Position, threat->Transform2D.Position) > near * near
            || BotCombat.WeaponSkill(f, threat) is not { BotSkillInfo.isBlockByObstacle: true })
            return null;
        var obstacle = f.GetEnvirObject(heroBrain->BotWorldState.ObstacleToHide);
        if (obstacle == null || obstacle->Fields.isDestroy)
            return null;
        var o = obstacle->Transform2D.Position;
        // Continues the line from the threat through the obstacle, which keeps it between the two:
        // threat at (0, 0) and obstacle at (4, 0) give (5.1, 0).
        return o + (o - threat->Transform2D.Position).Normalized * ObstacleHideOffset;
    }

    /// <summary>Away from the enemy whose reach comes farthest toward the base, just past that reach.</summary>
    private static void KeepOutOfBaseThreatReach(Frame f, Hero* agent, QHeroBrain* heroBrain, int slot)
    {
        var far = BotQueries.FindFarthesEnemyAttackPositionFromBase(f, agent, heroBrain, true);
        var info = far == null ? null : MoveQueries.EnemyRecord(heroBrain, far);
        if (info == null)
            return;
        var reach = info->commonInfo.RangeCanAttk + FP._2;
        // Already outside the reach plus its margin of 2, so the current destination is kept.
        if (info->commonInfo.squareDistance > reach * reach)
            return;
        // Measured from the enemy, not from the carrier: enemy at (2, 0), base at (-10, 0) and
        // attack range 5 give a reach of 7 and the point (-5, 0), before the random turn.
        var v = (MoveQueries.MyBase(f, agent) - far->Transform2D.Position).Normalized * reach;
        v = FPVector2.Rotate(v, BotQueries.RandomAngle(f, 30, 20, true));
        UpdateMove(f, agent, heroBrain, far->Transform2D.Position + v, slot);
    }

    /// <summary>Readies the longest skill when nearly alone, then steps 3 sideways out of an aim that tracks the carrier.</summary>
    private static void SideStepWhenAimed(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* threat)
    {
        // Only stores the index of the skill; nothing is fired here, and a negative index leaves
        // the earlier choice in place.
        if (heroBrain->BotWorldState.AlliesAliveInMap <= 1 && SkillButtonControllerOps.GetLongestSkill(f, agent) is var longest and >= 0)
            heroBrain->Fields.nextSkillIndex = (short)longest;
        // Steps only when enemies are in far sight, none is in close sight, and the threat faces
        // the carrier within the 20° cone.
        if (BotQueries.PlayerInCloseSight(heroBrain, true) > 0 || BotQueries.PlayerInFarSight(heroBrain, true) <= 0
            || !IsFacing(threat, agent, Constant.Cos20DegreeValue))
            return;
        var y = agent->Transform2D.Position.Y;
        // The step follows the Y direction the threat faces, with level counted as up. The Y limit
        // holds back further steps: facing up, y = 2 goes to 5, while y = 4 stays.
        if (AttackMoves.Facing(threat).Y >= FP.Zero)
        {
            if (y <= SideStep)
                QHeroBrainOps.SetDestination(f, agent, heroBrain, agent->Transform2D.Position + new FPVector2(FP.Zero, SideStep));
        }
        else if (y > -SideStep)
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain, agent->Transform2D.Position - new FPVector2(FP.Zero, SideStep));
        }
    }
}
