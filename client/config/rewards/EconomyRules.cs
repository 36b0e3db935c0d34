using Client.Config.Checks;
using Client.Config.Content;
using Client.Config.Hub;
using Client.Config.Modes;
using Client.Config.Shop;
using Client.Foundation.Util;

namespace Client.Config.Rewards;

/// <summary>The economy's rules over the tables: no purchase returns more gems than it costs, and every reward can be reached.</summary>
public static class EconomyRules
{
    private const string Shop = "tables/shop.json";

    public static readonly IReadOnlyList<(string Name, Func<ConfigTables, IEnumerable<ContentProblem>> Check)> All =
    [
        ("nothing bought with gems or coins gives gems back", NothingBoughtGivesGemsBack),
        ("event tickets bought with gems never return more gems", TicketsNeverReturnMoreGems),
        ("draw weights sum to a hundred", WeightsSumToAHundred),
        ("every box kind that can be given has a rule, and one the battle keys roll its template", EveryGivenBoxHasARuleAndTemplate),
        ("every pinata that can be given is sold", EveryGivenPinataIsSold),
        ("every card rarity a box can draw has a card in the arenas", EveryDrawnRarityHasACard),
        ("every tier has a free item and every battle pass cosmetic is a tier reward", TiersAndBattlePassCosmetics),
        ("every premium cosmetic has a gem price and every list a free entry", CosmeticPrices),
        ("daily deals trade at one rate within the shop's rates", DailyDealsShareOneRate),
        ("every special-offer pack has a value on every day of the cycle", EveryOfferPackHasAValue),
        ("every kind an offer can draw has rows from the first level, in every rarity it is drawn in", EveryOfferKindHasRows),
        ("every extra an event deal box can draw has its entry", EveryDealBoxExtraHasAnEntry),
    ];

    /// <summary>
    /// A pack takes its main and extra items from the offer rows: a kind the day can draw without a row a level-1
    /// player gets (for cards and skins, in each rarity a player may hold) leaves the pack empty.
    /// </summary>
    private static IEnumerable<ContentProblem> EveryOfferKindHasRows(ConfigTables t)
    {
        const string file = "tables/special_offers.json";
        var rows = t.specialOfferDriven.specialOfferEntity.Where(r => r.minlv <= 1).ToList();
        var kinds = Enumerable.Range(1, 6).SelectMany(day => SpecialOfferValues.MainKinds(day, isActiveOffer: true))
            .Concat(SpecialOfferValues.ExtraKinds).Concat(SpecialOfferValues.FallbackKinds).Distinct();
        var skinRares = t.skinConfig.arraySkinConfig.SelectMany(h => h.arraySkinInfo).Select(s => s.skinRare).Where(r => r != SkinRare.DEFAULT).Distinct();
        foreach (var kind in kinds)
        {
            var ofKind = rows.Where(r => r.typeItemInGame == kind).ToList();
            if (kind is TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD or TypeItemInGame.Hero or TypeItemInGame.Card)
            {
                foreach (var rare in (Rare[])[Rare.COMMON, Rare.EPIC, Rare.LEGENDARY])
                {
                    if (!ofKind.Any(r => r.rare == rare))
                        yield return new(file, -1, "typeItemInGame", $"no {rare} {kind} row from level 1: a player whose cards are {rare} gets an empty pack");
                }
            }
            else if (kind == TypeItemInGame.SKIN)
            {
                foreach (var rare in skinRares)
                {
                    if (!ofKind.Any(r => r.skinRare == rare))
                        yield return new(file, -1, "skinRare", $"no SKIN row of skin rarity {rare} from level 1");
                }
            }
            else if (ofKind.Count == 0)
            {
                yield return new(file, -1, "typeItemInGame", $"no {kind} row from level 1: a pack that draws it stays empty");
            }
        }
    }

