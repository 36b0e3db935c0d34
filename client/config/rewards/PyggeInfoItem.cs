using Client.Foundation.Util;

namespace Client.Config.Rewards;

/// <summary>One card line of a pinata: a rarity and its base number of cards.</summary>
public struct PyggeInfoItem
{
    public Rare rare;
    public int quantity;
}
