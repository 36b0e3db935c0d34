namespace Client.Config.Hub;

/// <summary>The gem amount of one gem pack kind; the kinds belong to the special-offer generator.</summary>
public sealed class IapConfig
{
    public int IAPItemType;
    public int iAPItemTypeABTest;
    public int Gem;
}
