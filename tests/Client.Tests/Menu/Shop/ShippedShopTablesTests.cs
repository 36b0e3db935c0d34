/*
 * Runs the shop's random rolls over the tables loaded by the real start, looking for combinations
 * that come out empty or overfull. Both tests start to the menu first, because the managers and
 * configs they use are read after it. They then replace the random source with seeded ones, so a
 * failing box or day can be repeated from the number in its message.
 */
using Client.Config.Rewards;
using Client.Menu.Shop.Events;
using Client.PlayerData.Shop;
using Client.Tests.Startup;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Shop;

/// <summary>What the shipped shop tables give a new player of the real start: event deal boxes and the days' offers.</summary>
public sealed class ShippedShopTablesTests : StartupTest
{
    private void StartToMenu()
    {
        Engine.SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
    }

    [Fact]
    public void EveryEventDealBoxOfTheShippedTableHoldsExactlyOneExtra()
    {
        StartToMenu();
        var shop = SpecialEventShopOfflineManager.Instance;
        var challenges = Client.Config.Hub.GameDataConfig.Instance.specialEventConfigs!.heroChallengesConfigs;
        Assert.NotEmpty(challenges);
        var kinds = new HashSet<string>();
        // Each box has its own seed, and the remainder walks through the challenges in turn so
        // that they share the 300 boxes.
        for (var i = 0; i < 300; i++)
        {
            shop.Random = new Random(i);
            var box = shop.DTOpenBoxEvent(challenges[i % challenges.Count].challengeId, int.MaxValue);
            // Names the extras a box holds by keeping the kinds with an amount above zero; coins
            // are left out because they come in addition to the one extra.
            var extras = new (string Kind, bool Given)[]
            {
                ("ticket", box.ticket > 0), ("battle-key boost", box.bkBoost > 0), ("avatar", box.avatar.amount > 0),
                ("frame", box.avatarFrame.amount > 0), ("emote", box.emote.amount > 0), ("ship", box.ship.amount > 0),
            }.Where(e => e.Given).Select(e => e.Kind).ToList();
            Assert.True(extras.Count == 1, $"box {i} holds {extras.Count} extras: {string.Join(", ", extras)}");
            kinds.Add(extras[0]);
            Assert.Equal(shop.coinInBoxSpecialEvent, box.coin);
        }
        // a new player owns few cosmetics, so over 300 boxes every kind of extra comes up
        Assert.Equal(6, kinds.Count);
    }

    [Fact]
    public void TheShippedOfferTablesFillAllThreePacksOnEveryDayAfterTheFirst()
    {
        StartToMenu();
        // The test needs this concrete source, since it sets its Random.
        var source = Assert.IsType<Client.Startup.ConfigShopSource>(DataLocalManager.Instance.Source);
        var empty = new List<string>();
        for (var seed = 0; seed < 20; seed++)
        {
            source.Random = new Random(seed);
            // a new shop state walked through its first twelve days, as the day rollovers walk it
            var shop = new DataLocalModel { dTDailyDeal = new DTDailyDealModel(), isActiveOffer = true, dayOpenGame = 1 };
            // Starts at day 2 because the first day is outside the rule being checked.
            for (var day = 2; day <= 12; day++)
            {
                shop.dayOpenGame = day;
                shop.dayXnValue = day - 1;
                var offer = source.GetOfferInDay(shop, day, 20_000 + day, shop.dayXnValue, false);
                // The offer is stored before the next day is rolled, so each roll sees the shop
                // state the earlier days left behind.
                source.SaveListDataOffer(shop, offer);
                var filled = offer.arrayItem.Count(p => p.listItems.Length > 0);
                // Failures are gathered rather than asserted at once, so one run lists all the
                // seeds and days that fell short.
                if (offer.isActive != 1 || filled != 3)
                    empty.Add($"seed {seed} day {day}: active {offer.isActive}, {filled} of 3 packs");
                Assert.All(offer.arrayItem.Where(p => p.listItems.Length > 0), p => Assert.InRange(p.listItems.Length, 2, 3));
            }
        }
        Assert.True(empty.Count == 0, string.Join("\n", empty));
    }
}
