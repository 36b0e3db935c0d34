/*
 * Turns flat authored rows into sale objects, folding the five id and quantity column pairs of
 * each row into condition records. LoadData fills only the sales, in row order; the version and
 * mission texts keep their values.
 */
namespace Client.Config.Shop;

/// <summary>The flash sales converted from their authored rows.</summary>
public sealed class FlashSaleDataConfig
{
    public int version;
    public MissionFlashSale missions = new();
    public List<FlashSaleItemCustom> sales = [];

    public void LoadData(IEnumerable<FlashSaleItemDriven> rows)
    {
        // Builds a new list, so a second call replaces earlier sales instead of appending.
        sales = [.. rows.Select(r => new FlashSaleItemCustom
        {
            id = r.id,
            c1 = new() { id = r.c1Id, quantity = r.c1Quantity },
            c2 = new() { id = r.c2Id, quantity = r.c2Quantity },
            c3 = new() { id = r.c3Id, quantity = r.c3Quantity },
            c4 = new() { id = r.c4Id, quantity = r.c4Quantity },
            c5 = new() { id = r.c5Id, quantity = r.c5Quantity },
            title = r.title,
            itemType = r.itemType,
            itemId = r.itemId,
            quantity = r.quantity,
            price = r.price,
            off = r.off,
        })];
    }

    public void LoadSales()
    {
    }
}
