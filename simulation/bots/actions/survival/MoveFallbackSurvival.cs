using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Survival retreat: back into the safe zone, else toward a side no enemy covers, away from a focusing enemy, into a bush, or at range.</summary>
public sealed unsafe class MoveFallbackSurvival : AIAction
{
    /// <summary>A shrink due within this many seconds pulls the bot deeper into the zone.</summary>
    public static readonly FP ShrinkSoonSeconds = FP._2;

    private static readonly FP StepLength = FP._2;

    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index) => SurvivalField.IsSurvivalGame(f);

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        if (heroBrain->BotWorldState.survivalInfo.IsOutSideSurvivalSafezone)
        {
            UpdateMoveInSafezone(f, agent, heroBrain);
            return;
        }
        if (UpdateMoveToFindBox(f, agent, heroBrain) || MoveOutRangeWhenBeingFocus(f, agent, heroBrain)
            || MoveAttackSurvival.UpdateMoveToFindBush(f, agent, heroBrain))
            return;
        MoveAttackSurvival.UpdateMoveToPlayer(f, agent, heroBrain);
    }

    /// <summary>Two inside the zone's edge on the bot's side, four when the next shrink is close; the centre once the zone is gone.</summary>
    public static void UpdateMoveInSafezone(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var zone = BoxItemData.FirstBaseZone(f);
        if (zone == null)
            return;
        if (zone->Fields.radius <= FP.Zero)
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain, zone->Transform2D.Position);
            return;
        }
        var margin = f.Global->SurvivalGameController.curTimeUpdateShrink > ShrinkSoonSeconds ? FP._2 : FP._4;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, SurvivalField.InsideEdge(zone, agent->Transform2D.Position, margin));
    }

    /// <summary>
    /// Two steps toward a side no enemy in sight can reach (with two to spare), kept in the square and the zone,
    /// the one farthest from the nearest enemy; false when no side qualifies.
    /// </summary>
    public static bool UpdateMoveToFindBox(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var nearest = f.GetHero(heroBrain->BotWorldState.nearestEnemy);
        if (BotSensorOps.GetPlayerInfoEnemy(heroBrain, nearest) == null)
            return false;
        var covered = SurvivalField.CoveredDirections(f, heroBrain, FP._2);
        var found = false;
        var best = FPVector2.Zero;
        var bestD = FP.Zero;
        var pos = agent->Transform2D.Position;
        var toCentre = (Constant.CENTER_POSITION - pos).Normalized;
        for (var slot = 0; slot < SurvivalField.Slots; slot++)
        {
            if ((covered & 1 << slot) != 0)
                continue;
            var p = BotQueries.DesByAngle(slot, pos, toCentre);
            var d = FPVector2.DistanceSquared(p, nearest->Transform2D.Position);
            // The zone test only for a step that would be the farthest yet.
            if ((!found || d > bestD) && SurvivalField.IsSafeStep(f, p))
            {
                found = true;
                best = p;
                bestD = d;
            }
        }
        if (!found || bestD == FP.Zero)
            return false;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, best);
        return true;
    }

    /// <summary>Two steps straight away from the first enemy in sight that is focusing the bot, held one inside the zone.</summary>
    public static bool MoveOutRangeWhenBeingFocus(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        Hero* enemy = null;
        for (var i = 0; i < BotSensor.enemiesInSightSize && enemy == null; i++)
        {
            var seen = SurvivalField.InSight(f, heroBrain, i);
            var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, seen);
            if (info != null && info->IsFocusingAgent)
                enemy = seen;
        }
        if (enemy == null)
            return false;
        var p = agent->Transform2D.Position + (agent->Transform2D.Position - enemy->Transform2D.Position).Normalized * StepLength;
        var zone = BoxItemData.FirstBaseZone(f);
        if (zone != null && BotQueries.IsOutSideSafezone(f, p, FP._1))
            p = SurvivalField.InsideEdge(zone, p, FP._1);
        QHeroBrainOps.SetDestination(f, agent, heroBrain, p);
        return true;
    }
}
