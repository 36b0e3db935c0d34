namespace Client.Config.Rewards;

/// <summary>The daily deal of one day.</summary>
public struct DTDailyDealModel
{
    public DTDealItemModel[] arrayItem;
    public DTDealItemModel freeItem;
    public int timeExpired;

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
