/*
 * Pairs a rarity and quality with separate coin and gem prices.
 */
using Client.Foundation.Util;

namespace Client.Config.Shop;

/// <summary>A card price row.</summary>
public sealed class ListCard
{
    public Rare rare;
    public int quality;
    public int priceCoin;
    public int priceGem;
}
