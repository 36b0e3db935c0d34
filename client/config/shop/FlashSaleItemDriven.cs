namespace Client.Config.Shop;

/// <summary>An authored flash-sale row: five (id, quantity) conditions and the item on sale.</summary>
public sealed class FlashSaleItemDriven
{
    public int id;
    public int c1Id;
    public int c1Quantity;
    public int c2Id;
    public int c2Quantity;
    public int c3Id;
    public int c3Quantity;
    public int c4Id;
    public int c4Quantity;
    public int c5Id;
    public int c5Quantity;
    public string title = "";
    public int itemType;
    public string itemId = "";
    public int quantity;
    public string price = "";
    public float off;
}
