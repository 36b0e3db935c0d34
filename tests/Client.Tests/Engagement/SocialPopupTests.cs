/*
 * Drives the how-to-play, community and invite pop-ups on top of a menu reached by the ordinary
 * start, and checks what they list, highlight and open. Each test loads the logo scene, runs to
 * the menu, puts its own data into the shared managers and only then shows the pop-up. Clicks and
 * frames go through a UiDriver, so layout and input take part, while some steps call the pop-up
 * directly. Opened links are read from Application.OpenedUrls and shares from the last line of the
 * share list. The shared managers must be filled before the pop-up is shown, since it takes its
 * rows from them.
 */
using Client.Config.Content;
using Client.Engagement.Social;
using Client.Engagement.Videos;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Simulation.Core;

namespace Client.Tests.Engagement;

/// <summary>The how-to-play and community pop-ups over the real start's menu.</summary>
[Trait("Category", "Social")]
public sealed class SocialPopupTests : StartupTest
{
    /// <summary>
    /// Returns a driver for a menu that is already up; the assertion stops the test here if the
    /// start never gets that far. The extra second lets the menu run some frames before a pop-up is
    /// opened over it.
    /// </summary>
    private UiDriver StartToMenu()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(1f);
        return driver;
    }

    // an available hero with tips, one whose own videos are not made yet, a skill with a bad id, a hero with no entry
    private static void UseTable() => VideoManager.Instance.config = new VideoLinkConfig
    {
        version = 1,
        data = new VideoLinkData
        {
            heroLinks =
            [
                new() { heroType = HeroType.REDEMPTION_0a, linkAttack = "atk0", linkFury = "fury0", suggestions = ["tip1", "../tip", "tip2"], isAvailable = true },
                new() { heroType = HeroType.SERPENT_0b, linkAttack = "atk1", linkFury = "fury1", suggestions = ["tip3"], isAvailable = false },
            ],
            skillLinks = [new() { skillType = SkillType.SHIELD, link = "bad/id", suggestions = [], isAvailable = true }],
        },
    };

    /// <summary>
    /// The first hero is available, so its attack and fury links make two rows, and "../tip" is
    /// dropped from three tips to leave two. The second hero's own links are withheld because
    /// isAvailable is false, yet its one tip still counts. The third hero has no entry and both
    /// tabs are empty.
    /// </summary>
    [Theory]
    [InlineData(HeroType.REDEMPTION_0a, 2, 2)]
    [InlineData(HeroType.SERPENT_0b, 0, 1)]
    [InlineData(HeroType.VAN_GUARD_0c, 0, 0)]
    public void AHerosTabsListItsOwnVideosWhenAvailableAndItsValidTips(HeroType hero, int own, int tips)
    {
        var driver = StartToMenu();
        UseTable();
        var popup = PUHowToPlay.ShowFor(hero);
        driver.Frames(2);

        Assert.Equal(own, popup.CurrentList.Count);
        Assert.Equal(own == 0, popup.NoVideoShown);
        // Tab 1 holds the tips and replaces CurrentList, so the count for the hero's own videos
        // has to be checked before this call.
        popup.OnTab(1);
        Assert.Equal(tips, popup.CurrentList.Count);
        Assert.Equal(tips == 0, popup.NoVideoShown);
        Assert.All(popup.CurrentList, r => Assert.Equal(LV_HowToPlayVideos.VideoType.TipsTricks, r.videoType));
    }

    [Fact]
    public void ChoosingTheFuryRowHighlightsItAndItsWatchButtonOpensItsVideoOnTheSite()
    {
        var driver = StartToMenu();
        UseTable();
        var popup = PUHowToPlay.ShowFor(HeroType.REDEMPTION_0a);
        driver.Frames(2);
        // The attack row is selected on opening, without a click; this gives the later change to
        // the fury row something to differ from.
        Assert.EndsWith("watch?v=atk0", popup.SelectedAddress, StringComparison.Ordinal);

        driver.Click("HowToPlayRow1");
        driver.Click("HowToPlayWatch");

        // Exactly one row is highlighted: choosing row 1 also has to clear row 0.
        Assert.Equal([false, true], popup.CurrentList.Select(r => r.IsHighlight));
        Assert.Equal(LV_HowToPlayVideos.VideoType.HeroFury, popup.Selected!.videoType);
        Assert.Equal("https://www.video.test/watch?v=fury0", Assert.Single(Application.OpenedUrls));
    }

    /// <summary>
    /// The slash makes "bad/id" an invalid id. The row is still listed, but its address is the
    /// empty string, and Watch must check for that before it opens a page.
    /// </summary>
    [Fact]
    public void ASkillWhoseVideoIdIsNotOneOpensNothing()
    {
        var driver = StartToMenu();
        UseTable();
        var popup = PUHowToPlay.ShowFor(SkillType.SHIELD);
        driver.Frames(2);

        Assert.Equal(LV_HowToPlayVideos.VideoType.SkillAttack, Assert.Single(popup.CurrentList).videoType);
        Assert.Equal("", popup.SelectedAddress);
        popup.Watch();
        Assert.Empty(Application.OpenedUrls);
    }

    [Fact]
    public void ThreeLinksFillTheFirstGroupAndOneRowOfTheSecond()
    {
        var driver = StartToMenu();
        string[] links = ["https://social.example/a", "https://chat.example/b", "https://example.org/c"];
        var popup = PUCommunityInvite.Show(links);
        driver.Frames(2);

        // The rows come in groups of two, so three links give a and b in the first group and c
        // with an empty place in the second. The second group is shown because one of its rows is
        // filled, while its spare row cannot be found by name.
        Assert.Equal([.. links, null], popup.RowLinks);
        Assert.True(GameObject.Find("CommunityRow2")!.activeInHierarchy);
        Assert.Null(GameObject.Find("CommunityRow3"));
    }

    [Fact]
    public void BackFromACommunityPageTheThanksShowAndOnlyItsButtonClosesIt()
    {
        var driver = StartToMenu();
        // Row 0 carries a web link and row 1 a file address, which is refused. Clicking row 1
        // first shows that a refused link does not count as a visit.
        var popup = PUCommunityInvite.Show(["https://chat.example/b", "file:///etc/passwd"]);
        driver.Frames(2);
        driver.Click("CommunityRow1");
        popup.OnFocusReturned();
        Assert.True(popup.IsOpen, "no link was opened, so the focus changes nothing");
        Assert.Empty(Application.OpenedUrls);

        driver.Click("CommunityRow0");
        Assert.Equal("https://chat.example/b", Assert.Single(Application.OpenedUrls));
        popup.OnFocusReturned();
        driver.Frames(2);

        // The engine object converts to false once destroyed, although the variable still holds a
        // reference, so this checks that the pop-up is gone.
        Assert.False(popup);
        var thanks = Engine.Object.FindObjectOfType<PUCommunityInviteReward>();
        Assert.NotNull(thanks);
        // Escape must leave the thanks open; its own button is what closes it.
        driver.Press(KeyCode.Escape);
        Assert.True(thanks!.IsOpen);
        driver.Click("CommunityThanksOk");
        driver.Frames(2);
        Assert.False(thanks);
    }
}

