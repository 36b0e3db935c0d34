/*
 * Each update picks one destination by falling through a fixed order: a box, then for long-range
 * heroes a hunt, for the others a bush, an uncovered side and finally the zone's edge. The steps
 * report success by a pointer or a bool, and a step that fails sets no destination, so the next
 * one can be tried. Boxes and bushes come from four-slot lists in the bot's world state. A bit
 * mask per search records which slots real players in sight rule out; enemy bots are ignored
 * there, but not when sides are checked.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>Survival flanker: takes boxes no real player guards, hides where real players cannot reach, else circles the zone's edge.</summary>
public sealed unsafe class MoveFlankerSurvival : AIAction
{
    /// <summary>Shrinks after which a far focused box is no longer worth the walk.</summary>
    public const int LateShrinks = 6;

    /// <summary>
    /// Eleven units squared, to compare with squared distances; a box at exactly eleven is still
    /// near enough.
    /// </summary>
    private static readonly FP FarBoxSquared = FP.FromInt(121);
    private static readonly FP SideStep = FP._0_33;
    private static readonly FP SideTurn = FP.FromInt(45) * FP.Deg2Rad;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var box = UpdateMoveToFindBox(f, agent, heroBrain);
        if (box != null)
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain, box->Transform2D.Position);
            return;
        }
        if (agent->Fields.HeroRange == HeroRange.LONG_RANGE)
            MoveAttackSurvival.UpdateMoveToPlayer(f, agent, heroBrain);
        else
            MoveFlankerMediumRange(f, agent, heroBrain);
    }

    /// <summary>The nearest box near the bot that no real player in sight reaches or faces, inside the zone; null when there is none.</summary>
    public static BoxItem* UpdateMoveToFindBox(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        ref var survival = ref heroBrain->BotWorldState.survivalInfo;
        var focus = SurvivalField.Box(f, survival.nearestBoxFocus);
        // Only the focused box is measured here, yet a far one ends the whole search, including
        // the other slots.
        if (f.Global->SurvivalGameController.shrunkTimes >= LateShrinks && focus != null
            && FPVector2.DistanceSquared(focus->Transform2D.Position, agent->Transform2D.Position) > FarBoxSquared)
            return null;
        // Without a record of the nearest enemy no box is taken, and the caller goes on to hunt or
        // hide.
        if (BotSensorOps.GetPlayerInfoEnemy(heroBrain, f.GetHero(heroBrain->BotWorldState.nearestEnemy)) == null)
            return null;
        if (!MarkGuardedBoxes(f, agent, heroBrain, out var marked))
            return null;
        BoxItem* best = null;
        var bestD = FP.Zero;
        for (var k = 0; k < SurvivalField.Slots; k++)
        {
            var box = SurvivalField.Box(f, survival.boxesNearAgent(k));
            // The null and broken tests are needed even after marking: with no real player in
            // sight the mask stays 0 and empty slots reach this loop unmarked.
            if ((marked & 1 << k) != 0 || box == null || box->Fields.isDestroy || BotQueries.IsOutSideSafezone(f, box->Transform2D.Position, FP._1))
                continue;
            var d = FPVector2.DistanceSquared(box->Transform2D.Position, agent->Transform2D.Position);
            // The strict comparison keeps the lower slot when two boxes are equally far.
            if (best == null || d < bestD)
            {
                best = box;
                bestD = d;
            }
        }
        return best;
    }

    /// <summary>
    /// Marks the box slots each real player in sight guards; a missing or broken slot is marked again for every one of them.
    /// False at the fourth mark.
    /// </summary>
    private static bool MarkGuardedBoxes(Frame f, Hero* agent, QHeroBrain* heroBrain, out int marked)
    {
        marked = 0;
        // Counts marks, not distinct slots. With two empty slots and two real players in sight it
        // reaches 4 and the search fails, although only two bits are set and the other boxes may
        // be free.
        var marks = 0;
        var hero = agent->Transform2D.Position;
        for (var i = 0; i < BotSensor.enemiesInSightSize; i++)
        {
            var enemy = SurvivalField.InSight(f, heroBrain, i);
            var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
            if (info == null || enemy->Fields.IsBot)
                continue;
            var reach = info->commonInfo.RangeCanAttk + FP._1;
            var toEnemy = (enemy->Transform2D.Position - hero).Normalized;
            for (var k = 0; k < SurvivalField.Slots; k++)
            {
                var box = SurvivalField.Box(f, heroBrain->BotWorldState.survivalInfo.boxesNearAgent(k));
                // A live box is guarded when it lies within the enemy's reach plus one, or within
                // 45 degrees of the enemy's direction as seen from the bot. With the bot at (0,0),
                // the enemy at (10,0) and a box at (3,2), the dot product is about 0.83, above
                // 0.71, so the box is guarded even if the reach is short.
                var guarded = box == null || box->Fields.isDestroy
                    || ((marked & 1 << k) == 0 && (FPVector2.DistanceSquared(box->Transform2D.Position, enemy->Transform2D.Position) <= reach * reach
                        || FPVector2.Dot((box->Transform2D.Position - hero).Normalized, toEnemy) >= Constant.Cos45DegreeValue));
                if (!guarded)
                    continue;
                marked |= 1 << k;
                if (++marks >= SurvivalField.Slots)
                    return false;
            }
        }
        return true;
    }

    /// <summary>A long-range flanker hunts like the survival attacker.</summary>
    public static bool MoveFlankerLongRange(Frame f, Hero* agent, QHeroBrain* heroBrain) => MoveAttackSurvival.UpdateMoveToPlayer(f, agent, heroBrain);

    /// <summary>A bush out of real players' reach, else a side no enemy covers, else along the zone's edge.</summary>
    public static void MoveFlankerMediumRange(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        if (UpdateMoveToFindBush(f, agent, heroBrain) || MoveOutRangeEnemy(f, agent, heroBrain))
            return;
        var hero = agent->Transform2D.Position;
        var zone = BoxItemData.FirstBaseZone(f);
        var p = zone != null ? SurvivalField.InsideEdge(zone, hero, FP._1) : hero;
        // The edge point is dropped once the bot is within one unit of it. In a zone of radius 10
        // the point lies 9 from the centre: a bot at 7 walks out to it, while a bot at 9.5 takes
        // the side step.
        if (zone == null || FPVector2.DistanceSquared(hero, p) <= FP._1)
        {
            // The parity of the hero's index picks the side, so odd and even heroes veer opposite
            // ways from their current heading.
            var turn = agent->Fields.index % 2 != 0 ? SideTurn : -SideTurn;
            p = hero + FPVector2.Rotate(FPVector2.Up, agent->Transform2D.Rotation + turn) * SideStep;
        }
        QHeroBrainOps.SetDestination(f, agent, heroBrain, p);
    }

    /// <summary>Unseen or already in an enemy's reach: the nearest bush; otherwise the first bush no real player in sight can reach.</summary>
    public static bool UpdateMoveToFindBush(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        if (HasFlag(heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState, GOAPWorldState.AGENT_IN_ENEMY_RANGE) || !heroBrain->BotWorldState.HasSeenByRealPlayer)
            return UpdateMoveToFindBushWhenDontHaveAnyAround(f, agent, heroBrain);
        return UpdateMoveToFindBushWhenHaveSomeOneAround(f, agent, heroBrain);
    }

    public static bool UpdateMoveToFindBushWhenDontHaveAnyAround(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        // Only slot 0 is read, with no reach test; the outside-map position stands for an empty
        // slot.
        var bush = heroBrain->BotWorldState.nearBushes(0);
        if (bush == Constant.OutsideMapPosition)
            return false;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, bush);
        return true;
    }

    public static bool UpdateMoveToFindBushWhenHaveSomeOneAround(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        ref var world = ref heroBrain->BotWorldState;
        var marked = 0;
        var marks = 0;
        for (var i = 0; i < BotSensor.enemiesInSightSize; i++)
        {
            var enemy = SurvivalField.InSight(f, heroBrain, i);
            var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
            if (info == null || enemy->HeroStats.IsDie || enemy->Fields.IsBot)
                continue;
            var reach = info->commonInfo.RangeCanAttk;
            for (var k = 0; k < SurvivalField.Slots; k++)
            {
                var bush = world.nearBushes(k);
                // Unlike the box search, a slot already marked is skipped, so four marks mean four
                // different slots are lost. A bush exactly at the enemy's reach still counts as
                // free.
                if ((marked & 1 << k) != 0
                    || (bush != Constant.OutsideMapPosition && FPVector2.DistanceSquared(bush, enemy->Transform2D.Position) >= reach * reach))
                    continue;
                marked |= 1 << k;
                if (++marks >= SurvivalField.Slots)
                    return false;
            }
        }
        // Takes the first free slot in list order without comparing distances. Empty slots are
        // tested again because they are marked only when a real player is in sight.
        for (var k = 0; k < SurvivalField.Slots; k++)
        {
            var bush = world.nearBushes(k);
            if ((marked & 1 << k) != 0 || bush == Constant.OutsideMapPosition)
                continue;
            QHeroBrainOps.SetDestination(f, agent, heroBrain, bush);
            return true;
        }
        return false;
    }

    /// <summary>Two steps toward the first side no enemy in sight reaches, kept in the square and the zone.</summary>
    public static bool MoveOutRangeEnemy(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        // One bit per direction slot, with no spare reach added: a mask of 5 rules out slots 0 and
        // 2 and leaves 1 and 3 to try.
        var covered = SurvivalField.CoveredDirections(f, heroBrain, FP.Zero);
        var pos = agent->Transform2D.Position;
        var toCentre = (Constant.CENTER_POSITION - pos).Normalized;
        for (var slot = 0; slot < SurvivalField.Slots; slot++)
        {
            if ((covered & 1 << slot) != 0)
                continue;
            var p = BotQueries.DesByAngle(slot, pos, toCentre);
            if (!SurvivalField.IsSafeStep(f, p))
                continue;
            QHeroBrainOps.SetDestination(f, agent, heroBrain, p);
            return true;
        }
        return false;
    }
}
