using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

// The carrier's cover: bushes on its own side of the threat's lane, shots of a moving weapon, and handing over to star collecting.
public sealed unsafe partial class HoldingSuperStarAction
{
    private static readonly FP MinHideDistance = FP._5;

    /// <summary>Goes to the point; with an enemy close, a moving weapon dashes there first when the line is clear.</summary>
    public static bool UpdateMove(Frame f, Hero* agent, QHeroBrain* heroBrain, FPVector2 dest, int slot)
    {
        ref var weapon = ref agent->Weapon;
        if (BotQueries.PlayerInCloseSight(heroBrain, true) > 0 && heroBrain->BotWorldState.commonInfo.IsMoveWeapon
            && (BotCombat.CanFireAndPrepare(weapon) || weapon.IsPrepareFire)
            && MoveQueries.IsLineClear(f, agent->Transform2D.Position, dest, heroBrain->BotWorldState.commonInfo.WPRange + FP._1))
        {
            BotCombat.PrepareFire(f, agent);
            BotCombat.BotFireBullet(f, agent, dest);
            QHeroBrainOps.SetDestination(f, agent, heroBrain, dest);
            heroBrain->SDKGOAPAgent.actionsData(slot).IsWaitingDoneAction = true;
            return true;
        }
        QHeroBrainOps.SetDestination(f, agent, heroBrain, dest);
        return true;
    }

    /// <summary>Star collecting is this carrier's when it is the living team mate nearest to its star, or has none listed.</summary>
    public static bool CheckCanChangeToCollectStarGoal(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var star = Entity.GetTransform2D(f.GetEntity(heroBrain->Fields.starFocus));
        if (star == null)
            return false;
        Hero* best = null;
        var bestD = FP.Zero;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = TeamHero(f, heroBrain->BotSensor.teamInMaps(i));
            if (mate == null)
                continue;
            var d = FPVector2.DistanceSquared(mate->Transform2D.Position, star->Position);
            if (best == null || d < bestD)
            {
                best = mate;
                bestD = d;
            }
        }
        return best == null || best == agent;
    }

    private static Hero* TeamHero(Frame f, EntityRef r) => r.Type == EntityTypes.Hero ? MoveQueries.Alive(f.GetHero((EntityRefHero)r)) : null;

    /// <summary>No enemy that can see the carrier stands within max(5, weapon range + 0.5) of it.</summary>
    public static bool CheckCanHideOnBush(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var r = FP.Max(MinHideDistance, heroBrain->BotWorldState.commonInfo.WPRange + FP._0_50);
        var total = Math.Min((int)f.Global->botGlobalState.totalHerosInGame, BotSensorOps.MaxHeroes);
        for (var i = 0; i < total; i++)
        {
            ref var info = ref heroBrain->BotSensor.listInfoEnemies(i);
            // a fallen enemy sees nothing, though its record keeps the distance to where it fell
            var enemy = MoveQueries.Alive(f.GetHero(info.player));
            if (enemy != null && BotQueries.CanDetectPlayer(agent, enemy) && info.commonInfo.squareDistance <= r * r)
                return false;
        }
        return true;
    }

    /// <summary>The known bush nearest the own base on the side away from the threat's lane; the origin when none.</summary>
    public static FPVector2 UpdateMoveHideOnBush(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* nearestEnemy)
    {
        var below = BotQueries.FindLanePlayer(nearestEnemy) != QHeroLane.BOTTOM;
        var home = MoveQueries.MyBase(f, agent);
        var best = Constant.OutsideMapPosition;
        var bestD = FP.Zero;
        for (var i = 0; i < BotWorldState.nearBushesSize; i++)
        {
            var bush = heroBrain->BotWorldState.nearBushes(i);
            if (bush == Constant.OutsideMapPosition || (below ? bush.Y > FP.Zero : bush.Y < FP.Zero))
                continue;
            var d = FPVector2.DistanceSquared(bush, home);
            if (best == Constant.OutsideMapPosition || d < bestD)
            {
                best = bush;
                bestD = d;
            }
        }
        return best == Constant.OutsideMapPosition ? FPVector2.Zero : best;
    }
}
