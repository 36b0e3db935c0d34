/*
 * Restarts the game at each window size, runs it from the logo scene to the menu, and checks that
 * HomeSettings can be reached by a click and that clicking it brings a SettingManager into the
 * scene.
 */
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Home;

/// <summary>The home tab's settings button through the real start, at the window sizes players use.</summary>
public sealed class HomeSettingsPlaceTests : StartupTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheSettingsButtonIsReachableByAClickAndOpensTheSettings(int width, int height)
    {
        Restart(width, height);
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(1f);

        Assert.True(driver.IsReachable("HomeSettings"));
        driver.Click("HomeSettings");
        Assert.NotNull(Engine.Object.FindObjectOfType<Client.Menu.Home.Settings.SettingManager>());
    }
}
