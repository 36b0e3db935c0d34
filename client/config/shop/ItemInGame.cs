using Client.Config.Rewards;
using Client.Foundation.Util;

namespace Client.Config.Shop;

/// <summary>One card a daily-deal slot row may offer, with its prices per card.</summary>
public sealed class ItemInGame
{
    public TypeItemInGame typeItemInGames;
    public Rare rare;
    public int quantity;
    public int priceCoin;
    public int priceGem;
}
