/*
 * Holds one sale as FlashSaleDataConfig.LoadData builds it from an authored row.
 */
namespace Client.Config.Shop;

/// <summary>A flash sale with its conditions as records.</summary>
public sealed class FlashSaleItemCustom
{
    public int id;
    /// <summary>
    /// Conditions are structs: a changed local copy must be assigned back to take effect.
    /// </summary>
    public FlashSaleCondition c1;
    public FlashSaleCondition c2;
    public FlashSaleCondition c3;
    public FlashSaleCondition c4;
    public FlashSaleCondition c5;
    public string title = "";
    public int itemType;
    public string itemId = "";
    public int quantity;
    public string price = "";
    public float off;
}
