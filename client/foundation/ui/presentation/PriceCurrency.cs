/*
 * UIUtil.GetPriceCurrency picks the value from a price's first character.
 */
namespace Client.Foundation.UI.Presentation;

public enum PriceCurrency
{
    None = 0,
    Coin = 1,
    SkinCard = 2,
    Gem = 3,
}
