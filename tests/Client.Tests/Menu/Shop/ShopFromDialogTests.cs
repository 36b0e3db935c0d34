using Client.Foundation.UI.Dialogs;
using Client.Menu.Home;
using Client.Menu.Shop;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Shop;

/// <summary>The dialogs that say the player lacks currency, raised over the started menu: their OK leads to the shop.</summary>
public sealed class ShopFromDialogTests : StartupTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheOkOfANotEnoughCurrencyDialogOpensTheShopTab(bool gems)
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => driver.IsReachable(HomeLayout.ToggleName(HomeTabs.ShopTab)), 600), "the menu's tabs never came up");
        Assert.Equal(HomeTabs.HomeTab, NewHomeScreen.Instance!.CurrentTabContent!.tabIndex);

        if (gems)
            DialogSystem.ShowNotEnoughGemDialog();
        else
            DialogSystem.ShowNotEnoughCoinDialog();
        driver.Frames(2);
        Assert.True(DialogSystem.Instance.IsShown);
        driver.Click("Ok");

        Assert.True(Host.RunUntil(() => NewHomeScreen.Instance!.CurrentTabContent is ShopManager { isShowing: true }, 120), "the shop tab never showed");
        Assert.False(DialogSystem.Instance.IsShown);
        driver.Seconds(1f);
        // coins lead to the coins-for-gems section further down; gems to the top, where the packs begin
        var scrolled = ShopManager.instance!.ScrollY;
        Assert.True(gems ? scrolled == 0f : scrolled > 0f, "the shop list stands at " + scrolled);
    }
}
