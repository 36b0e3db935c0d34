/*
 * Checks what reward boxes contain: coins by chance, cards by rarity, arena and quantity, and the
 * lookups and reports around them. Most tests give a box rule a fake player and a small arena
 * table, then read the generated box; a few load the shipped tables instead. Draws come from the
 * engine's shared random generator, so tests that depend on a particular sequence seed it just
 * before rolling. Weights of 100 and 0 make the other outcomes certain without a seed.
 */
using Client.Config.Modes;
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Foundation.Core;
using Client.Foundation.Util;
using Client.Tests.Foundation;
using Engine;

namespace Client.Tests.Config.Rewards;

public sealed class BoxRollTests : FoundationTest
{
    /// <summary>
    /// The weights follow the rarity order from lowest up: common first, then epic, then one rarity
    /// above.
    /// </summary>
    private static readonly float[] AllCommon = [100, 0, 0];
    private static readonly float[] AllEpic = [0, 100, 0];

    /// <summary>
    /// Runs after the base class has set up and before each test case, so box code that asks for
    /// the player's level gets 0.
    /// </summary>
    public BoxRollTests() => ClientRoot.Install(Client.Tests.QuietRoot.Services() with { PlayerLevel = () => 0 });

    private static ArenaConfig Arena(int[] heroes, int[] skills) => new()
    {
        leagueItemConfig = [new ArenaItemConfig { medalType = ArenaType.RECRUIT, arrayHeroUnlock = heroes, arraySkillUnlock = skills }],
    };

    /// <summary>
    /// One quantity and one set of rarity weights serve both heroes and skills, so a test can
    /// expect the same rule on either side. By default both card types may appear and the new-card
    /// rate is off.
    /// </summary>
    private static BattleBoxItemConfig Rule(float coinRate, int heroes, float[] rare, int maxType = 2, float newRate = 0) => new()
    {
        boxType = BoxType.SILVER_BOX,
        coinInfo = new BoxInfoItem { quanity = 80, rate = coinRate },
        heroInfo = new BoxInfoItem { quanity = heroes },
        skillInfo = new BoxInfoItem { quanity = heroes },
        maxType = maxType,
        heroRandomRate = new CardRandomRate { newRate = newRate, rareRule = rare },
        skillRandomRate = new CardRandomRate { newRate = newRate, rareRule = rare },
    };

    [Theory]
    [InlineData(100f, 80)]
    [InlineData(0f, 0)]
    public void CoinChanceOfAHundredAlwaysPaysAndZeroNever(float rate, int coins)
    {
        var player = new FakeRewardPlayer().Hero(0, Rare.COMMON, true).Skill(1, Rare.COMMON, true);
        for (var seed = 0; seed < 50; seed++)
        {
            // Repeating over 50 seeds shows that the two extreme rates don't depend on the draw.
            EngineRandom.InitState(seed);
            Assert.Equal(coins, Rule(rate, 3, AllCommon).GenBoxContent(false, player, Arena([0], [1])).coin);
        }
    }

    /// <summary>
    /// Halving rounds down: 3 gives 1 and 10 gives 5. A quantity of 1 would round to 0 and is
    /// raised to 1.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(10, 5)]
    [InlineData(1, 1)]
    public void EpicCardsComeHalvedButAtLeastOne(int quantity, int cards)
    {
        var player = new FakeRewardPlayer().Hero(6, Rare.EPIC, true).Skill(4, Rare.EPIC, true);
        var box = Rule(0, quantity, AllEpic).GenBoxContent(false, player, Arena([6], [4]));
        Assert.Equal(cards, box.heroCards[0].amount);
    }

    [Fact]
    public void NoCandidateInAnyArenaGivesNoCards()
    {
        // The draw is surely common while the only cards are epic. The search for a substitute
        // goes down in rarity, not up, so nothing is found and both lists stay empty.
        var player = new FakeRewardPlayer().Hero(6, Rare.EPIC, true).Skill(4, Rare.EPIC, true);
        var box = Rule(0, 3, AllCommon).GenBoxContent(false, player, Arena([6], [4]));
        Assert.Empty(box.heroCards);
        Assert.Empty(box.skillCards);
    }

