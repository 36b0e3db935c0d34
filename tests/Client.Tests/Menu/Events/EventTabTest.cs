using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Menu.Shop.Events;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Events;

/// <summary>The started game at the menu, and the roads to its events tab that the events' tests share.</summary>
public abstract class EventTabTest : StartupTest
{
    /// <summary>The real start to the menu, with a player past the events' opening, and the first event on offer.</summary>
    protected (UiDriver Driver, ApplicationUser User, SpecialEventOfflineManager Events, DTSpecialEventModel Event) StartWithFirstEvent()
    {
        var driver = StartToMenu();
        var user = ApplicationUser.Instance;
        (user.MainPlayer.playerMatch.battle, user.MainPlayer.level) = (5, 5);
        var events = SpecialEventOfflineManager.Instance;
        return (driver, user, events, events.Data.Slots()[0]!);
    }

    protected UiDriver StartToMenu()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        return new UiDriver(Host);
    }

    protected void OpenEventsTab(UiDriver driver)
    {
        var tab = HomeLayout.ToggleName(HomeTabs.EventTab);
        Assert.True(Host.RunUntil(() => driver.IsReachable(tab), 600), "the events tab never came up");
        driver.Click(tab);
    }

    /// <summary>The events tab, then the first event's rewards.</summary>
    protected void OpenFirstEventsRewards(UiDriver driver)
    {
        OpenEventsTab(driver);
        Assert.True(Host.RunUntil(() => driver.IsReachable("EventRewards_0"), 600), "the event shows no rewards button");
        driver.Click("EventRewards_0");
    }
}
