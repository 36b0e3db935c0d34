/*
 * Checks how the daily deal is rolled and priced, and how the home screen's video gifts scale with
 * the player's level. Most tests build a small DataLocalConfig from a FakeRewardPlayer and
 * hand-written slot rows, then roll it and compare keys and prices. Rolls draw from EngineRandom,
 * so a test seeds it right before rolling. The gift tests set the player's level directly and need
 * no slot rows.
 */
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Foundation.Core;
using Client.Foundation.Util;
using Client.Tests.Foundation;
using Engine;

namespace Client.Tests.Config.Rewards;

public sealed class DailyDealTests : FoundationTest
{
    /// <summary>
    /// The base constructor runs first, so these services are the ones in place when a test starts.
    /// xUnit builds a new instance per case, which repeats the install each time.
    /// </summary>
    public DailyDealTests() => ClientRoot.Install(Client.Tests.QuietRoot.Services() with { PlayerLevel = () => 0 });

    /// <summary>
    /// Ten pieces at 20 coins or 1 gem each, so a whole item costs 200 coins, the "&amp;200"
    /// expected below.
    /// </summary>
    private static ItemInGame Item(TypeItemInGame kind, Rare rare) => new() { typeItemInGames = kind, rare = rare, quantity = 10, priceCoin = 20, priceGem = 1 };

    private static DataLocalConfig Table(FakeRewardPlayer player, params SlotUnlock[] rows) =>
        new() { Player = player, ItemBuyDailyDeal = new ListItemBuyDailyDeal { slotUnlocks = [.. rows] } };

    /// <summary>
    /// Level 12 is past 5 but under 15, giving index 1. Level 30 is not below the last row's 30, so
    /// no row matches and index 0 is expected.
    /// </summary>
    [Theory]
    [InlineData(12, 1)]
    [InlineData(4, 0)]
    [InlineData(30, 0)]
    public void ThePlayerIsServedByTheFirstRowAboveHisLevel(int level, int row)
    {
        var table = Table(new FakeRewardPlayer(), new SlotUnlock { level = 5 }, new SlotUnlock { level = 15 }, new SlotUnlock { level = 30 });
        Assert.Equal(row, table.GetIndexConfig(level));
    }

    /// <summary>
    /// Of the four slots one is the free coin gift, leaving three paid items for a list of two.
    /// Only the first two kinds are asserted: "3_" starts a hero card's key and "4_" a skill
    /// card's.
    /// </summary>
    [Fact]
    public void FourSlotsWithTwoItemsGiveThreePaidItemsAndTheFreeCoins()
    {
        var player = new FakeRewardPlayer().Hero(0, Rare.COMMON, true).Hero(1, Rare.COMMON, true).Hero(2, Rare.COMMON, true).Skill(1, Rare.COMMON, true).Skill(2, Rare.COMMON, true);
        var table = Table(player, new SlotUnlock { slot = 4, level = 100, listItemInGames = [Item(TypeItemInGame.HERO_CARD, Rare.COMMON), Item(TypeItemInGame.SKILL_CARD, Rare.COMMON)] });
        EngineRandom.InitState(5);
        var deal = table.RandomDailyDeal();
        Assert.Equal(3, deal.arrayItem.Length);
        Assert.StartsWith("3_", deal.arrayItem[0].key);
        Assert.StartsWith("4_", deal.arrayItem[1].key);
        Assert.Equal("&200", deal.arrayItem[0].price);
        Assert.Equal(("0_0", "", 100), (deal.freeItem.key, deal.freeItem.price, deal.freeItem.quantity));
    }

    /// <summary>
    /// Three slots leave two paid ones, and the pool holds exactly two heroes, so a repeat is
    /// avoidable. Thirty seeds are tried because a single roll could differ by luck.
    /// </summary>
    [Fact]
    public void TwoCommonHeroSlotsNeverShowTheSameHeroWhileThePoolLasts()
    {
        var player = new FakeRewardPlayer().Hero(0, Rare.COMMON, true).Hero(1, Rare.COMMON, true);
        var hero = Item(TypeItemInGame.HERO_CARD, Rare.COMMON);
        for (var seed = 0; seed < 30; seed++)
        {
            EngineRandom.InitState(seed);
            var deal = Table(player, new SlotUnlock { slot = 3, level = 100, listItemInGames = [hero, hero] }).RandomDailyDeal();
            Assert.NotEqual(deal.arrayItem[0].key, deal.arrayItem[1].key);
        }
    }

    /// <summary>
    /// Two slots leave one paid item, and the epic hero entry comes first while the player owns no
    /// epic card. Either common card may replace it, so both keys are accepted, priced in coins.
    /// </summary>
    [Fact]
    public void AnEpicSlotWithoutEpicCardsFallsBackToACommonCard()
    {
        var player = new FakeRewardPlayer().Hero(0, Rare.COMMON, true).Skill(2, Rare.COMMON, true);
        var row = new SlotUnlock { slot = 2, level = 100, listItemInGames = [Item(TypeItemInGame.HERO_CARD, Rare.EPIC), Item(TypeItemInGame.HERO_CARD, Rare.COMMON), Item(TypeItemInGame.SKILL_CARD, Rare.COMMON)] };
        EngineRandom.InitState(2);
        var item = Table(player, row).RandomDailyDeal().arrayItem[0];
        Assert.Contains(item.key, new[] { "3_0", "4_2" });
        Assert.StartsWith("&", item.price);
    }

    /// <summary>
    /// Two units cost 200 coins ("&amp;") or 20 gems ("#"). With 150 coins and 25 gems the gaps are
    /// 50 and 5, so gems win; with 190 and 0 they are 10 and 20, so coins win.
    /// </summary>
    [Theory]
    [InlineData(150, 25, "#20")]
    [InlineData(200, 25, "&200")]
    [InlineData(190, 0, "&200")]
    public void TotalPriceTakesTheCurrencyNearerToWhatThePlayerHolds(int coins, int gems, string price)
    {
        var table = Table(new FakeRewardPlayer { Coins = coins, Gems = gems });
        Assert.Equal(price, table.TotalPrice(100, 10, 2));
    }

    [Fact]
    public void AnEmptyDealListGivesTheEmptyRecord()
    {
        var deal = new DataLocalConfig().GetRandomeDailyDeal();
        Assert.Empty(deal.arrayItem);
        Assert.Equal(0, deal.timeExpired);
    }

    [Theory]
    [InlineData(27, 8, 15)]
    [InlineData(3, 3, 10)]
    public void ANormalGemGiftAsksThePickerBetweenTheLevelScaledBounds(int level, int low, int high)
    {
        var asked = (0, 0);
        // The stub picker records the bounds it is given and returns the lower one, so the gift
        // must equal low and the recorded pair can be checked afterwards.
        var table = new DataLocalConfig { Player = new FakeRewardPlayer { Level = level }, GetAdGiftValue = (a, b) => { asked = (a, b); return a; } };
        Assert.Equal(low, table.RandomeRewardVideoInHome(TypeItemInGame.GEM, false).gem);
        Assert.Equal((low, high), asked);
    }

    [Theory]
    [InlineData(0, 80)]
    [InlineData(40, 160)]
    public void APremiumCoinGiftGrowsWithLevelUpToDouble(int level, int coins)
    {
        var table = new DataLocalConfig { Player = new FakeRewardPlayer { Level = level } };
        Assert.Equal(coins, table.RandomeRewardVideoInHome(TypeItemInGame.COIN, true).coin);
    }
}
