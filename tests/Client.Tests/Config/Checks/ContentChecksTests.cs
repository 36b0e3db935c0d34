/*
 * Runs the content checks over the shipped tables and then proves that the economy and starter
 * pack rules can really fail. The first half turns each check's name into a test case and expects
 * no problems. The second half loads tables, confirms the rule is quiet, breaks one value through
 * an entry of Faults and looks for the matching message. The class shares the "season tiers"
 * collection with SeasonTierTests, so xUnit does not run the two at the same time.
 */
using Client.Config.Checks;
using Client.Config.Hub;
using Client.Config.Rewards;

namespace Client.Tests.Config.Checks;

/// <summary>The shipped content passes every content check, and each economy rule finds the fault it is about.</summary>
[Collection("season tiers")]
public sealed class ContentChecksTests
{
    /// <summary>
    /// One instance serves all cases of the shipped-content theory, so a check must only read it;
    /// tests that damage tables load their own.
    /// </summary>
    private static readonly ContentUnderCheck Shipped = new(ShippedContent.Root);

    /// <summary>
    /// Names are passed in place of the check objects because strings are simple for a test runner
    /// to list, so a failure shows which check it was.
    /// </summary>
    public static TheoryData<string> CheckNames => [.. ContentChecks.All.Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(CheckNames))]
    public void TheShippedContentPassesTheCheck(string name)
    {
        // Filtering by name keeps a failure of one check out of the cases of the others.
        var problems = ContentChecks.Run(Shipped, ContentChecks.All.Where(c => c.Name == name));

        // Problems are turned into text so that a failing assertion prints the file, row and
        // field.
        Assert.Empty(problems.Select(p => p.ToString()));
    }

    /// <summary>
    /// The theory above selects checks by name, so two checks with one name would run together and
    /// their failures could not be told apart.
    /// </summary>
    [Fact]
    public void EveryCheckHasItsOwnName() => Assert.Equal(ContentChecks.All.Count, ContentChecks.All.Select(c => c.Name).Distinct().Count());

    /// <summary>
    /// Each entry holds the exact name of an economy rule, an edit that breaks it and a part of the
    /// message it must then give. Row numbers in the messages are zero-based indexes: editing
    /// arrayPigItem[1] is reported as row 1. An edit can be reported by what it leaves missing:
    /// setting the entry at index 4 to day 4 leaves day 5 without one. Numbers in the texts depend
    /// on the shipped prices: a deal cut to 40 gems trades at 125 coins a gem because its coin
    /// price stays at 5000.
    /// </summary>
    private static readonly Dictionary<string, (string Rule, Action<ConfigTables> Break, string Says)> Faults = new()
    {
        ["a free pinata"] = ("nothing bought with gems or coins gives gems back", t => t.shopConfig.arrayPigItem[1].gemPrice = 0, "tables/shop.json row 1 field arrayPigItem.gemPrice: "),
        ["an exchange above the gem rate"] = ("nothing bought with gems or coins gives gems back", t => t.shopConfig.arrayGemToCoin[0].coinReveice = int.MaxValue, "tables/shop.json row 0 field arrayGemToCoin.coinReveice: "),
        ["hero weights of 99"] = ("draw weights sum to a hundred", t => t.shopConfig.arrayBattleBoxItem[2].heroRandomRate.rareRule[0] -= 1, "tables/shop.json row 2 field arrayBattleBoxItem.heroRandomRate.rareRule: "),
        ["a box rule gone"] = ("every box kind that can be given has a rule, and one the battle keys roll its template", t => t.shopConfig.arrayBattleBoxItem = [.. t.shopConfig.arrayBattleBoxItem.Skip(1)], "can be given but tables/shop.json has no rule for it"),
        ["a pinata no longer sold"] = ("every pinata that can be given is sold", t => t.shopConfig.arrayPigItem = [], "can be given but is not in arrayPigItem"),
        ["a premium cosmetic for nothing"] = ("every premium cosmetic has a gem price and every list a free entry",
            FreePremiumAvatar, "field avatar.priceGem: a premium entry has no gem price"),
        ["a legendary deal for 40 gems"] = ("daily deals trade at one rate within the shop's rates",
            t => RareDeals(t).Last().priceGem = 40, "trades at 125 coins a gem, other deals at 20"),
        ["deals past the shop's rates"] = ("daily deals trade at one rate within the shop's rates",
            t => RareDeals(t).ForEach(d => d.priceCoin = d.priceGem * 60), "outside the shop's rates 16 to 22"),
        ["an offer pack kind without a value"] = ("every special-offer pack has a value on every day of the cycle",
            t => t.specialOfferValues.iapConfigs = [.. t.specialOfferValues.iapConfigs.Where(c => c.IAPItemType != 28)], "pack kind 28 has no value in gems"),
        ["a cycle day twice"] = ("every special-offer pack has a value on every day of the cycle",
            t => t.specialOfferValues.percentOffShopOffersABTest[4].day = 4, "day 5 needs exactly one entry"),
        ["a discount of 100 %"] = ("every special-offer pack has a value on every day of the cycle",
            t => t.specialOfferValues.percentOffShopOffers[9].percent = 100, "row 9 field percentOffShopOffers: needs a multiplier"),
        ["no epic skill cards offered at level 1"] = ("every kind an offer can draw has rows from the first level, in every rarity it is drawn in",
            t => t.specialOfferDriven.specialOfferEntity.RemoveAll(r => r is { typeItemInGame: Client.Foundation.Util.TypeItemInGame.SKILL_CARD, rare: Client.Foundation.Util.Rare.EPIC }),
            "no EPIC SKILL_CARD row from level 1"),
        ["no ticket rows for the extras"] = ("every kind an offer can draw has rows from the first level, in every rarity it is drawn in",
            t => t.specialOfferDriven.specialOfferEntity.RemoveAll(r => r.typeItemInGame == Client.Foundation.Util.TypeItemInGame.TICKET), "no TICKET row from level 1"),
        ["no legendary skin offered"] = ("every kind an offer can draw has rows from the first level, in every rarity it is drawn in",
            t => t.specialOfferDriven.specialOfferEntity.RemoveAll(r => r.skinRare == Client.Foundation.Util.SkinRare.LEGENDARY), "no SKIN row of skin rarity LEGENDARY"),
        ["a deal box emote without an entry"] = ("every extra an event deal box can draw has its entry",
            t => t.shopSpecialEventDataConfig.itemInGames.RemoveAll(e => e.typeItemInGame == Client.Foundation.Util.TypeItemInGame.EMOTE), "can draw the extra EMOTE, but no entry gives one"),
        ["a deal box boost of nothing"] = ("every extra an event deal box can draw has its entry",
            t => t.shopSpecialEventDataConfig.itemInGames.Find(e => e.typeItemInGame == Client.Foundation.Util.TypeItemInGame.Battle_Key_Boost)!.amount = 0, "can draw the extra Battle_Key_Boost"),
        ["a rolled box without its template"] = ("every box kind that can be given has a rule, and one the battle keys roll its template",
            t => t.popupPrefabConfig.battleBoxCfgs.RemoveAll(b => b.itemType == Client.Foundation.Util.BoxType.PAPER_BOX), "no template for the PAPER_BOX"),
    };

    /// <summary>
    /// Collects the daily deals above COMMON into a new list. The list is a copy but the deals in
    /// it are the tables' own objects, so setting a price through it changes the tables.
    /// </summary>
    private static List<Client.Config.Shop.ItemInGame> RareDeals(ConfigTables t) =>
        [.. t.ItemBuyDailyDeal.slotUnlocks.SelectMany(r => r.listItemInGames).Where(i => i.rare != Client.Foundation.Util.Rare.COMMON)];

    /// <summary>
    /// Takes the gem price from the first PREMIUM avatar. It needs at least one such avatar in the
    /// shipped table, since FindIndex gives -1 otherwise and the indexer throws.
    /// </summary>
    private static void FreePremiumAvatar(ConfigTables t)
    {
        var list = t.avatarDatabase.avatar;
        var i = list.FindIndex(a => a.sellType == Client.Config.Content.ProfileSellType.PREMIUM);
        var entry = list[i];
        entry.priceGem = 0;
        // Writing the entry back makes the edit reach the table even when the entry is a value
        // type and the local is a copy.
        list[i] = entry;
    }

    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void AnEconomyRuleNamesTheFileRowAndFieldOfItsFault(string fault)
    {
        var (rule, breakIt, says) = Faults[fault];
        // The edit changes the tables in place, so they are loaded here and not taken from the
        // shared instance.
        var tables = ConfigTables.Load(ShippedContent.Tables);
        // Single makes the test throw when a rule is renamed without changing its name in Faults.
        var check = EconomyRules.All.Single(r => r.Name == rule).Check;
        // The rule must be quiet before the edit; otherwise the message found below might have
        // been there already.
        Assert.Empty(check(tables));

        breakIt(tables);

        // One matching problem is enough, as a single edit may cause several; the text is compared
        // as a part because the rest of the message varies.
        Assert.Contains(check(tables), p => p.ToString().Contains(says, StringComparison.Ordinal));
    }

    /// <summary>
    /// The three cases are no pack at all, marked by -1, and two pack ids that the shop does not
    /// count as starter packs.
    /// </summary>
    [Theory]
    [InlineData(-1, "a new account is offered no starter pack")]
    [InlineData(10, "offers pack 10, which is no starter pack of the shop")]
    [InlineData(7, "offers pack 7, which is no starter pack of the shop")]
    public void TheStarterPackOffersTheShopsStarterPacksOnly(int packId, string says)
    {
        var tables = ConfigTables.Load(ShippedContent.Tables);
        Assert.Empty(LinkRules.CatalogueLinks(tables));

        // A negative id stands for an empty offer, so the array is emptied and no pack with that
        // id is made.
        tables.dataLocalConfig.dtStarterPack.arrayItem = packId < 0 ? [] : [new Client.Config.Shop.PackItemParams { packId = packId, numBuyLeft = 1 }];

        // Unlike the economy faults, the whole message is compared, so a change of its wording
        // must be repeated in the inline data.
        Assert.Contains(LinkRules.CatalogueLinks(tables), p => p.ToString() == "tables/local_rewards.json field dtStarterPack.arrayItem: " + says);
    }
}
