/*
 * Chooses where a retreating bot goes, in modes other than survival. In KING mode a focused enemy
 * holding the super star is answered with a backward attack position; otherwise UpdateMoveFallBack
 * tries a retreat choice, then an escape from the nearest enemy's reach, then the zone before the
 * own base. The helpers return true when they have dealt with the interval and false to let the
 * next one try, so their order is their priority. Places are mostly built as a unit direction, a
 * small random turn and a length, then stored through SetDestination.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>
/// Falls back: guard the own super-star holder, take a health item, hide behind an ally, switch experience item,
/// step out of the nearest enemy's reach along the lanes, else settle in front of the own base.
/// </summary>
public sealed unsafe partial class MoveFallBackAction : AIAction
{
    /// <summary>
    /// Squared: the focused enemy must be more than 8 units away for the escort.
    /// </summary>
    private static readonly FP EscortEnemyDistanceSqr = FP.FromInt(64);
    /// <summary>
    /// Compared with a squared distance, so the item must lie within √2, about 1.41 units.
    /// </summary>
    private static readonly FP HealthItemReachSqr = FP._2;

    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
        => !MoveQueries.Mode(f).IsSurvivalMode();

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        if (AssetLookup.Brain(f, heroBrain->Fields.botBrainLogic) is not { } logic)
            return;
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        if (MoveQueries.Mode(f) == InGameMode.KING && enemy != null && enemy->HeroScore.isHoldingSuper)
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain,
                logic.GetBackwardAttackPosition(f, agent, enemy, heroBrain, heroBrain->BotWorldState.commonInfo.WPRange, FP.Zero, FP.Zero));
            return;
        }
        UpdateMoveFallBack(f, agent, heroBrain, logic, enemy);
    }

    /// <summary>
    /// Returns true in every case, since the defensive zone takes whatever the earlier steps
    /// refuse.
    /// </summary>
    public static bool UpdateMoveFallBack(Frame f, Hero* agent, QHeroBrain* heroBrain, QBotBrainLogic logic, Hero* enemyFocus)
    {
        if (DoChooseActionForRetreat(f, agent, heroBrain, logic, enemyFocus))
            return true;
        var nearest = f.GetHero(heroBrain->BotWorldState.nearestEnemy);
        if (nearest != null && MoveOutEnemyRangeByEnemyLane(f, agent, heroBrain, nearest))
            return true;
        MoveInDefendsiveZone(f, agent, heroBrain, logic);
        return true;
    }

    /// <summary>
    /// Escorting the holder comes before the split by bot level, so it applies to low and high bots
    /// alike. Above the fuzzy threshold the highest retreat score picks a single action; if that
    /// one refuses, the other scores are not tried.
    /// </summary>
    public static bool DoChooseActionForRetreat(Frame f, Hero* agent, QHeroBrain* heroBrain, QBotBrainLogic logic, Hero* enemyFocus)
    {
        if (EscortHolder(f, agent, heroBrain, enemyFocus))
            return true;
        if (agent->Fields.botLevel < Constant.BOT_FUZZY_LOGIC)
            return UpdateMoveForBotBelowFuzzy(f, agent, heroBrain, logic, enemyFocus);
        switch (heroBrain->BotWorldState.FuzzyLogic.highestRetreatPoint)
        {
            case FuzzyPointType.HP_POINT:
                return HPRetreatAction(f, agent, heroBrain);
            case FuzzyPointType.TEAM_POINT:
                return TeamRetreatAction(f, agent, heroBrain, enemyFocus);
            case FuzzyPointType.LEVEL_POINT:
                // True may mean that only the experience focus or the goal changed. The caller
                // then stops, and no destination is set in this interval.
                return ChangeCollectExp(f, agent, heroBrain, logic);
            case FuzzyPointType.NEAR_ENEMY_BASE_POINT:
                MoveInDefendsiveZone(f, agent, heroBrain, logic);
                return true;
            case FuzzyPointType.TEAM_WINNING_LATE_GAME:
                return TeamWinningLateGame(f, agent, heroBrain);
            default:
                return false;
        }
    }

    /// <summary>Once the super star is out and the own team holds it, stay 3 from the holder toward a far focused enemy.</summary>
    private static bool EscortHolder(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus)
    {
        ref var c = ref f.Global->gameController;
        var holder = f.GetHero(c.HeroHolding);
        if (!c.wasSpawnedSuper || holder == null || holder->EntityHealthComponent.TeamId != agent->EntityHealthComponent.TeamId)
            return false;
        var info = MoveQueries.EnemyRecord(heroBrain, enemyFocus);
        // A focused enemy within 8 units ends the escort, and the bot goes on to its own retreat.
        if (info == null || info->commonInfo.squareDistance <= EscortEnemyDistanceSqr)
            return false;
        var u = (enemyFocus->Transform2D.Position - holder->Transform2D.Position).Normalized;
        // Turned before scaling, so the distance to the holder stays 3: holder at (0, 0) and enemy
        // at (10, 0) give (3, 0) before the turn.
        u = FPVector2.Rotate(u, BotQueries.RandomAngle(f, 10, 0, true));
        QHeroBrainOps.SetDestination(f, agent, heroBrain, holder->Transform2D.Position + u * FP._3);
        return true;
    }

    public static bool HPRetreatAction(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var item = Entity.GetTransform2D(f.GetEntity(heroBrain->Fields.miniHPFocus));
        if (item == null || FPVector2.DistanceSquared(item->Position, agent->Transform2D.Position) > HealthItemReachSqr)
            return false;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, item->Position);
        return true;
    }

    public static bool TeamRetreatAction(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus)
    {
        var ally = MoveQueries.Alive(f.GetHero(heroBrain->Fields.teamFocus));
        // The enemy is needed as well as the ally, because the place beside the team is worked out
        // from both.
        if (ally == null || enemyFocus == null || heroBrain->BotWorldState.AlliesAliveInMap < 2)
            return false;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, MoveAttackFuzzyAction.PlaceBesideTeam(f, agent, ally, enemyFocus));
        return true;
    }

    public static bool LevelRetreatAction(Frame f, Hero* agent, QHeroBrain* heroBrain, QBotBrainLogic logic)
        => ChangeCollectExp(f, agent, heroBrain, logic);

    public static bool TeamWinningLateGame(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        // Already home or close to it: refusing here lets the caller pick a lane escape or the
        // defensive zone.
        if (heroBrain->BotWorldState.locationState is LocationState.IN_BASE_ZONE or LocationState.NEAR_BASE_ZONE)
            return false;
        var spawn = agent->Fields.posSpawm;
        // Two units from the spawn on the hero's side of it: spawn (-10, 0) and hero (0, 0) give
        // (-8, 0).
        QHeroBrainOps.SetDestination(f, agent, heroBrain, spawn + (agent->Transform2D.Position - spawn).Normalized * FP._2);
        return true;
    }

    public static bool UpdateMoveForBotBelowFuzzy(Frame f, Hero* agent, QHeroBrain* heroBrain, QBotBrainLogic logic, Hero* enemyFocus)
    {
        var info = MoveQueries.EnemyRecord(heroBrain, enemyFocus);
        if (info == null)
            return false;
        // ChangeCollectExp refuses from level 4 up, so the second condition matters only for level
        // 3: such a hero may still switch while in its base zone and before the super star has
        // spawned.
        var mayCollect = agent->HeroUpgrade.Level < 3
            || (!f.Global->gameController.wasSpawnedSuper && heroBrain->BotWorldState.IsInAllyBasezone);
        if (mayCollect && ChangeCollectExp(f, agent, heroBrain, logic))
            return true;
        // Relies on the numeric order of LocationState: NEAR_CENTER_TEAM_SIDE and every value
        // above it count, so reordering or inserting members changes this choice. Either condition
        // leads to the backward attack position, and only when both fail does the bot wait near
        // the centre.
        var destination = (byte)info->locationState >= (byte)LocationState.NEAR_CENTER_TEAM_SIDE
            || HasFlag(heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState, GOAPWorldState.ENEMY_IN_RANGE_WP)
                ? logic.GetBackwardAttackPosition(f, agent, enemyFocus, heroBrain, heroBrain->BotWorldState.commonInfo.WPRange, FP.Zero, FP.Zero)
                : getDesFromCenterByLane(f, agent);
        QHeroBrainOps.SetDestination(f, agent, heroBrain, destination);
        return true;
    }

    /// <summary>One unit from the centre toward the own spawn, a little turned.</summary>
    public static FPVector2 getDesFromCenterByLane(Frame f, Hero* agent)
    {
        var u = (agent->Fields.posSpawm - Constant.CENTER_POSITION).Normalized;
        u = FPVector2.Rotate(u, BotQueries.RandomAngle(f, 5, 5, true));
        var k = f.RNG.Next(1, 2);
        return Constant.CENTER_POSITION + u * k;
    }

    /// <summary>The lane to flee by: the middle stays, the sides swap.</summary>
    public static QHeroLane FindLaneToMoveOut(QHeroLane enemyLane) => enemyLane switch
    {
        QHeroLane.TOP => QHeroLane.BOTTOM,
        QHeroLane.BOTTOM => QHeroLane.TOP,
        _ => QHeroLane.MID,
    };

    /// <summary>Out of the enemy's reach toward the own side of the other lane: a holder keeps 4 beyond it, others 1.</summary>
    public static bool MoveOutEnemyRangeByEnemyLane(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemy)
    {
        var lane = FindLaneToMoveOut(BotQueries.FindLanePlayer(enemy));
        var info = MoveQueries.EnemyRecord(heroBrain, enemy);
        if (info == null)
            return false;
        var holder = agent->HeroScore.isHoldingSuper;
        // The margin is added to the enemy's reach, not the bot's: with a reach of 6 a normal hero
        // ends at 7 and a holder at 8, before the extra below.
        var range = info->commonInfo.RangeCanAttk + (holder ? FP._2 : FP._1);
        var home = MoveQueries.MyBase(f, agent);
        var x = home.X;
        // Integer division makes both 2 / 2 + 1 and 3 / 2 + 1 equal 2, so a holder with an enemy
        // reach of 6 ends at 10.
        if (holder)
            range += FP.FromInt(f.RNG.Next(2, 3) / 2 + 1);
        else
            x -= FP._4 * FP.Sign(home.X);
        // The holder's random draw has already happened here; moving this check above it would
        // change the later draws from the frame's generator.
        if (heroBrain->BotWorldState.IsInAllyBasezone)
            return false;
        var half = f.Global->botGlobalState.curMapHalfSize.Y;
        // Gives only a direction, because MoveOutRange normalizes it; the point may lie far from
        // where the bot ends up.
        var target = lane switch
        {
            QHeroLane.BOTTOM => new FPVector2(x, home.Y - half),
            QHeroLane.TOP => new FPVector2(x, home.Y + half),
            _ => home,
        };
        return MoveOutRange(f, agent, heroBrain, enemy, target, range);
    }

    /// <summary>
    /// Places the bot on a circle of the given range around the enemy, on the side of des. With the
    /// enemy at (0, 0), des at (-6, -8) and range 7, the unit vector is (-0.6, -0.8) and the point
    /// (-4.2, -5.6), before the random turn.
    /// </summary>
    public static bool MoveOutRange(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemy, FPVector2 des, FP range)
    {
        var u = (des - enemy->Transform2D.Position).Normalized;
        u = FPVector2.Rotate(u, BotQueries.RandomAngle(f, 20, 10, true));
        QHeroBrainOps.SetDestination(f, agent, heroBrain, enemy->Transform2D.Position + u * range);
        return true;
    }
}