    [Fact]
    public void ADrawnRarityWithoutCardsInTheArenasGivesACardOfTheNextLowerRarity()
    {
        var player = new FakeRewardPlayer().Hero(0, Rare.COMMON, true).Hero(6, Rare.EPIC, true).Skill(1, Rare.COMMON, true);
        // The draw lands on the highest rarity, which no card has. Heroes fall one step to the
        // epic card, whose quantity is halved from 6 to 3; skills fall on to the common card and
        // keep all 6.
        var box = Rule(0, 6, [0, 0, 100]).GenBoxContent(false, player, Arena([0, 6], [1]));
        Assert.Equal((6, 3), (box.heroCards[0].id, box.heroCards[0].amount));
        Assert.Equal((1, 6), (box.skillCards[0].id, box.skillCards[0].amount));
    }

    [Theory]
    [InlineData(BoxType.PAPER_BOX)]
    [InlineData(BoxType.BRONZE_BOX)]
    [InlineData(BoxType.SILVER_BOX)]
    public void EveryShippedBoxGivesANewPlayerInTheFirstArenaItsCards(BoxType kind)
    {
        var tables = Client.Config.Hub.ConfigTables.Load(Client.Tests.Config.ShippedContent.Tables);
        var player = new FakeRewardPlayer();
        foreach (var hero in tables.heroDataConfig.listHeroItemConfigs)
            player.Hero((int)hero.heroType, hero.heroRare, false);
        // Fury skills are left out, so the test doesn't rely on them to fill a box.
        foreach (var skill in tables.skillConfig.listSkillConfigs.Where(s => !s.isFury))
            player.Skill((int)skill.skillType, skill.skillRare, false);
        var rule = tables.shopConfig.arrayBattleBoxItem.Single(b => b.boxType == kind);
        for (var seed = 0; seed < 400; seed++)
        {
            // Seeding anew on each pass means the seed in the failure message is enough to repeat
            // that box.
            EngineRandom.InitState(seed);
            var box = rule.GenBoxContent(false, player, tables.leagueSystemConfig);
            // A rule limited to one card type must give at least one card; the others must give at
            // least two across heroes and skills.
            Assert.True(box.heroCards.Length + box.skillCards.Length >= (rule.maxType == 1 ? 1 : 2), $"seed {seed}: the {kind} gave no card");
        }
    }

    /// <summary>
    /// Five common heroes, a box rate of 2 and a new-card rate of 100 together turn the hero draw
    /// into the one skill candidate. The next test changes only the box rate.
    /// </summary>
    [Fact]
    public void NewCardSwitchSendsAHeroDrawToTheSkillsOnceHeroesPassTheirThreshold()
    {
        var player = new FakeRewardPlayer { BoxRate = 2 };
        for (var h = 0; h < 5; h++)
            player.Hero(h, Rare.COMMON, true);
        player.Skill(1, Rare.COMMON, false);
        var box = new DTBattleBoxModel();
        Rule(0, 3, AllCommon, newRate: 100).GenCard(box, true, 3, true, player, Arena([0, 1, 2, 3, 4], [1]));
        Assert.Empty(box.heroCards);
        Assert.Equal(1, Assert.Single(box.skillCards).id);
    }

    [Fact]
    public void WithoutTheSwitchTheSameHeroDrawStaysAHeroCard()
    {
        // The box rate of 1 is the sole difference from the test above, so it alone decides
        // whether the draw moves to the skills.
        var player = new FakeRewardPlayer { BoxRate = 1 };
        for (var h = 0; h < 5; h++)
            player.Hero(h, Rare.COMMON, true);
        player.Skill(1, Rare.COMMON, false);
        var box = new DTBattleBoxModel();
        Rule(0, 3, AllCommon, newRate: 100).GenCard(box, true, 3, true, player, Arena([0, 1, 2, 3, 4], [1]));
        Assert.Single(box.heroCards);
        Assert.Empty(box.skillCards);
    }

