/*
 * Loads the shipped tables and checks rules that span several of them, such as prices against gem
 * rates, weights, and rewards against the shop entries that must define them. Most tests share one
 * loaded copy and just read it. The test of broken rules loads its own copy, damages one value and
 * expects EconomyChecks to report it. The season tier test goes through state shared by
 * SeasonRewardConfigs, which it resets around its work. The named collection keeps this class from
 * running in parallel with other tests of that collection.
 */
using Client.Config.Catalogue;
using Client.Config.Content;
using Client.Config.Hub;
using Client.Config.Modes;
using Client.Config.Rewards;
using Client.Foundation.Util;

namespace Client.Tests.Config.Rewards;

/// <summary>The shipped economy: no purchase returns more gems than it costs, and every reward can be reached.</summary>
[Collection("season tiers")]
public sealed class EconomyInvariantTests
{
    /// <summary>
    /// Loaded once for the class, so a test that edits tables must load its own copy or its changes
    /// would reach the others.
    /// </summary>
    private static readonly ConfigTables Tables = ConfigTables.Load(Client.Tests.Config.ShippedContent.Tables);

    [Fact]
    public void NothingBoughtWithGemsOrCoinsGivesGemsBack()
    {
        var shop = Tables.shopConfig;
        Assert.DoesNotContain(shop.arrayItemConfig, i => i.itemType == TypeItemInGame.GEM);
        Assert.All(shop.arrayPigItem, p => Assert.True(p.gemPrice > 0, $"{p.pigType} is free"));
        Assert.All(shop.booterConfigs, b => Assert.True(b.price > 0));
        // The rate depends on the size of the exchange, so each row is measured against the rate
        // for its own gem price. Giving exactly the rate's coins is allowed.
        Assert.All(shop.arrayGemToCoin, g => Assert.True(g.coinReveice <= g.gemPrice * Utils.GetRateGemToCoin(g.gemPrice), $"exchange {g.id} beats the gem rate"));
        Assert.All(Tables.ItemBuyDailyDeal.slotUnlocks.SelectMany(r => r.listItemInGames), i =>
            Assert.Contains(i.typeItemInGames, new[] { TypeItemInGame.HERO_CARD, TypeItemInGame.SKILL_CARD }));
    }

    [Fact]
    public void EventTicketsBoughtWithGemsNeverReturnMoreGems()
    {
        foreach (var e in Tables.specialEventConfigs.specialEventConfigs)
        {
            var ticketCost = Utils.TicketToGem(e.requiredTickets);
            // Gems are summed within each reward entry and the largest entry is compared with the
            // ticket cost, not the total of all entries. DefaultIfEmpty(0) keeps Max from throwing
            // for an event without rewards. Breaking even passes.
            var best = e.eventRewards.Select(r => r.rewards.Where(x => x.rewardType == EventRewardType.GEM).Sum(x => x.amount)).DefaultIfEmpty(0).Max();
            Assert.True(best <= ticketCost, $"{e.eventName}: {best} gems for {ticketCost} gems of tickets");
        }
    }

    /// <summary>
    /// The rates are floats, so the sums are compared after rounding to three decimals rather than
    /// bit for bit.
    /// </summary>
    [Fact]
    public void WeightsSumToAHundred()
    {
        Assert.Equal(100f, Tables.dataLocalConfig.listBoxRates.Sum(r => r.rate), 3);
        Assert.All(Tables.shopConfig.arrayBattleBoxItem, b =>
        {
            Assert.Equal(100f, b.heroRandomRate.rareRule.Sum(), 3);
            Assert.Equal(100f, b.skillRandomRate.rareRule.Sum(), 3);
        });
        Assert.Equal(100f, Tables.dailyGiftDatabase.listGift.Sum(g => g.rate), 3);
    }

    [Fact]
    public void EveryBoxKindThatCanBeGivenHasARule()
    {
        // Box kinds come from three sources: the rate list, the event rewards, and the claimable
        // ad box for box values 16 to 20. An event id is cast to BoxType without a range check, so
        // an unknown id shows up here as a kind with no rule.
        var kinds = Tables.dataLocalConfig.listBoxRates.Select(r => r.boxType)
            .Concat(Tables.specialEventConfigs.specialEventConfigs.SelectMany(e => e.eventRewards).SelectMany(r => r.rewards).Where(r => r.rewardType == EventRewardType.BATTLE_BOX).Select(r => (BoxType)r.id))
            .Concat(Enumerable.Range(16, 5).Select(l => Utils.GetMinBoxTypeADCanClaim((BoxType)l, 1)));
        Assert.All(kinds, k => Assert.Contains(Tables.shopConfig.arrayBattleBoxItem, b => b.boxType == k));
    }

    [Fact]
    public void EveryPinataThatCanBeGivenIsSold()
    {
        var shop = Tables.shopConfig;
        // Collects the ids granted by starter, arena and monthly packs and by season tiers. Tier
        // items must be filtered by type first, because itemId means something else for other
        // types.
        var ids = shop.pigGPacks.Concat(shop.arenaPackConfig).Select(p => p.pigGId).Concat(shop.monthlyPacks.Select(m => m.pigGId))
            .Concat(Tables.seasonTierItems.Where(i => i.typeId == (int)TypeItemInGame.PIGG_BOX).Select(i => i.itemId));
        Assert.All(ids, id => Assert.Contains(shop.arrayPigItem, p => (int)p.pigType == id));
    }

