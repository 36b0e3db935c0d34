/*
 * Tells which currency a price is in; None is the default.
 */
namespace Client.Foundation.UI;

public enum PriceCurrency
{
    None = 0,
    Coin = 1,
    SkinCard = 2,
    Gem = 3,
}
