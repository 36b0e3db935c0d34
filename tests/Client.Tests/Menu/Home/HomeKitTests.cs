/*
 * Tests the home screen's widgets and rules one at a time, without starting the game. Widgets are
 * built on a fresh canvas, or added to it as components, and driven by direct calls, or by host
 * frames where a count or a key press has to run. The rules, such as the mode choice, the battle
 * button and the shop video, are static functions checked against tables of inputs. Clock values,
 * deals and drag thresholds are handed in by the tests, so the results do not hang on the real
 * time or the screen.
 */
using Client.Config.Catalogue;
using Client.Config.Modes;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.Foundation;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Tests.Menu.Home;

/// <summary>The home screen's pieces on their own: bars, tooltips, badges, boosts, the menu timer, the click kit and the icons.</summary>
public sealed class HomeKitTests : FoundationTest
{
    private static RectTransform Canvas() => (RectTransform)UiFactory.Canvas("Test").transform;

    [Fact]
    public void ABarWhoseValueIsPastItsMaximumIsFullWithoutBurstAndAFullBarBurstsOncePerSetValue()
    {
        var bar = ProcessManager.Build(Canvas(), "Bar", new Vector2(300f, 30f), Vector2.zero, Color.green);

        // 3 is past a maximum of 0, so the bar counts as full but earns no burst; 10 of 10 below
        // does earn one.
        bar.SetValue(3, 0);
        bar.UpdateGUI();
        Assert.Equal((true, true, 0, "3/0"), (bar.IsFull, bar.isMax, bar.Bursts, bar.Caption));

        bar.SetValue(10, 10);
        // SetValue clears isMax, which was true from the step before, and only UpdateGUI sets it
        // again.
        Assert.False(bar.isMax);
        bar.UpdateGUI();
        // The second update with an unchanged value must not burst again, hence the count of 1
        // below.
        bar.UpdateGUI();
        Assert.Equal((true, 1, 1), (bar.IsFull, bar.Bursts, bar.FxUpgradable!.Played));
        Assert.True(bar.FxUpgradable.IsShown);

        // Setting even the same value arms the bar afresh: the effect is hidden at once and the
        // next update bursts a second time.
        bar.SetValue(10, 10);
        Assert.False(bar.FxUpgradable.IsShown);
        bar.UpdateGUI();
        Assert.Equal((2, 2), (bar.Bursts, bar.FxUpgradable.Played));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void ACountingFillEndsExactlyOnTheOldValuePlusTheAddedAmount(int add)
    {
        var bar = ProcessManager.Build(Canvas(), "Bar", new Vector2(300f, 30f), Vector2.zero, Color.green);
        bar.SetValue(2, 20);

        // The count starts from 2, so adding 5 has to end on 7 and "7/20" and adding 6 on 8, with
        // no rounding left over from the counted steps.
        bar.AddMoreData(add, 0.3f, 0f, null);
        Assert.True(Host.RunUntil(() => bar.isDoneIncrease, 600));

        Assert.Equal((2f + add, $"{2 + add}/20", false), (bar.value, bar.Caption, bar.isCorountineRunning));
    }

    [Theory]
    [InlineData(6, 6)]
    [InlineData(39, 39)]
    // forty or more count one a frame and stop after the count time: a second of frames at most
    [InlineData(100, 60)]
    public void ALargeFillSoundsEachCountedStepAndAFillOfFortyOrMoreStopsCountingAfterTheCountTime(int add, int steps)
    {
        var bar = ProcessManager.Build(Canvas(), "Bar", new Vector2(300f, 30f), Vector2.zero, Color.green);
        bar.SetValue(2, 200);

        bar.AddMoreData(add, 0.3f, 0f, null);
        Assert.True(Host.RunUntil(() => bar.isDoneIncrease, 600));

        // One step either way is allowed for frame timing, but the end value below is exact. Of an
        // addition of 100 about 60 are counted, so the other 40 or so arrive without a step of
        // their own.
        Assert.InRange(bar.CountSteps, steps - 1, steps + 1);
        Assert.Equal((2f + add, $"{2 + add}/200"), (bar.value, bar.Caption));
    }

    /// <summary>
    /// The pivotX argument matters for UP and DOWN only, whose y is fixed at 1 and 0. LEFT and
    /// RIGHT ignore it and take x 0 or 1 with y 0.5. Four sides share two arrow objects: UP and
    /// LEFT show the first, DOWN and RIGHT the second.
    /// </summary>
    [Theory]
    [InlineData(ToastTypeInfo.UP, 0.5f, 0.5f, 1f, 0)]
    [InlineData(ToastTypeInfo.DOWN, 0.3f, 0.3f, 0f, 1)]
    [InlineData(ToastTypeInfo.LEFT, 0.5f, 0f, 0.5f, 0)]
    [InlineData(ToastTypeInfo.RIGHT, 0.5f, 1f, 0.5f, 1)]
    public void ATooltipGrowsAwayFromItsAnchorAndShowsTheArrowOfItsSide(ToastTypeInfo side, float pivotX, float x, float y, int arrow)
    {
        var layer = Canvas();
        var anchor = UiFactory.Rect(layer, "Anchor", new Vector2(10f, 10f), new Vector2(100f, 50f));
        var tip = ToastInfoView.Build(layer, null);

        tip.SetupToastInfo(anchor, pivotX, "Two<br>lines", side, 700);

        Assert.Equal(new Vector2(x, y), tip.rectPivot!.pivot);
        Assert.Equal([arrow == 0, arrow == 1], tip.posArray.Select(a => a.activeSelf));
        // The tag in the text has been turned into a real line break.
        Assert.Equal("Two\nlines", tip.Info);
        Assert.True(tip.IsActive);
    }

    /// <summary>
    /// The points shrink as the level grows and rise with rarity: at level 1 each Epic figure is 5
    /// above its Common one, 55, 30 and 21 against the 50, 25 and 16 asserted further down.
    /// </summary>
    [Theory]
    [InlineData(Rare.COMMON, 3, "+32", "+16", "+10")]
    [InlineData(Rare.EPIC, 1, "+55", "+30", "+21")]
    [InlineData(Rare.LEGENDARY, 15, "+12", "+11", "+10")]
    public void TheSeasonLevelTooltipShowsTheHerosLevelAndThePointsOfAWinADrawAndALoss(Rare rare, int level, string win, string draw, string lose)
    {
        Assert.Equal(
            [win, draw, lose],
            new[] { BattleEndResult.WIN, BattleEndResult.DRAW, BattleEndResult.LOSE }.Select(r => ToastInfoViewSeasonLevel.Gain(rare, level, r)));
        var tip = ToastInfoViewSeasonLevel.BuildSeasonLevel(Canvas(), null);
        tip.SetupToastInfo(Canvas(), 0.5f, new CardModel((int)HeroType.REDEMPTION_0a, Rare.COMMON, 1, 0, 0, 0, false));
        Assert.Equal(("+50", "+25", "+16"), (tip.txtSPWinGain!.text, tip.txtSPDrawGain!.text, tip.txtSPLoseGain!.text));
        Assert.EndsWith(": 1", tip.txtSeasonLvl1!.text, StringComparison.Ordinal);
        Assert.EndsWith(" 1:", tip.txtSeasonLvl2!.text, StringComparison.Ordinal);
        Assert.Equal([true, false], tip.posArray.Select(a => a.activeSelf));
    }

    [Fact]
    public void TheSkillTooltipShowsOfTheFirstSixStatRowsThoseAboveZero()
    {
        SkillInfoShower Row(float v) => new(v, SkillInfoType.DURATION);
        // The cut to six comes before the filter. The first six are 1, 0, 2, -1, 3 and 4, of which
        // four are above zero; 5 and 6 are positive too but lie behind the cut.
        var rows = ToastInfoViewSkill.Rows([Row(1f), Row(0f), Row(2f), Row(-1f), Row(3f), Row(4f), Row(5f), Row(6f)]);
        Assert.Equal([1f, 2f, 3f, 4f], rows.Select(r => r.values));
    }

    [Fact]
    public void ShopTooltipsOpenBelowTheirAnchorWithTheirFixedTexts()
    {
        var shop = ToastInfoItemShop.BuildShop(Canvas(), null);
        shop.SetupToastInfo(Canvas(), 0.5f);
        Assert.Equal(new Vector2(0.5f, 0f), shop.rectPivot!.pivot);
        Assert.All(new[] { shop.txtBattkeyInfo!, shop.txtSeasonPointInfo!, shop.txtTicketInfo! }, t => Assert.NotEqual("", t.text));
        var lucky = ToastLuckyItem.BuildLucky(Canvas(), null);
        lucky.SetupToastInfo(Canvas(), ToastTypeInfo.RIGHT, "Coins", 250, null, Rare.EPIC);
        // The lucky tooltip on the RIGHT side has its pivot at a height of 0.25, not at the 0.5 of
        // the plain tooltip.
        Assert.Equal((new Vector2(1f, 0.25f), "x250", "Coins"), (lucky.rectPivot!.pivot, lucky.txtItemAmount!.text, lucky.txtItemName!.text));
    }

    [Fact]
    public void TheBackKeyClosesAnOpenTooltipAndTakesItOffThePanelStack()
    {
        var layer = Canvas();
        var tip = ToastInfoView.Build(layer, null);
        // The panel count is static and may not start at zero, so the test compares against the
        // value from before the tooltip opened.
        var panels = Utils.UIPanelCount;
        tip.SetupToastInfo(layer, 0.5f, "Info", ToastTypeInfo.UP, 700);
        Assert.Equal(panels + 1, Utils.UIPanelCount);

        var driver = new Engine.UI.Testing.UiDriver(Host);
        driver.Press(KeyCode.Escape);
        driver.Seconds(0.5f);

        Assert.False(tip.IsActive);
        Assert.Equal(panels, Utils.UIPanelCount);
    }

    /// <summary>
    /// A badge whose new cards the test sets by hand. It reports no upgradable cards of its own, so
    /// that count comes from AddCanUpgradeCards alone.
    /// </summary>
    private sealed class TestHeroBadge : CardBadgeNotify
    {
        public List<int>? New { get; set; } = [];

        protected override List<int>? NewCards => New;

        protected override IEnumerable<int> UpgradableCards => [];
    }

    [Fact]
    public void NewCardsWinOverTheUpgradableCountUntilThePlayerHasLookedAtThemAll()
    {
        var badge = Canvas().gameObject.AddComponent<TestHeroBadge>();
        badge.New = [4, 9];
        foreach (var card in new[] { 1, 2, 3 })
            badge.AddCanUpgradeCards(card);

        // Two new cards and three upgradable ones are waiting: the badge shows the new kind with
        // its own count of 2, not the sum of 5.
        badge.UpdateNewCardsBardgeNotify();
        Assert.Equal((BadgeNotifyItemType.NEW_ITEM, "2"), (badge.ShownKind, badge.Shown));

        badge.New.Clear();
        // The badge reads the list only when it is told to update, so emptying the list needs this
        // call to show.
        badge.UpdateNewCardsBardgeNotify();
        Assert.Equal((BadgeNotifyItemType.NEW_MODIFY_ITEM, "3"), (badge.ShownKind, badge.Shown));

        // No update call follows, so removing the last card has to take the badge down by itself.
        foreach (var card in new[] { 1, 2, 3 })
            badge.RemoveCanUpgradeCards(card);
        Assert.Null(badge.ShownKind);
    }

    [Fact]
    public void TheShopBadgeCountsTheFreeItemAnUnseenDealAndAVideoAndNeverGoesBelowNothing()
    {
        var badge = Canvas().gameObject.AddComponent<ShopBadgeNotify>();
        // The free item gives one and the array, with one item on sale and one sold out, gives one
        // more, which makes the 2 below.
        var deal = new Client.Config.Rewards.DTDailyDealModel
        {
            freeItem = new Client.Config.Rewards.DTDealItemModel(),
            arrayItem = [new Client.Config.Rewards.DTDealItemModel(), new Client.Config.Rewards.DTDealItemModel { isSoldOut = 1 }],
        };
        badge.DailyDeal = () => deal;

        badge.CheckNumberNotify();
        Assert.Equal(2, badge.currentBadgeNotiCount);
        // These setters recount on their own, without CheckNumberNotify: the seen deal drops out
        // and leaves 1, then the video brings it back to 2.
        badge.HasScrolledToNewDailyDeal = true;
        Assert.Equal(1, badge.currentBadgeNotiCount);
        badge.HasVideoToWatch = true;
        Assert.Equal(2, badge.currentBadgeNotiCount);

        badge.DailyDeal = () => default;
        badge.HasVideoToWatch = false;
        badge.CheckNumberNotify();
        // Taking the video away a second time, with nothing left to count, must not bring the
        // number to -1. At zero the badge holds no marker either.
        badge.HasVideoToWatch = false;
        Assert.Equal(0, badge.currentBadgeNotiCount);
        Assert.Null(badge.badgeNotifyItem);
    }

    /// <summary>
    /// Both waits end on the exact second: 86400 s is one day and 10800 s three hours. The last two
    /// rows put the ad box claim at 1, long past, so that only the shop video's wait decides. With
    /// no video watched that wait does not apply.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 0, 0, 0, true)]
    [InlineData(1_000_000, 1_000_000 - 86399, 0, 0, false)]
    [InlineData(1_000_000, 1_000_000 - 86400, 0, 0, true)]
    [InlineData(1_000_000, 1, 2, 1_000_000 - 10799, false)]
    [InlineData(1_000_000, 1, 2, 1_000_000 - 10800, true)]
    public void AShopVideoCountsADayAfterTheLastAdBoxAndThreeHoursAfterTheLastShopVideo(long now, long lastClaim, int watched, long lastVideo, bool available) =>
        Assert.Equal(available, ShopBadgeNotify.VideoAvailable(now, lastClaim, watched, lastVideo));

    /// <summary>
    /// Five different values are used, so two swapped fields would show in the string.
    /// </summary>
    [Fact]
    public void TheBoostStringListsBattleKeySeasonPointExperienceGloryThenClanQuest() =>
        Assert.Equal("7_5_2_3_0", new BoostData { boostBattleKey = 7, boostExp = 2, boostSeasonPoint = 5, boostClanQuest = 0, boostGlory = 3 }.LeftString());

    [Fact]
    public void TheMenuTimerTicksAtMostOnceAFrameAndCatchesUpAPauseAtResume()
    {
        var timer = Canvas().gameObject.AddComponent<MenuUpdateTimer>();
        var ticks = 0;
        timer.OnceTimeEvent += () => ticks++;

        // One long frame of 3 s: one tick now, the rest on later frames, one a frame.
        timer.Step(3f);
        // The long step raises no tick itself but keeps the three seconds as a debt.
        Assert.Equal(0, ticks);
        // Step returns whether it ticked. Three short steps pay off the three seconds, and the
        // fourth has only a few sixtieths of a second left and gives false.
        Assert.True(timer.Step(1f / 60f));
        Assert.True(timer.Step(1f / 60f));
        Assert.True(timer.Step(1f / 60f));
        Assert.False(timer.Step(1f / 60f));
        Assert.Equal(3, ticks);

        timer.Paused(10f);
        // The pause lasted 5.5 s, which adds five ticks at once, 3 + 5 = 8, where a long frame
        // would have spread them over later frames.
        timer.Resumed(15.5f);
        Assert.Equal(8, ticks);
    }

    /// <summary>
    /// With a threshold of 10 a press may move 5: moves of 4 and exactly 5 still click, a move of
    /// 10 does not.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, false)]
    [InlineData(4f, 10f, true)]
    [InlineData(5f, 10f, true)]
    public void APressReleasedFartherThanHalfTheDragThresholdIsNoClick(float moved, float threshold, bool clicked)
    {
        var button = Canvas().gameObject.AddComponent<NoDragButton>();
        button.DragThreshold = () => threshold;
        var clicks = 0;
        button.OnClick += () => clicks++;

        button.Down(new Vector2(100f, 100f));
        button.Up(new Vector2(100f + moved, 100f));

        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    [Fact]
    public void ASecondClickWithinTheLockoutIsIgnored()
    {
        var button = Canvas().gameObject.AddComponent<NoDragButton>();
        var clicks = 0;
        button.OnClick += () => clicks++;
        // No frame runs between the two presses, so the second falls inside the lockout.
        // ResetClick below lifts it without waiting.
        for (var i = 0; i < 2; i++)
        {
            button.Down(Vector2.zero);
            button.Up(Vector2.zero);
        }
        Assert.Equal(1, clicks);
        button.ResetClick();
        button.Down(Vector2.zero);
        button.Up(Vector2.zero);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void FourQuestsOfWhichOneWaitsTwoRunAndOneIsDoneGiveThreeRowsTheDoneOneFirst()
    {
        QuestStatus[] quests = [QuestStatus.WAITING, QuestStatus.DOING, QuestStatus.DONE, QuestStatus.DOING];
        // Each quest's id is its place in the array. The done quest 2 moves to the front, the
        // running ones 1 and 3 keep their order and the waiting 0 is left out.
        var rows = HomeQuests.Pick(quests.Select((s, i) => (Id: i, Status: s)), q => q.Status);
        Assert.Equal([2, 1, 3], rows.Select(r => r.Id));
    }

    [Theory]
    [InlineData(true, InGameMode.TEAM_COLLECT_STAR)]
    [InlineData(false, InGameMode.TEAM_COLLECT_STAR_4_VS_4)]
    public void APlayerWithoutBattlesStartsOnTheDefaultModeWhateverWasSaved(bool threeVersusThree, InGameMode expected)
    {
        // The saved KING is on the list of modes and would be valid, yet with 0 battles it is
        // ignored and only the three-versus-three flag decides.
        var choice = HomeGameMode.Choose(0, (GameMode.RANKED, InGameMode.KING, "none", SpecialEventType.none), threeVersusThree, [InGameMode.KING], _ => true);
        Assert.Equal((GameMode.RANKED, expected), (choice.Mode, choice.InGame));
    }

    [Fact]
    public void ASavedEventNotJoinedFallsBackToARankedModeAndAModeOffTheListToItsFirst()
    {
        // The last argument answers that the event was not joined. The event's id and type are
        // dropped, but KING stays, since it is on the list, although DEATH_MATCH comes first.
        var fallback = HomeGameMode.Choose(3, (GameMode.SPECIAL_EVENT, InGameMode.KING, "cup", SpecialEventType.esport), true, [InGameMode.DEATH_MATCH, InGameMode.KING], _ => false);
        Assert.Equal((GameMode.RANKED, InGameMode.KING, "none", SpecialEventType.none), fallback);
        Assert.Equal(InGameMode.DEATH_MATCH, HomeGameMode.CheckAvailableGameMode(InGameMode.SOLO_SURVIVAL, [InGameMode.DEATH_MATCH]));
        // An empty list has no first mode to offer, so the answer is TEAM_COLLECT_STAR.
        Assert.Equal(InGameMode.TEAM_COLLECT_STAR, HomeGameMode.CheckAvailableGameMode(InGameMode.SOLO_SURVIVAL, []));
    }

    /// <summary>
    /// The clock stands at 100. An event that ended at 99 or has no end cannot be played, while a
    /// ranked mode needs no end. Twelve wins leave the button shown but unusable; a third loss
    /// hides it, and its usable flag stays true.
    /// </summary>
    [Theory]
    [InlineData(true, GameMode.RANKED, 500.0, 0, 0, true, false)]
    [InlineData(false, GameMode.RANKED, null, 0, 0, true, true)]
    [InlineData(false, GameMode.SPECIAL_EVENT, null, 0, 0, true, false)]
    [InlineData(false, GameMode.SPECIAL_EVENT, 99.0, 0, 0, true, false)]
    [InlineData(false, GameMode.SPECIAL_EVENT, 500.0, 12, 0, true, false)]
    [InlineData(false, GameMode.SPECIAL_EVENT, 500.0, 11, 3, false, true)]
    [InlineData(false, GameMode.SPECIAL_EVENT, 500.0, 11, 2, true, true)]
    [InlineData(true, GameMode.SPECIAL_EVENT, 500.0, 0, 0, true, false)]
    public void TheBattleButtonWaitsForNewModesToBeClaimedAndPlaysAnEventOnlyWhileItRunsAndItsRecordIsOpen(
        bool newModes, GameMode mode, double? end, int wins, int losses, bool shown, bool usable) =>
        Assert.Equal((shown, usable), HomeGameMode.BattleButton(newModes, mode, end, 100.0, wins, losses));

    [Theory]
    [InlineData(4, GameMode.TUTORIAL)]
    [InlineData(5, GameMode.RANKED)]
    public void FourBattlesStillPlayTheTutorialsPartyAndTheFifthTheChosenOne(int battles, GameMode expected) =>
        Assert.Equal(expected, HomeGameMode.PartyFor(battles, GameMode.RANKED));

    [Fact]
    public void AnArenaBelowChampionShowsTheDivisionsTrophiesOverItsSpanAndAChampionTheTrophiesAlone()
    {
        var league = LeagueGUI.Build(Canvas(), new Vector2(0.5f, 0.5f), Vector2.zero);
        var config = new ArenaItemConfig { starPerDevision = 5, countDevision = 3 };

        // The caption takes the 40 trophies of the division, not the 400 of the arena.
        league.SetUpGUI(new ArenaMedalData { arena = 8, config = config, trophieOnDivision = 40, trophieOnArena = 400 });
        Assert.Equal((true, "40/150"), (league.ProgressShown, league.TrophyText));

        // This config names no medalType, and the medal is then the bronze one, even with an arena
        // number of 8.
        Assert.Equal(ArenaType.BRONZE, league.MedalArena);

        league.SetUpGUI(new ArenaMedalData { arena = 9, config = new ArenaItemConfig { medalType = ArenaType.CHAMPION }, trophieOnArena = 1234 });
        Assert.Equal(ArenaType.CHAMPION, league.MedalArena);
        Assert.False(league.ProgressShown);
        Assert.Equal((1234).ToString("N0", System.Globalization.CultureInfo.CurrentCulture), league.TrophyText);
    }

    [Fact]
    public void EveryIconIsPaintedWithSoftEdgesAndNoTwoKindsLookTheSame()
    {
        var sheet = Client.Foundation.Atlas.IconSheet.Read(Client.Foundation.Atlas.IconSheet.DefaultPath);
        var pictures = MenuIcons.Kinds.ToDictionary(k => k, k => sheet.Paint(Client.Foundation.Atlas.MenuIconIds.Of(k)!, MenuIcons.Size)!.Texture(k).GetPixels32());
        foreach (var (kind, pixels) in pictures)
        {
            // More than a tenth of the pixels must be nearly opaque, and the next check wants at
            // least one half-transparent pixel, which a hard-edged picture would lack.
            Assert.True(pixels.Count(p => p.a > 200) > pixels.Length / 10, kind + " is nearly empty");
            Assert.Contains(pixels, p => p.a is > 20 and < 235);
        }
        // Every 37th pixel is reduced to one weighted number, and the joined numbers serve as the
        // picture's fingerprint, cheaper than comparing all pixels in pairs.
        var distinct = pictures.Values.Select(p => string.Join(",", p.Where((_, i) => i % 37 == 0).Select(c => c.r + c.g * 3 + c.a * 7))).Distinct().Count();
        Assert.Equal(MenuIcons.Kinds.Count, distinct);
        Assert.All(MenuIcons.Kinds, k => Assert.Equal(Client.Foundation.Atlas.MenuIconIds.Of(k), MenuIcons.Get(k).name));
        // The icons are cut from one shared texture, so asking for each of them must give a single
        // distinct one.
        Assert.Single(MenuIcons.Kinds.Select(k => MenuIcons.Get(k).texture).Distinct());
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void TheStoredSpecialOfferFlagTakesTheRemoteOneAndOnlyAChangeAsksForASave(bool stored, bool remote, bool changed)
    {
        var local = new Client.PlayerData.Shop.DataLocalModel { isSpecialOffer = stored };
        // The first value says whether stored and remote differed, which tells the caller to save;
        // the stored flag ends on the remote one either way.
        Assert.Equal((changed, remote), (NewHomeScreen.TakeSpecialOffer(local, remote), local.isSpecialOffer));
    }
}
