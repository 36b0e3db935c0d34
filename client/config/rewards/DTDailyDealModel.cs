namespace Client.Config.Rewards;

/// <summary>The daily deal of one day.</summary>
public struct DTDailyDealModel
{
    public DTDealItemModel[] arrayItem;
    public DTDealItemModel freeItem;
    public int timeExpired;

    /// <summary>Orders the premium items by kind, in place (copies share the array, so they see it too); one kind keeps its order.</summary>
    public readonly void Sort()
    {
        if (arrayItem is not { Length: > 1 } items)
            return;
        var sorted = items.OrderBy(i => i is null ? int.MaxValue : (int)i.type).ToArray();
        Array.Copy(sorted, items, items.Length);
    }

    /// <summary>Marks every item of the key sold out, the free item too when its key matches.</summary>
    public readonly void DoSoldOut(string key)
    {
        foreach (var item in arrayItem ?? [])
        {
            if (item is not null && item.key == key)
                item.isSoldOut = 1;
        }
        if (freeItem is not null && freeItem.key == key)
            freeItem.isSoldOut = 1;
    }
}
