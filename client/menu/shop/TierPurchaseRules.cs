using System.Globalization;

namespace Client.Menu.Shop;

/// <summary>The numbers of the tier purchase: the count chosen, its price and the tile grids.</summary>
public static class TierPurchaseRules
{
    public const int MIN_TIER_PURCHASE = 1, PRICE_PER_TIER = 160, MIN_ITEM_COUT__ = 20;

    /// <summary>Tiles of a grid: a row holds five, and a grid shows at least ten.</summary>
    public const int TilesPerRow = 5, MinTiles = 10;

    /// <summary>The count clamped to at least one, then to at most the tiers left (so 0 when none is left).</summary>
    public static int Clamp(int count, int maxTierCanBuy) => Math.Min(Math.Max(MIN_TIER_PURCHASE, count), maxTierCanBuy);

    public static int Price(int count) => Math.Max(0, count) * PRICE_PER_TIER;

    /// <summary>The price text: the gem mark and the amount ("#480").</summary>
    public static string PriceText(int count) => string.Format(CultureInfo.InvariantCulture, "#{0}", Price(count));

    public static bool CanGoBack(int count) => count > MIN_TIER_PURCHASE;

    public static bool CanGoOn(int count, int maxTierCanBuy) => count < maxTierCanBuy;

    /// <summary>Ten tiles below ten rewards, else the rewards rounded up to whole rows.</summary>
    public static int TileCount(int rewards) => Client.Foundation.Util.Utils.GetTotalItemEmpty(rewards, TilesPerRow, MinTiles);
}
