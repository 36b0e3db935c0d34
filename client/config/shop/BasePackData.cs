namespace Client.Config.Shop;

/// <summary>The base of the shop's packs.</summary>
public class BasePackData
{
    public int isActive;
    public int timeExpired;
    public PackItemParams[] arrayItem = [];

    /// <summary>On sale: flagged so, with at least one entry not sold out.</summary>
    public bool IsActive => isActive == 1 && arrayItem.Any(e => e.isSoldOut == 0);

    /// <summary>Sells out every entry of <paramref name="packId"/>; once all are sold the pack closes and the answer is true.</summary>
    public bool DoSoldOut(int packId)
    {
        foreach (var entry in arrayItem)
        {
            if (entry.packId == packId)
                entry.isSoldOut = 1;
        }
        if (arrayItem.Any(e => e.isSoldOut == 0))
            return false;
        isActive = 0;
        return true;
    }
}