    [Fact]
    public void EveryCardRarityABoxCanDrawHasACardInTheArenas()
    {
        // First throws when an arena names a hero the hero table lacks, so that mistake fails the
        // test too.
        var rares = new Func<int, Rare>(id => Tables.heroDataConfig.listHeroItemConfigs.First(h => (int)h.heroType == id).heroRare);
        var arenaHeroes = Tables.leagueSystemConfig.leagueItemConfig.SelectMany(a => a.arrayHeroUnlock ?? []).Select(rares).ToHashSet();
        // A weight's position in rareRule is the Rare value it stands for, and a zero weight is
        // never drawn. A rule with weight at index 2 alone therefore asks for an arena hero whose
        // rarity has value 2.
        var drawn = Tables.shopConfig.arrayBattleBoxItem.SelectMany(b => b.heroRandomRate.rareRule.Select((w, i) => (w, i))).Where(x => x.w > 0).Select(x => (Rare)x.i);
        Assert.All(drawn, r => Assert.Contains(r, arenaHeroes));
    }

    [Fact]
    public void EveryTierHasAFreeItemAndEveryBattlePassCosmeticIsATierReward()
    {
        var table = new SeasonRewardConfigs();
        // The tier state is shared, so it is reset before the shipped items are applied and again
        // at the end for tests that follow.
        SeasonRewardConfigs.ResetShared();
        table.ApplyDataConfig(Tables.seasonTierItems);
        Assert.All(table.arrayTierConfig, t => Assert.True(t.FreeItem.IsActive, $"tier {t.tierId} has no free item"));
        // Avatars and frames may use the same id, so a reward is matched by type and id together.
        var rewards = Tables.seasonTierItems.Select(i => (i.typeId, i.itemId)).ToHashSet();
        var db = Tables.avatarDatabase;
        Assert.All(db.avatar.Where(a => a.sellType == ProfileSellType.BATTLE_PASS), a => Assert.Contains(((int)TypeItemInGame.AVATAR, a.id), rewards));
        Assert.All(db.frame.Where(a => a.sellType == ProfileSellType.BATTLE_PASS), a => Assert.Contains(((int)TypeItemInGame.AVATAR_FRAME, a.id), rewards));
        SeasonRewardConfigs.ResetShared();
    }

    [Fact]
    public void EveryPremiumCosmeticHasAGemPriceAndEveryListAFreeEntry()
    {
        var db = Tables.avatarDatabase;
        // An empty list fails on the missing free entry, while a list without premium entries
        // passes the price check.
        foreach (var list in new[] { db.avatar, db.frame, db.ship, db.emote })
        {
            Assert.Contains(list, e => e.sellType == ProfileSellType.FREE);
            Assert.All(list.Where(e => e.sellType == ProfileSellType.PREMIUM), e => Assert.True(e.priceGem > 0));
        }
    }

    [Fact]
    public void TheShippedTablesBreakNoEconomyCheck() => Assert.Empty(EconomyChecks.Check(Tables));

    /// <summary>
    /// The problem text is a fragment of the expected message, and further findings are tolerated
    /// because one edit may break more than one rule.
    /// </summary>
    [Theory]
    [InlineData("legendary for gems", "daily_deal_slots.json", "trades at 125 coins a gem, other deals at 20")]
    [InlineData("rate past the shop", "daily_deal_slots.json", "outside the shop's rates 16 to 22")]
    [InlineData("box without template", "popups.json", "no template for the PAPER_BOX")]
    [InlineData("box without rule", "shop.json", "no rule for the GIANT_BOX")]
    public void EachBrokenEconomyRuleIsReportedWithItsFile(string fault, string file, string problem)
    {
        var tables = ConfigTables.Load(Client.Tests.Config.ShippedContent.Tables);
        // The list is new but its items are the table's own objects, so edits made through it
        // reach the tables being checked.
        var deals = tables.ItemBuyDailyDeal.slotUnlocks.SelectMany(r => r.listItemInGames).Where(i => i.rare != Rare.COMMON).ToList();
        switch (fault)
        {
            case "legendary for gems":
                // The expected 125 coins a gem at 40 gems corresponds to a coin price of 5000.
                deals.Last().priceGem = 40;
                break;
            case "rate past the shop":
                deals.ForEach(d => d.priceCoin = d.priceGem * 60);
                // All these deals move to the same 60 coins a gem, so they agree with each other
                // yet lie outside the range of 16 to 22.
                break;
            case "box without template":
                tables.popupPrefabConfig.battleBoxCfgs.RemoveAll(b => b.itemType == BoxType.PAPER_BOX);
                break;
            default:
                tables.shopConfig.arrayBattleBoxItem = [.. tables.shopConfig.arrayBattleBoxItem.Where(b => b.boxType != BoxType.GIANT_BOX)];
                break;
        }

        var found = EconomyChecks.Check(tables);

        Assert.Contains(found, p => p.File == file && p.Problem.Contains(problem, StringComparison.Ordinal));
    }
}
