using Client.Menu.Home;
using Client.Menu.Shop;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Shop;

/// <summary>How the tests reach the shop: the home screen's shop tab, clicked.</summary>
public static class ShopOpening
{
    public static ShopManager Open(UiDriver driver)
    {
        var tab = HomeLayout.ToggleName(HomeTabs.ShopTab);
        Assert.True(driver.Host.RunUntil(() => driver.IsReachable(tab), 600), "the shop tab never came up");
        driver.Click(tab);
        driver.Frames(2);
        return ShopManager.instance ?? throw new InvalidOperationException("the shop tab made no shop");
    }

    /// <summary>The home screen's events tab, clicked once it can be.</summary>
    public static void OpenEvents(UiDriver driver)
    {
        var tab = HomeLayout.ToggleName(HomeTabs.EventTab);
        Assert.True(driver.Host.RunUntil(() => driver.IsReachable(tab), 600), "the events tab never came up");
        driver.Click(tab);
    }

    /// <summary>Scrolls the shop's list until <paramref name="name"/> can be clicked.</summary>
    public static void ScrollTo(UiDriver driver, string name)
    {
        for (var i = 0; i < 40 && !driver.IsReachable(name); i++)
            driver.Scroll("ShopScroll", -2f);
        Assert.True(driver.IsReachable(name), name + " never came into view");
    }

    /// <summary>The admin panel's "Reload menu": the start sequence runs again and a new menu comes up.</summary>
    public static void ReloadMenu(UiDriver driver)
    {
        var home = NewHomeScreen.Instance;
        Client.DevTools.Panel.AdminPanelManager.ReloadMenuScreenClick();
        Assert.True(driver.Host.RunUntil(() => NewHomeScreen.Instance is { } again && again != home && Client.Startup.MenuFirstScreen.Shown, 3600), "the menu never came back");
    }
}
