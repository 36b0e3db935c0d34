using Client.Menu.Home.Profile;
using Client.Menu.Home.Settings;
using Engine.UI.Testing;

namespace Client.Tests.Menu;

/// <summary>Reaches the profile and the settings the way a player does: from the home tab, by clicks.</summary>
internal static class HomeProfile
{
    public static PUPlayerProfile OpenProfile(UiDriver driver)
    {
        Assert.True(driver.Host.RunUntil(() => driver.Exists("ProfileCard") && driver.IsReachable("ProfileCard"), 600), "the home tab's profile card never came up");
        driver.Click("ProfileCard");
        return Engine.Object.FindObjectOfType<PUPlayerProfile>() ?? throw new InvalidOperationException("the profile card opened no profile");
    }

    public static PUBattleLog OpenBattleLog(UiDriver driver)
    {
        OpenProfile(driver);
        driver.Click("Profile/Page0/Edits/BattleLog");
        return Engine.Object.FindObjectOfType<PUBattleLog>() ?? throw new InvalidOperationException("no battle log");
    }

    /// <summary>
    /// Fills the deck's four slots with emotes 1 to 4, gives the player emote 5 besides, and opens the emote picker from
    /// the profile page.
    /// </summary>
    public static PUChangeEmote OpenEmotesWithAFullDeckAndASpareEmote(UiDriver driver)
    {
        var user = Client.PlayerData.State.ApplicationUser.Instance;
        user.MainPlayer.emotes = [1, 2, 3, 4];
        user.DtPlayerItems.listEmote = [.. (user.DtPlayerItems.listEmote ?? []).Append(5).Distinct()];
        OpenProfile(driver);
        driver.Click("Profile/Page0/Edits/Emotes");
        return PUChangeEmote.Instance ?? throw new InvalidOperationException("the Emotes button opened no emote picker");
    }

    public static SettingManager OpenSettings(UiDriver driver)
    {
        Assert.True(driver.Host.RunUntil(() => driver.Exists("HomeSettings") && driver.IsReachable("HomeSettings"), 600), "the home tab's settings button never came up");
        driver.Click("HomeSettings");
        return Engine.Object.FindObjectOfType<SettingManager>() ?? throw new InvalidOperationException("the settings button opened no settings");
    }

    /// <summary>Closes every popup of the profile and settings, top first.</summary>
    public static void CloseAll()
    {
        foreach (var popup in Engine.Object.FindObjectsOfType<MenuPopup>().Reverse())
            popup.Close();
    }
}