    /// <summary>A deal box holds exactly one extra: a kind it can draw without an entry (or with nothing in it) gives none.</summary>
    private static IEnumerable<ContentProblem> EveryDealBoxExtraHasAnEntry(ConfigTables t)
    {
        const string file = "tables/event_shop.json";
        var catalogue = t.avatarDatabase;
        var cosmetics = new Dictionary<TypeItemInGame, int>
        {
            [TypeItemInGame.AVATAR] = catalogue.avatar.Count, [TypeItemInGame.AVATAR_FRAME] = catalogue.frame.Count,
            [TypeItemInGame.EMOTE] = catalogue.emote.Count, [TypeItemInGame.SPACE_SHIP] = catalogue.ship.Count,
        };
        var kinds = ShopSpecialEventDataConfig.ExtraKinds.Concat(ShopSpecialEventDataConfig.CosmeticExtraKinds.Where(k => cosmetics.GetValueOrDefault(k) > 0));
        foreach (var kind in kinds)
        {
            if (t.shopSpecialEventDataConfig.itemInGames.Find(e => e.typeItemInGame == kind) is not { amount: > 0 })
                yield return new(file, -1, "itemInGames", $"a deal box can draw the extra {kind}, but no entry gives one");
        }
    }

    /// <summary>
    /// Each pack kind of either group has a value in gems, and each day of both cycles has exactly one entry raising it
    /// by a multiplier or a discount below 100 %: a pack without a value would be filled with nothing.
    /// </summary>
    private static IEnumerable<ContentProblem> EveryOfferPackHasAValue(ConfigTables t)
    {
        const string file = "tables/special_offer_values.json";
        var values = t.specialOfferValues;
        for (var k = 0; k < SpecialOfferValues.PackKinds; k++)
        {
            var kind = SpecialOfferValues.FirstPackKind + k;
            if (!values.iapConfigs.Any(c => c.IAPItemType == kind && c.Gem > 0))
                yield return new(file, -1, "iapConfigs.IAPItemType", $"pack kind {kind} has no value in gems");
            if (!values.iapConfigs.Any(c => c.iAPItemTypeABTest == kind + SpecialOfferValues.TestGroupOffset && c.Gem > 0))
                yield return new(file, -1, "iapConfigs.iAPItemTypeABTest", $"the test group's pack kind {kind + SpecialOfferValues.TestGroupOffset} has no value in gems");
        }
        foreach (var (name, days) in new[] { ("percentOffShopOffers", values.percentOffShopOffers), ("percentOffShopOffersABTest", values.percentOffShopOffersABTest) })
        {
            for (var day = 1; day <= SpecialOfferValues.CycleDays; day++)
            {
                if (days.Count(d => d.day == day) != 1)
                    yield return new(file, -1, name + ".day", $"day {day} needs exactly one entry");
            }
            for (var i = 0; i < days.Length; i++)
            {
                if (days[i].percent is < 0 or >= 100 || days[i].xn < 0 || (days[i].percent == 0 && days[i].xn == 0))
                    yield return new(file, i, name, "needs a multiplier of at least 1 or a discount from 1 to 99 %");
            }
        }
    }

