/*
 * Covers the shop's tables in four areas: the picture chosen for an amount, newer values merged
 * into packs, pack lookup by id, and the event shop's card limits, prices and weights. Shop and
 * Newer form a pair, where some packs have a newer counterpart and others do not. EventShop joins
 * two price rows with an EventState that plays the player. ShopDataMgr is a shared instance, so
 * its test resets it before and after use.
 */
using Client.Config.Shop;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.Tests.Config.Shop;

public sealed class ShopTableTests
{
    /// <summary>
    /// Cases sit on the edges of the steps: 199 still belongs to the second picture, and 55000 is
    /// the first amount of the last one.
    /// </summary>
    [Theory]
    [InlineData(1, SprType.COIN_1)]
    [InlineData(2, SprType.COIN_2_199)]
    [InlineData(199, SprType.COIN_2_199)]
    [InlineData(54999, SprType.COIN_10000_54999)]
    [InlineData(55000, SprType.COIN_55000)]
    public void CoinPicturesFollowTheirSteps(int coins, SprType kind) => Assert.Equal(kind, ShopSpr.CoinStep(coins));

    /// <summary>
    /// The numbers in the gem names are not the exact limits: 2 still shows GEM_1, and 160 still
    /// shows GEM_2_159, with the next picture starting at 161.
    /// </summary>
    [Theory]
    [InlineData(2, SprType.GEM_1)]
    [InlineData(3, SprType.GEM_2_159)]
    [InlineData(160, SprType.GEM_2_159)]
    [InlineData(161, SprType.GEM_160_649)]
    [InlineData(8000, SprType.GEM_4999_8000)]
    [InlineData(8001, SprType.GEM_12000)]
    public void GemPicturesFollowTheirSteps(int gems, SprType kind) => Assert.Equal(kind, ShopSpr.GemStep(gems));

    /// <summary>
    /// Booster 2 and packs 10 and 30 have no counterpart in Newer, so they show what a merge leaves
    /// alone.
    /// </summary>
    private static ShopConfig Shop() => new()
    {
        booterConfigs = [new BooterItemConfig { packId = 1, coin = 200, ticket = 1, price = 50 }, new BooterItemConfig { packId = 2, coin = 300, ticket = 2 }],
        monthlyPacks = [new MonthlyPackItemConfig { packId = 1, coin = 3000, pigGId = 1 }],
        pigGPacks = [new PigGPackItemConfig { packId = 0, coin = 500, gem = 50 }, new PigGPackItemConfig { packId = 10, coin = 800 }],
        arenaPackConfig = [new PigGPackItemConfig { packId = 30, coin = 1000 }],
    };

    private static ShopConfigServer Newer() => new()
    {
        version = 2,
        booterConfigs = [new BoostItemServer { id = 1, coin = 999, ticket = 9 }],
        monthlyPacks = [new PackItemServer { id = 1, coin = 4000, gem = 77, pigGId = 2 }],
        starterPacks = [new PackItemServer { id = 0, coin = 600, gem = 60, pigGId = 1 }],
        levelPacks = [],
        arenaPacks = [],
    };

    /// <summary>
    /// Entries are paired by id with packId, and 0 is an ordinary id. The newer booster carries no
    /// price, so the local 50 stays.
    /// </summary>
    [Fact]
    public void NewerValuesReplacePackAmountsAndTheVersion()
    {
        var shop = Shop();
        shop.ApplyFromServer(Newer());
        Assert.Equal(2, shop.version);
        Assert.Equal((999, 9, 50), (shop.booterConfigs[0].coin, shop.booterConfigs[0].ticket, shop.booterConfigs[0].price));
        Assert.Equal((600, 60, 1), (shop.pigGPacks[0].coin, shop.pigGPacks[0].gem, shop.pigGPacks[0].pigGId));
        Assert.Equal((4000, 2), (shop.monthlyPacks[0].coin, shop.monthlyPacks[0].pigGId));
    }

    /// <summary>
    /// An empty or shorter newer list must not clear local packs: arenaPacks is empty, yet pack 30
    /// keeps its 1000 coins.
    /// </summary>
    [Fact]
    public void PacksTheNewerValuesLackKeepTheirAmountsBoostersIncluded()
    {
        var shop = Shop();
        shop.ApplyFromServer(Newer());
        Assert.Equal((300, 2), (shop.booterConfigs[1].coin, shop.booterConfigs[1].ticket));
        Assert.Equal(800, shop.pigGPacks[1].coin);
        Assert.Equal(1000, shop.arenaPackConfig[0].coin);
    }

