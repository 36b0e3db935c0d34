namespace Client.Config.Shop;

/// <summary>The authored flash-sale rows.</summary>
public sealed class FlashSaleDataDriven
{
    public List<FlashSaleItemDriven> sales = [];
}
