/*
 * Drives rewarded videos and forced interstitials by stepping an EngineHost frame by frame, with a
 * test-mode string setting ad length, load time and failures. Start puts a fresh AdNetwork into
 * the static UserAdsManager.Network before it creates the manager component, and StepUntil then
 * advances frames until a condition holds. The interstitial tests build on that through
 * StartInterstitials, which also pins the battle count. Retry delays and pacing targets are called
 * directly, without frames. Saved state is checked by reading the file back with
 * UserAdsManagerReader. The statics outlive a test, so they are reset around it.
 */
using Client.Config.Hub;
using Client.Engagement.Ads;
using Client.Foundation;
using Client.Foundation.Util;
using Engine;
using Services.Ads;

namespace Client.Tests.Engagement;

/// <summary>The rewarded-video service, its network source and the forced interstitials, on the game's own ad network.</summary>
[Trait("Category", "AdsCore")]
public sealed class AdsCoreTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("kestrivane-ads").FullName;
    private readonly EngineHost _host;

    public AdsCoreTests()
    {
        _host = EngineHost.Reset(new EngineOptions { DataPath = _data });
        FoundationStatics.ResetAll();
    }

    public void Dispose()
    {
        // The statics are reset while the host still exists, and the folder is deleted last
        // because the host was given it as its data path. The clock is put back because the ad-day
        // test replaces it, and a fixed time would otherwise leak into later tests.
        FoundationStatics.ResetAll();
        _host.Dispose();
        Helper.Clock = TimeProvider.System;
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// The run is reset and the network assigned before the component is added, so the manager
    /// finds this network when it starts. The single step gives the new component its first frame
    /// before a test touches it.
    /// </summary>
    private UserAdsManager Start(string testMode = "ad-seconds=0.5,load-seconds=0.1")
    {
        UserAdsManager.ResetRun();
        UserAdsManager.Network = new AdNetwork(AdNetworkSettings.Empty, AdTestMode.Parse(testMode, out _));
        var ads = new GameObject("Ads").AddComponent<UserAdsManager>();
        _host.Step();
        return ads;
    }

    /// <summary>
    /// The condition is checked before each step, so one that already holds costs no frame. When
    /// the frame budget runs out the final assert fails the test instead of letting it hang.
    /// </summary>
    private void StepUntil(Func<bool> done, int frames = 2000)
    {
        for (var i = 0; i < frames && !done(); i++)
            _host.Step();
        Assert.True(done(), "the condition never held");
    }

    [Fact]
    public void TheRewardRunsOnceOneFrameAfterTheCloseThatCameWithIt()
    {
        var ads = Start();
        StepUntil(ads.IsRewardedVideoReady);
        int? closedAt = null, paidAt = null;
        var paid = 0;
        ads.OnCloseRewardVideo += () => closedAt = Time.frameCount;
        ads.ShowRewardedVideo();
        // The reward is attached after the show call, so the manager has to look it up when it
        // pays, not capture it when the video starts.
        ads.OnSuccessWatchVideo = () =>
        {
            paid++;
            paidAt = Time.frameCount;
        };

        StepUntil(() => paid > 0);
        // The extra 120 frames give a wrong second payment time to appear before the count is
        // checked.
        for (var i = 0; i < 120; i++)
            _host.Step();

        Assert.Equal(1, paid);
        // A close on frame 40 must pay on frame 41. If no close was seen, closedAt + 1 is null and
        // the assert fails as well.
        Assert.Equal(closedAt + 1, paidAt);
        Assert.Equal(1, ads.Model.rewardedVideoWatchedInDay);
        Assert.Null(ads.OnSuccessWatchVideo);
    }

    [Fact]
    public void AVideoClosedBeforeItsEndPaysNothingAndLeavesNoRewardForTheNextVideo()
    {
        // The early close applies to the first video; the second one below runs to its end and is
        // counted for the day.
        var ads = Start("ad-seconds=0.5,load-seconds=0.1,close-early=1");
        StepUntil(ads.IsRewardedVideoReady);
        var stale = 0;
        ads.ShowRewardedVideo();
        ads.OnSuccessWatchVideo = () => stale++;
        var closed = false;
        ads.OnCloseRewardVideo += () => closed = true;
        StepUntil(() => closed);
        Assert.Null(ads.OnSuccessWatchVideo);

        // the next video, started by a caller that pays nothing, plays to its end
        StepUntil(ads.IsRewardedVideoReady);
        ads.ShowRewardedVideo();
        // This show has no reward callback to wait for, so the daily counter signals that the
        // video was watched to its end. A reward left over from the first video would have raised
        // stale.
        StepUntil(() => ads.Model.rewardedVideoWatchedInDay == 1);
        Assert.Equal(0, stale);
    }

    [Fact]
    public void AVideoTheNetworkCannotShowDropsThePendingRewardAndLoadsAgain()
    {
        var ads = Start("ad-seconds=0.5,load-seconds=0.1,display-fail=1");
        StepUntil(ads.IsRewardedVideoReady);
        ads.ShowRewardedVideo();
        ads.OnSuccessWatchVideo = () => throw new InvalidOperationException("a failed show paid");

        // The pending reward turning null is the sign that the failed show was handled; after that
        // the source must become ready again without help from the test.
        StepUntil(() => ads.OnSuccessWatchVideo is null);
        StepUntil(ads.IsRewardedVideoReady);
        Assert.Null(UserAdsManager.Network!.Showing);
    }

    /// <summary>
    /// The rows fit five seconds per failure plus 0.1, capped at 15: two failures give 10.1, while
    /// three would give 15.1 and are cut to 15. The comparison is to three decimals because 0.1 has
    /// no exact float form.
    /// </summary>
    [Theory]
    [InlineData(1, 5.1f)]
    [InlineData(2, 10.1f)]
    [InlineData(3, 15f)]
    [InlineData(7, 15f)]
    public void AFailedLoadIsRetriedAfterFiveSecondsAPerFailureAtMostFifteen(int failures, float delay) =>
        Assert.Equal(delay, UserAdsManager.RetryDelay(failures), 3);

    [Fact]
    public void AFailedLoadSchedulesItsRetryAndASuccessClearsTheFailures()
    {
        var ads = Start("load-seconds=0.1,fail-load=1");
        var source = (AdNetworkRewardAds)ads.CurMobileAds[0];
        StepUntil(() => source.failedTimes == 1 && source.timeWaitNextReload > 0f);
        Assert.Equal(5.1f, source.timeWaitNextReload, 3);
        Assert.False(ads.IsRewardedVideoReady());

        // The budget is 480 frames, eight seconds at 60 frames a second, which covers the 5.1
        // second wait and the 0.1 second load after it.
        StepUntil(ads.IsRewardedVideoReady, 60 * 8);
        Assert.Equal(0, source.failedTimes);
        // Success resets failedTimes, but the tally kept per error message stays at one.
        Assert.Equal(1, ads.dicAdLoadFailedMessage["no fill"]);
    }

    /// <summary>
    /// No manager is created and no frame is stepped here, so the network has not started. The
    /// request must then be dropped without setting the requesting flag, since a flag left on would
    /// suggest a load that is not running.
    /// </summary>
    [Fact]
    public void ASourceAsksNothingBeforeItsNetworkHasStarted()
    {
        UserAdsManager.ResetRun();
        UserAdsManager.Network = new AdNetwork(AdNetworkSettings.Empty);
        var source = new AdNetworkRewardAds();
        source.RequestRewardedVideo();
        Assert.False(source.isRequestingRewardedVideo);
        Assert.False(source.IsInitialized);
    }

    /// <summary>
    /// The target is an exclusive limit: at 10 battles, 6 watched ads still allow a forced ad and 7
    /// do not. It rises faster than the battles do, from 4 ads for 6 battles to 100 ads for 100.
    /// </summary>
    [Theory]
    [InlineData(6, 4)]
    [InlineData(10, 7)]
    [InlineData(20, 14)]
    [InlineData(30, 22)]
    [InlineData(40, 31)]
    [InlineData(100, 100)]
    public void TheWatchedAdsTargetGrowsWithTheBattlesPlayed(int battles, int target)
    {
        var pacing = new UpgradeAdBoxModel();
        Assert.True(UserInterstitalAdManager.CheckCanShowForceAds(battles, target - 1, pacing));
        Assert.False(UserInterstitalAdManager.CheckCanShowForceAds(battles, target, pacing));
    }

    [Fact]
    public void ATargetHalfwayBetweenTwoWholeNumbersRoundsToTheEvenOne()
    {
        // 5 battles at 2 battles an ad: 2.5 ads, which counts as 2
        var pacing = new UpgradeAdBoxModel { minN = 2f, baseN = 2f, weightPerTenBattle = 0f };
        Assert.True(UserInterstitalAdManager.CheckCanShowForceAds(5, 1, pacing));
        Assert.False(UserInterstitalAdManager.CheckCanShowForceAds(5, 2, pacing));
    }

    /// <summary>
    /// The delay is 2 x failures + 1 seconds, capped at 10: four failures give 9, and five would
    /// give 11 but are cut to 10. With no failures the wait is still one second.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 3f)]
    [InlineData(3, 7f)]
    [InlineData(4, 9f)]
    [InlineData(5, 10f)]
    public void AnInterstitialUnitIsAskedAgainAfterTwoSecondsAFailurePlusOneAtMostTen(int failures, float delay) =>
        Assert.Equal(delay, UserInterstitalAdManager.RetryDelay(failures));

    /// <summary>
    /// The default of 6 battles is enough for a forced ad, whereas 5 is refused. The returned start
    /// is the manager's own initial lastTimeShowForceAds, so tests can set Now relative to it
    /// instead of to real time.
    /// </summary>
    private (UserAdsManager Ads, UserInterstitalAdManager Inter, long Start) StartInterstitials(string mode, int battles = 6)
    {
        var ads = Start(mode);
        var inter = ads.AdInterstitalManager;
        var start = inter.lastTimeShowForceAds;
        inter.BattlesPlayed = () => battles;
        StepUntil(inter.IsInterstialLoaded);
        return (ads, inter, start);
    }

    [Fact]
    public void AForcedAdWaitsThirtySecondsAfterTheStartOrTheLastCloseExceptForAReminder()
    {
        var (_, inter, start) = StartInterstitials("load-seconds=0.1");
        // The 30 second gap is inclusive: 29 seconds after the start is refused and 30 is allowed.
        // The second argument marks a reminder, which skips the wait; a false first argument
        // refuses even when the wait is over.
        inter.Now = () => start + 29;
        Assert.Equal(0, inter.CanShowForceOffline(true, false));
        Assert.Equal(1, inter.CanShowForceOffline(true, true));
        inter.Now = () => start + 30;
        Assert.Equal(1, inter.CanShowForceOffline(true, false));
        Assert.Equal(0, inter.CanShowForceOffline(false, false));
        inter.BattlesPlayed = () => 5;
        Assert.Equal(0, inter.CanShowForceOffline(true, false));
    }

    [Fact]
    public void AClosedForcedAdIsCountedSavedAndRunsItsContinuationOnceOnTheFrameAfter()
    {
        var (ads, inter, start) = StartInterstitials("load-seconds=0.1,ad-seconds=0.2,auto-skip");
        inter.Now = () => start + 40;
        var ran = 0;
        Assert.True(inter.ShowForceAd(() => ran++, 1, false));
        Assert.NotNull(UserAdsManager.Network!.Showing);
        // The ad has only just begun, so closing it by hand is refused; the auto-skip mode ends it
        // later.
        Assert.False(UserAdsManager.Network.Close());

        StepUntil(() => ran > 0);
        for (var i = 0; i < 30; i++)
            _host.Step();
        Assert.Equal(1, ran);
        Assert.Equal(1, ads.Model.totalAdForceWatched);
        Assert.Equal(1, ads.Model.numShowAdNoneVideo);
        // Now is pinned to start + 40, so the time of the close is stored exactly and the next 30
        // second wait counts from there. The read from disk then shows that closing saved the
        // state, as the test never saves it.
        Assert.Equal(start + 40, inter.lastTimeShowForceAds);
        Assert.Equal(1, new UserAdsManagerReader(_data).Read().totalAdForceWatched);
    }

    [Fact]
    public void AForcedAdTheNetworkCannotShowStillRunsTheContinuation()
    {
        var (_, inter, start) = StartInterstitials("load-seconds=0.1,display-fail=1");
        inter.Now = () => start + 40;
        var ran = 0;
        // The show answers true because an ad was loaded; the display failure comes afterwards.
        // The continuation must still run, or a game flow waiting on it would stop there.
        Assert.True(inter.ShowForceAd(() => ran++, 1, false));

        StepUntil(() => ran > 0);
        Assert.Equal(1, ran);
        Assert.Null(inter.OnCloseForceInterstial);
    }

    [Fact]
    public void WithNoAdLoadedTheForcedShowAnswersFalseAndKeepsNoContinuation()
    {
        var ads = Start("load-seconds=0.1");
        var inter = ads.AdInterstitalManager;
        // A false answer means the continuation was not taken, so the caller has to carry on by
        // itself. A callback kept here could run after some later ad.
        Assert.False(inter.ShowForceAd(() => throw new InvalidOperationException("kept"), 1, false));
        Assert.Null(inter.OnCloseForceInterstial);
    }

    /// <summary>
    /// Beyond the odd-count rule, a single battle is refused even with nothing watched. The
    /// allowance grows with the battles: none at 3, one at 5, and at least six at 27.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(3, 1, false)]
    [InlineData(4, 0, false)]
    [InlineData(5, 1, true)]
    [InlineData(5, 2, false)]
    [InlineData(1, 0, false)]
    [InlineData(27, 6, true)]
    public void TheDaysBattlesAllowAReminderOnlyOnOddCountsWhileTheVideosWatchedStayWithinTheAllowance(int battles, int watched, bool allowed) =>
        Assert.Equal(allowed, new RewardVideoSetting().CanShowFroceInterAds(battles, watched));

    [Fact]
    public void TheFirstEndOfABattleStartsTheAdDayOnTheLocalClockNotOnUtc()
    {
        // At 22:30 UTC on the 10th a zone five hours ahead already shows 03:30 on the 11th, so a
        // day taken from UTC would differ from the local one.
        var utc = new DateTimeOffset(2026, 3, 10, 22, 30, 0, TimeSpan.Zero);
        Helper.Clock = new ZoneClock(utc, TimeZoneInfo.CreateCustomTimeZone("plus5", TimeSpan.FromHours(5), "plus5", "plus5"));
        var ads = Start();

        ads.OnPlayerFinishBattle();

        // The expected stamp is local wall-clock time counted in seconds from the epoch, 18,000
        // more than the UTC value. It must be compared with AdClock's local seconds, not with a
        // real Unix time.
        var local = (int)(utc.AddHours(5).DateTime - DateTime.UnixEpoch).TotalSeconds;
        Assert.Equal(local, ads.Model.lastTimeResetAdsInfo);
        Assert.Equal(local, AdClock.GetLocalDateNowTotalSeconds());
        Assert.True(ads.NeedToRandomRewardAfterBattle);
        Assert.Equal(1, ads.Model.battlePlayedInDay);
        // 03:30 local on the 11th: the day of the stored time is today, not yesterday
        Assert.False(AdClock.IsNewDate(ads.Model.lastTimeResetAdsInfo));
    }

    [Fact]
    public void TheAdStateIsSavedWholeAndReadBackAtTheNextStart()
    {
        var ads = Start();
        ads.Model.totalAdBoxClaimed = 3;
        ads.Model.listTryHeroesWatched.Add(7);
        ads.Model.currentStep = 2;
        // This one call writes the whole record, so the fields changed in memory above reach the
        // file with it.
        ads.SaveIsShowingRewardVideoInHome(true, AdType.REWARED_VIDEO_AFTER_BATTLE, true);

        var read = new UserAdsManagerReader(_data).Read();
        Assert.Equal(3, read.totalAdBoxClaimed);
        Assert.Equal([7], read.listTryHeroesWatched);
        Assert.Equal(2, read.currentStep);
        Assert.True(read.isShowingRewardVideo);
        Assert.Equal((byte)AdType.REWARED_VIDEO_AFTER_BATTLE, read.lastRewardVideoAtHomeType);
    }

    [Fact]
    public void AFreshRecordHasNoPickedGiftAndNoSavedMediation()
    {
        var fresh = new DTUserAdsModel();
        Assert.Equal(-1, fresh.lastTimeFinishWatchVideoAtDailyDeal);
        Assert.Equal(-1, fresh.defaultMediationSource);
        // OnInit moves the daily-deal time from -1 to 0 but leaves the gift index at -1, so 0
        // stays usable as a real index.
        fresh.OnInit();
        Assert.Equal(0, fresh.lastTimeFinishWatchVideoAtDailyDeal);
        Assert.Equal(-1, fresh.randomNormalGiftLocalIndex);
    }

    /// <summary>
    /// Reads the saved file without going through the manager, using the same type map as the
    /// manager, so the tests see what is really on disk. It throws if nothing has been saved yet.
    /// </summary>
    private sealed class UserAdsManagerReader(string folder)
    {
        public DTUserAdsModel Read()
        {
            using var stream = File.OpenRead(Path.Combine(folder, UserAdsManager.FileName));
            return Services.Serialization.NrbfGraphReader.Read<DTUserAdsModel>(stream, UserAdsManager.Map);
        }
    }

    /// <summary>
    /// Holds time still at one instant in a chosen zone. TimeProvider.GetLocalNow combines these
    /// two members, so overriding them fixes the local time too.
    /// </summary>
    private sealed class ZoneClock(DateTimeOffset utc, TimeZoneInfo zone) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => utc;

        public override TimeZoneInfo LocalTimeZone => zone;
    }
}