    [Fact]
    public void TheSameSeedAndStateGiveTheSameBox()
    {
        var (tables, _) = ShippedContentTables.Load();
        var local = tables.dataLocalConfig;
        local.Player = ShippedContentTables.Starter(tables);
        // Flattens the box kind, currencies and cards into one string, so two rolls can be
        // compared as a whole.
        string Roll(int seed)
        {
            EngineRandom.InitState(seed);
            var kind = local.GetRandomeBoxType();
            var box = local.GeneareteBoxContent(kind, true);
            return $"{kind} {box.coin} {box.gem} {box.ticket} {string.Join(",", box.heroCards.Select(c => $"{c.id}x{c.amount}"))} {string.Join(",", box.skillCards.Select(c => $"{c.id}x{c.amount}"))}";
        }
        Assert.Equal(Roll(42), Roll(42));
        // Guards against a roll that ignores its seed: the first check would pass even if every
        // seed gave the same box.
        Assert.NotEqual(1, Enumerable.Range(0, 20).Select(Roll).Distinct().Count());
    }

    /// <summary>
    /// Order matters: a box with its own sub-group reports that first and NONE second, each with an
    /// amount of 1. A bronze box has none and reports only NONE.
    /// </summary>
    [Theory]
    [InlineData(BoxType.BRONZE_BOX, new[] { "NONE" })]
    [InlineData(BoxType.GIANT_BOX, new[] { "GIANT", "NONE" })]
    [InlineData(BoxType.GOLDEN_BOX, new[] { "GOLD", "NONE" })]
    public void OpeningABoxReportsItsOwnSubGroupThenTheGeneralProgress(BoxType box, string[] subGroups)
    {
        var reported = new List<string>();
        RequestUtils.DoQuestOpenBox(box, (group, sub, amount, _) => reported.Add($"{group}/{sub}/{amount}"));
        Assert.Equal(subGroups.Select(s => $"OPEN_BOX/{s}/1"), reported);
    }

    [Fact]
    public void RequestsWithoutALocalAnswerCallBackWithMinusOne()
    {
        var codes = new List<int>();
        RequestUtils.RequestGemToCoin(10, codes.Add);
        RequestUtils.RequestGetLevelPack(codes.Add);
        RequestUtils.RequestGetArenaPack(codes.Add);
        RequestUtils.RequestBuyPigG(default, null, codes.Add);
        RequestUtils.RequestOpenPigG(0, null, codes.Add);
        // The list is read straight after the calls, so each callback must have run, exactly once,
        // before its request returned.
        Assert.Equal([-1, -1, -1, -1, -1], codes);
    }

    [Fact]
    public void AVideoBoxLevelTakesTheRuleOfTheLeastBoxKindItGives()
    {
        // The quantity 7 marks the silver rule, which the level 3 video box must resolve to. A
        // kind with no rule in the table, here the giant box, yields the default value.
        var shop = new ShopConfig { arrayBattleBoxItem = [new BattleBoxItemConfig { boxType = BoxType.SILVER_BOX, coinInfo = new BoxInfoItem { quanity = 7 } }] };
        Assert.Equal(7, shop.GetBattleBoxConfig(BoxType.BOX_ADS_LV3).coinInfo.quanity);
        Assert.Equal(default, shop.GetBattleBoxConfig(BoxType.GIANT_BOX));
    }

    [Fact]
    public void BoxWeightsThatDoNotReachTheDrawFailClearly()
    {
        // The only weight adds up to 0.5, and the draw from seed 1 lies beyond it. The pick must
        // then throw instead of returning some box kind.
        var local = new DataLocalConfig { listBoxRates = [new BattleBoxRate { boxType = BoxType.PAPER_BOX, rate = 0.5f }] };
        EngineRandom.InitState(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => local.GetRandomeBoxType());
    }
}
