using System.Runtime.CompilerServices;
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Every TIME_UPDATE_ITEM seconds, consumed items count down to their return (or removal) and waiting ones to being
/// takeable; every tick, heroes within reach of a dropped item are offered it.
/// </summary>
public sealed unsafe class BaseItemSystem : SystemBase<Frame>
{
    public override void Update(Frame f)
    {
        ref var c = ref f.Global->gameController;
        c.timeToUpdateItem -= f.DeltaTime;
        if (c.timeToUpdateItem <= FP.Zero)
        {
            c.timeToUpdateItem = Constant.TIME_UPDATE_ITEM;
            CountDownItems(f);
        }
        PickUpDynamicItems(f);
    }

    /// <summary>A consumed item is takeable again after its start delay, at once when that is 0.</summary>
    public static void ReliveItem(Frame f, ItemInfo* itemInfo, Entity* entity)
    {
        itemInfo->isDestroy = false;
        itemInfo->canTakeItem = false;
        itemInfo->isTaken = false;
        var asset = f.FindAsset<ItemSpec>(itemInfo->_itemSpec.Id);
        itemInfo->currentTime = asset?.delayStartTime ?? FP.Zero;
        if (itemInfo->currentTime <= FP.Zero)
            itemInfo->canTakeItem = true;
        f.Events.OnSpawnItem(entity->EntityRef);
    }

    private static void CountDownItems(Frame f)
    {
        var items = f.Filters.BaseItemFilter();
        while (items.Next())
        {
            var info = items.ItemInfo;
            if (info->isDestroy)
            {
                info->currentTime -= Constant.TIME_UPDATE_ITEM;
                if (info->currentTime > FP.Zero)
                    continue;
                if (info->isTaken && f.FindAsset<ItemSpec>(info->_itemSpec.Id) is { isDestroyAfterCollect: true })
                    f.DestroyEntity(items.Current);
                else
                    ReliveItem(f, info, items.Current);
            }
            else if (!info->canTakeItem)
            {
                info->currentTime -= Constant.TIME_UPDATE_ITEM;
                if (info->currentTime <= FP.Zero && !info->isTaken)
                    info->canTakeItem = true;
            }
        }
    }

    [SkipLocalsInit]
    private static void PickUpDynamicItems(Frame f)
    {
        // PERF: the heroes who can take items are read once a tick, in the heroes' walking order, instead of once per
        // item, and only once an item that may be taken turns up; taking an item neither moves a hero nor changes
        // whether it may take one.
        Span<ItemTaker> takers = stackalloc ItemTaker[Hero.MAX_COUNT];
        Span<int> byX = stackalloc int[Hero.MAX_COUNT];
        Span<long> xs = stackalloc long[Hero.MAX_COUNT];
        Span<int> inReach = stackalloc int[Hero.MAX_COUNT];
        var takerCount = -1;
        var farthestReach = FP.Zero;
        var items = f.GetAllBaseItemDynamics();
        while (items.Next())
        {
            var item = items.Current;
            if ((item->Flags & EntityFlags.DestroyPending) != 0 || item->ItemInfo.isDestroy || !item->ItemInfo.canTakeItem)
                continue;
            if (takerCount < 0)
            {
                takerCount = GatherTakers(f, takers, out farthestReach);
                if (takerCount == 0)
                    return;
                takers = takers[..takerCount];
                byX = byX[..takerCount];
                xs = xs[..takerCount];
                // PERF: each item looks only at the heroes whose distance along x alone leaves them in reach, found in
                // the heroes sorted by x, instead of measuring every hero against every item.
                SortByX(takers, byX, xs);
            }
            var count = InReach(item->Transform2D.Position, item->Fields.sqrRadius, farthestReach, takers, byX, xs, inReach);
            if (count > 0)
                OfferToTakers(f, item, takers, inReach[..count]);
        }
    }

