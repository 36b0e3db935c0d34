/*
 * Checks the rules behind the video, community, invite and cross-promotion features without
 * starting a scene. Most cases hand plain values to a static rule and compare the result, with the
 * limits tested on both sides. The cross-promotion tests instead build a manager from delegates
 * for its switches, its installed check and its effects, and watch which of them run.
 */
using Client.Engagement.CrossPromo;
using Client.Engagement.Social;
using Client.Engagement.Videos;

namespace Client.Tests.Engagement;

public sealed class SocialRulesTests
{
    /// <summary>
    /// An id becomes part of a file name and of an address, so separators, dots and the empty
    /// string are refused, while letters, digits, hyphen and underscore pass. FileIn must agree
    /// with IsValid and return null for a refused id.
    /// </summary>
    [Theory]
    [InlineData("hero00atk", true)]
    [InlineData("a-b_C9", true)]
    [InlineData("../x", false)]
    [InlineData("a/b", false)]
    [InlineData("", false)]
    [InlineData("x.mp4", false)]
    public void OnlyPlainVideoIdsAreTaken(string id, bool valid)
    {
        Assert.Equal(valid, VideoIds.IsValid(id));
        var folder = Path.Combine(Path.GetTempPath(), "videos");
        var file = VideoIds.FileIn(folder, id, "mp4");
        Assert.Equal(valid, file is not null);
        if (file is not null)
            Assert.Equal(Path.GetFullPath(folder), Path.GetDirectoryName(file));
    }

    /// <summary>
    /// Fractions of a second are dropped, so 75.4 reads as 1 minute 15. Minutes do not roll over
    /// into hours: 3600 seconds stay "60:00".
    /// </summary>
    [Theory]
    [InlineData(75.4, "01:15")]
    [InlineData(0, "00:00")]
    [InlineData(3600, "60:00")]
    public void TheTimeLineReadsMinutesAndSeconds(double seconds, string text) => Assert.Equal(text, VideoManager.TimeToStr(seconds));

    /// <summary>
    /// With neither position nor length known, the length falls back to one second, not zero.
    /// </summary>
    [Fact]
    public void WithoutAPlayerTheTimeLineReadsZeroOfOne() => Assert.Equal("00:00/00:01", VideoManager.TimeText(null, null));

    [Fact]
    public void ThreeLinksOverTwoParentsOfTwoRowsShowTheFirstParentWholeAndOneRowOfTheSecond()
    {
        var rows = CommunityRules.Distribute([2, 2], ["a", "b", "c"]);
        Assert.True(rows[0].Shown && rows[1].Shown);
        Assert.Equal("a,b", string.Join(",", rows[0].Rows));
        // The missing fourth link is a null row, which Join writes as nothing after the comma.
        Assert.Equal("c,", string.Join(",", rows[1].Rows));
        // With no links at all, both parents are hidden.
        Assert.All(CommunityRules.Distribute([2, 2], []), r => Assert.False(r.Shown));
    }

    /// <summary>
    /// The first address contains both "community" and "chat" and takes CommunityA; the second,
    /// with "chat" alone, takes CommunityC. An address with neither word gets Unknown.
    /// </summary>
    [Theory]
    [InlineData("https://community.kestrivane.example/chat", CommunityIcon.CommunityA)]
    [InlineData("https://chat.kestrivane.example", CommunityIcon.CommunityC)]
    [InlineData("https://kestrivane.example", CommunityIcon.Unknown)]
    public void TheIconIsToldByTheFirstWordOfItsAddressThatMatches(string link, CommunityIcon icon) => Assert.Equal(icon, CommunityRules.IconOf(link));

