/*
 * Checks where the two lack-of-currency dialogs lead when their Ok is clicked. Both tests begin
 * from AtHome, which starts the game and makes sure the home tab is current, so that a later tab
 * change can only come from the dialog. The coin dialog must end on the shop tab, scrolled down;
 * the gem dialog must leave the player where they were.
 */
using Client.Foundation.UI.Dialogs;
using Client.Menu.Home;
using Client.Menu.Shop;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Shop;

/// <summary>The dialogs that say the player lacks currency, raised over the started menu: coins lead to the shop, gems say where they come from.</summary>
public sealed class ShopFromDialogTests : StartupTest
{
    private UiDriver AtHome()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        // Waits for the tabs to be clickable, as the menu can be reached before they are.
        Assert.True(Host.RunUntil(() => driver.IsReachable(HomeLayout.ToggleName(HomeTabs.ShopTab)), 600), "the menu's tabs never came up");
        Assert.Equal(HomeTabs.HomeTab, NewHomeScreen.Instance!.CurrentTabContent!.tabIndex);
        return driver;
    }

    [Fact]
    public void TheOkOfTheNotEnoughCoinsDialogOpensTheShopAtItsCoinsForGems()
    {
        var driver = AtHome();

        DialogSystem.ShowNotEnoughCoinDialog();
        driver.Frames(2);
        Assert.True(DialogSystem.Instance.IsShown);
        driver.Click("Ok");

        // The tab must be both current and showing; the dialog's own closing is checked separately
        // on the next line.
        Assert.True(Host.RunUntil(() => NewHomeScreen.Instance!.CurrentTabContent is ShopManager { isShowing: true }, 120), "the shop tab never showed");
        Assert.False(DialogSystem.Instance.IsShown);
        driver.Seconds(1f);
        // Zero is the top of the list, so a positive offset shows that it was scrolled.
        Assert.True(ShopManager.instance!.ScrollY > 0f, "the shop list stands at the top, not at the coins for gems");
    }

    [Fact]
    public void TheNotEnoughGemsDialogSaysWhereGemsComeFromAndItsOkOnlyCloses()
    {
        var driver = AtHome();

        DialogSystem.ShowNotEnoughGemDialog();
        driver.Frames(2);
        Assert.True(DialogSystem.Instance.IsShown);
        var dialog = DialogSystem.Instance;
        Assert.Contains("Gems come from the daily gift, new arenas, the battle pass tiers and special events", dialog.txtContent, StringComparison.Ordinal);
        Assert.Contains(driver.VisibleTexts(), t => t == dialog.txtContent);
        // Covers the button's text as well as the message, ignoring case, so neither may point to
        // the shop.
        Assert.DoesNotContain("shop", dialog.txtContent + dialog.txtOk, StringComparison.OrdinalIgnoreCase);
        driver.Click("Ok");
        driver.Seconds(1f);

        Assert.False(DialogSystem.Instance.IsShown);
        Assert.Equal(HomeTabs.HomeTab, NewHomeScreen.Instance!.CurrentTabContent!.tabIndex);
    }
}
