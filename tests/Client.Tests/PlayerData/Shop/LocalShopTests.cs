/*
 * Tests the shop offers that are worked out locally: starter pack, daily deal, offer cycle and
 * skin pack. Most tests start a DataLocalManager at the base class's fixed time and move on by
 * changing the clock or the model directly; the skin pack is tested on a DataOffline account
 * alone.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Client.Config.Rewards;

namespace Client.Tests.PlayerData.Shop;

public class LocalShopTests : PlayerDataTest
{
    [Fact]
    public void TheStarterPackLastsThreeDaysFromTheFirstStart()
    {
        var shop = Started<DataLocalManager>();

        // 259200 is 3 * 86400 seconds. The end time is kept both in the model and in the pack, and
        // the two must agree.
        Assert.Equal((int)Start + 259200, shop.DataModel!.timeExpiredStaterPack);
        Assert.Equal((int)Start + 259200, shop.DataModel.dtStarterPack!.timeExpired);
    }

    [Fact]
    public void TwoBuildsOnOneDayKeepTheDealWhichEndsAtTheNextMidnight()
    {
        var shop = Started<DataLocalManager>();

        var first = shop.GetDTShopModel();
        var second = shop.GetDTShopModel();

        Assert.Equal(1, shop.DataModel!.dayOpenGame);
        // Integer division drops the part of the day already gone: with a Day of 86400, a start at
        // 100000 gives (1 + 1) * 86400 = 172800.
        Assert.Equal((int)((Start / Day + 1) * Day), second.dailyDeal.timeExpired);
        Assert.Equal(first.dailyDeal.timeExpired, second.dailyDeal.timeExpired);
    }

    [Fact]
    public void TheThirtyFirstDayStartsTheOfferCycleAgain()
    {
        var shop = Started<DataLocalManager>();
        // 30 is the last day of the cycle, so one more day on the clock has to lead to 1 and not
        // 31.
        shop.DataModel!.dayXnValue = 30;
        Clock.Seconds += Day;

        shop.GetDTShopModel();

        Assert.Equal(1, shop.DataModel.dayXnValue);
        Assert.True(shop.DataModel.newDay);
    }

    /// <summary>
    /// Exactly 40 gems are enough for "#40". "#fifty" and "$5" are refused although 400 gems are
    /// there, so an unreadable price gives the same -2 as too few gems.
    /// </summary>
    [Theory]
    [InlineData("#50", 40, -2)]
    [InlineData("#40", 40, 1)]
    [InlineData("#fifty", 400, -2)]
    [InlineData("$5", 400, -2)]
    [InlineData("", 0, 1)]
    public void ADailyDealIsMarkedOnlyWhenItsPriceIsReadableAndAffordable(string price, int gems, int expected)
    {
        var shop = Started<DataLocalManager>();
        var item = new DTDealItemModel { key = "k", price = price };
        // The deal holds the same object that is passed to BuyDailyDeal, and the sold-out mark is
        // read from it afterwards; a refusal must leave it at 0.
        shop.DataModel!.dTDailyDeal = new DTDailyDealModel { arrayItem = [item] };
        ApplicationUser.Instance.MainPlayer.gem = gems;

        Assert.Equal(expected, shop.BuyDailyDeal(item));
        Assert.Equal(expected == 1 ? 1 : 0, item.isSoldOut);
    }

    [Fact]
    public void ASkinPackHoldsDistinctUnownedSkinsAndEndsWhenNoCandidateIsLeft()
    {
        var account = new DataOffline { dtSkinPlayer = [201] };

        // The seeded Random makes the choice repeatable.
        account.InitRandomSkinPackModel(3, Tables, new Random(3));
        var ids = account.skinShopLocal!.arrayItem.Select(s => s.skinId).ToList();

        Assert.Equal(3, ids.Distinct().Count());
        Assert.DoesNotContain(201, ids);
        Assert.DoesNotContain(0, ids);

        // This account owns all the skins that could be offered, so the pack exists but holds an
        // empty list, not null.
        var owner = new DataOffline { dtSkinPlayer = [1, 2, 201, 202, 203] };
        owner.InitRandomSkinPackModel(3, Tables, new Random(3));
        Assert.Empty(owner.skinShopLocal!.arrayItem);
    }
}
