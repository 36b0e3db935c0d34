using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Walks to the bot's experience item along its own lane; in the opening it keeps to the lane it spawned in.</summary>
public sealed unsafe class MoveToExpAction : AIAction
{
    private const int EarlyGameSeconds = 30;
    private const int ShotChanceOutOf100 = 2;
    private static readonly FP ItemLaneEdge = FP._3;

    /// <summary>Half-width of the middle lane when placing the spawn point in a lane.</summary>
    public FP ThreshHoldFindLane = FP.FromRaw(19659);

    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
        => !MoveQueries.Mode(f).IsSurvivalMode();

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var entity = f.GetEntity(heroBrain->Fields.expFocus);
        var item = Entity.GetTransform2D(entity);
        if (item == null)
            return;
        ref var c = ref f.Global->gameController;
        if (c.State < GameState.PLAYING || GameControllerOps.GetCurrentSecond(f) <= EarlyGameSeconds)
        {
            UpdateMoveToExpEarlyGame(f, agent, heroBrain, item->Position);
            return;
        }
        var info = Entity.GetItemInfo(entity);
        if (info == null)
            return;
        if (!info->canTakeItem)
            UpdateFindNextExpByLane(f, agent, heroBrain, FindAgentCurrentLane(agent->Transform2D.Position));
        else
            QHeroBrainOps.SetDestination(f, agent, heroBrain, item->Position);
    }

    /// <summary>Now and then a shot at the item while waiting for the start; then the item when it lies in the spawn lane, else the nearest one there.</summary>
    public void UpdateMoveToExpEarlyGame(Frame f, Hero* agent, QHeroBrain* heroBrain, FPVector2 expFocus)
    {
        if (f.Global->gameController.State <= GameState.WAIT_TO_PLAYING && agent->HeroStats.IsCanFire
            && f.RNG.Next(0, 100) <= ShotChanceOutOf100)
        {
            BotCombat.PrepareFire(f, agent);
            BotCombat.BotFireBullet(f, agent, expFocus);
        }
        var lane = FindAgentCurrentLane(agent->Fields.posSpawm);
        if (IsExpFocusBelongToMineLane(expFocus, lane))
            QHeroBrainOps.SetDestination(f, agent, heroBrain, expFocus);
        else
            UpdateFindNextExpByLane(f, agent, heroBrain, lane);
    }

    public QHeroLane FindAgentCurrentLane(FPVector2 position)
        => position.Y > ThreshHoldFindLane ? QHeroLane.TOP : position.Y < -ThreshHoldFindLane ? QHeroLane.BOTTOM : QHeroLane.MID;

    /// <summary>Items lie in the top lane from y = 3 up and in the bottom lane from y = −3 down.</summary>
    public static bool IsExpFocusBelongToMineLane(FPVector2 position, QHeroLane lane)
    {
        var itemLane = position.Y >= ItemLaneEdge ? QHeroLane.TOP : position.Y <= -ItemLaneEdge ? QHeroLane.BOTTOM : QHeroLane.MID;
        return itemLane == lane;
    }

    /// <summary>The nearest live own item in the lane, the later one winning a tie, becomes the focus and the destination.</summary>
    public static void UpdateFindNextExpByLane(Frame f, Hero* agent, QHeroBrain* heroBrain, QHeroLane lane)
    {
        var best = default(EntityRef);
        var bestPos = FPVector2.Zero;
        var bestD = FP.Zero;
        var items = f.GetAllBaseItems();
        while (items.Next())
        {
            var item = items.Current;
            var pos = item->Transform2D.Position;
            if (item->ItemInfo.teamIDBelong != agent->EntityHealthComponent.TeamId || item->ItemInfo.isDestroy || !IsExpFocusBelongToMineLane(pos, lane))
                continue;
            var d = FPVector2.DistanceSquared(pos, agent->Transform2D.Position);
            if (best == default || d <= bestD)
            {
                best = item->EntityRef;
                bestPos = pos;
                bestD = d;
            }
        }
        if (best == default)
            return;
        heroBrain->Fields.expFocus = best;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, bestPos);
    }
}
