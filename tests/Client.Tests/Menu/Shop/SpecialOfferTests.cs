/*
 * Checks how SpecialOfferOfflineManager draws and values a day's offer, and how OfferViews labels
 * its packs, without starting the client. Tables and Player supply small fixed inputs and Offer
 * runs one seeded draw over them, while some tests build a generator themselves to reach its
 * memory, the running deal or the events. Two tests use the shipped value tables in place of the
 * empty ones. ShopRecordFileTests stands apart: it writes a shop record to memory and reads it
 * back.
 */
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Foundation.Util;
using Client.Menu.Shop;
using Client.PlayerData.Shop;

namespace Client.Tests.Menu.Shop;

/// <summary>The day's special offer made on the device, on small tables and seeded draws.</summary>
public sealed class SpecialOfferTests
{
    private static DTSpceialOfferEntity Row(TypeItemInGame kind, Rare rare, int amount, int gem, int minlv = 1, SkinRare skin = SkinRare.DEFAULT) =>
        new() { typeItemInGame = kind, rare = rare, amout = amount, gem = gem, minlv = minlv, skinRare = skin };

    /// <summary>
    /// The rows for new items match what Player still lacks: the common Hero row finds hero 1, the
    /// epic Card row finds skill 6 and the epic SKIN row finds the one skin entry. Changing a
    /// rarity here without changing Player takes that candidate away from the draw.
    /// </summary>
    private static readonly List<DTSpceialOfferEntity> Rows =
    [
        Row(TypeItemInGame.GEM, Rare.NONE, 100, 100),
        Row(TypeItemInGame.GEM, Rare.NONE, 300, 300),
        Row(TypeItemInGame.PIGG_BOX, Rare.EPIC, 1, 250),
        Row(TypeItemInGame.Hero, Rare.COMMON, 30, 200),
        Row(TypeItemInGame.Card, Rare.EPIC, 10, 200),
        Row(TypeItemInGame.HERO_CARD, Rare.COMMON, 30, 40),
        Row(TypeItemInGame.SKILL_CARD, Rare.COMMON, 30, 40),
        Row(TypeItemInGame.SKIN, Rare.NONE, 1, 300, skin: SkinRare.EPIC),
        Row(TypeItemInGame.COIN, Rare.NONE, 1000, 60),
        Row(TypeItemInGame.TICKET, Rare.NONE, 5, 30),
        Row(TypeItemInGame.Battle_Key_Boost, Rare.NONE, 3, 20),
    ];

    /// <summary>
    /// The discount tables are empty here, so tests that need a discount pass their own or load the
    /// shipped ones.
    /// </summary>
    private static OfferTables Tables(params IapConfig[] iaps) => new(Rows, [], [], iaps);

    /// <summary>
    /// Heroes 0 and 2 are held and hero 1 is locked unless allHeroes is set. With skins false the
    /// dictionary is empty, which leaves no skin to offer.
    /// </summary>
    private static OfferPlayer Player(bool allHeroes = false, bool skins = true, int level = 1) => new(level,
        [new OfferCard(0, Rare.COMMON, true, false), new OfferCard(1, Rare.COMMON, allHeroes, false), new OfferCard(2, Rare.COMMON, true, false)],
        [new OfferCard(5, Rare.COMMON, true, false), new OfferCard(6, Rare.EPIC, false, false)],
        skins ? new Dictionary<SkinRare, List<(int, int)>> { [SkinRare.EPIC] = [(0, 2)] } : []);

    /// <summary>
    /// Each call makes a new generator with its own Random, so no memory of earlier offers carries
    /// over and the result depends on the arguments alone.
    /// </summary>
    private static DTSpecialOfferPackModel Offer(int day, OfferPlayer player, int seed = 1, bool active = true) =>
        new SpecialOfferOfflineManager(Tables(), player, new Random(seed)).GetOfferInDay(day, 20_000, 1, false, active, 0, 0, 0);

    [Fact]
    public void TheFirstDayOffersNothingAndTheOfferIsNotShown()
    {
        var offer = Offer(1, Player());

        Assert.Equal(0, offer.isActive);
        Assert.False(offer.IsActive);
        // An inactive offer and a missing skin pack must both yield no section.
        Assert.Empty(ShopManager.TimedSections(new DTShopModel { specialOfferPack = offer, newSkinPack = null }));
    }