    [Theory]
    [InlineData("https://kestrivane.example/a", true)]
    [InlineData("http://kestrivane.example", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:team@kestrivane.example", false)]
    [InlineData("kestrivane.example", false)]
    public void OnlyHttpAndHttpsLinksAreOpened(string link, bool opens) => Assert.Equal(opens, SafeLinks.CanOpen(link));

    /// <summary>
    /// Two friends are halfway from 1 to 3, giving 0.25 between markers 0 and 0.5. Below the first
    /// milestone the slider stays at 0, and beyond the last at 1.
    /// </summary>
    [Theory]
    [InlineData(4, 0.75f)]
    [InlineData(7, 1f)]
    [InlineData(0, 0f)]
    [InlineData(2, 0.25f)]
    public void TheInviteSliderStandsBetweenTheMarkersOfTheMilestonesAroundTheFriendsInvited(int invited, float expected)
    {
        // Markers of milestones 1, 3 and 5 friends at 0, 0.5 and 1 of the bar: 4 friends stand halfway from 3 to 5.
        Assert.Equal(expected, CommunityRules.InviteSlider([1, 3, 5], [0f, 0.5f, 1f], invited), 3);
    }

    /// <summary>
    /// The milestone asks for 3 friends. A claimed one keeps its check even with 0 invited, 5
    /// invited offer the claim, and 2 show neither.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true, false)]
    [InlineData(false, 5, false, true)]
    [InlineData(false, 2, false, false)]
    public void AClaimedMilestoneShowsItsCheckAndNeverTheClaim(bool claimed, int invited, bool check, bool claim) =>
        Assert.Equal((check, claim), CommunityRules.MilestoneState(claimed, 3, invited));

    [Theory]
    [InlineData(49, "BEGIN")]
    [InlineData(50, "ADVANCE")]
    public void RecommendedVideosAskForTheBeginnersListBelowFiftyBattles(int battles, string phase) => Assert.Equal(phase, StreamerRules.BattlePhase(battles));

    /// <summary>
    /// The wait is a full 86400 seconds, and the submission is allowed again on the very second it
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(86399, false)]
    [InlineData(86400, true)]
    public void OneVideoLinkADay(long since, bool allowed) => Assert.Equal(allowed, StreamerRules.CanSubmit(1_000_000, 1_000_000 + since));

    [Fact]
    public void AFailedShortLinkShowsItsCode()
    {
        Assert.Equal("error=-2", CommunityRules.LinkText("", -2));
        Assert.Equal("?type=referFriend?refererId=p1", CommunityRules.ReferralQuery("p1"));
    }

    [Fact]
    public void TheCrossPromotionStaysHiddenWhileItIsOffAndForTheRunWhenThePromotedAppWasInstalledAtTheStart()
    {
        // Starting from null shows that the manager really reported "hidden": a callback that
        // never ran would fail the assertion too.
        bool? shown = null;
        var off = new CrossAdsManager(() => false, () => false, _ => false, s => shown = s, new DTRecommendApp("https://kestrivane.example/other", "other.app"), _ => { }, _ => { });
        off.InitCrossAds();
        off.OnResume();
        Assert.False(shown);
        Assert.Null(off.OnClick);

        var installed = true;
        var on = new CrossAdsManager(() => true, () => false, _ => installed, s => shown = s, new DTRecommendApp("https://kestrivane.example/other", "other.app"), _ => { }, _ => { });
        on.InitCrossAds();
        // The app counts as removed from here on, but the answer taken by InitCrossAds still
        // holds, so resuming does not bring the promotion back.
        installed = false;
        on.OnResume();
        Assert.False(on.isInitCrossAds);
        Assert.False(shown);
    }

    [Fact]
    public void WithTheRewardSwitchThePopupOpensAndOnlyItsDownloadButtonOpensTheLink()
    {
        Action? download = null;
        var dialog = false;
        var manager = new CrossAdsManager(() => true, () => true, _ => false, _ => { }, new DTRecommendApp("https://kestrivane.example/other", "other.app"), a => download = a, _ => dialog = true);
        manager.InitCrossAds();
        // With the reward switch on, a click hands the download action to the pop-up callback and
        // leaves the plain dialog callback alone. The test only receives that action and does not
        // run it.
        manager.OnClick!();
        Assert.NotNull(download);
        Assert.False(dialog);
    }
}
