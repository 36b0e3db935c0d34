/*
 * Calls the collection's rules directly, with hand-made cards, statistics and rows, and compares
 * the results with fixed numbers; no menu is opened and nothing is clicked. A card is priced by
 * the row of its next level, so one at level 1 needs the level 2 row's 20 cards and 200 coins. The
 * tests that go through the shared ApplicationUser load an empty hero list first, which gives them
 * locked heroes to start from.
 */
using System.Globalization;
using Client.Config.Catalogue;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.Menu.Collection;
using Client.Menu.Home.Kit;
using Client.PlayerData;
using Client.PlayerData.State;
using Client.Tests.PlayerData;
using Simulation.Core;

namespace Client.Tests.Menu.Collection;

/// <summary>The card rules, statistics, stat texts and grid orders of the collection, on the small fake tables (a level L row costs 10 L cards and 100 L coins; the top is 11).</summary>
public sealed class CollectionRulesTests : PlayerDataTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    [Fact]
    public void AddingExactlyTheUnlockNeedUnlocksAtLevelOneWithNoCardsLeftNeedingTheLevelTwoRowAndQueuesItOnce()
    {
        User.AddHeroesData([]);
        var hero = User.GetHeroDataModel((HeroType)1);

        // The first 10 cards are the whole unlock need and are used up; the next 5 stay on the
        // card and count towards level 2. The second call must not queue the unlock again.
        User.AddCardForHero((HeroType)1, 10, "box");
        User.AddCardForHero((HeroType)1, 5, "box");

        Assert.Equal((true, 1, 5, 20, 200), (hero.IsUnlock, hero.Level, hero.Cards, hero.CardNeed, hero.CoinNeed));
        Assert.Single(User.queueHeroUnlock);
    }

    /// <summary>
    /// Cards are judged before coins: 19 of 20 cards is DISABLE even with 999 coins, while 20 cards
    /// with 199 of 200 coins is NEED_COIN. Level 11 has no next row, so its 500 cards change
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 19, 999, UpgradeState.DISABLE)]
    [InlineData(1, 20, 199, UpgradeState.NEED_COIN)]
    [InlineData(1, 20, 200, UpgradeState.CAN_UPGRADE)]
    [InlineData(10, 500, 5000, UpgradeState.CAN_UPGRADE)]
    [InlineData(11, 500, 9999, UpgradeState.DISABLE)]
    public void TheUpgradeStateFollowsTheCardsTheCoinsAndTheTopLevel(int level, int cards, int coins, UpgradeState state)
    {
        var card = new CardModel(0, Rare.COMMON, level, cards, 1, 10, false);
        card.SetNextNeed(Tables.GetUpgradeConfig(true, Rare.COMMON, level + 1));

        Assert.Equal(state, CardRules.GetUpgradeState(true, card, coins));
        // CanUpgrade leaves the coins out: a card in NEED_COIN still counts as one that can be
        // raised.
        Assert.Equal(state != UpgradeState.DISABLE, CardRules.CanUpgrade(true, card));
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(-1, EDialogType.DIALOG_150)]
    [InlineData(-2, EDialogType.DIALOG_151)]
    [InlineData(-3, EDialogType.DIALOG_152)]
    public void EachAnswerOfTheStoredAccountHasItsDialog(int code, EDialogType? dialog) => Assert.Equal(dialog, LevelUpRequest.RefusalDialog(code));

    [Fact]
    public void ALockedCardAndOneAtTheTopAreNeverRaisedAndTheStoredAccountIsNotAsked()
    {
        User.AddHeroesData([]);
        var locked = User.GetHeroDataModel((HeroType)7);
        var top = new CardModel(0, Rare.COMMON, 11, 500, 1, 10, false);

        // Null means that the request ended before there was an answer code, unlike the negative
        // codes of a refusing account.
        Assert.Null(LevelUpRequest.Run(true, locked));
        Assert.Null(LevelUpRequest.Run(true, top));
        Assert.Equal(11, top.Level);
    }

    private static readonly HeroStatEntity Base = new() { wpDmg = 100, hp = 1000, moveSpeed = 4f, attackSpeed = 1f, armor = 10f, wpRange = 5f, criticalDmg = 1.5f };
    private static readonly HeroUpLvEntity PerLevel = new() { dmg = 0.05f, maxHp = 0.1f, moveSpeed = 0.01f, atkSpeed = 0.02f, armor = 0.5f };

    /// <summary>
    /// The bonus counts the levels above the first, so 0 and 1 give the same values and level 3
    /// gives 100 * (1 + 2 * 0.05) = 110 damage. The range stays 5, as PerLevel sets no gain for it.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1000)]
    [InlineData(1, 100, 1000)]
    [InlineData(2, 105, 1100)]
    [InlineData(3, 110, 1200)]
    public void LevelOneAndALockedHeroHaveNoBonusAndEachLevelAboveAddsItsFractions(int level, int damage, int health)
    {
        var stats = HeroStatsModel.Of(Base, PerLevel, level);

        Assert.Equal((damage, health, 5f), (stats.damage, stats.health, stats.range));
    }

    [Fact]
    public void TheMatchBonusesAreTheAccumulatedFractionsInTenThousandthsTruncatedAndAValueThatIsNotFiniteIsZero()
    {
        // Two levels above the first add 2 * 0.05 = 0.1 damage, which is 1000 ten-thousandths. In
        // the second case 0.123456 becomes 1234.56 and is cut to 1234.
        var custom = HeroStatsModel.Of(Base, PerLevel, 3).ParseHeroUpgradeCustom();
        var broken = HeroStatsModel.ParseHeroUpgradeMaxLevel(new HeroUpLvEntity { dmg = float.PositiveInfinity, maxHp = 0.123456f }, 1);

        Assert.Equal((1000, 2000, 400), (custom.percentDamage, custom.percentMaxHealth, custom.percentAttackSpeed));
        Assert.Equal((0, 1234), (broken.percentDamage, broken.percentMaxHealth));
    }

    [Fact]
    public void APercentStatOfATenthGoingToAnEighthReadsTenPercentAndAGainOfTwoAndAHalf()
    {
        // The decimal separator depends on the current culture, so it is pinned here and put back
        // in the finally block even when an assertion throws.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // With the true flag 0.1 reads 10.00% and the gain of 0.025 reads +2.50%. Without it 3
            // reads 3.00, and a gain of zero leaves its colour tags with nothing between them.
            var (text, quantity, gain) = StatText.Skill(new SkillInfoShower(0.1f, SkillInfoType.CRITICAL_CHANCE, true), new SkillInfoShower(0.125f, SkillInfoType.CRITICAL_CHANCE, true));
            var (same, _, none) = StatText.Skill(new SkillInfoShower(3f, SkillInfoType.DURATION), new SkillInfoShower(3f, SkillInfoType.DURATION));

            Assert.Equal("<color=#00F6FFFF>10.00%</color> <color=#11FB10FF>+2.50%</color>", text);
            Assert.Equal((10f, 2.5f), (quantity, gain), new FloatPairComparer());
            Assert.Equal(("<color=#00F6FFFF>3.00</color> <color=#11FB10FF></color>", 0f), (same, none));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    private sealed class FloatPairComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// The comparison has a tolerance, so nearly equal pairs could hash differently; one
        /// constant keeps the rule that equal values share a hash code.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }

    /// <summary>
    /// The count is rounded up to a multiple of 3: 7 cards need three rows and so 9 cells, while 9
    /// cards fill them exactly.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 9)]
    [InlineData(9, 9)]
    [InlineData(10, 12)]
    public void AGridTakesWholeRowsOfThree(int cards, int cells) => Assert.Equal(cells, CollectionGrid.Cells(cards));

    [Fact]
    public void TheChangeOrderPutsUsableCommonsThenEpicsThenTheOthersEachNewestFirstAndTheLockedAfterInArrivalOrder()
    {
        (string Name, Rare Rare, bool Usable)[] arrival =
            [("c1", Rare.COMMON, true), ("e1", Rare.EPIC, true), ("l1", Rare.LEGENDARY, true), ("x1", Rare.COMMON, false), ("c2", Rare.COMMON, true), ("x2", Rare.EPIC, false), ("e2", Rare.EPIC, true)];

        // c2 arrived after c1 and e2 after e1, so they lead their rarity; the locked x1 and x2
        // skip that reversal.
        var order = CollectionGrid.ChangeOrder(arrival, c => c.Rare, c => c.Usable).Select(c => c.Name);

        Assert.Equal(["c2", "c1", "e2", "e1", "l1", "x1", "x2"], order);
    }

    [Fact]
    public void TheTabOrderPutsTheUnlockedCardsFirstEachGroupByRarity()
    {
        (string Name, Rare Rare, bool Unlocked)[] cards = [("l", Rare.LEGENDARY, true), ("c", Rare.COMMON, false), ("e", Rare.EPIC, true), ("c2", Rare.COMMON, true)];

        Assert.Equal(["c2", "e", "l", "c"], CollectionGrid.TabOrder(cards, c => c.Rare, c => c.Unlocked).Select(c => c.Name));
    }

    /// <summary>
    /// The columns are unlocked, in a slot, game mode, in-game mode, event type and expected
    /// answer. In SPECIAL_EVENT a locked skill passes with event type 0 and not with 1. The last
    /// two rows refuse a skill because of its slot, though the same settings allow it above.
    /// </summary>
    public static TheoryData<bool, bool, GameMode, InGameMode, int, bool> ChoiceCases => new()
    {
        { true, false, GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, -1, true },
        { false, false, GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, -1, false },
        { false, false, GameMode.CUSTOM_MODE, InGameMode.TRY_HERO_SKILL_MODE, -1, true },
        { false, false, GameMode.SPECIAL_EVENT, InGameMode.TEAM_COLLECT_STAR, 0, true },
        { false, false, GameMode.SPECIAL_EVENT, InGameMode.TEAM_COLLECT_STAR, 1, false },
        { true, true, GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, -1, false },
        { false, true, GameMode.CUSTOM_MODE, InGameMode.TRY_HERO_SKILL_MODE, -1, false },
    };

    [Theory]
    [MemberData(nameof(ChoiceCases))]
    public void ASkillInASlotIsNeverChoosableAndALockedOneOnlyInTheTryOutPracticeAndESportEvents(bool unlocked, bool inSlot, GameMode mode, InGameMode inGame, int eventType, bool choosable)
    {
        var skill = new CardModel((int)SkillType.LASER, Rare.COMMON, unlocked ? 1 : 0, 0, unlocked ? 1 : 0, 10, false);
        SkillType[] slots = inSlot ? [SkillType.SHIELD, SkillType.LASER] : [SkillType.SHIELD, SkillType.GRAPE_SHOT];

        Assert.Equal(choosable, PSkillChange.Choosable(skill, slots, new PartyState(mode, inGame, eventType)));
    }

    [Fact]
    public void ALevelUpWithNothingToCountEndsAtOnceAndOneWithRowsEndsAfterItsLastCount()
    {
        var empty = new CountUps();
        var ended = 0;
        empty.Start([], null, () => ended++);
        empty.Step(1f / 60f);

        var counting = new CountUps();
        var shown = 0f;
        // The first row counts from 0 to 0.4 and the second from 0.3 to 0.7, so a step of 0.5
        // leaves one running and the total of 0.8 finishes both. The ended counter is shared with
        // the empty run, which is why it goes from 1 to 2.
        counting.Start([(0f, 0.4f, 10f, 12.5f, x => shown = x), (0.3f, 0.4f, 1f, 2f, _ => { })], (0.2f, 1f, _ => { }), () => ended++);
        counting.Step(0.5f);
        Assert.Equal(1, ended);
        counting.Step(0.3f);

        Assert.Equal(2, ended);
        Assert.Equal(12.5f, shown);
        Assert.False(counting.IsRunning);
    }

    /// <summary>
    /// Level 10 gives 100 + 9 * 10 = 190, as the first level adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 110)]
    [InlineData(10, 190)]
    public void AHerosSeasonRequirementGrowsTenPointsALevelFromAHundred(int level, int need) => Assert.Equal(need, CardRules.SeasonRequirement(level));

    [Theory]
    [InlineData(true, BattleEndResult.WIN, 10)]
    [InlineData(true, BattleEndResult.LOSE, -10)]
    [InlineData(false, BattleEndResult.WIN, 5)]
    [InlineData(false, BattleEndResult.LOSE, -5)]
    [InlineData(true, BattleEndResult.DRAW, 0)]
    public void AResultMovesACardsTrophiesByItsStep(bool isHero, BattleEndResult result, int step) => Assert.Equal(step, CardRules.TrophyStep(isHero, result));

    [Fact]
    public void ARarityWhoseRowListIsEmptyCostsNothingRatherThanFailingTheLookup()
    {
        // EPIC has an entry without rows and LEGENDARY has no entry at all; both have to give the
        // default value instead of an exception.
        var table = new UpgradeItemConfig { heroesUpgrade = [new UpgradeByRare { rare = Rare.EPIC, upgradeByLevel = [] }] };

        Assert.Equal(default, table.GetUpgradeConfig(Rare.EPIC, 3));
        Assert.Equal(default, table.GetUpgradeConfig(Rare.LEGENDARY, 3));
    }
}
