/*
 * Tests the event deal shop's arithmetic and draws without any menu. The Shop helper builds the
 * component with a seeded random and a small price and challenge table, so prices, weights and
 * card keys can be worked out by hand. The tests then call the steps of a purchase on it: pricing,
 * packing, the weighted draw and opening the box. The last one builds a second shop after the
 * first is destroyed, to see what is left of the stored weights.
 */
using Client.Config.Content;
using Client.Config.Shop;
using Client.Foundation.Util;
using Client.Menu.Shop.Events;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.PlayerData;
using Engine;
using Simulation.Core;

namespace Client.Tests.Menu.Events;

/// <summary>The event deal shop: its packs and prices, the weighted draw of the favoured card and the box it opens.</summary>
public class EventDealShopTests : PlayerDataTest
{
    private const EventHeroAndSkillRestrictionType Challenge = EventHeroAndSkillRestrictionType.TANK_2;

    /// <summary>
    /// Level 5 is set first because card prices scale with it. The random, rules and challenges are
    /// filled in before Host.Step, so the component's first frame already works with them. The
    /// table prices common hero cards and no others, which keeps the skills out of the sums.
    /// </summary>
    private SpecialEventShopOfflineManager Shop(int heroCardPrice, int seed = 5)
    {
        ApplicationUser.Instance.MainPlayer.level = 5;
        var shop = new GameObject("EventShop").AddComponent<SpecialEventShopOfflineManager>();
        shop.Random = new Random(seed);
        shop.Rules = new ShopSpecialEventDataConfig
        {
            priceCards = [new PriceCard { typeItemInGame = TypeItemInGame.HERO_CARD, rare = Rare.COMMON, priceCardItem = heroCardPrice, minQualityCard = 10, precentLevel = 1 }],
            itemInGames = [new ItemInGames { typeItemInGame = TypeItemInGame.TICKET, amount = 2 }, new ItemInGames { typeItemInGame = TypeItemInGame.Battle_Key_Boost, amount = 3 }],
        };
        shop.Challenges = new SpecialEventConfigs
        {
            heroChallengesConfigs =
            [
                new HeroChallengeConfig
                {
                    challengeId = Challenge,
                    options = [new() { heroType = HeroType.VAN_GUARD_0c, skillType = SkillType.SHIELD }, new() { heroType = HeroType.DESTROID_1c, skillType = SkillType.LASER }],
                },
            ],
        };
        shop.LockedCosmetic = _ => -1;
        Host.Step();
        return shop;
    }

    /// <summary>
    /// With a card price of 4 the two heroes come to 400, and a quarter of that on top of 600 gives
    /// 700; with a price of 0 the base of 600 is left.
    /// </summary>
    [Theory]
    [InlineData(0, 600)]
    [InlineData(4, 700)]
    public void ADealCostsSixHundredGemsAndAQuarterOfItsCardsPrices(int heroCardPrice, int expected)
    {
        // two common heroes at 4 × 10 cards × level 5 = 200 each; the skills have no price card
        Assert.Equal(expected, Shop(heroCardPrice).PriceSpecialEventBox(Challenge));
    }

    [Fact]
    public void EachEventGetsAPackOfItsHeroAndSkillCardKeysInOptionOrder()
    {
        var shop = Shop(4);
        DTSpecialEventModel Event(int start) => new() { id = "e" + start, heroAndSkillRestriction = Challenge, startTime = start, expireTime = start + 10 };

        var packs = shop.AddDataShopPackModelOffline([Event(100), Event(200)]);

        Assert.Equal(1, packs.isActive);
        Assert.Equal(2, packs.arrayItem!.Length);
        // Two keys per option, the first option's pair before the second's. The order matters
        // because the comparison is by position.
        Assert.Equal(["3_2", "4_1", "3_8", "4_6"], packs.arrayItem[0].arrayItem!.Select(d => d.key));
        Assert.Equal((700, 200, 210), (packs.arrayItem[1].price, packs.arrayItem[1].timeStart, packs.arrayItem[1].timeExpired));
        Assert.True(packs.IsActive);
    }

    /// <summary>
    /// Each hero's first weight is 1 / 4 = 0.25, so the bag holds 0.5. Both heroes are common, so
    /// whichever is drawn, the rarity's weight halves for both: 0.125 each and 0.25 in all on the
    /// second purchase.
    /// </summary>
    [Fact]
    public void TheFirstPurchaseWeighsOneOverThePriceAndTheNextHalvesTheRarityDrawn()
    {
        var shop = Shop(4);

        var first = shop.WeightRandomBag(Challenge);
        Assert.Equal(0.25 + 0.25, first.accumulatedWeight);
        Assert.True(shop.Data.fistBuy);
        Assert.Contains(shop.Data.randomCard, new[] { "VAN_GUARD_0c", "DESTROID_1c" });

        var second = shop.WeightRandomBag(Challenge);
        Assert.Equal(0.125, shop.Data.priceCardHeroes[0].priceHero);
        Assert.Equal(0.25, second.accumulatedWeight);
    }

    [Fact]
    public void ABoxHoldsItsCoinsOneExtraAndTwoHeroAndTwoSkillEntriesWithAtLeastFortyOfTheFavouredCommonCard()
    {
        var shop = Shop(4);
        shop.heroCardsInBox = 60;

        // Repeated because the draw is random: the totals and the lower limit have to hold for
        // each box, also as the weights change from one purchase to the next.
        for (var i = 0; i < 10; i++)
        {
            var box = shop.DTOpenBoxEvent(Challenge, (int)Start + 100);
            Assert.Equal(shop.coinInBoxSpecialEvent, box.coin);
            // Counts the kinds of extra, not their amounts: either tickets or key boosts, never
            // both and never neither.
            Assert.Equal(1, (box.ticket > 0 ? 1 : 0) + (box.bkBoost > 0 ? 1 : 0));
            Assert.Equal(2, box.heroCards.Length);
            Assert.Equal(2, box.skillCards.Length);
            Assert.Equal(60, box.heroCards.Sum(c => c.amount));
            // The first hero entry is the favoured card. With 60 hero cards in the box, its 40 or
            // more leave at most 20 for the other.
            Assert.True(box.heroCards[0].amount >= 40);
            Assert.All(box.heroCards.Concat(box.skillCards), c => Assert.True(c.amount >= 0));
        }
        Assert.Equal((int)Start + 100, shop.Data.timeExprire);
    }

    [Fact]
    public void TheWeightsAreResetOnceTheBoughtPacksEventHasEnded()
    {
        var shop = Shop(4);
        shop.DTOpenBoxEvent(Challenge, (int)Start + 100);
        Object.Destroy(shop.gameObject);
        Host.Step();
        // The clock is set exactly to the pack's expiry, so the second of expiry itself already
        // counts as ended.
        Clock.Seconds = Start + 100;

        var again = Shop(4);

        Assert.False(again.Data.fistBuy);
        Assert.Null(again.Data.randomCard);
        Assert.All(again.Data.priceCardHeroes, p => Assert.Equal(0, p.priceHero));
    }
}