    // The living heroes who may take items, in the heroes' walking order, and the largest of their squared reaches.
    private static int GatherTakers(Frame f, Span<ItemTaker> takers, out FP farthestReach)
    {
        var count = 0;
        farthestReach = FP.Zero;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (hero->HeroStats.IsDie || !hero->HeroAttr.IsCanTakeItem)
                continue;
            var reach = hero->Fields.heroRadius;
            takers[count++] = new ItemTaker(hero, hero->Transform2D.Position, reach * reach);
            farthestReach = FP.Max(farthestReach, reach * reach);
        }
        return count;
    }

    // Insertion sort of the takers' indices by x, lower index first on a tie; xs gets the sorted x values themselves.
    private static void SortByX(ReadOnlySpan<ItemTaker> takers, Span<int> byX, Span<long> xs)
    {
        for (var i = 0; i < takers.Length; i++)
        {
            var x = takers[i].Position.X.RawValue;
            var j = i;
            for (; j > 0 && xs[j - 1] > x; j--)
            {
                byX[j] = byX[j - 1];
                xs[j] = xs[j - 1];
            }
            byX[j] = i;
            xs[j] = x;
        }
    }

    /// <summary>
    /// The takers within reach of an item at <paramref name="position"/>, by ascending taker index. A taker whose x
    /// distance alone, squared, passes the farthest reach is out of reach, and so is every taker farther along x.
    /// </summary>
    private static int InReach(FPVector2 position, FP sqrRadius, FP farthestReach, ReadOnlySpan<ItemTaker> takers, ReadOnlySpan<int> byX,
        ReadOnlySpan<long> xs, Span<int> into)
    {
        var limit = sqrRadius + farthestReach;
        var x = position.X.RawValue;
        int low = 0, high = xs.Length;
        while (low < high)
        {
            var middle = (low + high) >> 1;
            if (xs[middle] < x)
                low = middle + 1;
            else
                high = middle;
        }
        var count = 0;
        for (var k = low; k < byX.Length; k++)
        {
            var dx = FP.FromRaw(xs[k]) - position.X;
            if (dx * dx > limit)
                break;
            count = AddInReach(position, sqrRadius, takers, byX[k], into, count);
        }
        for (var k = low - 1; k >= 0; k--)
        {
            var dx = position.X - FP.FromRaw(xs[k]);
            if (dx * dx > limit)
                break;
            count = AddInReach(position, sqrRadius, takers, byX[k], into, count);
        }
        return count;
    }

    // Keeps the list in ascending index order as it grows.
    private static int AddInReach(FPVector2 position, FP sqrRadius, ReadOnlySpan<ItemTaker> takers, int index, Span<int> into, int count)
    {
        ref readonly var taker = ref takers[index];
        if ((taker.Position - position).SqrMagnitude > sqrRadius + taker.SqrReach)
            return count;
        var j = count;
        for (; j > 0 && into[j - 1] > index; j--)
            into[j] = into[j - 1];
        into[j] = index;
        return count + 1;
    }

    // One item goes to one hero: the first in reach takes it, and a taken item is offered to nobody else.
    private static void OfferToTakers(Frame f, BaseItemDynamic* item, ReadOnlySpan<ItemTaker> takers, ReadOnlySpan<int> inReach)
    {
        ItemSpec? asset = null;
        for (var i = 0; i < inReach.Length && !item->ItemInfo.isDestroy; i++)
        {
            asset ??= f.FindAsset<ItemSpec>(item->ItemInfo._itemSpec.Id);
            if (asset is null)
                return;
            asset.OnHeroCollectItem(f, &item->ItemInfo, takers[inReach[i]].Hero, item->EntityRef);
        }
    }

    private readonly struct ItemTaker(Hero* hero, FPVector2 position, FP sqrReach)
    {
        public readonly Hero* Hero = hero;
        public readonly FPVector2 Position = position;
        public readonly FP SqrReach = sqrReach;
    }
}
