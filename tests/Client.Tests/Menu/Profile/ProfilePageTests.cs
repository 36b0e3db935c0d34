using Client.Config.Content;
using Client.Menu.Home;
using Client.Menu.Home.Profile;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine.UI;

namespace Client.Tests.Menu.Profile;

/// <summary>The profile's first page in the running game, opened from the home tab and driven by clicks.</summary>
public sealed class ProfilePageTests : StartupTest
{
    [Theory]
    [InlineData("Avatar", ProfileItemType.AVATAR)]
    [InlineData("Ship", ProfileItemType.SHIP)]
    [InlineData("Emotes", ProfileItemType.EMOTE)]
    public void EachEditButtonOpensTheCosmeticsOnItsKindWithThatKindMarked(string button, ProfileItemType kind)
    {
        var driver = AtMenuWithBattle();
        var profile = HomeProfile.OpenProfile(driver);

        driver.Click("Profile/Page0/Edits/" + button);

        Assert.Equal(1, profile.CurrentIndex);
        var page = profile.GetComponentInChildren<CosmeticsPage>()!;
        Assert.Equal(kind, page.Kind);
        Assert.Equal(MenuPopup.Chosen, driver.Find("Profile/Page1/Kind_" + kind).GetComponent<Image>()!.color);
        Assert.NotEqual(MenuPopup.Chosen, driver.Find("Profile/Page1/Kind_" + (kind == ProfileItemType.AVATAR ? ProfileItemType.SHIP : ProfileItemType.AVATAR)).GetComponent<Image>()!.color);
    }

    [Fact]
    public void TheTwoLeagueWidgetsShowTheCurrentAndTheBestLeague()
    {
        var driver = AtMenuWithBattle();
        var main = ApplicationUser.Instance.MainPlayer;
        main.arena = 1;
        main.trophieInCurrentArena = 3;
        main.maxArena = 3;
        main.trophieHighest = 40;

        HomeProfile.OpenProfile(driver);

        var current = driver.Find("Profile/Page0/CurrentLeague").GetComponent<LeagueGUI>()!;
        var best = driver.Find("Profile/Page0/BestLeague").GetComponent<LeagueGUI>()!;
        Assert.Equal(Client.Config.Modes.ArenaType.RECRUIT, current.MedalArena);
        Assert.Equal(Client.Config.Modes.ArenaType.BRONZE, best.MedalArena);
        Assert.NotEqual(current.DivisionName, best.DivisionName);
    }

    [Fact]
    public void TheExperienceBarShowsTheLevelsProgressAndTheMaximumAtTheTopLevel()
    {
        var driver = AtMenuWithBattle();
        var user = ApplicationUser.Instance;
        user.MainPlayer.exp = 30;
        var need = user.Context.Tables.ExpRequire(user.MainPlayer.level)!.Value;

        var profile = HomeProfile.OpenProfile(driver);
        var bar = driver.Find("Profile/Page0/Exp").GetComponent<ProcessView>()!;
        Assert.Equal("30/" + need, bar.Caption);
        Assert.Equal(30f / need, bar.imgProcess!.fillAmount, 3);
        profile.Close();

        user.MainPlayer.level = user.Context.Tables.CountLevel();
        HomeProfile.OpenProfile(driver);
        bar = driver.Find("Profile/Page0/Exp").GetComponent<ProcessView>()!;
        Assert.Equal(Client.Foundation.Localisation.LocalizeVubMgr.GetWork(Client.Foundation.Localisation.ELVub.UH_MAX_LEVEL), bar.Caption);
        Assert.Equal(1f, bar.imgProcess!.fillAmount);
    }
}
