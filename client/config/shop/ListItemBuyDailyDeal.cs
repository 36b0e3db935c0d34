namespace Client.Config.Shop;

/// <summary>The daily-deal slot rows in ascending level.</summary>
public sealed class ListItemBuyDailyDeal
{
    public List<SlotUnlock> slotUnlocks = [];
}
