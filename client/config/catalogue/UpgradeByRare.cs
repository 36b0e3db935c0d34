using Client.Config.Hub;
using Client.Foundation.Util;

namespace Client.Config.Catalogue;

/// <summary>The level-up cost rows of one rarity.</summary>
public sealed class UpgradeByRare : ITableRow
{
    public Rare rare;
    public UpgradeByLevel[] upgradeByLevel = [];

    /// <summary>The row of that level; past the table, the last row; a list without rows costs nothing, as a rarity without one does.</summary>
    public UpgradeByLevel GetHeroUpgrade(int level)
    {
        if (upgradeByLevel.Length == 0)
            return default;
        foreach (var row in upgradeByLevel)
        {
            if (row.level == level)
                return row;
        }
        return upgradeByLevel[^1];
    }

    /// <summary>Cards and coins of every raise from level 1 up to <paramref name="level"/>.</summary>
    public UpgradeByLevel GetTotalNeedUpgrade(int level)
    {
        var total = new UpgradeByLevel();
        for (var l = 1; l <= level; l++)
        {
            var row = GetHeroUpgrade(l);
            total.cardNeed += row.cardNeed;
            total.coinNeed += row.coinNeed;
        }
        return total;
    }

    public (string Field, string Problem)? Check() =>
        upgradeByLevel.Length == 0 ? (nameof(upgradeByLevel), "needs at least one row") : null;
}
