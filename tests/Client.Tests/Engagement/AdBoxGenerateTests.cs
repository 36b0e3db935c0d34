/*
 * Checks how the gradual ad box decides when a new item is due, which kind it is, and what the box
 * holds. AdBoxGenerateConfig reads the player's collection through INewItemPools, played here by
 * Pools, and takes random numbers from a delegate, so Draws makes each outcome exact. The pacing
 * tests come first, then the choice of kind and card pool, then whole boxes from GenBoxContent and
 * single lines from GenCard. The last two tests cover the reward bundle's listing and the call-out
 * that announces a new item.
 */
using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Engagement.AdBox;
using Client.Foundation;
using Client.Foundation.Util;
using Client.Rewards;
using Engine;
using Simulation.Core;

namespace Client.Tests.Engagement;

/// <summary>The gradual ad box's contents: the pacing of new items, the next kind, and the box draw.</summary>
public sealed class AdBoxGenerateTests : IDisposable
{
    private readonly EngineHost _host;

    /// <summary>
    /// The host, the foundation statics and the installed services are process-wide. xUnit creates
    /// the class anew for each test, so this constructor and Dispose give every test a fresh set.
    /// </summary>
    public AdBoxGenerateTests()
    {
        _host = EngineHost.Reset(new EngineOptions());
        FoundationStatics.ResetAll();
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services());
    }

    public void Dispose()
    {
        FoundationStatics.ResetAll();
        _host.Dispose();
    }

    /// <summary>A player's collection as the generator sees it.</summary>
    private sealed class Pools : INewItemPools
    {
        /// <summary>
        /// Nothing is locked by default, so no card can be new until a test adds one, while the
        /// unlocked heroes 1 and 2 and skill 7 give ordinary card lines something to draw.
        /// </summary>
        public Dictionary<int, Rare> LockedHeroes { get; } = [];
        public Dictionary<int, Rare> LockedSkills { get; } = [];
        public List<int> Heroes { get; } = [1, 2];
        public List<int> Skills { get; } = [7];
        public List<SkinConfigInfo> Skins { get; } = [];
        public Dictionary<TypeItemInGame, List<int>> Cosmetics { get; } = [];

        public IReadOnlyList<int> LockedCardsByArena(bool isHero) => [.. (isHero ? LockedHeroes : LockedSkills).Keys];

        /// <summary>
        /// An id that is not among the locked cards has no rarity here and yields null.
        /// </summary>
        public Rare? CardRare(bool isHero, int id) => (isHero ? LockedHeroes : LockedSkills).TryGetValue(id, out var r) ? r : null;

        public IReadOnlyList<int> UnlockedCards(bool isHero) => isHero ? Heroes : Skills;

        public IReadOnlyList<SkinConfigInfo> LockedSkins() => Skins;

        public IReadOnlyList<int> NewCosmetics(TypeItemInGame kind) => Cosmetics.GetValueOrDefault(kind) ?? [];

        public bool HasArenaConfig { get; init; } = true;
    }

    /// <summary>
    /// Stands in for the random source: it walks through the given values in a circle and caps each
    /// at high - 1, the largest index allowed. Draws(0) therefore picks the first entry each time
    /// and Draws(99) the last. The lower bound is ignored, so a value beneath it is returned
    /// unchanged.
    /// </summary>
    private static Func<int, int, int> Draws(params int[] values)
    {
        var i = 0;
        return (_, high) => Math.Min(values[i++ % values.Length], high - 1);
    }

    /// <summary>
    /// The weights in rareRule are read by rarity position: all of it in the first slot gives
    /// common cards, all of it in the second gives epic ones.
    /// </summary>
    private static readonly CardRandomRate Common = new() { rareRule = [100f] };
    private static readonly CardRandomRate Epic = new() { rareRule = [0f, 100f] };

    /// <summary>
    /// Coins have a rate of 100 and so always come; gems and tickets have 0. Six hero and four
    /// skill cards are the amounts before any cut for rarity.
    /// </summary>
    private static BattleBoxItemConfig Rule(int maxType = 2) => new()
    {
        coinInfo = new BoxInfoItem { quanity = 50, rate = 100 },
        gemInfo = new BoxInfoItem { quanity = 3, rate = 0 },
        ticketInfo = new BoxInfoItem { quanity = 1, rate = 0 },
        heroInfo = new BoxInfoItem { quanity = 6 },
        skillInfo = new BoxInfoItem { quanity = 4 },
        maxType = maxType,
        heroRandomRate = Common,
        skillRandomRate = Common,
    };

    [Theory]
    [InlineData(-1, 1f)]
    [InlineData(0, 1f)]
    [InlineData(1, 2f)]
    [InlineData(2, 2f)]
    [InlineData(3, 3f)]
    public void TheFirstIntervalsAreFixedThenTheBaseOne(int claimed, float interval) =>
        Assert.Equal(interval, new AdBoxGenerateConfig(new Pools()).GetCurBoxIntervalForNewUser(claimed));

    [Fact]
    public void FromTheFifthTheIntervalGrowsByTheQueuedKindSPacingAndARemotePacingWins()
    {
        var queue = new[] { TypeItemInGame.AVATAR };
        var authored = new AdBoxGenerateConfig(new Pools()) { newItemQueue = queue };
        // n = 5: 3 + start 0.5 + step 0.25 × 1; n = 6: that + 0.5 + 0.25 × 2
        Assert.Equal(3.75f, authored.GetNewBoxInterval(5));
        Assert.Equal(4.75f, authored.GetNewBoxInterval(6));
        // A pacing of 100 would make 103 at the fifth item, so the result of 50 is the upper
        // limit.
        var remote = new AdBoxGenerateConfig(new Pools(), k => k == TypeItemInGame.AVATAR ? (100f, 0f) : null) { newItemQueue = queue };
        Assert.Equal(50f, remote.GetNewBoxInterval(5));
        // Here 3 - 10 gives -7, which is raised to the lower limit of 1.
        var falling = new AdBoxGenerateConfig(new Pools(), _ => (-10f, 0f)) { newItemQueue = queue };
        Assert.Equal(1f, falling.GetNewBoxInterval(5));
    }

    /// <summary>
    /// Each video adds 31.25 divided by the current interval. With nothing claimed the interval is
    /// 1, so four videos would make 125 and are held at 100; with one claimed it is 2, so a video
    /// adds 15.625.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 31.25f)]
    [InlineData(0, 2, 62.5f)]
    [InlineData(0, 3, 93.75f)]
    [InlineData(0, 4, 100f)]
    [InlineData(0, 9, 100f)]
    [InlineData(1, 1, 15.625f)]
    public void TheChanceGrowsPerVideoAndStopsAt100(int claimed, int videos, float percent) =>
        Assert.Equal(percent, new AdBoxGenerateConfig(new Pools()).GetRateNewItem(claimed, videos));

    [Fact]
    public void AKindWithNothingLeftGivesWayToTheFirstCandidateAndIsNotSearchedAgain()
    {
        var pools = new Pools();
        pools.Cosmetics[TypeItemInGame.AVATAR_FRAME] = [3];
        var config = new AdBoxGenerateConfig(pools) { newItemQueue = [TypeItemInGame.EMOTE] };
        // The only queued kind has nothing left, so the choice falls to the avatar frame, the one
        // kind with an item in the pools.
        Assert.Equal(TypeItemInGame.AVATAR_FRAME, config.GetNextNewItemType(0));
        Assert.False(config.CanGetNew(TypeItemInGame.EMOTE));
        Assert.False(config.CanGetNew(TypeItemInGame.HERO_CARD));
        // an emote that turns up later is not looked for again in this run
        pools.Cosmetics[TypeItemInGame.EMOTE] = [9];
        Assert.False(config.CheckCanGetNewItemType(TypeItemInGame.EMOTE));
        pools.Cosmetics.Clear();
        // With the frames gone as well, no kind is left, and -1 is the answer that callers must
        // expect instead of a real kind.
        Assert.Equal((TypeItemInGame)(-1), config.GetNextNewItemType(0));
    }

    /// <summary>
    /// The pool is rebuilt from the locked cards on each call. A legendary alone gives an empty
    /// pool, two epics are both offered, and a single common card pushes the epics out.
    /// </summary>
    [Fact]
    public void TheNewCardPoolTakesCommonCardsElseEpicAndNeverLegendary()
    {
        var pools = new Pools();
        pools.LockedHeroes[20] = Rare.LEGENDARY;
        var config = new AdBoxGenerateConfig(pools);
        Assert.Empty(config.GetNewCardPool(true));
        pools.LockedHeroes[21] = Rare.EPIC;
        pools.LockedHeroes[22] = Rare.EPIC;
        Assert.Equal([21, 22], config.GetNewCardPool(true));
        pools.LockedHeroes[23] = Rare.COMMON;
        Assert.Equal([23], config.GetNewCardPool(true));
    }

    [Fact]
    public void TheVeryFirstNewItemOfAHeroQueueIsTheFirstNewHero()
    {
        var pools = new Pools();
        pools.LockedHeroes[21] = Rare.COMMON;
        var config = new AdBoxGenerateConfig(pools) { newItemQueue = [TypeItemInGame.HERO_CARD] };
        var news = 0;
        // 4 videos: 100 %, above the threshold of 85, so the hero card is new
        var box = config.GenBoxContent(Rule(), 0, 4, () => news++, Draws(0));
        // The callback fires once per new item and not per card line: the box also holds a skill
        // line, but that one comes from the unlocked skill 7.
        Assert.Equal(1, news);
        Assert.Equal((int)HeroType.BIG_PAPA_4a, box.heroCards.Single().id);
        Assert.Equal(7, box.skillCards.Single().id);
        Assert.Equal(50, box.coin);
    }

    [Fact]
    public void ANewSkinLeavesTheBoxWithoutCards()
    {
        var pools = new Pools();
        pools.Skins.Add(new SkinConfigInfo { skinId = 105, skinRare = SkinRare.EPIC });
        pools.Skins.Add(new SkinConfigInfo { skinId = 203, skinRare = SkinRare.COMMON });
        var config = new AdBoxGenerateConfig(pools) { newItemQueue = [TypeItemInGame.SKIN] };
        var news = 0;
        var box = config.GenBoxContent(Rule(), 0, 4, () => news++, Draws(0));
        Assert.Equal(1, news);
        // The draw of 0 takes the first candidate, yet 203 comes although 105 was added before it:
        // the common skin goes ahead of the epic one.
        Assert.Equal((203, 1), box.skin);
        Assert.Empty(box.heroCards);
        Assert.Empty(box.skillCards);
    }

    // with 4 videos the chance is 100 and the threshold is set to it: a cosmetic comes at the threshold (at least),
    // a card only above it
    [Theory]
    [InlineData(TypeItemInGame.AVATAR, 1)]
    [InlineData(TypeItemInGame.HERO_CARD, 0)]
    public void AtAChanceEqualToTheThresholdACosmeticCanComeButACardCannot(TypeItemInGame kind, int expected)
    {
        var pools = new Pools();
        pools.LockedHeroes[21] = Rare.COMMON;
        pools.Cosmetics[TypeItemInGame.AVATAR] = [4];
        var config = new AdBoxGenerateConfig(pools) { newItemQueue = [kind], boxIntervalConfig = new AdBoxIntervalConfig { threshHoldToStartRandomNewItem = 100 } };
        var news = 0;
        var box = config.GenBoxContent(Rule(), 0, 4, () => news++, Draws(0));
        Assert.Equal(expected, news);
        Assert.Equal(kind == TypeItemInGame.AVATAR ? (4, 1) : (0, 0), box.avatar);
        // Both rows still get a hero line. With no new card allowed, it comes from the unlocked
        // heroes and can never be the locked 21.
        Assert.NotEqual(21, box.heroCards.Single().id);
    }

    /// <summary>
    /// Half of 6 is 3. Half of 1 would round down to an empty line, so the amount is raised to 1.
    /// The false result says that the card is not a new one.
    /// </summary>
    [Theory]
    [InlineData(6, 3)]
    [InlineData(1, 1)]
    public void ACardAboveCommonComesAtHalfItsAmountButAtLeastOne(int amount, int expected)
    {
        var config = new AdBoxGenerateConfig(new Pools());
        var box = new RewardBundle();
        Assert.False(config.GenCard(box, true, amount, -1f, Epic, 0, Draws(0)));
        Assert.Equal(expected, box.heroCards.Single().amount);
    }

    [Theory]
    [InlineData(true, AdBoxGenerateConfig.FallbackHero)]
    [InlineData(false, AdBoxGenerateConfig.FallbackSkill)]
    public void WithoutTheArenaTablesACardLineIsTheFallbackCardAtTheUnscaledAmountAndCountsAsNew(bool isHero, int expected)
    {
        // Replaces the services from the constructor with a copy whose player level is 50.
        // Together with the epic table, this would change the amount if scaling by level or
        // halving by rarity still applied, so a plain 7 shows that neither does.
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { PlayerLevel = () => 50 });
        var config = new AdBoxGenerateConfig(new Pools { HasArenaConfig = false });
        var box = new RewardBundle();
        Assert.True(config.GenCard(box, isHero, 7, -1f, Epic, 3, Draws(99)));
        Assert.Equal((expected, 7), (isHero ? box.heroCards : box.skillCards).Single());
        Assert.Empty(isHero ? box.skillCards : box.heroCards);
    }

    /// <summary>
    /// The inner box's 2 key boosts and the bundle's own 4 stay separate entries and are not merged
    /// into 6. The boost with 0 is left out of the list.
    /// </summary>
    [Fact]
    public void AVideoBoxBundleListsTheBattleBoxThenItsOwnBoostsHeld()
    {
        var bundle = new DTAdverBoxModel { box = new RewardBundle { coin = 30, bkBoost = 2 }, btleKeyBoost = 4, ssKeyBoost = 0, btlExpBoost = 1 };
        Assert.Equal(-1, new DTAdverBoxModel().boxID);
        Assert.Equal(
            [(TypeItemInGame.COIN, 30), (TypeItemInGame.Battle_Key_Boost, 2), (TypeItemInGame.Battle_Key_Boost, 4), (TypeItemInGame.Battle_EXP_Boost, 1)],
            bundle.GetListItem().Select(i => (i.type, i.quantity)));
    }

    /// <summary>
    /// Thirty seconds pass in all, but only 15 since the second call, so the call-out is still up.
    /// Five more reach exactly 20, which already hides it and deactivates its object.
    /// </summary>
    [Fact]
    public void TheCallOutShowsFor20SecondsAndASecondCallStartsThemAgain()
    {
        var canvas = Engine.UI.UiFactory.Canvas("CallOutTest");
        var view = Client.Engagement.HomeGift.NewItemCallOutView.Build(canvas.transform, Vector2.zero);
        view.gameObject.SetActive(true);
        view.SetNewItemCallOut(TypeItemInGame.EMOTE);
        view.Advance(15f);
        view.SetNewItemCallOut(TypeItemInGame.SKIN);
        view.Advance(15f);
        Assert.True(view.isShowing);
        view.Advance(5f);
        Assert.False(view.isShowing);
        Assert.False(view.gameObject.activeSelf);
    }
}