    /// <summary>
    /// The main item is the first in a pack's list. The kinds are compared sorted, so a draw may
    /// put them in any pack, but the item counts 2, 2 and 3 are checked in order.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { TypeItemInGame.GEM, TypeItemInGame.PIGG_BOX, TypeItemInGame.Hero })]
    [InlineData(3, new[] { TypeItemInGame.GEM, TypeItemInGame.PIGG_BOX, TypeItemInGame.Card })]
    [InlineData(5, new[] { TypeItemInGame.HERO_CARD, TypeItemInGame.SKILL_CARD, TypeItemInGame.SKIN })]
    public void ThePacksMainItemsAreTheDaysKindsEachUsedOnce(int day, TypeItemInGame[] kinds)
    {
        var offer = Offer(day, Player());

        Assert.Equal(1, offer.isActive);
        // The offer ends where the next day begins: day 20,000 gives 86400 * 20,001 seconds.
        Assert.Equal((86400 * 20_001), offer.timeExpired);
        Assert.Equal([2, 2, 3], offer.arrayItem.Select(p => p.listItems.Length));
        Assert.Equal(kinds.Select(k => k.ToString()).Order(), offer.arrayItem.Select(p => p.listItems[0].type).Order());
    }

    /// <summary>
    /// Here "Hero" and "Card" are the kinds that unlock something new, and like "SKIN" they can be
    /// bought once. HERO_CARD and SKILL_CARD add to what is held and keep three purchases.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(9)]
    public void APackOfANewHeroSkillOrSkinSellsOnceEveryOtherPackThreeTimes(int day)
    {
        var offer = Offer(day, Player());

        foreach (var pack in offer.arrayItem)
            Assert.Equal(pack.listItems[0].type is "Hero" or "Card" or "SKIN" ? 1 : 3, pack.numBuyLeft);
    }