    /// <summary>
    /// A daily deal priced in coins or in gems, by what the player holds, costs the same at one exchange rate,
    /// and that rate lies within the shop's gem-for-coin rates, so neither currency is a bargain.
    /// </summary>
    private static IEnumerable<ContentProblem> DailyDealsShareOneRate(ConfigTables tables)
    {
        const string file = "tables/daily_deal_slots.json";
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
                    yield return new(file, row, "listItemInGames.priceGem", $"the {item.rare} {item.typeItemInGames} costs {item.priceCoin} coins and {item.priceGem} gems: the coin price must be a whole number of gems");
                    continue;
                }
                var own = item.priceCoin / item.priceGem;
                rate ??= own;
                if (own != rate)
                    yield return new(file, row, "listItemInGames.priceCoin", $"the {item.rare} {item.typeItemInGames} trades at {own} coins a gem, other deals at {rate}");
                else if (own < least || own > most)
                    yield return new(file, row, "listItemInGames.priceCoin", $"the {item.rare} {item.typeItemInGames} trades at {own} coins a gem, outside the shop's rates {least} to {most}");
            }
        }
    }

    private static IEnumerable<ContentProblem> NothingBoughtGivesGemsBack(ConfigTables t)
    {
        var shop = t.shopConfig;
        for (var i = 0; i < shop.arrayItemConfig.Length; i++)
        {
            if (shop.arrayItemConfig[i].itemType == TypeItemInGame.GEM)
                yield return new(Shop, i, "arrayItemConfig.itemType", "the shop sells gems for coins or gems");
        }
        for (var i = 0; i < shop.arrayPigItem.Length; i++)
        {
            if (shop.arrayPigItem[i].gemPrice <= 0)
                yield return new(Shop, i, "arrayPigItem.gemPrice", $"{shop.arrayPigItem[i].pigType} is free");
        }
        for (var i = 0; i < shop.booterConfigs.Count; i++)
        {
            if (shop.booterConfigs[i].price <= 0)
                yield return new(Shop, i, "booterConfigs.price", "a booster is free");
        }
        for (var i = 0; i < shop.arrayGemToCoin.Length; i++)
        {
            var g = shop.arrayGemToCoin[i];
            if (g.coinReveice > g.gemPrice * Utils.GetRateGemToCoin(g.gemPrice))
                yield return new(Shop, i, "arrayGemToCoin.coinReveice", $"exchange {g.id} gives more coins than the gem rate");
        }
        var slots = t.ItemBuyDailyDeal.slotUnlocks;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].listItemInGames.Any(x => x.typeItemInGames is not (TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD)))
                yield return new("tables/daily_deal_slots.json", i, "listItemInGames", "a daily deal slot sells something other than hero and skill cards");
        }
    }

    private static IEnumerable<ContentProblem> TicketsNeverReturnMoreGems(ConfigTables t)
    {
        var events = t.specialEventConfigs.specialEventConfigs;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var ticketCost = Utils.TicketToGem(e.requiredTickets);
            var best = e.eventRewards.Select(r => r.rewards.Where(x => x.rewardType == EventRewardType.GEM).Sum(x => x.amount)).DefaultIfEmpty(0).Max();
            if (best > ticketCost)
                yield return new("tables/special_events.json", i, "specialEventConfigs.eventRewards", $"{e.eventName}: {best} gems for {ticketCost} gems of tickets");
        }
    }

    private static IEnumerable<ContentProblem> WeightsSumToAHundred(ConfigTables t)
    {
        static bool Hundred(float sum) => Math.Abs(sum - 100f) < 0.0005f;
        if (!Hundred(t.dataLocalConfig.listBoxRates.Sum(r => r.rate)))
            yield return new("tables/local_rewards.json", -1, "listBoxRates.rate", "the box rates do not sum to 100");
        var boxes = t.shopConfig.arrayBattleBoxItem;
        for (var i = 0; i < boxes.Length; i++)
        {
            if (!Hundred(boxes[i].heroRandomRate.rareRule.Sum()))
                yield return new(Shop, i, "arrayBattleBoxItem.heroRandomRate.rareRule", "the hero rarity weights do not sum to 100");
            if (!Hundred(boxes[i].skillRandomRate.rareRule.Sum()))
                yield return new(Shop, i, "arrayBattleBoxItem.skillRandomRate.rareRule", "the skill rarity weights do not sum to 100");
        }
        // The daily gift is drawn with a number from 0 to 1 walked along the rates, so they are shares of 1.
        if (Math.Abs(t.dailyGiftDatabase.listGift.Sum(g => g.rate) - 1f) >= 0.0005f)
            yield return new("tables/daily_gifts.json", -1, "rate", "the daily gift rates do not sum to 1");
    }

    /// <summary>Every box kind a reward can give has its contents rule; those the battle keys roll are shown, so they need their model template too.</summary>
    private static IEnumerable<ContentProblem> EveryGivenBoxHasARuleAndTemplate(ConfigTables t)
    {
        var rates = t.dataLocalConfig.listBoxRates;
        var given = rates.Select(r => (File: "tables/local_rewards.json", Field: "listBoxRates.boxType", Box: r.boxType))
            .Concat(t.specialEventConfigs.specialEventConfigs.SelectMany(e => e.eventRewards).SelectMany(r => r.rewards)
                .Where(r => r.rewardType == EventRewardType.BATTLE_BOX).Select(r => (File: "tables/special_events.json", Field: "eventRewards.rewards.id", Box: (BoxType)r.id)))
            .Concat(Enumerable.Range(16, 5).Select(l => (File: "ad boxes", Field: "", Box: Utils.GetMinBoxTypeADCanClaim((BoxType)l, 1))));
        var withoutRule = given.Where(g => !t.shopConfig.arrayBattleBoxItem.Any(b => b.boxType == g.Box)).Distinct()
            .Select(g => new ContentProblem(g.File, -1, g.Field, $"box {g.Box} can be given but {Shop} has no rule for it"));
        var withoutTemplate = rates.Select((r, row) => (r.boxType, row)).Where(r => !t.popupPrefabConfig.battleBoxCfgs.Any(b => b.itemType == r.boxType))
            .Select(r => new ContentProblem("tables/popups.json", -1, "battleBoxCfgs", $"no template for the {r.boxType}, which tables/local_rewards.json row {r.row} can roll"));
        return withoutRule.Concat(withoutTemplate);
    }

    private static IEnumerable<ContentProblem> EveryGivenPinataIsSold(ConfigTables t)
    {
        var shop = t.shopConfig;
        var given = shop.pigGPacks.Concat(shop.arenaPackConfig).Select(p => (File: Shop, Id: p.pigGId)).Concat(shop.monthlyPacks.Select(m => (File: Shop, Id: m.pigGId)))
            .Concat(t.seasonTierItems.Where(i => i.typeId == (int)TypeItemInGame.PIGG_BOX).Select(i => (File: "tables/season_tiers.json", Id: i.itemId)));
        return given.Where(g => !shop.arrayPigItem.Any(p => (int)p.pigType == g.Id)).Distinct()
            .Select(g => new ContentProblem(g.File, -1, "pigGId", $"pinata {g.Id} can be given but is not in arrayPigItem"));
    }

    private static IEnumerable<ContentProblem> EveryDrawnRarityHasACard(ConfigTables t)
    {
        var rareOf = t.heroDataConfig.listHeroItemConfigs.ToDictionary(h => (int)h.heroType, h => h.heroRare);
        var arenaHeroes = t.leagueSystemConfig.leagueItemConfig.SelectMany(a => a.arrayHeroUnlock ?? []).Where(rareOf.ContainsKey).Select(id => rareOf[id]).ToHashSet();
        var boxes = t.shopConfig.arrayBattleBoxItem;
        for (var i = 0; i < boxes.Length; i++)
        {
            var rule = boxes[i].heroRandomRate.rareRule;
            for (var r = 0; r < rule.Length; r++)
            {
                if (rule[r] > 0 && !arenaHeroes.Contains((Rare)r))
                    yield return new(Shop, i, "arrayBattleBoxItem.heroRandomRate.rareRule", $"draws {(Rare)r} heroes, and no arena unlocks one");
            }
        }
    }

    private static IEnumerable<ContentProblem> TiersAndBattlePassCosmetics(ConfigTables t)
    {
        var table = new SeasonRewardConfigs();
        SeasonRewardConfigs.ResetShared();
        try
        {
            table.ApplyDataConfig(t.seasonTierItems);
            var problems = table.arrayTierConfig.Where(tier => !tier.FreeItem.IsActive)
                .Select(tier => new ContentProblem("tables/season_tiers.json", -1, "tierId", $"tier {tier.tierId} has no free item")).ToList();
            var rewards = t.seasonTierItems.Select(i => (i.typeId, i.itemId)).ToHashSet();
            var db = t.avatarDatabase;
            problems.AddRange(db.avatar.Where(a => a.sellType == ProfileSellType.BATTLE_PASS && !rewards.Contains(((int)TypeItemInGame.AVATAR, a.id)))
                .Select(a => new ContentProblem("tables/cosmetics.json", -1, "avatar.sellType", $"battle pass avatar {a.id} is no tier's reward")));
            problems.AddRange(db.frame.Where(a => a.sellType == ProfileSellType.BATTLE_PASS && !rewards.Contains(((int)TypeItemInGame.AVATAR_FRAME, a.id)))
                .Select(a => new ContentProblem("tables/cosmetics.json", -1, "frame.sellType", $"battle pass frame {a.id} is no tier's reward")));
            return problems;
        }
        finally
        {
            SeasonRewardConfigs.ResetShared();
        }
    }

    private static IEnumerable<ContentProblem> CosmeticPrices(ConfigTables t)
    {
        var db = t.avatarDatabase;
        foreach (var (name, list) in new[] { ("avatar", db.avatar), ("frame", db.frame), ("ship", db.ship), ("emote", db.emote) })
        {
            if (!list.Any(e => e.sellType == ProfileSellType.FREE))
                yield return new("tables/cosmetics.json", -1, name, "the list has no free entry");
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].sellType == ProfileSellType.PREMIUM && list[i].priceGem <= 0)
                    yield return new("tables/cosmetics.json", i, name + ".priceGem", "a premium entry has no gem price");
            }
        }
    }
}
