using Client.Foundation.Util;

namespace Client.Config.Shop;

/// <summary>The stored draw weight of the event shop's hero cards of one rarity.</summary>
public sealed class PriceCardHero
{
    public Rare rareHero;
    public double priceHero;
}
