using Client.Foundation.Util;

namespace Client.Config.Rewards;

/// <summary>One item of the daily deal; its price is a currency mark then the amount ("#50" gems, "&amp;900" coins).</summary>
public sealed class DTDealItemModel
{
    public string key = "";
    public string price = "";
    public int quantity;
    public int isSoldOut;
    public TypeItemInGame type;
    public int itemId;
}
