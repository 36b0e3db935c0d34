namespace Client.Config.Shop;

/// <summary>A gem-for-coin exchange of the shop.</summary>
public struct GemToCoinItemConfig
{
    public int id;
    public int coinReveice;
    public int gemPrice;
    public string itemName;
}
