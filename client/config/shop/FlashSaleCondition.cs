namespace Client.Config.Shop;

/// <summary>One condition of a flash sale.</summary>
public struct FlashSaleCondition
{
    public int id;
    public int quantity;
}
