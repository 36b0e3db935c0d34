/*
 * Tells coin prices from gem prices; an unset value reads as Coin.
 */
namespace Client.Foundation.Util;

public enum PriceKind
{
    Coin = 0,
    Gem = 1,
}
