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
}
