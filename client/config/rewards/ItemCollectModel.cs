using Client.Foundation.Util;

namespace Client.Config.Rewards;

/// <summary>One item of an authored reward: its kind, which one (a card or cosmetic type) and how many.</summary>
public sealed class ItemCollectModel
{
    public TypeItemInGame typeItem;
    public int itemId;
    public int quantity;
}
