/*
 * Runs the ad features inside the started game: every test but the last goes through the start to
 * the home screen, then works on the live objects there. State is seeded through UserAdsManager
 * and its Model, which the home gift, the shop's box and the box panel share. Values therefore
 * have to be written before the call or the simulated seconds that make a view read them. Results
 * are read back from the view's state and from the same stored counters, so a test covers both
 * what is shown and what is kept.
 */
using Client.Engagement.AdBox;
using Client.Engagement.Ads;
using Client.Engagement.HomeGift;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Menu.Shop;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Engagement;

/// <summary>The ad features in the real start: the home gift on the home tab, the video box in the shop, the ad bonus.</summary>
[Trait("Category", "AdBox")]
public sealed class AdFeaturesStartTests : StartupTest
{
    /// <summary>
    /// Brings the game from the logo scene to the menu and fails at once if the menu is not
    /// reached. The three extra seconds let the home screen settle before a test looks for its
    /// objects.
    /// </summary>
    private UiDriver StartToHome()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(3f);
        return driver;
    }

    [Fact]
    public void ANewPlayerIsOfferedThePremiumGiftFirstOnTheHomeTab()
    {
        var driver = StartToHome();
        var gift = RewardVideoAtHomeManager.Instance;
        Assert.NotNull(gift);
        Assert.Equal(AdType.REWARED_VIDEO_PREMIUM, gift!.curAdType);
        Assert.Equal(RewardVideoAtHomeManager.RewardVideoHomeState.SHOWING_REWARDED_VIDEO, gift.btnShowingState);
        // on a fresh install the first tick finds the day of 0 over and starts the ad day on the local clock
        Assert.Equal(AdClock.DayOf(AdClock.GetLocalDateNowTotalSeconds()), AdClock.DayOf(UserAdsManager.Instance.Model.lastTimeResetAdsInfo));
        Assert.True(UserAdsManager.Instance.Model.randomNormalGiftLocalIndex >= 0);
    }

    /// <summary>
    /// Two buttons are built by hand beside the one the start made, because the variant and the
    /// day's claim have to be in the model before a button chooses its gift.
    /// </summary>
    [Fact]
    public void TheStarsVariantShowsAllFiveStarsOnThePremiumGiftAndPaysANormalGiftByItsStarsWithoutChance()
    {
        var driver = StartToHome();
        var home = RewardVideoAtHomeManager.Instance!;
        // The button from the normal start has its star background off, so the stars seen further
        // down come from the variant set next.
        Assert.False(home.adGiftStar.bgStarGO.activeSelf);
        var ads = UserAdsManager.Instance.Model;
        ads.ABTestAdHomeType = AdGiftStars.StarsPicker;
        ads.currentRewardVideosAppearAfterBattle = 1;
        ads.currentRewardVideosAppearAfterInterval = 1;
        var stars = RewardVideoAtHomeManager.Build((Engine.UI.RectTransform)home.transform.parent!, new Vector2(0.5f, 0.5f), Vector2.zero);
        driver.Seconds(1.5f);

        Assert.True(stars.IsStarsVariant);
        Assert.True(stars.adGiftStar.bgStarGO.activeSelf);
        Assert.Equal(AdType.REWARED_VIDEO_PREMIUM, stars.curAdType);
        Assert.Equal(5, stars.adGiftStar.Shown);
        // one premium gift a day in this variant: with today's claimed, the normal gift shows three stars for the two
        // gifts offered today, which pay the middle of the bounds every time
        UserAdsManager.SetLastTimeGetPremiumRewardedVideoInHome((int)AdClock.GetLocalDateNowTotalSeconds() - 60);
        UserAdsManager.SetCurTimesGetPremiumRewardedVideoInHome(1);
        // The first button is removed at once, and a fresh one then makes its choice with the
        // premium claim already stored.
        Object.DestroyImmediate(stars.gameObject);
        stars = RewardVideoAtHomeManager.Build((Engine.UI.RectTransform)home.transform.parent!, new Vector2(0.5f, 0.5f), Vector2.zero);
        driver.Seconds(1.5f);
        Assert.NotEqual(AdType.REWARED_VIDEO_PREMIUM, stars.curAdType);
        Assert.Equal(3, stars.adGiftStar.Shown);
        // Asking three times shows that no chance is involved: the bounds 10 and 30 give their
        // middle, 20, on every call.
        Assert.Equal([20, 20, 20], Enumerable.Range(0, 3).Select(_ => stars.GetAdGiftValue(10, 30)));
        // The pay follows this counter: at 1 the bounds gave their middle, while at 4 the same
        // bounds give the lower one, 10.
        ads.currentRewardVideosAppearAfterInterval = 4;
        Assert.Equal(10, stars.GetAdGiftValue(10, 30));
    }

    [Fact]
    public void AtTwentyOneHomeGiftsTodayTheButtonStaysHidden()
    {
        var driver = StartToHome();
        UserAdsManager.SetCurTimeWatchVideosInHome(21);
        // The count changes behind the button's back, so it needs some running time to notice it
        // and turn itself off.
        driver.Seconds(1.2f);
        Assert.Equal(RewardVideoAtHomeManager.RewardVideoHomeState.TURN_OFF, RewardVideoAtHomeManager.Instance!.btnShowingState);
    }

    [Fact]
    public void TheWatchPopupRunsItsConfirmOnceAndAConfirmDropsTheCloseAction()
    {
        StartToHome();
        // A loaded video is a precondition here: without one the watch button runs no confirm, and
        // the count below would stay at 0.
        Assert.True(UserAdsManager.Instance.IsRewardedVideoReady());
        var popup = PWatchRewardVideo.Show();
        popup.SetDataForConfirmWatchVideoAdsInHome(isPremium: false);
        Assert.Equal(0f, popup.btnWatchEffect);
        var (confirms, closes) = (0, 0);
        popup.OnConfirm = () => confirms++;
        popup.onCloseEvent = () => closes++;
        // Two presses in a row without a frame between them stand for a double tap. The first one
        // disables the button and puts it in its waiting look, so the second finds nothing to run.
        popup.OnClickBtnWatchConfirm();
        popup.OnClickBtnWatchConfirm();
        Assert.Equal(1, confirms);
        Assert.False(popup.IsConfirmEnabled);
        Assert.Equal(1f, popup.btnWatchEffect);
        // Closing after a confirm must not run the close action too, or the player would get both
        // follow-ups for one pop-up.
        popup.ClosePopup();
        Assert.Equal(0, closes);
    }

    /// <summary>
    /// Opens the shop tab and returns the box tile's view. The tile is looked up by its object
    /// name, so the second of running time has to come first, and a missing tile fails here rather
    /// than in the calling test.
    /// </summary>
    private SDailyAdboxItemView OpenShop(UiDriver driver)
    {
        NewHomeScreen.Instance!.OnSelectedHandle(HomeTabs.ShopTab);
        driver.Seconds(1f);
        var tile = GameObject.Find(ShopAdSpots.AdBoxTileName);
        Assert.NotNull(tile);
        return tile!.GetComponent<SDailyAdboxItemView>()!;
    }

    // Today's noon onwards, on UTC: "two hours ago" is the same day at any hour the tests run.
    private sealed class NoonClock : TimeProvider
    {
        private readonly DateTimeOffset _start = DateTimeOffset.UtcNow;
        /// <summary>
        /// The clock reads noon when it is created and then runs at real speed: five seconds later
        /// it gives 12:00:05. Time has to keep moving because count-downs are measured against it.
        /// </summary>
        private readonly DateTimeOffset _noon = new(DateTimeOffset.UtcNow.Date.AddHours(12), TimeSpan.Zero);

        /// <summary>
        /// With UTC as the local zone, the local day and the UTC day change at the same moment.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => _noon + (DateTimeOffset.UtcNow - _start);
    }

    [Fact]
    public void ABoxWhoseVideosAreAllWatchedIsClaimedByThePressInTheDefaultVariant()
    {
        // The clock has to be in place before the game starts, so that the ad day and the box's
        // times are all taken from it. It is static, hence the finally: a failed assert would
        // otherwise leave later tests at noon.
        Helper.Clock = new NoonClock();
        try
        {
            ClaimTheWatchedBox();
        }
        finally
        {
            Helper.Clock = TimeProvider.System;
        }
    }

    /// <summary>
    /// Follows one claim from a ready box to the next count-down: seed the counters, press the
    /// tile, finish the reveal, then read the counters again. It expects the noon clock to be set
    /// by its caller.
    /// </summary>
    private void ClaimTheWatchedBox()
    {
        var driver = StartToHome();
        var item = OpenShop(driver);
        var logic = new DefaultAdBoxInShop(item);
        // 7200 seconds before noon is ten o'clock the same day, so the wait is over but the day's
        // counts are not reset.
        UserAdsManager.SetLastTimeClaimAdBox(SDailyAdboxItemView.GetServerTime() - 7200);
        UserAdsManager.SetCurBoxClaimedInDay(1);
        UserAdsManager.SetTimesWatchedInShop(2);
        // The counters are written before this call because the state is checked right after it,
        // with no frame in between.
        item.UseLogic(logic);
        Assert.Equal(SDailyAdboxItemView.AdBoxState.BOX_READY, item.currentAdBoxState);

        item.HandleClickAdBox();
        driver.Seconds(3f);
        var reveal = Engine.Object.FindObjectOfType<Client.Rewards.POpenCard>();
        Assert.NotNull(reveal);
        // The reveal is finished and closed by direct calls, which stand for the player's taps
        // through the cards.
        reveal!.OnDoneOpenCard();
        reveal.ClosePopup();
        // a hero or skill the box unlocks is announced before the box's count-down starts
        Assert.True(Client.Tests.Rewards.RevealRoad.ThroughUnlocks(driver, () => item.currentAdBoxState == SDailyAdboxItemView.AdBoxState.COUNTDOWN_NEXT_BOX_AVAIALBE),
            "the box never went on to its count-down after its reveal");

        // The claim uses up the watched videos and lifts the day's count from the seeded 1 to 2.
        // The total was not seeded, so it reads 1.
        Assert.Equal(0, UserAdsManager.GetTimesWatchedVideoInShop());
        Assert.Equal(2, UserAdsManager.GetCurBoxClaimedInDay());
        Assert.Equal(SDailyAdboxItemView.AdBoxState.COUNTDOWN_NEXT_BOX_AVAIALBE, item.currentAdBoxState);
        Assert.Equal(1, UserAdsManager.Instance.Model.totalAdBoxClaimed);
    }

    [Fact]
    public void OnANewDayABoxBegunYesterdayStartsOverInsteadOfWaitingAsReady()
    {
        var driver = StartToHome();
        var item = OpenShop(driver);
        // A claim two days back is on an earlier day whatever the hour, so this test needs no
        // clock of its own. The five watched videos would be enough for a ready box if the day
        // were not checked first.
        UserAdsManager.SetLastTimeClaimAdBox(SDailyAdboxItemView.GetServerTime() - 2 * 86400);
        UserAdsManager.SetCurBoxClaimedInDay(3);
        UserAdsManager.SetTimesWatchedInShop(5);
        item.CheckStateAdbox();

        Assert.NotEqual(SDailyAdboxItemView.AdBoxState.BOX_READY, item.currentAdBoxState);
        Assert.Equal(0, UserAdsManager.GetCurBoxClaimedInDay());
        Assert.Equal(0, UserAdsManager.GetTimesWatchedVideoInShop());
        // The reset also changes the need: with no box claimed today the bar asks for two videos
        // again.
        Assert.Equal("0/2", item.ProgressText);
    }

    [Fact]
    public void AVideosCoinsAreCreditedToTheWalletAndMoveTheBoxOn()
    {
        var driver = StartToHome();
        var item = OpenShop(driver);
        var coins = ApplicationUser.Instance.MainPlayer.coin;

        // Calls the handler that follows a watched video directly, so no ad is played. The balance
        // is read beforehand because the start may already have given the player coins.
        item.ClaimRewardAdsSuccess(10);

        Assert.Equal(coins + 10, ApplicationUser.Instance.MainPlayer.coin);
        Assert.Equal(1, UserAdsManager.GetTimesWatchedVideoInShop());
        Assert.Equal(SDailyAdboxItemView.AdBoxState.COUNTDOW_NEXT_VIDEO, item.currentAdBoxState);
        // The pause between two videos is short: after a second and a half the tile has to have
        // left it by itself.
        driver.Seconds(1.5f);
        Assert.NotEqual(SDailyAdboxItemView.AdBoxState.COUNTDOW_NEXT_VIDEO, item.currentAdBoxState);
    }

    /// <summary>
    /// Walks through both tutorial pages. A page counts down first and ignores taps meanwhile; the
    /// accepted taps then move currentStep from 0 to 1 and to 2, and the second one ends the
    /// tutorial.
    /// </summary>
    [Fact]
    public void TheTutorialPagesCountThreeTwoOneZeroAndTakeATapOnlyAfter()
    {
        var driver = StartToHome();
        var item = OpenShop(driver);
        var panel = ConfirmAdBoxMgr.Show(item.logicShopADBox!, BoxType.BOX_ADS_LV1, null, false);
        panel.ShowingTutorialAdBox(false);
        var seen = new List<string>();
        for (var i = 0; i < 5 * 60; i++)
        {
            // A text is recorded when it differs from the last one, so 300 frames shrink to the
            // sequence of texts and a skipped or repeated number would show.
            if (seen.Count == 0 || seen[^1] != panel.TutorialCountdown)
                seen.Add(panel.TutorialCountdown);
            // This tap falls within the count-down. The step still being 0 after the loop proves
            // that it was ignored.
            if (i == 60)
                panel.OnTapTutorial();
            driver.Frames(1);
        }
        Assert.Equal(["3", "2", "1", "0", "Click to continue"], seen);
        Assert.Equal(0, UserAdsManager.Instance.Model.currentStep);

        panel.OnTapTutorial();
        Assert.Equal(1, UserAdsManager.Instance.Model.currentStep);
        Assert.Equal("Watch the videos to fill the bar, then open your box.", panel.TutorialText);
        // The second page starts a count-down of its own, so it needs another wait before its tap
        // is accepted.
        Assert.False(panel.isDoneUpdateCD);
        driver.Seconds(4.5f);
        panel.OnTapTutorial();
        Assert.False(panel.TutorialShown);
        Assert.True(UserAdsManager.Instance.Model.isFinishAdBoxTutorial);
        Assert.Equal(2, UserAdsManager.Instance.Model.currentStep);
    }

    [Fact]
    public void TheFirstShowingOfThePanelIsNeverAnUpgradeAndADifferentBoxLaterIs()
    {
        var driver = StartToHome();
        var item = OpenShop(driver);
        var first = ConfirmAdBoxMgr.Show(item.logicShopADBox!, BoxType.BOX_ADS_LV1, null, false);
        Assert.False(first.WasUpgrade);
        Assert.Equal("2 more videos to open the box", first.StatusText);
        first.CloseConfirm();
        // Two frames let the closing panel go before the next one is shown.
        driver.Frames(2);
        var next = ConfirmAdBoxMgr.Show(item.logicShopADBox!, BoxType.BOX_ADS_LV2, null, true);
        Assert.True(next.WasUpgrade);
    }

    [Fact]
    public void AnUpgradedBoxsPanelCountsItsAmountsUpFromNothingWhileAFirstShowingShowsThemAtOnce()
    {
        var driver = StartToHome();
        var item = OpenShop(driver);
        var first = ConfirmAdBoxMgr.Show(item.logicShopADBox!, BoxType.BOX_ADS_LV1, null, false);
        Assert.Equal(4, first.contentLines.Count);
        // Lines and rows are paired by position, and Zip stops at the shorter list, which is why
        // the number of lines is checked first.
        Assert.All(first.contentLines.Zip(first.Rows), p =>
        {
            Assert.False(p.First.IsCounting);
            Assert.Equal(p.Second.Range, p.First.txtQuantity!.text);
        });
        first.CloseConfirm();
        driver.Frames(2);

        var next = ConfirmAdBoxMgr.Show(item.logicShopADBox!, BoxType.BOX_ADS_LV2, null, true);
        Assert.True(next.WasUpgrade);
        var coins = next.contentLines[0];
        // Read directly after Show, before any frame runs, so the count-up is still at its start
        // and the text cannot have reached the row's range yet.
        Assert.True(coins.IsCounting);
        Assert.StartsWith("0", coins.txtQuantity!.text, StringComparison.Ordinal);
        Assert.NotEqual(next.Rows[0].Range, coins.txtQuantity.text);
        // The limit of 60 * 60 turns a count-up that does not finish into a failed test instead of
        // an endless loop.
        Assert.True(Host.RunUntil(() => next.contentLines.All(l => !l.IsCounting), 60 * 60), "the count-up never ended");

        Assert.All(next.contentLines.Zip(next.Rows), p =>
        {
            Assert.False(p.First.IsCounting);
            Assert.Equal(p.Second.Range, p.First.txtQuantity!.text);
        });
    }

    /// <summary>
    /// Closes the panel in three ways with the lesson due throughout: replaced by another panel, by
    /// the watch button and by the back key. The order matters, since the back key uses up the due
    /// lesson and the first two must leave it alone.
    /// </summary>
    [Fact]
    public void TheBoxPanelClosesOneWayAndKeepsEachFollowUpTheWatchLeadsToTheVideoAndTheCloseOrBackKeyToADueCosmeticsLesson()
    {
        var driver = StartToHome();
        var item = OpenShop(driver);
        var legacy = Client.PlayerData.Accounts.UserDataFakeManager.Instance.DataModel!;
        // The number of panels before the test serves as the baseline, because the home screen may
        // hold some already.
        var panels = Utils.UIPanelCount;
        var watched = 0;

        // another box shown over it closes it from outside: nothing follows
        legacy.isTutorialProfile = true;
        ConfirmAdBoxMgr.Show(item.logicShopADBox!, BoxType.BOX_ADS_LV1, () => watched++, false);
        // The second Show takes the place of the first panel, so the stack grows by one and not by
        // two.
        var over = ConfirmAdBoxMgr.Show(item.logicShopADBox!, BoxType.BOX_ADS_LV1, () => watched++, false);
        driver.Frames(2);
        Assert.Equal(panels + 1, Utils.UIPanelCount);
        Assert.Null(Client.Tutorial.Menu.MenuOpenProfileUserTutorial.Current);

        // the watch: the video, once, and no lesson
        Assert.Equal(SDailyAdboxItemView.AdBoxState.VIDEO_READY, item.currentAdBoxState);
        // The second press reaches a panel that is already closing and must not start a second
        // video.
        over.OnClickConfirm();
        over.OnClickConfirm();
        driver.Frames(2);
        Assert.Equal(1, watched);
        Assert.Null(ConfirmAdBoxMgr.Instance);
        Assert.Equal(panels, Utils.UIPanelCount);
        Assert.Null(Client.Tutorial.Menu.MenuOpenProfileUserTutorial.Current);

        // the back key: closed without the box, so the due lesson starts
        var panel = ConfirmAdBoxMgr.Show(item.logicShopADBox!, BoxType.BOX_ADS_LV1, () => watched++, false);
        driver.Frames(2);
        driver.Press(KeyCode.Escape);
        driver.Frames(2);
        // The engine object is tested as a bool: a destroyed one counts as false even though the
        // variable still holds a reference.
        Assert.False(panel);
        Assert.Null(ConfirmAdBoxMgr.Instance);
        Assert.Equal(1, watched);
        // Starting the lesson clears the flag, so the same lesson is not due again at the next
        // close.
        Assert.False(legacy.isTutorialProfile);
        Assert.NotNull(Client.Tutorial.Menu.MenuOpenProfileUserTutorial.Current);
    }

    [Fact]
    public void ThePanelFollowsTheTilesStateUntilAReadyStateResetsItAndHoldsItsNewItemLine()
    {
        var driver = StartToHome();
        var item = OpenShop(driver);
        var panel = ConfirmAdBoxMgr.Show(item.logicShopADBox!, BoxType.BOX_ADS_LV1, null, false);
        Assert.True(panel.IsInitData);
        // The new-item line consists of two objects and exists when there is a chance to show; a
        // negative percent means no line. Which case applies depends on the box, so both are
        // accepted.
        Assert.Equal(panel.NewItemPercent >= 0 ? 2 : 0, panel.GOForNewRateItem.Count);

        panel.OnChangeState(SDailyAdboxItemView.AdBoxState.VIDEO_READY);

        Assert.False(panel.IsInitData);
    }

    /// <summary>
    /// Coins and gems keep their quantity. A card is different: item 4 with quantity 3 comes out as
    /// one hero card of id 2. Item 9 matches no kind and ends as zero coins, so nothing is paid.
    /// </summary>
    [Theory]
    [InlineData(1, 40, TypeItemInGame.COIN, 0, 40)]
    [InlineData(2, 7, TypeItemInGame.GEM, 0, 7)]
    [InlineData(4, 3, TypeItemInGame.HERO_CARD, 2, 1)]
    [InlineData(9, 5, TypeItemInGame.COIN, 0, 0)]
    public void AFixedAdBonusGivesTheItemItsCardNames(int itemId, int quantity, TypeItemInGame kind, int id, int amount)
    {
        StartToHome();
        var bonus = new GameObject("Bonus").AddComponent<AdBonusManager>();
        bonus.InitData(itemId, quantity);
        var reward = bonus.GetRewardAfterWatchRewardedVideo();
        Assert.Equal((kind, id, amount), (reward.type, reward.itemId, reward.quantity));
    }

    /// <summary>
    /// The threshold itself counts as a hit here: 50 is still coins and 51 is gems. The home gift
    /// picked in advance differs, since its threshold has to be above the draw.
    /// </summary>
    [Theory]
    [InlineData(0, TypeItemInGame.COIN)]
    [InlineData(50, TypeItemInGame.COIN)]
    [InlineData(51, TypeItemInGame.GEM)]
    [InlineData(99, TypeItemInGame.SKILL_CARD)]
    public void ARandomAdBonusTakesTheFirstPoolEntryWhoseThresholdReachesTheDraw(int r, TypeItemInGame kind) =>
        Assert.Equal(kind, AdBonusManager.DrawBonusKind(r));
}