    /// <summary>
    /// Both lists hold pack 1, with 5 coins as a starter pack and 9 as an arena pack, and the
    /// lookup must return 5. An unknown booster id yields the default value instead of an
    /// exception.
    /// </summary>
    [Fact]
    public void AStarterPackWinsOverAnArenaPackOfTheSameId()
    {
        ShopDataMgr.Reset();
        var shop = new ShopConfig { pigGPacks = [new PigGPackItemConfig { packId = 1, coin = 5 }], arenaPackConfig = [new PigGPackItemConfig { packId = 1, coin = 9 }] };
        ShopDataMgr.Instance.Init(shop);
        Assert.Equal(5, ShopDataMgr.Instance.GetPigGItemConfig(1).coin);
        Assert.Equal(default, ShopDataMgr.Instance.GetBoosterPackConfig(7));
        ShopDataMgr.Reset();
    }

    private sealed class EventState(int level) : IEventShopState
    {
        public int PlayerLevel => level;

        /// <summary>
        /// Rarity follows enum order: heroes from ERRANT_GHOST_1a on are epic, which includes the
        /// GOSEI_1b and DESTROID_1c used below.
        /// </summary>
        public Rare? HeroRare(HeroType hero) => hero >= HeroType.ERRANT_GHOST_1a ? Rare.EPIC : Rare.COMMON;

        public Rare? SkillRare(SkillType skill) => Rare.COMMON;

        /// <summary>
        /// Built once per state object, so anything the shop writes into these entries is still
        /// there on the next call.
        /// </summary>
        public List<PriceCardHero> priceCardHeroes { get; } = [new() { rareHero = Rare.COMMON }, new() { rareHero = Rare.EPIC }];

        public List<PriceCardSkill> priceCardSkills { get; } = [new() { rareSkill = Rare.COMMON }];

        public int Purchases { get; set; }
    }

    private static ShopSpecialEventDataConfig EventShop(int level) => new()
    {
        priceCards =
        [
            new PriceCard { typeItemInGame = Client.Foundation.Util.TypeItemInGame.HERO_CARD, rare = Rare.COMMON, priceCardItem = 2, minQualityCard = 10, precentLevel = 0.5 },
            new PriceCard { typeItemInGame = Client.Foundation.Util.TypeItemInGame.HERO_CARD, rare = Rare.EPIC, priceCardItem = 20, minQualityCard = 4, precentLevel = 0.5 },
        ],
        State = new EventState(level),
    };

    /// <summary>
    /// A higher level raises the common limit from 40 to 60, while an epic card at level 30 is
    /// limited to 5, just above its minQualityCard of 4.
    /// </summary>
    [Theory]
    [InlineData(30, HeroType.REDEMPTION_0a, 40)]
    [InlineData(300, HeroType.REDEMPTION_0a, 60)]
    [InlineData(30, HeroType.GOSEI_1b, 5)]
    public void MaxQuantityOfAnEventCardHasItsRarityFloor(int level, HeroType hero, int max) =>
        Assert.Equal(max, EventShop(level).MaxQualityInOpenHeroCard(hero));

    [Fact]
    public void AnEventCardIsFreeAtLevelZero() => Assert.Equal(0, EventShop(0).GetPriceCardHero(HeroType.REDEMPTION_0a));

    /// <summary>
    /// The order of calls matters. The first epic query is not the drawn card and still sees 0.05;
    /// querying GOSEI_1b halves the weight to 0.025, and repeating it changes nothing. DESTROID_1c
    /// then gets 0.025 too, since the weight belongs to the rarity. Each rise of Purchases allows
    /// one more halving, to 0.0125 and then 0.00625. Exact comparison works because halving a
    /// double loses no precision here.
    /// </summary>
    [Fact]
    public void TheLastDrawnCardHalvesItsRarityWeightOnceForEveryPurchaseMade()
    {
        var shop = EventShop(10);
        Assert.Equal(0.05, shop.GetWeightCardHero(HeroType.GOSEI_1b));
        var name = HeroType.GOSEI_1b.ToString();
        Assert.Equal(0.05, shop.GetWeightCardHeroNextBuy(HeroType.ERRANT_GHOST_1a, name));
        Assert.Equal(0.025, shop.GetWeightCardHeroNextBuy(HeroType.GOSEI_1b, name));
        Assert.Equal(0.025, shop.GetWeightCardHeroNextBuy(HeroType.GOSEI_1b, name));
        Assert.Equal(0.025, shop.GetWeightCardHeroNextBuy(HeroType.DESTROID_1c, name));
        var state = (EventState)shop.State!;
        state.Purchases++;
        Assert.Equal(0.0125, shop.GetWeightCardHeroNextBuy(HeroType.GOSEI_1b, name));
        Assert.Equal(0.0125, shop.GetWeightCardHeroNextBuy(HeroType.GOSEI_1b, name));
        state.Purchases++;
        Assert.Equal(0.00625, shop.GetWeightCardHeroNextBuy(HeroType.GOSEI_1b, name));
    }
}
