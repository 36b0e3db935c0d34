using Client.Battle.Presentation.Views;
using Engine;
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Items;

/// <summary>What an item's view reads of its entity: kind, side, whether it is a middle item, where a drop came from, its value and wait.</summary>
public readonly record struct ItemState(ItemType Type, TeamId TeamBelong, bool IsInMiddle, Vector3 Position, Vector3? DropOrigin, int Value, float CurrentTime, bool CanTake = true)
{
    public static unsafe ItemState? Read(Frame? frame, EntityRef item)
    {
        if (frame is null)
            return null;
        ItemInfo* info;
        Transform2D* t;
        Vector3? origin = null;
        if (item.Type == EntityTypes.BaseItem && frame.GetEntity(item) is var e && e != null)
        {
            info = &((BaseItem*)e)->ItemInfo;
            t = &((BaseItem*)e)->Transform2D;
        }
        else if (item.Type == EntityTypes.BaseItemDynamic && frame.GetEntity(item) is var d && d != null)
        {
            var dyn = (BaseItemDynamic*)d;
            info = &dyn->ItemInfo;
            t = &dyn->Transform2D;
            origin = new Vector3(dyn->Fields.originalPos.X.AsFloat, 0f, dyn->Fields.originalPos.Y.AsFloat);
        }
        else
            return null;
        var kind = frame.FindAsset<ItemSpec>(info->_itemSpec.Id);
        return new ItemState(kind?.ItemType ?? ItemType.NONE, info->teamIDBelong, info->isInMiddle, new Vector3(t->Position.X.AsFloat, 0f, t->Position.Y.AsFloat),
            origin, info->Value, info->currentTime.AsFloat, info->canTakeItem && !info->isTaken);
    }
}

/// <summary>
/// What the item views ask of one battle: the mode, the local hero, the hero the camera follows and what a pick-up
/// shows on its collector. The battle scene fills it; it goes with the battle's environment, so the next battle never
/// sees this one's heroes.
/// </summary>
public sealed class ItemsContext
{
    public Func<InGameMode> Mode { get; set; } = () => InGameMode.TEAM_COLLECT_STAR;
    public Func<PlayerEntity?> LocalHero { get; set; } = () => null;

    /// <summary>The hero the battle camera follows.</summary>
    public Func<PlayerEntity?> Followed { get; set; } = () => null;

    /// <summary>The hero effect a pick-up plays on its collector.</summary>
    public Action<PlayerEntity, MyRobotFxType> HeroEffect { get; set; } = (_, _) => { };

    /// <summary>A collection that counts on the collector's score record (its collected stars): the battle's scores take it.</summary>
    public Action<PlayerEntity> AddStarScore { get; set; } = _ => { };

    /// <summary>The hero effect a star's finished jump plays on its collector (a team star or another).</summary>
    public Action<PlayerEntity, bool> OnStarTaken { get; set; } = (_, _) => { };

    /// <summary>A boost's title and value over its collector (the collected-boost text of the head-up bar).</summary>
    public Action<PlayerEntity, string, string> ShowBoostText { get; set; } = (_, _, _) => { };
}
