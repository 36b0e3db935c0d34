using Engine;

namespace Client.Config.Content;

/// <summary>The saved tier state, unlocking and collecting, and the listings of the battle-pass screens.</summary>
public sealed partial class SeasonRewardConfigs
{
    /// <summary>Marks the saved tiers unlocked with their collected items and resets the others.</summary>
    public static void LoadBackendData(DTTierUnlockedModel[] records)
    {
        lastTierIdUnlocked = records.Length;
        try
        {
            for (var i = 0; i < MAX_TIER; i++)
            {
                if (i < records.Length)
                    GetTierConfig(records[i].tierId)?.ApplyBackendData(records[i].tierItemUnlocked);
                else
                    GetTierConfig(i + 1)?.DoReset();
            }
        }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException)
        {
            Debug.LogError($"saved season tiers could not be applied: {e.Message}");
        }
    }

    /// <summary>Unlocks up to <paramref name="count"/> further tiers, stopping at the last tier of the table.</summary>
    public static void UnlockNewTier(int count)
    {
        for (var i = 0; i < count; i++)
        {
            GetTierConfig(CurrentTierStand)?.DoUnlockNew();
            if (lastTierIdUnlocked >= dicTier.Count)
                return;
            lastTierIdUnlocked++;
        }
    }

    public static void CollectTiers(int tierMore, out List<DTTierItemModel> items)
    {
        UnlockNewTier(tierMore);
        items = GetAllTierItemUnlocked(false);
    }

    public static List<DTTierItemModel> GetAllTierItemUnlocked(bool flag) =>
        ItemsOf(1, lastTierIdUnlocked, i => i.CanCollect());

    /// <summary>What a purchase of that many tiers makes collectable at once.</summary>
    public static List<DTTierItemModel> GetItemsPurchase(int newTierCount) =>
        ItemsOf(1, CurrentTierStand + newTierCount - 1, i => i.CanGetCollect());

    /// <summary>What stays locked after a purchase of that many tiers.</summary>
    public static List<DTTierItemModel> GetItemsRemain(int tierCountPurchased) =>
        ItemsOf(CurrentTierStand + tierCountPurchased, MAX_TIER, i => i.CanGetCollect());

    public static void SoldOut(ref DTTierItemModel item)
    {
        var tier = GetTierConfig(item.TierId);
        if (tier is null)
        {
            Debug.LogError($"season item '{item.key}' names no tier; it is not marked collected");
            return;
        }
        tier.SoldOutItem(ref item);
    }

    /// <summary>The unlocked tiers with each active item's collected mark, as the owned-items record keeps them.</summary>
    public static DTTierUnlockedModel[] SaveBackendData()
    {
        var records = new List<DTTierUnlockedModel>();
        for (var id = 1; id <= Math.Min(lastTierIdUnlocked, MAX_TIER); id++)
        {
            if (GetTierConfig(id) is not { } tier)
                continue;
            var items = tier.battlePassItems.Prepend(tier.freeItem).Where(i => i.IsActive)
                .Select(i => new DTTierUnlockedModel.Param { key = i.key, isSoldOut = i.isSoldOut ? 1 : 0 }).ToArray();
            records.Add(new DTTierUnlockedModel { tierId = id, tierItemUnlocked = items });
        }
        return [.. records];
    }

    public static void SoldOutAll()
    {
        foreach (var tier in dicTier.Values)
            tier.SoldOutAll();
    }

    public static bool IsHighlight => dicTier.Values.Any(t => t.HasItemCollect());

    private static List<DTTierItemModel> ItemsOf(int from, int to, Func<DTTierItemModel, bool> keep)
    {
        var items = new List<DTTierItemModel>();
        for (var id = from; id <= to; id++)
        {
            if (GetTierConfig(id) is not { } tier)
                continue;
            if (keep(tier.freeItem))
                items.Add(tier.freeItem);
            items.AddRange(tier.battlePassItems.Where(keep));
        }
        return items;
    }
}