    [Fact]
    public void APlayerWithEveryHeroUnlockedAndEverySkinOwnedNeverGetsANewHeroOrSkinPack()
    {
        // The draw is random, so twenty seeds are tried. Only the main item of each pack is looked
        // at.
        for (var seed = 0; seed < 20; seed++)
        {
            var offer = Offer(9, Player(allHeroes: true, skins: false), seed);

            Assert.DoesNotContain(offer.arrayItem.SelectMany(p => p.listItems.Take(1)), i => i.type is "Hero" or "SKIN");
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameOffer() =>
        Assert.Equal(Shape(Offer(9, Player(), 42)), Shape(Offer(9, Player(), 42)));

    /// <summary>
    /// Flattens an offer to text such as "Hero:1:30,GEM:1:50|COIN:1:1000", with packs split by a
    /// bar. Expiry, purchases left and discount fields are left out, so two offers that differ only
    /// in those compare equal.
    /// </summary>
    private static string Shape(DTSpecialOfferPackModel o) => string.Join("|", o.arrayItem.Select(p => string.Join(",", p.listItems.Select(i => i.type + ":" + i.id + ":" + i.amount))));

    [Fact]
    public void WhenEveryCardOfARarityWasOfferedTheMemoryStartsOver()
    {
        // Heroes 0 and 2 are the held common ones, so the memory already covers the whole choice
        // for a HERO_CARD. The draw has to clear it and choose again. It does not record the new
        // pick, hence the empty memory below; SaveListDataOffer does the recording.
        var generator = new SpecialOfferOfflineManager(Tables(), Player(), new Random(3)) { HeroMemory = [0, 2] };

        var item = generator.CreatePackItemModel(TypeItemInGame.HERO_CARD, Rare.COMMON, 10, 1);

        Assert.Contains(item.id, new[] { "0", "2" });
        Assert.Empty(generator.HeroMemory);
    }

    [Fact]
    public void AHeroTheDailyDealSellsIsNotOfferedAsNewAndATwoDigitDealKindIsNotMisreadAsAHero()
    {
        // Both heroes are locked, so either could be offered as new. The deal key holds a kind
        // before the underscore and an id after it: "3_1" takes hero 1 out, while "10_3" is of
        // another kind and must leave hero 3 in. Ten draws make a chance pass unlikely.
        var player = new OfferPlayer(1, [new OfferCard(1, Rare.COMMON, false, false), new OfferCard(3, Rare.COMMON, false, false)], [], new Dictionary<SkinRare, List<(int, int)>>());
        var generator = new SpecialOfferOfflineManager(Tables(), player, new Random(1))
        {
            ItemDeal = [new DTDealItemModel { key = "3_1" }, new DTDealItemModel { key = "10_3" }],
        };

        for (var i = 0; i < 10; i++)
            Assert.Equal("3", generator.CreatePackItemModel(TypeItemInGame.Hero, Rare.COMMON, 30, 1).id);
    }

    /// <summary>
    /// The price is the total spent: 20 over two packs averages 10 and gives segment 2, while 16
    /// for a single pack gives 3. The test group has lower limits, as an average of 8 already
    /// reaches 3 there. No purchases means segment 1, with no average to take.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, false, 1)]
    [InlineData(2, 8f, false, 1)]
    [InlineData(2, 20f, false, 2)]
    [InlineData(1, 16f, false, 3)]
    [InlineData(2, 6f, true, 2)]
    [InlineData(1, 8f, true, 3)]
    public void TheSpendingSegmentFollowsTheAveragePriceOfThePacksBought(int bought, float price, bool test, int segment)
    {
        Assert.Equal(segment, SpecialOfferOfflineManager.GetSetmentUser(bought, price, test));
    }

    /// <summary>
    /// For 100 gems, 20 percent off gives 100 / 0.8 = 125 and a multiplier of 2 gives 200. A
    /// discount of 100 would divide by zero, so it has to yield 0.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 125)]
    [InlineData(0, 2, 200)]
    [InlineData(100, 0, 0)]
    public void APacksValueIsItsGemsRaisedByTheDaysDiscountOrMultiplierAndAFullDiscountGivesNone(int percent, int xn, int value)
    {
        var generator = new SpecialOfferOfflineManager(Tables(new IapConfig { IAPItemType = 26, Gem = 100 }), Player(), new Random(1));

        Assert.Equal(value, generator.GetPriceGemItem(26, 4, [new PercentOffShopOfferConfig { day = 4, percent = percent, xn = xn }]));
    }

    /// <summary>
    /// Ids are text in the offer and numbers in the memories. The COIN item's id 1 must land in
    /// neither.
    /// </summary>
    [Fact]
    public void RecordingAnOfferRemembersItsHeroAndSkillCards()
    {
        var generator = new SpecialOfferOfflineManager(Tables(), Player(), new Random(1));
        var offer = new DTSpecialOfferPackModel
        {
            arrayItem =
            [
                new() { listItems = [new() { type = "HERO_CARD", id = "2" }, new() { type = "COIN", id = "1" }] },
                new() { listItems = [new() { type = "SKILL_CARD", id = "5" }] },
            ],
        };

        generator.SaveListDataOffer(offer);

        Assert.Equal([2], generator.HeroMemory);
        Assert.Equal([5], generator.SkillMemory);
    }

    /// <summary>
    /// The isPercentOff flag decides which label is used, even though both cases carry a
    /// multiplier. That multiplier, 2.5, is cut to 2 and not rounded up.
    /// </summary>
    [Theory]
    [InlineData(1, 30, "-30%")]
    [InlineData(0, 0, "X2")]
    public void APackShowsItsDiscountOrTheWholePartOfItsMultiplier(int percentOff, int percent, string label)
    {
        Assert.Equal(label, OfferViews.Label(new DTSpecialOfferPackModel.PackModel { isPercentOff = percentOff, percent = percent, xn = 2.5f }));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeroARunningChallengeNamesIsNotOfferedAsNew(bool inEvent)
    {
        var generator = new SpecialOfferOfflineManager(Tables(), Player(), new Random(1)) { EventHeroes = inEvent ? [1] : [] };

        var items = generator.GetOfferInDay(2, 20_000, 1, false, true, 0, 0, 0).arrayItem.SelectMany(p => p.listItems).ToList();

        // hero 1 is the player's one locked hero: with it in an event the Hero pack falls back to a card of a held hero
        Assert.Equal(!inEvent, items.Any(i => i is { type: "Hero", id: "1" }));
        // Side items are searched too, so without the event no card of a held hero may appear
        // anywhere in the offer.
        Assert.Equal(inEvent, items.Any(i => i.type == "HERO_CARD" && i.id != "1"));
    }

    /// <summary>
    /// HERO_CARD and Hero lead to different keys, so the kind has to be matched whole and not by
    /// how it begins.
    /// </summary>
    [Theory]
    [InlineData("HERO_CARD", "SPECIAL_PACK_HEROCARD")]
    [InlineData("Hero", "SPECIAL_PACK_HERO")]
    [InlineData("PIGG_BOX", "SPECIAL_PACK_PINATA")]
    [InlineData("Battle_Key_Boost", "SPECIAL_PACK_NAME")]
    public void APackIsNamedByItsMainItemsKind(string kind, string key)
    {
        Assert.Equal(key, OfferViews.PackNameKey(kind));
    }

    [Fact]
    public void ATestGroupOfferIsValuedByTheMainDiscountTableEvenWhenItsOwnHasNone()
    {
        var values = ConfigTables.Load(Client.Tests.Config.ShippedContent.Tables).specialOfferValues;
        DTSpecialOfferPackModel OfferWith(PercentOffShopOfferConfig[] testTable) =>
            new SpecialOfferOfflineManager(new OfferTables(Rows, values.percentOffShopOffers, testTable, values.iapConfigs), Player(), new Random(4))
                .GetOfferInDay(6, 20_000, 3, true, true, 3, 30f, 0);

        // Seed, main table and player are the same in both runs and only the test group's table
        // differs, so equal shapes show that the contents do not depend on it. The discount shown
        // on a pack is not part of Shape.
        var withItsOwn = OfferWith(values.percentOffShopOffers);
        var withNone = OfferWith([]);

        Assert.Equal(1, withNone.isActive);
        Assert.Equal(Shape(withItsOwn), Shape(withNone));
    }

    /// <summary>
    /// The total spent is passed as segmentBuys * 10, which makes the average pack price 10 in
    /// these cases.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 3)]
    [InlineData(false, 10, 1)]
    [InlineData(true, 5, 2)]
    public void TheShippedTablesValueEveryPackOfEverySegmentOnACycleDayAndFillIt(bool testGroup, int cycleDay, int segmentBuys)
    {
        var hub = ConfigTables.Load(Client.Tests.Config.ShippedContent.Tables);
        var values = hub.specialOfferValues;
        var tables = new OfferTables(Rows, values.percentOffShopOffers, values.percentOffShopOffersABTest, values.iapConfigs);

        var offer = new SpecialOfferOfflineManager(tables, Player(), new Random(4)).GetOfferInDay(6, 20_000, cycleDay, testGroup, true, segmentBuys, segmentBuys * 10f, 0);

        var discounts = testGroup ? values.percentOffShopOffersABTest : values.percentOffShopOffers;
        var generator = new SpecialOfferOfflineManager(tables, Player(), new Random(4));
        Assert.All(offer.arrayItem, p =>
        {
            // Pack ids count from 1, so pack 1 maps to FirstPackKind itself. The value is looked
            // up in the main discount table for the test group too.
            Assert.True(generator.GetPriceGemItem(p.iapId + SpecialOfferValues.FirstPackKind - 1, cycleDay, values.percentOffShopOffers) > 0, $"pack {p.iapId} has no value");
            Assert.NotEmpty(p.listItems);
        });
        // Single also demands that the group's own table has exactly one row for the day; the
        // packs must show that row's figures.
        var day = discounts.Single(d => d.day == cycleDay);
        Assert.All(offer.arrayItem, p => Assert.Equal((day.xn, day.PercentOff, day.percent), ((int)p.xn, p.isPercentOff, p.percent)));
    }
}

/// <summary>The shop's records in "dataLocal.dat": what is written is read back field for field.</summary>
public sealed class ShopRecordFileTests
{
    /// <summary>
    /// The values are neither zero nor defaults, so a field lost on the way shows up as a mismatch.
    /// </summary>
    [Fact]
    public void TheDaysDealAndOfferComeBackFromTheShopFileAsTheyWereWritten()
    {
        var model = new DataLocalModel
        {
            dayOpenGame = 4, dayXnValue = 30, numPackOffer = 2,
            dTDailyDeal = new DTDailyDealModel { arrayItem = [new DTDealItemModel { key = "3_7", price = "&200", quantity = 10, isSoldOut = 1 }], freeItem = new DTDealItemModel { key = "0_0", quantity = 100 }, timeExpired = 86400 * 5 },
            dtSpecialShop = new DTSpecialOfferPackModel
            {
                isActive = 1, timeExpired = 86400 * 5,
                arrayItem = [new() { numBuyLeft = 1, iapId = 3, xn = 2.5f, isPercentOff = 1, percent = 30, listItems = [new() { type = "Hero", id = "4", amount = 30 }, new() { type = "GEM", id = "1", amount = 50 }] }],
            },
        };
        var stream = new MemoryStream();

        Services.Serialization.NrbfGraphWriter.Write(stream, model, Client.PlayerData.Save.SaveClassList.Map);
        // Writing leaves the stream at its end, so it is rewound before the reader starts.
        stream.Position = 0;
        var back = Services.Serialization.NrbfGraphReader.Read<DataLocalModel>(stream, Client.PlayerData.Save.SaveClassList.Map);

        Assert.Equal((4, 30, 2), (back.dayOpenGame, back.dayXnValue, back.numPackOffer));
        var deal = back.dTDailyDeal.arrayItem.Single();
        Assert.Equal(("3_7", "&200", 10, 1), (deal.key, deal.price, deal.quantity, deal.isSoldOut));
        var pack = back.dtSpecialShop!.arrayItem.Single();
        // 2.5 has an exact binary form, so comparing it for equality is sound.
        Assert.Equal((1, 3, 2.5f, 1, 30), (pack.numBuyLeft, pack.iapId, pack.xn, pack.isPercentOff, pack.percent));
        Assert.Equal(["Hero:4:30", "GEM:1:50"], pack.listItems.Select(i => i.type + ":" + i.id + ":" + i.amount));
        Assert.True(back.dtSpecialShop.IsActive);
    }
}
