/*
 * Runs the profile page inside the started game and checks its pickers, league widgets and
 * experience bar. Each test reaches the menu with AtMenuWithBattle, opens the profile through
 * HomeProfile and then finds widgets by their path in the scene. The player's values live on the
 * shared ApplicationUser.Instance, so a test sets them before opening the profile and opens it
 * again after a change.
 */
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
    [InlineData("Avatar", ProfileItemType.AVATAR, "ChangeAvatar")]
    [InlineData("Ship", ProfileItemType.SHIP, "ChangeSpaceship")]
    [InlineData("Emotes", ProfileItemType.EMOTE, "ChangeEmote")]
    public void EachEditButtonOpensItsOwnPickerOnItsKind(string button, ProfileItemType kind, string picker)
    {
        var driver = AtMenuWithBattle();
        HomeProfile.OpenProfile(driver);

        driver.Click("Profile/Page0/Edits/" + button);

        var page = driver.Find(picker).GetComponentInChildren<CosmeticsPage>()!;
        Assert.Equal(kind, page.Kind);
        // Only the avatar picker carries a second tab, for frames; the ship and emote pickers must
        // not have it.
        Assert.Equal(kind == ProfileItemType.AVATAR, driver.Exists(picker + "/Page/Kind_AVATAR_FRAME"));
    }

    [Fact]
    public void TheCosmeticsTabMarksTheKindOnView()
    {
        var driver = AtMenuWithBattle();
        HomeProfile.OpenProfile(driver);
        driver.Click("Profile/Tabs/Tab1");

        driver.Click("Profile/Page1/Kind_SHIP");

        // The button's colour is the mark of the chosen kind, so both the new button and the one
        // left behind are checked.
        Assert.Equal(MenuPopup.Chosen, driver.Find("Profile/Page1/Kind_SHIP").GetComponent<Image>()!.color);
        Assert.NotEqual(MenuPopup.Chosen, driver.Find("Profile/Page1/Kind_AVATAR").GetComponent<Image>()!.color);
    }

    [Fact]
    public void TheTwoLeagueWidgetsShowTheCurrentAndTheBestLeague()
    {
        var driver = AtMenuWithBattle();
        var main = ApplicationUser.Instance.MainPlayer;
        // Arena 1 reads as RECRUIT and arena 3 as BRONZE, so a widget fed from the wrong pair of
        // fields shows the wrong medal.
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
    public void TheBestLeagueIsNeverBelowTheCurrentOneAndKeepsTheHighestTrophiesReached()
    {
        var driver = AtMenuWithBattle();
        var user = ApplicationUser.Instance;
        var main = user.MainPlayer;
        (main.arena, main.trophieInCurrentArena, main.maxArena, main.trophieHighest) = (1, 0, 1, 1);
        // two battles as the battle end applies them: up 30, then down 10
        main.UpOrDownArena(30, user.Context.Reports);
        var profile = HomeProfile.OpenProfile(driver);
        var best = driver.Find("Profile/Page0/BestLeague").GetComponent<LeagueGUI>()!;
        var current = driver.Find("Profile/Page0/CurrentLeague").GetComponent<LeagueGUI>()!;
        // The gain of 30 raises the current trophies from 0 to 30 and the stored highest with
        // them, so both widgets read the same.
        Assert.StartsWith("30/", current.TrophyText, StringComparison.Ordinal);
        Assert.Equal(current.TrophyText, best.TrophyText);
        profile.Close();
        driver.Frames(2);

        main.UpOrDownArena(-10, user.Context.Reports);
        HomeProfile.OpenProfile(driver);
        // Both widgets are looked up again because the earlier ones belong to the closed profile.
        // The loss takes the current trophies from 30 to 20 and leaves the best at 30.
        best = driver.Find("Profile/Page0/BestLeague").GetComponent<LeagueGUI>()!;
        current = driver.Find("Profile/Page0/CurrentLeague").GetComponent<LeagueGUI>()!;
        Assert.StartsWith("30/", best.TrophyText, StringComparison.Ordinal);
        Assert.StartsWith("20/", current.TrophyText, StringComparison.Ordinal);

        // a restart keeps no best league, but the one shown is never below where the player stands
        (main.maxArena, main.trophieHighest) = (1, 1);
        // The stored best of 1 trophy in arena 1 loses to the current 20 in the same arena, so the
        // result is (20, 1).
        Assert.Equal((20, 1), PProfileManager.BestLeague(main));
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
        // 30f forces a float division; with two integers the share would be cut to 0 for any need
        // above 30. The comparison holds to three decimals.
        Assert.Equal(30f / need, bar.imgProcess!.fillAmount, 3);
        profile.Close();

        // CountLevel doubles as the number of the top level. The experience is still 30 there, yet
        // the bar is full and the caption is the localised maximum text.
        user.MainPlayer.level = user.Context.Tables.CountLevel();
        HomeProfile.OpenProfile(driver);
        bar = driver.Find("Profile/Page0/Exp").GetComponent<ProcessView>()!;
        Assert.Equal(Client.Foundation.Localisation.LocalizeVubMgr.GetWork(Client.Foundation.Localisation.ELVub.UH_MAX_LEVEL), bar.Caption);
        Assert.Equal(1f, bar.imgProcess!.fillAmount);
    }
}
