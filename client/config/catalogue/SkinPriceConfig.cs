/*
 * Prices one skin rarity; SkinConfig.GetPriceByRare uses the first match, else 0.
 */
using Client.Foundation.Util;

namespace Client.Config.Catalogue;

public sealed class SkinPriceConfig
{
    public SkinRare skinRare;
    public int price;
    public int baseCoinPrice;
    public float increasedCoinPricePerLevel;
}
