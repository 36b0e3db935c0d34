using Client.Config.Rewards;
using Client.Foundation.Util;

namespace Client.Config.Hub;

/// <summary>The economy's rules over loaded tables; each broken rule is one <see cref="ContentProblem"/>.</summary>
public static class EconomyChecks
{
    public static List<ContentProblem> Check(ConfigTables tables)
    {
        var problems = new List<ContentProblem>();
        DailyDealsShareOneRate(tables, problems);
        EveryRolledBoxHasARuleAndATemplate(tables, problems);
        return problems;
    }

    /// <summary>
    /// A daily deal priced in coins or in gems, by what the player holds, costs the same at one exchange rate,
    /// and that rate lies within the shop's gem-for-coin rates, so neither currency is a bargain.
    /// </summary>
    private static void DailyDealsShareOneRate(ConfigTables tables, List<ContentProblem> problems)
    {
        const string file = "daily_deal_slots.json";
        var exchanges = tables.shopConfig.arrayGemToCoin.Select(g => Utils.GetRateGemToCoin(g.gemPrice)).DefaultIfEmpty(Utils.GetRateGemToCoin(0)).ToList();
        var (least, most) = (exchanges.Min(), exchanges.Max());
        int? rate = null;
        var rows = tables.ItemBuyDailyDeal.slotUnlocks;
        for (var row = 0; row < rows.Count; row++)
        {
            foreach (var item in rows[row].listItemInGames)
            {
                if (item.rare == Rare.COMMON)
                    continue;
                if (item.priceGem <= 0 || item.priceCoin % item.priceGem != 0)
                {
                    problems.Add(new(file, row, "listItemInGames.priceGem", $"the {item.rare} {item.typeItemInGames} costs {item.priceCoin} coins and {item.priceGem} gems: the coin price must be a whole number of gems"));
                    continue;
                }
                var own = item.priceCoin / item.priceGem;
                rate ??= own;
                if (own != rate)
                    problems.Add(new(file, row, "listItemInGames.priceCoin", $"the {item.rare} {item.typeItemInGames} trades at {own} coins a gem, other deals at {rate}"));
                else if (own < least || own > most)
                    problems.Add(new(file, row, "listItemInGames.priceCoin", $"the {item.rare} {item.typeItemInGames} trades at {own} coins a gem, outside the shop's rates {least} to {most}"));
            }
        }
    }

    /// <summary>Every box kind the battle keys can roll has its contents rule and its model template.</summary>
    private static void EveryRolledBoxHasARuleAndATemplate(ConfigTables tables, List<ContentProblem> problems)
    {
        var rates = tables.dataLocalConfig.listBoxRates;
        for (var row = 0; row < rates.Count; row++)
        {
            var kind = rates[row].boxType;
            if (!tables.shopConfig.arrayBattleBoxItem.Any(b => b.boxType == kind))
                problems.Add(new("shop.json", -1, "arrayBattleBoxItem", $"no rule for the {kind}, which local_rewards.json row {row} can roll"));
            if (!tables.popupPrefabConfig.battleBoxCfgs.Any(b => b.itemType == kind))
                problems.Add(new("popups.json", -1, "battleBoxCfgs", $"no template for the {kind}, which local_rewards.json row {row} can roll"));
        }
    }
}
