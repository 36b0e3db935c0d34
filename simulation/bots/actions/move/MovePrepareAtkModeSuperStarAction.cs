/*
 * Turns the bot's PrepareCombatType into a walking destination on each update. OnUpdateInterval
 * picks one branch; the branch looks up the heroes it needs, works out a point and hands it to
 * QHeroBrainOps.SetDestination. When a needed hero or record is missing, the branch returns
 * without setting anything, so the earlier destination is left as it was. The middle fight also
 * reports its point back, with Constant.OutsideMapPosition meaning that none was set, and a charge
 * weapon is readied on that answer.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>Places a bot before a fight: against the star holder, around its own holder, for the king, or before the middle fight.</summary>
public sealed unsafe class MovePrepareAtkModeSuperStarAction : AIAction
{
    private static readonly FP CentreLineHalfWidth = FP.FromString("0.99998");
    private static readonly FP NearCentreDistance = FP._4;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        // Fetched ahead of the switch, so a bot without a brain asset does nothing here, even in
        // the ENEMY_CONQUER_COMBAT branch, which does not use it.
        if (AssetLookup.Brain(f, heroBrain->Fields.botBrainLogic) is not { } logic)
            return;
        switch (heroBrain->BotWorldState.PrepareCombatType)
        {
            case PrepareCombatType.CONQUER_ENEMY_COMBAT:
                UpdateMoveWhenPrepareAttackEnemy(f, agent, heroBrain, logic);
                return;
            case PrepareCombatType.ENEMY_CONQUER_COMBAT:
                UpdateMoveEnemyPrepareAttackTeam(f, agent, heroBrain);
                return;
            case PrepareCombatType.TAKE_SPECIAL_ITEM_COMBAT:
                var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
                if (MoveQueries.Mode(f) == InGameMode.KING && enemy != null)
                    QHeroBrainOps.SetDestination(f, agent, heroBrain, BackwardFrom(f, agent, heroBrain, logic, enemy));
                return;
            case PrepareCombatType.MIDDLE_COMBAT:
                var placed = UpdatePrepareFightingMiddle(f, agent, heroBrain, logic);
                // The placement has to run first: a charge weapon is readied only when a point was
                // really set and the world state says an enemy is in weapon range.
                if (placed != Constant.OutsideMapPosition && heroBrain->Fields.IsWeaponCharge
                    && HasFlag(heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState, GOAPWorldState.ENEMY_IN_RANGE_WP))
                    BotCombat.PrepareFire(f, agent);
                return;
        }
    }

    private static FPVector2 BackwardFrom(Frame f, Hero* agent, QHeroBrain* heroBrain, QBotBrainLogic logic, Hero* target)
        => logic.GetBackwardAttackPosition(f, agent, target, heroBrain, heroBrain->BotWorldState.commonInfo.WPRange, FP.Zero, FP.Zero);

    /// <summary>Against the star holder, or the nearest enemy in a death match: ahead of the ally when the team must gather, else at weapon range.</summary>
    public static void UpdateMoveWhenPrepareAttackEnemy(Frame f, Hero* agent, QHeroBrain* heroBrain, QBotBrainLogic logic)
    {
        var target = MoveQueries.Mode(f) == InGameMode.DEATH_MATCH
            ? f.GetHero(heroBrain->BotWorldState.nearestEnemy)
            : f.GetHero(f.Global->gameController.HeroHolding);
        if (target == null)
            return;
        // MoveNearTeam sets the destination itself and answers false only when there is no ally,
        // in which case the weapon-range stance below takes over.
        if (HasFlag(heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState, GOAPWorldState.NEED_TEAM_AROUND_STATE)
            && MoveNearTeam(f, agent, heroBrain, target))
            return;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, BackwardFrom(f, agent, heroBrain, logic, target));
    }

    /// <summary>
    /// Returns true once a destination is set; on false nothing was changed. The target is passed
    /// on unchecked, so the caller must have ruled out null.
    /// </summary>
    public static bool MoveNearTeam(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* target)
    {
        var ally = f.GetHero(heroBrain->Fields.teamFocus);
        if (ally == null)
            return false;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, BotQueries.GetPosForwardMyTeam(f, agent, ally, target, FP._2, 40));
        return true;
    }

    /// <summary>In front of the own holder, toward the focused enemy, 1 or 2 units out.</summary>
    public static void UpdateMoveEnemyPrepareAttackTeam(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var holder = f.GetHero(f.Global->gameController.HeroHolding);
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        if (holder == null || enemy == null)
            return;
        // The upper bound is exclusive, so this gives 1 or 2. It is drawn anew on each call, so
        // the distance can change between updates.
        var k = FP.FromInt(f.RNG.Next(1, 3));
        QHeroBrainOps.SetDestination(f, agent, heroBrain, BotQueries.GetPosForwardMyTeam(f, agent, holder, enemy, k, 40));
    }

    /// <summary>The point set, or the no-position value: a bush near the centre before the middle item, else the attack stance.</summary>
    public static FPVector2 UpdatePrepareFightingMiddle(Frame f, Hero* agent, QHeroBrain* heroBrain, QBotBrainLogic logic)
    {
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        // The null test guards EnemyRecord, which reads the hero's Ref. A record that names
        // another hero also comes back as null and ends the placement.
        var info = enemy == null ? null : MoveQueries.EnemyRecord(heroBrain, enemy);
        if (info == null)
            return Constant.OutsideMapPosition;
        // The bush search stands last because it sets the destination when it succeeds; it must
        // not run unless the other conditions hold. The var pattern matches any result and only
        // names it, so the comparison after it decides. Without a bush, control falls through to
        // the attack stance.
        if (f.Global->gameController.middleItemSpawned == 0
            && (enemy->HeroStats.IsDie || info->locationState <= LocationState.NEAR_ENEMY_SIDE)
            && UpdateMoveSneakyInBush(f, agent, heroBrain) is var bush && bush != Constant.OutsideMapPosition)
            return bush;
        var p = logic.AdvanceBackwardAttkPos(f, agent, enemy, heroBrain, heroBrain->BotWorldState.commonInfo.WPRange, FP.Zero, FP.Zero);
        QHeroBrainOps.SetDestination(f, agent, heroBrain, p);
        return p;
    }

    /// <summary>The bush nearest a point 4 from the centre toward the own corner of the lane; a bot on the centre line picks a lane at random.</summary>
    public static FPVector2 UpdateMoveSneakyInBush(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var lane = BotQueries.FindLanePlayer(agent);
        var x = agent->Transform2D.Position.X;
        // Within this band around x = 0, edges included, the lane found above is replaced by an
        // even draw: 0 to 49 gives TOP, 50 to 99 BOTTOM. The draw is repeated on each call, so the
        // lane can change while the bot stays in the band.
        if (x >= -CentreLineHalfWidth && x <= CentreLineHalfWidth)
            lane = f.RNG.Next(0, 100) < 50 ? QHeroLane.TOP : QHeroLane.BOTTOM;
        var p = MoveNearCenter(f, lane, Constant.CENTER_POSITION, MoveQueries.MyBase(f, agent));
        var bush = BotQueries.FindNearestBushAtPosition(heroBrain, p);
        // Leaves before SetDestination, so the caller can still choose another point.
        if (bush == Constant.OutsideMapPosition)
            return Constant.OutsideMapPosition;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, bush);
        return bush;
    }

    /// <summary>
    /// Steps 4 units from the centre toward the base's X and a Y shifted by half the map height.
    /// With centre (0, 0), base (-12, 0) and half height 5, TOP aims along (-12, 5), of length 13,
    /// and gives about (-3.69, 1.54); BOTTOM gives about (-3.69, -1.54).
    /// </summary>
    public static FPVector2 MoveNearCenter(Frame f, QHeroLane lane, FPVector2 center, FPVector2 basePos)
    {
        var h = f.Global->botGlobalState.curMapHalfSize.Y;
        // Any lane other than BOTTOM, MID included, takes the upward shift.
        var dy = lane == QHeroLane.BOTTOM ? basePos.Y - center.Y - h : basePos.Y - center.Y + h;
        return center + new FPVector2(basePos.X - center.X, dy).Normalized * NearCentreDistance;
    }
}
