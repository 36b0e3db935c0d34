/*
 * Checks the purchase rules without the shop's screens, by calling ShopPurchases on a player state
 * and comparing the wallet, the cards and the deal's sold flag. The constructor opens the account
 * stores and gives the player one hero and one skill; Wallet then sets the balance each purchase
 * starts from. The last tests build deal tiles on a canvas to check the price before a discount
 * and the event deals' sold-out signal. Purchases share the one ApplicationUser instance, so a
 * test sets its own wallet before buying.
 */
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Foundation.Util;
using Client.Menu.Shop;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.PlayerData;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Tests.Menu.Shop;

/// <summary>The shop's purchases on a player state: what each one takes, gives and refuses.</summary>
public sealed class ShopRulesTests : PlayerDataTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>
    /// The stores must be started before data is added. Hero 0 and skill 1 are the cards that the
    /// deal keys "3_0" and "4_1" credit below.
    /// </summary>
    public ShopRulesTests()
    {
        StartAccountStores();
        User.AddHeroesData([new DTPlayerHeroModel { typeID = 0, level = 1, state = 1 }]);
        User.AddSkillsData([new DTPlayerSkillModel { typeID = 1, level = 1, state = 1 }]);
    }

    private static void Wallet(int coins, int gems)
    {
        User.MainPlayer.coin = coins;
        User.MainPlayer.gem = gems;
    }

    /// <summary>
    /// The rate grows with the price: 99 gems give 16 coins each, 100 and 150 give 18, 600 give 20
    /// and 2500 give 22. The row's coin column is set to 1 to show that it is ignored.
    /// </summary>
    [Theory]
    [InlineData(99, 1584)]
    [InlineData(100, 1800)]
    [InlineData(150, 2700)]
    [InlineData(600, 12000)]
    [InlineData(2500, 55000)]
    public void GemsTradeForCoinsAtTheRateOfTheGemPriceWhateverTheRowsCoinColumnSays(int gems, int coins)
    {
        Wallet(0, 3000);

        var result = ShopPurchases.ExchangeGemToCoin(new GemToCoinItemConfig { id = 1, gemPrice = gems, coinReveice = 1 });

        Assert.Equal(ShopBuyResult.Bought, result);
        Assert.Equal((coins, 3000 - gems), (User.Coins, User.Gems));
    }

    /// <summary>
    /// A price of zero or less is refused as invalid, whereas 101 gems against a wallet of 100 is a
    /// valid price the player cannot meet.
    /// </summary>
    [Theory]
    [InlineData(0, ShopBuyResult.Refused)]
    [InlineData(-5, ShopBuyResult.Refused)]
    [InlineData(101, ShopBuyResult.NotEnough)]
    public void ATradeThatCannotBePaidChangesNothing(int gems, ShopBuyResult expected)
    {
        Wallet(7, 100);

        Assert.Equal(expected, ShopPurchases.ExchangeGemToCoin(new GemToCoinItemConfig { gemPrice = gems }));
        Assert.Equal((7, 100), (User.Coins, User.Gems));
    }

    private static PyggItemConfig Pinata(int price) => new()
    {
        pigType = PyggeType.PYGG, gemPrice = price, coinReceive = 300,
        arrayHeroInfo = [new PyggeInfoItem { rare = Rare.COMMON, quantity = 5 }], arraySkillInfo = [],
    };

    [Fact]
    public void APinataBoughtWithExactlyItsPriceOpensOnceAndLeavesNoGems()
    {
        // The wallet equals the price, which pins the check at "at least" rather than "more than".
        Wallet(0, 60);
        var opened = new List<DTBattleBoxModel>();

        var result = ShopPurchases.BuyPinata(Pinata(60), new FakeRewardPlayer(), opened.Add);

        Assert.Equal(ShopBuyResult.Bought, result);
        Assert.Single(opened);
        Assert.True(opened[0].coin > 0);
        Assert.Equal(0, User.Gems);
    }

    [Fact]
    public void APinataThePlayerCannotAffordIsNeverRolledNorOpened()
    {
        Wallet(0, 59);
        var opened = 0;

        // The opening callback counts its calls, so zero shows that the purchase stopped before
        // handing over a box.
        Assert.Equal(ShopBuyResult.NotEnough, ShopPurchases.BuyPinata(Pinata(60), new FakeRewardPlayer(), _ => opened++));
        Assert.Equal((0, 59), (opened, User.Gems));
    }

    /// <summary>
    /// The key is a kind and an id joined by an underscore; the price is a currency mark and a
    /// number, "&amp;" for coins and "#" for gems.
    /// </summary>
    private static DTDealItemModel Deal(string key, string price, int quantity) => new() { key = key, price = price, quantity = quantity };

    [Fact]
    public void ACardDealIsPaidBeforeItIsSoldOutAndCreditedAndASecondBuyIsRefused()
    {
        Wallet(500, 0);
        var deal = Deal("3_0", "&200", 10);
        var before = User.GetHeroDataModel(0).Cards;

        Assert.Equal(ShopBuyResult.Bought, ShopPurchases.BuyDailyDeal(deal));
        Assert.Equal(300, User.Coins);
        Assert.Equal(1, deal.isSoldOut);
        Assert.Equal(before + 10, User.GetHeroDataModel(0).Cards);

        // The second purchase is stopped by the sold flag although 300 coins would still cover the
        // price of 200.
        Assert.Equal(ShopBuyResult.SoldOut, ShopPurchases.BuyDailyDeal(deal));
        Assert.Equal(300, User.Coins);
        Assert.Equal(before + 10, User.GetHeroDataModel(0).Cards);
    }

    /// <summary>
    /// Each case is one short in the currency asked for, and the second has plenty of coins to show
    /// that they do not stand in for gems.
    /// </summary>
    [Theory]
    [InlineData("&200", 199, 50)]
    [InlineData("#12", 5000, 11)]
    public void ADealThePlayerCannotPayStaysOnSaleAndGivesNothing(string price, int coins, int gems)
    {
        Wallet(coins, gems);
        var deal = Deal("4_1", price, 10);
        var before = User.GetSkillCardModel((SkillType)1)!.Cards;

        Assert.Equal(ShopBuyResult.NotEnough, ShopPurchases.BuyDailyDeal(deal));
        Assert.Equal(0, deal.isSoldOut);
        Assert.Equal((coins, gems, before), (User.Coins, User.Gems, User.GetSkillCardModel((SkillType)1)!.Cards));
    }

    /// <summary>
    /// The wallet would cover these prices, so the refusal comes from the deal itself: a kind not
    /// sold here, a negative id, an unknown currency mark, a price that is not a number, or a key
    /// without exactly two parts.
    /// </summary>
    [Theory]
    [InlineData("1_0", "#10")]
    [InlineData("1_0", "&100")]
    [InlineData("5_-1", "&100")]
    [InlineData("3_0", "$3")]
    [InlineData("3_0", "#ten")]
    [InlineData("3_0_1", "&1")]
    [InlineData("", "&1")]
    public void ADealTheShopCouldNotHonestlySellIsRefusedBeforeAnythingIsPaid(string key, string price)
    {
        Wallet(1000, 1000);
        var deal = Deal(key, price, 10);

        Assert.Equal(ShopBuyResult.Refused, ShopPurchases.BuyDailyDeal(deal));
        Assert.Equal((1000, 1000, 0), (User.Coins, User.Gems, deal.isSoldOut));
    }

    [Fact]
    public void TheFreeCoinsAreCollectedOnceAndCostNothing()
    {
        Wallet(0, 0);
        // An empty price marks the free deal, which is why a wallet of zero can take it.
        var free = Deal("0_0", "", 100);

        Assert.Equal(ShopBuyResult.Bought, ShopPurchases.BuyDailyDeal(free));
        Assert.Equal(ShopBuyResult.SoldOut, ShopPurchases.BuyDailyDeal(free));
        Assert.Equal((100, 0), (User.Coins, User.Gems));
    }

    /// <summary>
    /// Deals are matched by key, so the twin is marked too, but the player pays the 100 coins once
    /// and not twice.
    /// </summary>
    [Fact]
    public void BuyingOneOfTwoDealsWithTheSameKeySellsBothOutInThePlayersShopState()
    {
        Wallet(1000, 0);
        var first = Deal("3_0", "&100", 5);
        var second = Deal("3_0", "&100", 5);
        User.DtShop = new Client.PlayerData.Shop.DTShopModel { dailyDeal = new DTDailyDealModel { arrayItem = [first, second], freeItem = Deal("0_0", "", 100) } };

        ShopPurchases.BuyDailyDeal(first);

        Assert.Equal((1, 1), (first.isSoldOut, second.isSoldOut));
        Assert.Equal(900, User.Coins);
    }

    /// <summary>A player of level 1 with the shop state's cards, for the rolls.</summary>
    private sealed class FakeRewardPlayer : IRewardPlayer
    {
        /// <summary>
        /// Counters stay in this object, so rolling a pinata leaves no trace in the player's own
        /// profile.
        /// </summary>
        private PinataCounters _counters = new();

        public IReadOnlyList<RewardCard> HeroCards => [new RewardCard(0, Rare.COMMON, true)];

        public IReadOnlyList<RewardCard> SkillCards => [];

        public int Level => 1;

        public int MaxArena => 1;

        /// <summary>
        /// Coins and gems are read live from the shared player, so they reflect what a purchase has
        /// already taken.
        /// </summary>
        public int Coins => User.Coins;

        public int Gems => User.Gems;

        public PinataCounters Profile => _counters;

        public void SaveProfile(PinataCounters counters) => _counters = counters;

        public int BoxRate => 0;

        public long LastTimeClaimAdBox => 0;

        public Client.Config.Hub.BoxAbTestingConfig BoxAbTesting => new();
    }

    /// <summary>
    /// The tile is created as a plain coin item and takes its key and price from SetData, which
    /// must come before SetDiscount.
    /// </summary>
    private static SDailySaleItemView DealTile(string key, string price)
    {
        var canvas = UiFactory.Canvas("DealCanvas");
        var view = ShopItemView.Create<SDailySaleItemView>(canvas.transform, "Deal", Vector2.zero, TypeItemInGame.COIN, Rare.NONE, "");
        view.SetData(new DTDealItemModel { key = key, price = price, quantity = 100 });
        return view;
    }

    /// <summary>
    /// The earlier price is the current one divided by what the discount leaves: 70 / 0.7 = 100 and
    /// 450 / 0.9 = 500. No discount, or a price without a number, shows nothing.
    /// </summary>
    [Theory]
    [InlineData("#70", 0.3f, "100")]
    [InlineData("&450", 0.1f, "500")]
    [InlineData("#70", 0f, "")]
    [InlineData("#", 0.3f, "")]
    public void ADiscountedDealShowsThePriceBeforeTheDiscount(string price, float percent, string before)
    {
        var view = DealTile("1_0", price);

        view.SetDiscount(percent);

        Assert.Equal(before, view.BasePriceText);
    }

    [Fact]
    public void AnEventDealSellsOutWhenItsOwnKeyIsBoughtAndNoLongerCountsAsADailyDeal()
    {
        var view = DealTile("1_3", "#600");
        var other = DealTile("1_4", "#600");
        view.IsEventDeal = true;
        other.IsEventDeal = true;
        Assert.False(view.IsDailyDeal);

        // The signal reaches both tiles and each compares the key with its own, so only "1_3"
        // sells out.
        Client.Menu.Shop.Events.SpecialEventManager.RaiseBuyEventDealSuccess("1_3");

        Assert.True(view.IsSoldOut);
        Assert.False(other.IsSoldOut);
        Object.Destroy(view.gameObject);
        Object.Destroy(other.gameObject);
        // The step lets the destruction of the two tiles run before the test ends.
        Host.Step();
    }
}
