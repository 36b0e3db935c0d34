/*
 * Clicks through the settings in the started game and checks what the buttons and switches lead
 * to. Each test goes to the menu, opens the settings through HomeProfile and clicks by object
 * path. Results are read from the settings object, the player's data, the visible texts or the
 * list of opened addresses.
 */
using Client.Menu.Home.Settings;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;

namespace Client.Tests.Menu.Settings;

/// <summary>The settings' account switches and community pages, reached from the home tab by clicks through the real start.</summary>
public sealed class SettingsSwitchesAndPagesTests : StartupTest
{
    [Theory]
    [InlineData("Website", SettingManager.WebSite)]
    [InlineData("SocialPage", SettingManager.CommunityPage)]
    [InlineData("CommunityPage", SettingManager.SocialPage)]
    [InlineData("VideoChannel", SettingManager.VideoChannel)]
    [InlineData("ChatServer", SettingManager.ChatInvite)]
    [InlineData("Feedback", SettingManager.ChatInvite)]
    [InlineData("Policy", SettingManager.PolicyPage)]
    public void EachCommunityButtonOpensItsPageInTheBrowser(string button, string address)
    {
        var driver = AtMenuWithBattle();
        HomeProfile.OpenSettings(driver);
        // OpenedUrls may already hold entries, so the test compares just what the click adds.
        var before = Application.OpenedUrls.Count;

        driver.Click("Settings/" + button);

        // Uri puts the expected address in its normal form, for example with a slash after a bare
        // host. Comparing whole lists also fails if the click opens two pages.
        Assert.Equal([new Uri(address).ToString()], Application.OpenedUrls.Skip(before));
    }

    [Fact]
    public void TheSocialSwitchSaysTheFeatureIsLockedAndStaysOff()
    {
        var driver = AtMenuWithBattle();
        var settings = HomeProfile.OpenSettings(driver);
        Assert.False(settings.SocialOn);

        driver.Click("Settings/Social");
        driver.Frames(5);

        Assert.False(settings.SocialOn);
        Assert.False(ApplicationUser.Instance.MainPlayer.isLinkedSocial);
        // Only the start of the message is compared, so the condition named after it can change
        // without breaking the test.
        Assert.Contains(driver.VisibleTexts(), t => t.StartsWith("This feature opens after", StringComparison.Ordinal));
    }

    [Fact]
    public void TheGameServiceSwitchStaysOffAsThisEditionHasNoGameServiceToSignInTo()
    {
        var driver = AtMenuWithBattle();
        var settings = HomeProfile.OpenSettings(driver);
        Assert.False(settings.ServiceOn);

        driver.Click("Settings/Service");
        // A full second passes before the check, so a switch that turned on a little late would be
        // caught.
        driver.Seconds(1f);

        Assert.False(settings.ServiceOn);
        Assert.Equal(Client.PlayerData.Accounts.ExternalId.NONE, ApplicationUser.Instance.MainPlayer.linkedServiceKind);
    }

    [Fact]
    public void TheSwitchesShowOnAndOffAndTheAdminSwitchIsNotThere()
    {
        var driver = AtMenuWithBattle();
        HomeProfile.OpenSettings(driver);
        // On and Off are separate objects, so both are checked before and after the click; one
        // check alone would miss both showing at once.
        Assert.True(driver.IsShown("Settings/Sound/On"));
        Assert.False(driver.IsShown("Settings/Sound/Off"));

        driver.Click("Settings/Sound");

        Assert.False(driver.IsShown("Settings/Sound/On"));
        Assert.True(driver.IsShown("Settings/Sound/Off"));
        Assert.False(driver.IsShown("Settings/Admin"));
    }
}
