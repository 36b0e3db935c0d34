using Client.Foundation.Core;

namespace Client.Foundation.Util;

/// <summary>Currency arithmetic that several screens share.</summary>
public static partial class Utils
{
    private static readonly int[] SeasonPointBase = [50, 40, 32, 26, 20, 16, 13, 10, 8, 7, 5, 4, 3, 3, 2];

    /// <summary>The least number of gems whose coin value is more than <paramref name="coins"/>.</summary>
    public static int ToGemChange(int coins)
    {
        var gems = 1;
        while ((long)gems * GetRateGemToCoin(gems) <= coins)
            gems++;
        return gems;
    }

    /// <summary>Coins per gem: bigger trades get a better rate.</summary>
    public static int GetRateGemToCoin(int gems) => gems switch
    {
        < 100 => 16,
        < 500 => 18,
        < 2500 => 20,
        _ => 22,
    };

    public static int getRateByGem(int gems) => GetRateGemToCoin(gems);

    public static int TicketToGem(int tickets) => tickets * 5;

    /// <summary>Season points of one match, or -1 for a season level outside 1 to 15.</summary>
    public static int GetSeasonPointGain(Rare heroRare, int currentSeasonLevel, BattleEndResult result)
    {
        if (currentSeasonLevel is < 1 or > 15)
            return -1;
        var basePoints = SeasonPointBase[currentSeasonLevel - 1];
        var points = result switch
        {
            BattleEndResult.LOSE => basePoints / 3,
            BattleEndResult.DRAW => basePoints / 2,
            _ => basePoints,
        };
        return points + heroRare switch { Rare.EPIC => 5, Rare.LEGENDARY => 10, _ => 0 };
    }

    /// <summary>A reward quantity grown by the player's profile level.</summary>
    public static int QuantityByArena(int quantity, float bonusPerLvl) =>
        (int)MathF.Round(quantity * bonusPerLvl * ClientRoot.Find().PlayerLevel() + quantity, MidpointRounding.ToEven);

    /// <summary>A reward quantity grown by the player's profile level, the bonus capped when a cap is given.</summary>
    public static int QuantityByLevel(int quantity, float bonusPerLvl, float? maxBonus = null)
    {
        var bonus = ClientRoot.Find().PlayerLevel() * bonusPerLvl;
        if (maxBonus is { } cap && bonus > cap)
            bonus = cap;
        return (int)MathF.Round(bonus * quantity + quantity, MidpointRounding.ToEven);
    }

    public static int GetTotalItemEmpty(int currentItemAmount, int itemPerRow, int maxItem)
    {
        if (currentItemAmount < maxItem)
            return maxItem;
        return (currentItemAmount + itemPerRow - 1) / itemPerRow * itemPerRow;
    }

    public static int GetEmptyItemView(int count, int column) =>
        column == 0 ? 0 : (count + column - 1) / column * column;

    /// <summary>The least box kind an ad box level may give; <paramref name="lastTimeClaimAdBox"/> ≤ 0 (never claimed) gives the silver box.</summary>
    public static BoxType GetMinBoxTypeADCanClaim(BoxType adBoxLevel, long lastTimeClaimAdBox) =>
        lastTimeClaimAdBox <= 0 ? BoxType.SILVER_BOX : AdBoxRange(adBoxLevel).Min;

    /// <summary>The greatest box kind an ad box level may give; <paramref name="lastTimeClaimAdBox"/> ≤ 0 gives the silver box.</summary>
    public static BoxType GetMaxBoxTypeADCanClaim(BoxType adBoxLevel, long lastTimeClaimAdBox) =>
        lastTimeClaimAdBox <= 0 ? BoxType.SILVER_BOX : AdBoxRange(adBoxLevel).Max;

    // Level n (16 + n - 1) gives kinds n - 1 to n; the fifth level skips the diamond box.
    private static (BoxType Min, BoxType Max) AdBoxRange(BoxType level) => level == BoxType.BOX_ADS_LV5
        ? (BoxType.PLATINUM_BOX, BoxType.GIANT_BOX)
        : (level - 16, level - 15);
}
