/*
 * Moves the started client to its second day and checks the special offer section against the
 * packs in DtShop. The views must match the packs in number and size, and the analytics hub must
 * hold one appearance event per pack.
 */
using Client.DevTools.SystemClock;
using Client.Menu.Shop;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Shop;

/// <summary>The second day's offer in the started shop: its last pack in the big slot, each pack reported as it appears.</summary>
public sealed class SpecialOfferSectionTests : StartupTest
{
    [Fact]
    public void TheOffersLastPackStandsInTheBigSlotAndEveryPackShownIsReportedWithItsKind()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(1f);
        // The first day has no offer, so the clock is moved on before the menu is reloaded and the
        // shop opened.
        new GameObject("Clock").AddComponent<AdminSystemOverviewPanel>().addTimeDaylyDeal();
        ShopOpening.ReloadMenu(driver);

        var shop = ShopOpening.Open(driver);
        Assert.True(Host.RunUntil(() => driver.IsReachable("Offer_0"), 600), "the second day's offer is not in the shop");

        var section = Assert.Single(shop.arrayStaticPack.OfType<SpecialOfferPackManager>());
        var views = section.Items.OfType<SpecialOfferItemView>().ToList();
        // Packs without items are expected to have no view.
        var packs = ApplicationUser.Instance.DtShop.specialOfferPack!.arrayItem.Where(p => p.listItems.Length > 0).ToList();
        Assert.Equal(packs.Count, views.Count);
        // For three views the expected flags are false, false, true.
        Assert.Equal(Enumerable.Range(0, views.Count).Select(i => i == views.Count - 1), views.Select(v => v.isBig));
        Assert.All(views, v => Assert.Equal(v.isBig ? OfferViews.BigPackWidth : OfferViews.PackWidth, ((Engine.UI.RectTransform)v.transform).sizeDelta.x));
        var hub = (Services.Analytics.AnalyticsHub)Engine.Object.FindObjectOfType<Client.Foundation.Core.ClientRoot>()!.Services.Analytics;
        hub.Initialization();
        var appeared = hub.Recent.Events.Where(e => e.Name == "Special_Offer_Appear").ToList();
        // Both event fields carry the type of the pack's first item, in pack order.
        Assert.Equal(packs.Select(p => ((string?)p.listItems[0].type, (string?)p.listItems[0].type)), appeared.Select(e => (e["Special_offer_Pack"], e["Special_offer_Item"])));
    }
}
