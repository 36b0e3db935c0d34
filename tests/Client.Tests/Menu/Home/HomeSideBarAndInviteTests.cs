/*
 * Covers the home tab's sliding side bar, the schedule of battle counts at which an invite shows,
 * and the connection state that showing the home screen resets. The side bar and connection tests
 * run the real start through StartToHome, while the schedule tests call the list logic directly
 * and need no menu.
 */
using Client.Menu.Home;
using Client.MatchMaking;
using Client.PlayerData.Accounts;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Home;

/// <summary>The home tab's side bar and invite schedule, and the home screen's fresh connection state, on the real start.</summary>
public sealed class HomeSideBarAndInviteTests : StartupTest
{
    private UiDriver StartToHome()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(1f);
        return driver;
    }

    [Fact]
    public void TheSideBarSlidesInOverItsOverlayWhichClosesItAndLeavingTheTabClosesItToo()
    {
        var driver = StartToHome();
        var tab = TabHome.Instance!;
        // Closed, the bar rests one full width to the left, and open it sits at x 0, so its
        // position tells both states apart.
        Assert.Equal(-TabHome.SideBarWidth, tab.SideBar.anchoredPosition.x);

        driver.Click("SideBarButton");
        driver.Seconds(TabHome.SideBarSlideSeconds + 0.2f);
        Assert.True(tab.SideBarOpen);
        Assert.Equal(0f, tab.SideBar.anchoredPosition.x, 0.01f);
        Assert.True(driver.IsReachable("SideBarLeaderboard"));

        // a tap beside the bar lands on the overlay, not on the daily quests under it
        driver.ClickAt(new Vector2(Screen.width * 0.6f, Screen.height * 0.5f));
        driver.Seconds(TabHome.SideBarSlideSeconds + 0.2f);
        Assert.False(tab.SideBarOpen);
        Assert.Equal(-TabHome.SideBarWidth, tab.SideBar.anchoredPosition.x, 0.01f);

        driver.Click("SideBarButton");
        driver.Seconds(0.1f);
        driver.Click(HomeLayout.ToggleName(HomeTabs.HeroTab));
        driver.Seconds(0.5f);
        Assert.False(tab.SideBarOpen);
    }

    /// <summary>
    /// A count found in the schedule shows the invite and is removed: 25 leaves 55 and -1. Counts
    /// 26 and an already used 25 change nothing. The last row shows that -1, though present in the
    /// list, does not match a count of -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 25, 55, -1 }, 25, true, new[] { 55, -1 })]
    [InlineData(new[] { 25, 55, -1 }, 26, false, new[] { 25, 55, -1 })]
    [InlineData(new[] { 55, -1 }, 25, false, new[] { 55, -1 })]
    [InlineData(new[] { 25, -1 }, -1, false, new[] { 25, -1 })]
    public void TheInviteShowsAtACountOfTheScheduleAndTakesItOut(int[] schedule, int battles, bool shows, int[] left)
    {
        // TakeInviteCount edits the list it is given, so the schedule is copied into a growable
        // list whose remains can be compared afterwards.
        var list = schedule.ToList();
        Assert.Equal(shows, TabHome.TakeInviteCount(list, battles));
        Assert.Equal(left, list);
        Assert.False(TabHome.TakeInviteCount(null, battles));
    }

    [Fact]
    public void ANewLegacyProfileGetsTheInviteScheduleAndAStartedOneKeepsWhatIsLeft()
    {
        var fresh = new UserDataFakeModel();
        fresh.CheckInitNewList();
        Assert.Equal([25, 55, 85, 115, 145, -1], fresh.battleShowInviteFriend);

        // A schedule that has lost 25 and 55 must come through unchanged, since refilling it would
        // repeat invites already shown.
        var started = new UserDataFakeModel { battleShowInviteFriend = [85, 115, 145, -1] };
        started.CheckInitNewList();
        Assert.Equal([85, 115, 145, -1], started.battleShowInviteFriend);
    }

    [Fact]
    public void EachShowOfTheHomeScreenStartsTheConnectionChecksAfresh()
    {
        StartToHome();
        // All three values are set away from their fresh state, so the check below passes only if
        // showing the screen resets them.
        var net = NetManager.Instance;
        (net.countConnectionFail, net.IsDisconnect, net.isReconnecting) = (2, true, true);

        NewHomeScreen.Instance!.OnScreenShow();
        for (var i = 0; i < 3; i++)
            Host.Step();

        Assert.Equal((0, false, false), (net.countConnectionFail, net.IsDisconnect, net.isReconnecting));
        Assert.True(net.Parties.IsInitialized);
    }
}