[Trait("Category", "Social")]
public sealed class InvitePopupTests : StartupTest
{
    [Fact]
    public void FourInvitedOfMilestonesAtOneThreeAndFiveStandHalfwayToTheLastAndOnlyTheUnclaimedReachedOneMayBeCollected()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        ApplicationUser.Instance.DTInviteReward = new DTInviteRewardsModel
        {
            invitedFriends = 4,
            listRewards =
            [
                new() { type = "coin", quantity = 100, friends = 1, isClaimed = 1 },
                new() { type = "gem", quantity = 20, friends = 3 },
                new() { type = "skin", id = 101, friends = 5 },
            ],
        };
        var popup = PUInviteFriendRewards.Show();
        driver.Seconds(0.5f);

        // Three milestones put their markers at 1/3, 2/3 and 1 of the bar. Four friends are
        // halfway from 3 to 5, so the slider stands at (2/3 + 1) / 2, about 0.833.
        Assert.Equal((2f / 3f + 1f) / 2f, popup.Slider, 3);
        // Each pair is check shown, then claim offered: milestone 1 is already claimed, 3 is
        // reached and unclaimed, and 5 is still beyond the 4 invited.
        Assert.Equal([(true, false), (false, true), (false, false)], popup.RowStates);
        Assert.True(popup.LinkText.Length > 0);
        // Seven friends exceed the last milestone, and the slider stops at 1 instead of running
        // past the bar.
        popup.SetProgress([1, 3, 5], 7);
        Assert.Equal(1f, popup.Slider, 3);
    }

    [Fact]
    public void WithoutAnInviteRecordOfItsOwnThePopupShowsTheInviteTablesMilestones()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        // A null record sends the pop-up to the table's rows. The shipped rows are checked for
        // content first, then replaced by two known ones so that the texts below do not depend on
        // shipped numbers.
        ApplicationUser.Instance.DTInviteReward = null;
        var shipped = Client.Config.Hub.GameDataConfig.Instance.Tables!.inviteRewards.rows;
        Assert.NotEmpty(shipped);
        Client.Config.Hub.GameDataConfig.Instance.Tables!.inviteRewards.rows =
            [new() { type = "gem", quantity = 7, friends = 2 }, new() { type = "coin", quantity = 40, friends = 6 }];

        PUInviteFriendRewards.Show();
        driver.Seconds(0.5f);

        Assert.Equal(["2", "6"], new[] { "InviteMarkerText0", "InviteMarkerText1" }.Select(n => GameObject.Find(n)!.GetComponent<Engine.UI.Text>()!.text));
        Assert.Equal("x7", GameObject.Find("InviteReward0")!.transform.Find("Amount")!.GetComponent<Engine.UI.Text>()!.text);
        Assert.Null(GameObject.Find("InviteReward2"));
    }

    [Fact]
    public void TheInvitesShareSubjectIsInThePlayersLanguage()
    {
        // The language is stored before the start so that it is already in place when the texts
        // are loaded.
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)Client.Foundation.Localisation.SystemLanguage.Spanish);
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var popup = PUInviteFriendRewards.Show();
        new UiDriver(Host).Seconds(0.5f);

        popup.Share();

        // The line opens with a tab because the file column before the subject is empty; the
        // newest share is the last line.
        Assert.StartsWith("\t¡Oye, TE NECESITO para formar equipo conmigo en este juego!\t", File.ReadAllLines(SocialShare.ListPath)[^1], StringComparison.Ordinal);
    }
}
