using Client.Config.Rewards;
using Client.Foundation.Util;

namespace Client.Config.Shop;

/// <summary>An item of the shop's other-items section, priced in gems.</summary>
public struct ItemConfig
{
    public int itemId;
    public string itemName;
    public TypeItemInGame itemType;
    public SprType spriteType;
    public int price;
    public int quantity;
    public string strInfoBattle;
}
