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

    private static void PickUpDynamicItems(Frame f)
    {
        // PERF: the heroes who can take items are read once a tick, in the heroes' walking order, instead of once per
        // item; taking an item neither moves a hero nor changes whether it may take one.
        Span<ItemTaker> takers = stackalloc ItemTaker[Hero.MAX_COUNT];
        var takerCount = 0;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (hero->HeroStats.IsDie || !hero->HeroAttr.IsCanTakeItem)
                continue;
            var reach = hero->Fields.heroRadius;
            takers[takerCount++] = new ItemTaker(hero, hero->Transform2D.Position, reach * reach);
        }
        if (takerCount == 0)
            return;
        takers = takers[..takerCount];
        var items = f.GetAllBaseItemDynamics();
        while (items.Next())
        {
            var item = items.Current;
            if ((item->Flags & EntityFlags.DestroyPending) != 0 || item->ItemInfo.isDestroy || !item->ItemInfo.canTakeItem)
                continue;
            OfferToTakers(f, item, takers);
        }
    }

    // One item goes to one hero: the first in reach takes it, and a taken item is offered to nobody else.
    private static void OfferToTakers(Frame f, BaseItemDynamic* item, ReadOnlySpan<ItemTaker> takers)
    {
        var position = item->Transform2D.Position;
        var sqrRadius = item->Fields.sqrRadius;
        ItemSpec? asset = null;
        for (var i = 0; i < takers.Length && !item->ItemInfo.isDestroy; i++)
        {
            ref readonly var taker = ref takers[i];
            if ((taker.Position - position).SqrMagnitude > sqrRadius + taker.SqrReach)
                continue;
            asset ??= f.FindAsset<ItemSpec>(item->ItemInfo._itemSpec.Id);
            if (asset is null)
                return;
            asset.OnHeroCollectItem(f, &item->ItemInfo, taker.Hero, item->EntityRef);
        }
    }

    private readonly struct ItemTaker(Hero* hero, FPVector2 position, FP sqrReach)
    {
        public readonly Hero* Hero = hero;
        public readonly FPVector2 Position = position;
        public readonly FP SqrReach = sqrReach;
    }
}
