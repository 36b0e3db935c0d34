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

/// <summary>What the item views ask of the battle: the mode, the local hero and the camera's ground point.</summary>
public static class ItemsContext
{
    static ItemsContext() => Client.Foundation.Core.SingletonRegistry.Register(Reset);

    public static Func<InGameMode> Mode { get => ModeSlot.Value; set => ModeSlot.Value = value; }
    private static readonly HostLocal<Func<InGameMode>> ModeSlot = new(() => () => InGameMode.TEAM_COLLECT_STAR);
    public static Func<PlayerEntity?> LocalHero { get => LocalHeroSlot.Value; set => LocalHeroSlot.Value = value; }
    private static readonly HostLocal<Func<PlayerEntity?>> LocalHeroSlot = new(() => () => null);
    public static Func<Vector3> CameraPosition { get => CameraPositionSlot.Value; set => CameraPositionSlot.Value = value; }
    private static readonly HostLocal<Func<Vector3>> CameraPositionSlot = new(() => () => Vector3.zero);

    /// <summary>The hero the battle camera follows.</summary>
    public static Func<PlayerEntity?> Followed { get => FollowedSlot.Value; set => FollowedSlot.Value = value; }
    private static readonly HostLocal<Func<PlayerEntity?>> FollowedSlot = new(() => () => null);

    /// <summary>The hero effect a pick-up plays on its collector.</summary>
    public static Action<PlayerEntity, MyRobotFxType> HeroEffect { get => HeroEffectSlot.Value; set => HeroEffectSlot.Value = value; }
    private static readonly HostLocal<Action<PlayerEntity, MyRobotFxType>> HeroEffectSlot = new(() => (_, _) => { });

    /// <summary>A boost's title and value over its collector (the collected-boost text of the head-up bar).</summary>
    public static Action<PlayerEntity, string, string> ShowBoostText { get => ShowBoostTextSlot.Value; set => ShowBoostTextSlot.Value = value; }
    private static readonly HostLocal<Action<PlayerEntity, string, string>> ShowBoostTextSlot = new(() => (_, _, _) => { });

    public static void Reset()
    {
        Mode = () => InGameMode.TEAM_COLLECT_STAR;
        LocalHero = () => null;
        CameraPosition = () => Vector3.zero;
        Followed = () => null;
        HeroEffect = (_, _) => { };
        ShowBoostText = (_, _, _) => { };
    }
}
