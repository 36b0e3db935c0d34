using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

// Switching experience items, and the places in front of the own base and near the star spawn.
public sealed unsafe partial class MoveFallBackAction
{
    private const int MaxLevelToSwitchExp = 4;
    private static readonly FP NearExpDistanceSqr = FP._9;
    private static readonly FP MiddleItemSoonSeconds = FP._8;

    /// <summary>A low-level hero leaves its experience item for another one in a different direction from its base, or takes one near it.</summary>
    public static bool ChangeCollectExp(Frame f, Hero* agent, QHeroBrain* heroBrain, QBotBrainLogic logic)
    {
        if (agent->HeroUpgrade.Level >= MaxLevelToSwitchExp)
            return false;
        var focus = Entity.GetTransform2D(f.GetEntity(heroBrain->Fields.expFocus));
        if (focus != null)
        {
            var other = FindDifferExpNearest(f, agent, focus->Position);
            if (other == default)
                return false;
            heroBrain->Fields.expFocus = other;
            QHeroBrainOps.ForceChangeGoal(f, heroBrain, logic, (ulong)GOAPWorldState.COLLECT_EXP, true);
            return true;
        }
        var near = FindDifferNearest(f, agent);
        if (near == default)
            return false;
        heroBrain->Fields.expFocus = near;
        return true;
    }

    /// <summary>The first takeable own experience item at least 45° away from <paramref name="pos"/>, seen from the own base.</summary>
    public static EntityRef FindDifferExpNearest(Frame f, Hero* agent, FPVector2 pos)
    {
        var home = MoveQueries.MyBase(f, agent);
        var v = (pos - home).Normalized;
        var items = f.GetAllBaseItems();
        while (items.Next())
        {
            var item = items.Current;
            if (IsOwnTakeableExp(f, agent, &item->ItemInfo)
                && FPVector2.Dot((item->Transform2D.Position - home).Normalized, v) <= Constant.Cos45DegreeValue)
                return item->EntityRef;
        }
        return default;
    }

    /// <summary>The first takeable own experience item within 3 of the hero.</summary>
    public static EntityRef FindDifferNearest(Frame f, Hero* agent)
    {
        var items = f.GetAllBaseItems();
        while (items.Next())
        {
            var item = items.Current;
            if (IsOwnTakeableExp(f, agent, &item->ItemInfo)
                && FPVector2.DistanceSquared(item->Transform2D.Position, agent->Transform2D.Position) <= NearExpDistanceSqr)
                return item->EntityRef;
        }
        return default;
    }

    private static bool IsOwnTakeableExp(Frame f, Hero* agent, ItemInfo* info)
        => info->canTakeItem && info->teamIDBelong == agent->EntityHealthComponent.TeamId
            && f.FindAsset<ItemSpec>(info->_itemSpec.Id) is { ItemType: ItemType.EXP };

    public static bool NearestBaseAction(Frame f, Hero* agent, QHeroBrain* heroBrain, QBotBrainLogic logic)
    {
        MoveInDefendsiveZone(f, agent, heroBrain, logic);
        return true;
    }

    /// <summary>The attack's star-spawn approach: near the middle on the own side; false when the bot already stands there.</summary>
    public static bool MoveRandomNearStarSpawn(Frame f, Hero* agent, QHeroBrain* heroBrain)
        => MoveAttackAction.MoveRandomNearStarSpawn(f, agent, heroBrain);

    /// <summary>With nobody in sight, in good health and the middle item due, near the star spawn; else 4 to 5 (8 to 9 when attacking) in front of the own base.</summary>
    public static void MoveInDefendsiveZone(Frame f, Hero* agent, QHeroBrain* heroBrain, QBotBrainLogic logic)
    {
        ref var c = ref f.Global->gameController;
        if (BotQueries.PlayerInCloseAndFarSight(heroBrain, true) <= 0 && agent->EntityHealthComponent.GetPercentHp() >= FP._0_50
            && (c.currentTimeSpawnMidleItem <= MiddleItemSoonSeconds || c.middleItemSpawned != 0)
            && MoveRandomNearStarSpawn(f, agent, heroBrain))
            return;
        var k = f.RNG.Next(4, 6) + (logic.ShouldAttack(heroBrain, 5) ? 4 : 0);
        var home = MoveQueries.MyBase(f, agent);
        var u = FPVector2.Rotate((Constant.CENTER_POSITION - home).Normalized, BotQueries.RandomAngle(f, 5, 20, true));
        QHeroBrainOps.SetDestination(f, agent, heroBrain, home + u * k);
    }
}
