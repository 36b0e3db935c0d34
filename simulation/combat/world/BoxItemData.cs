using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A kind of survival box: its health and what breaking one drops, now and then a homing bomb.</summary>
public abstract unsafe class BoxItemData : AssetObject
{
    /// <summary>Seconds a broken box stays before the box system removes it.</summary>
    public static readonly FP TimeBeforeRemoval = FP._2;

    /// <summary>Dropped items on the map from which a break far from the safe zone drops nothing.</summary>
    public const int CrowdedDynamicItems = 80;

    /// <summary>How far beyond the safe zone's radius a crowded map still takes drops.</summary>
    public static readonly FP CrowdMargin = FP._5;

    public string PrefabName = "";
    public FP BoxItemHealth = FP.FromInt(2000);
    public ItemsDropInBox[] ItemsWillDrop = [];
    public ItemsCountWillDrop[] ItemsCountWillDrop = [];
    public FP percentDropBoom = FP._5;
    public BoomDataLink boomDataLink;
    public FP itemDropRadius = FP._0_50;
    public bool CanDropSameItem;

    public abstract void OnInit(Frame f, BoxItem* box, in Spawner s);

    /// <summary>The box breaks: it drops its rolled items (at most one bomb, none for a bot), announces the break and waits to be removed.</summary>
    public virtual void OnDestroyBoxItem(Frame f, BoxItem* box, Entity* entityDestroy)
    {
        HealthTargetHooks.ResetEffects(f, box->EntityRef);
        var position = box->Transform2D.Position;
        BoxNavCells.Open(f, position);
        if (f.Global->SurvivalGameController.curDynamicItemsInMap >= CrowdedDynamicItems && !CheckCanSpawnItem(f, position))
        {
            f.DestroyBoxItem(box);
            return;
        }
        var count = RollCount(f);
        var forceItems = entityDestroy != null && entityDestroy->_ref._type == EntityTypes.Hero && ((Hero*)entityDestroy)->Fields.IsBot;
        Span<int> bounds = stackalloc int[ItemsWillDrop.Length];
        var total = 0;
        for (var i = 0; i < bounds.Length; i++)
            bounds[i] = total += ItemsWillDrop[i].percentDrop;
        var dropped = 0;
        for (var n = 0; n < count; n++)
        {
            var r = f.RNG.Next(0, 100);
            if (forceItems || FP.FromInt(r) >= percentDropBoom)
            {
                if (DropItem(f, position, bounds, r, dropped))
                    dropped++;
                continue;
            }
            var raise = FP.CeilToInt(percentDropBoom / FP.FromInt(Math.Max(ItemsWillDrop.Length, 1))) + total;
            for (var i = 0; i < bounds.Length; i++)
                bounds[i] += raise;
            ReleaseBomb(f, box, position);
            forceItems = true;
        }
        box->Fields.itemDrops = (byte)dropped;
        box->Fields.isDestroy = true;
        box->Fields.currentTimeDelay = TimeBeforeRemoval;
        f.Events.OnDestroyBox(box->Ref);
        box->EntityHealthComponent.CanTakeDamage = false;
    }

    /// <summary>Room to drop on a crowded map: only within the safe zone's radius plus a margin.</summary>
    public virtual bool CheckCanSpawnItem(Frame f, FPVector2 posToSpawn)
    {
        var zone = FirstBaseZone(f);
        if (zone == null)
            return false;
        var reach = zone->Fields.radius + CrowdMargin;
        return (posToSpawn - zone->Transform2D.Position).SqrMagnitude <= reach * reach;
    }

    public static BaseZone* FirstBaseZone(Frame f)
    {
        var zones = f.GetAllBaseZones();
        return zones.Next() ? zones.Current : null;
    }

    public static BoxItemData? AssetOf(Frame f, BoxItem* box) => f.FindAsset<BoxItemData>(box->Fields._BoxItemData.Id);

    /// <summary>Drops of the first count entry whose cumulative bound reaches the roll; none above every bound.</summary>
    private int RollCount(Frame f)
    {
        var roll = f.RNG.Next(0, 100);
        foreach (var entry in ItemsCountWillDrop)
        {
            if (entry.percentDrop >= roll)
                return entry.count;
        }
        return 0;
    }

    /// <summary>The first entry whose bound reaches the roll, else the last; a missing item asset falls through to the next entry.</summary>
    private bool DropItem(Frame f, FPVector2 boxPosition, Span<int> bounds, int roll, int dropped)
    {
        var position = boxPosition;
        if (dropped > 0)
        {
            var a = FP.FromInt(f.RNG.Next(0, 360) * dropped) * FP.Deg2Rad;
            position += new FPVector2(FPMath.Sin(a), FPMath.Cos(a)) * itemDropRadius;
        }
        var gameData = f.GameData();
        var start = 0;
        while (start < bounds.Length && roll > bounds[start])
            start++;
        if (start >= bounds.Length)
            start = bounds.Length - 1;
        for (var i = start; i >= 0 && i < bounds.Length; i++)
        {
            var type = ItemsWillDrop[i].itemSpec;
            var asset = gameData?.GetItemConfig(f, type);
            if (asset is null)
            {
                f.Log.Error("Cant find itemspec type" + type);
                continue;
            }
            gameData!.SpawnDynamicItem(f, position, asset);
            return true;
        }
        return false;
    }

    private void ReleaseBomb(Frame f, BoxItem* box, FPVector2 position)
    {
        var bomb = f.CreateBoomEntity();
        if (bomb == null)
            return;
        var data = f.FindAsset<BoomData>(boomDataLink.Guid);
        bomb->Fields._boomData = new AssetRefBoomData(data?.Id ?? 0);
        BoomEntityOps.Init(f, bomb, position);
        box->Fields.HasBoom = true;
    }
}
