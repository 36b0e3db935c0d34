/*
 * Starts the game, notes which event deals are open, triggers the developer panel's reload and
 * checks that the same deals are still open and can be reached in the shop. State that outlives
 * the first start, such as the static instances, is what the test puts under strain, so both
 * starts happen in one host.
 */
using Client.Menu.Home;
using Client.Menu.Shop.Events;
using Client.PlayerData.State;
using Client.Startup;
using Client.Tests.Menu.Shop;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Events;

/// <summary>The event deals in the shop tab across a second run of the start sequence in the same run of the game.</summary>
public sealed class EventDealReloadTests : StartupTest
{
    [Fact]
    public void TheShopStillListsTheEventDealsAfterTheDeveloperPanelsReloadRunsTheStartAgain()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(1f);
        // ToList fixes the ids now; a query left unevaluated could read the state after the reload
        // and compare it with itself.
        var deals = SpecialEventPackManager.OpenPacks(ApplicationUser.Instance.DtShop).Select(p => p.restrictionId).ToList();
        Assert.NotEmpty(deals);
        var home = NewHomeScreen.Instance;

        Client.DevTools.Panel.AdminPanelManager.ReloadMenuScreenClick();
        // Waits for a different home screen, since the old one may still be the instance just
        // after the click and would end the wait too early.
        Assert.True(Host.RunUntil(() => NewHomeScreen.Instance is { } again && again != home && MenuFirstScreen.Shown, 3600), "the menu never came back");
        driver.Seconds(1f);

        Assert.Equal(deals, SpecialEventPackManager.OpenPacks(ApplicationUser.Instance.DtShop).Select(p => p.restrictionId));
        ShopOpening.Open(driver);
        Assert.True(Host.RunUntil(() => GameObject.Find("BuyEventDealShop") is { activeInHierarchy: true } && driver.IsReachable("BuyEventDealShop"), 600), "the shop lists no event deal after the reload");
    }
}
