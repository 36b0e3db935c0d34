using Client.Config.Rewards;
using Client.Foundation.Util;

namespace Client.Config.Shop;

/// <summary>The event-shop price rule of the hero or skill cards of one rarity.</summary>
public sealed class PriceCard
{
    public TypeItemInGame typeItemInGame;
    public int priceCardItem;
    public int minQualityCard;
    public Rare rare;
    public double precentLevel;
    public double precentBuyNext;
}
