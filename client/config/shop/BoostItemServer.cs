namespace Client.Config.Shop;

/// <summary>Newer values of a booster pack.</summary>
public struct BoostItemServer
{
    public int id;
    public int coin;
    public int ticket;
    public string? price;
    public int saleOf;
}
