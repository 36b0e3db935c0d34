namespace Client.Config.Hub;

/// <summary>The gem value of one pack kind, and its real-money price (shown, never taken); the kinds belong to the special-offer generator.</summary>
public sealed class IapConfig
{
    public int IAPItemType;
    public int iAPItemTypeABTest;
    public int Gem;
    public float price;
    public float priceABTest;
}
