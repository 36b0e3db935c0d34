namespace Client.Config.Shop;

/// <summary>One item of a pack.</summary>
public sealed class PackItemParams
{
    public int packId;
    public int numBuyLeft;
    public int isSoldOut;
}
