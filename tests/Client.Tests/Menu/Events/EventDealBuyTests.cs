/*
 * Follows an event deal from the shop's button through its confirmation to the card reveal, and
 * checks the gems, coins and analytics on the way. AtShopDeal starts the game in a chosen language
 * and returns once the deal's button can be clicked; the tests go on from there. Expected values
 * come from the same open packs the shop lists, so they follow the shipped content instead of
 * fixed prices. Two tests go round the clicks: one opens the deals popup on its own canvas, the
 * other sets the section's countdown directly.
 */
using System.Globalization;
using Client.Foundation.Localisation;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;
using Client.Menu.Shop.Events;
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.Menu.Shop;
using Client.Tests.Startup;
using Engine;
using Engine.UI;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Events;

/// <summary>An event deal in the shop tab, reached through the real start: its price and its purchase.</summary>
public sealed class EventDealBuyTests : StartupTest
{
    /// <summary>
    /// The language is stored before the logo scene loads, so the start sequence already runs with
    /// it. The button has to be both active in the hierarchy and reachable, because a deal that
    /// exists in a hidden part of the shop cannot be clicked.
    /// </summary>
    private UiDriver AtShopDeal(SystemLanguage language)
    {
        PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)language);
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(1f);
        ShopOpening.Open(driver);
        Assert.True(Host.RunUntil(() => GameObject.Find("BuyEventDealShop") is { activeInHierarchy: true } && driver.IsReachable("BuyEventDealShop"), 600), "the shop lists no event deal");
        return driver;
    }

    /// <summary>
    /// Evaluated again at each use, so it gives the prices of the packs open at that moment. A shop
    /// with no open pack gives an empty sequence, which fails the check that looks for the button's
    /// text in it.
    /// </summary>
    private static IEnumerable<int> Prices => SpecialEventPackManager.OpenPacks(ApplicationUser.Instance.DtShop).Select(p => p.price);

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Spanish)]
    public void TheDealsButtonShowsTheGemPictureBesideItsPrice(SystemLanguage language)
    {
        var driver = AtShopDeal(language);

        Assert.Contains(driver.TextOf("BuyEventDealShop"), Prices.Select(Client.Foundation.Util.Utils.FormatUnitInteger));
        var icon = driver.Find("BuyEventDealShop/PriceIcon").GetComponent<Engine.UI.Image>()!;
        Assert.Same(Client.Menu.Home.MenuIcons.Get(Client.Menu.Home.MenuIcons.Gem), icon.sprite);
    }

    [Fact]
    public void TheDealsPopupDrawsEachHeroCardOnItsOwnRarity()
    {
        var driver = AtShopDeal(SystemLanguage.English);
        var pack = SpecialEventPackManager.OpenPacks(ApplicationUser.Instance.DtShop).First();
        var popup = PUEventDeals.Open(UiFactory.Canvas("DealsTest").transform);
        popup.InitiateOnePack(pack);
        driver.Frames(2);

        // The index is taken before the filter because the Deal_ tiles are numbered over all the
        // pack's items. If a pack held a hero, a skill and a hero, the heroes would be tiles 0 and
        // 2, not 0 and 1.
        var heroes = pack.arrayItem!.Select((d, i) => (Item: PUEventDeals.Extract(d.key), Index: i))
            .Where(d => d.Item.Item1 == Client.Foundation.Util.TypeItemInGame.HERO_CARD).ToList();
        Assert.NotEmpty(heroes);
        foreach (var (item, index) in heroes)
        {
            var rare = ItemCollectModel.CardRare(item.Item1, item.Item2)!.Value;
            var frame = driver.Find("DealItems/Deal_" + index + "/Icon/Frame").GetComponent<Engine.UI.Image>()!;
            Assert.Equal(Client.Pictures.PictureLook.RareColor(rare), frame.color);
        }
        // At least one hero must not be epic; otherwise a popup that drew all its frames in the
        // epic colour would pass the loop above.
        Assert.Contains(heroes, h => ItemCollectModel.CardRare(h.Item.Item1, h.Item.Item2) != Client.Foundation.Util.Rare.EPIC);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "You get one of these {0} items")]
    [InlineData(SystemLanguage.Spanish, "Te llevas uno de estos {0} objetos")]
    public void ATapOnADealShowsItsBoxAndCardsAtItsPriceAndOnlyItsButtonSpendsTheGemsForTheCoinsShown(SystemLanguage language, string oneOf)
    {
        var driver = AtShopDeal(language);
        var user = ApplicationUser.Instance;
        user.MainPlayer.gem = 5_000;
        // Keeps just the digits, so a price reads the same with either language's separators:
        // "1,200" and "1.200" both give 1200. This needs a caption that writes the price out in
        // full.
        var price = int.Parse(new string([.. driver.TextOf("BuyEventDealShop").Where(char.IsDigit)]), CultureInfo.InvariantCulture);
        // The button carries no pack id here, so the pack is found by its price; if two open packs
        // cost the same, the first is taken.
        var pack = SpecialEventPackManager.OpenPacks(user.DtShop).First(p => p.price == price);
        // Worked out from the base of 150 and the player's level before the popup opens, then
        // compared with the confirmation's text, the shop manager's value and the opened box, so
        // all three have to agree.
        var coins = BoxPreview.Scaled(150, BoxPreview.BoxPerLevel, user.MainPlayer.level);

        driver.Click("BuyEventDealShop");
        Assert.True(ConfirmMgr.Instance.IsShown, "no box came up before the gems were spent");
        var viewer = Assert.IsType<ConfirmBoxMgr>(ConfirmMgr.Instance.GetLastestViewer());
        Assert.Equal(SpecialEventPackManager.Title(pack), viewer.Title);
        Assert.Equal(pack.arrayItem!.Length, viewer.DefiniteTiles.Count);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, oneOf, pack.arrayItem.Length), viewer.OneOfItemsText);
        Assert.Contains(Client.Foundation.Util.Utils.FormatUnitInteger(coins), viewer.Content, StringComparison.Ordinal);
        Assert.Equal(ConfirmMgr.PriceCaption("#" + price.ToString(CultureInfo.InvariantCulture)), ConfirmMgr.Instance.Caption);
        Assert.Equal(coins, SpecialEventShopOfflineManager.Instance.coinInBoxSpecialEvent);
        Assert.Equal(5_000, user.Gems);
        // Closing the confirmation must leave the gems alone and open no reveal. The deal is then
        // clicked a second time, which also shows that cancelling does not use it up.
        driver.Click("CloseConfirm");
        driver.Frames(2);
        Assert.Equal(5_000, user.Gems);
        Assert.Null(Object.FindObjectOfType<POpenCard>());

        driver.Click("BuyEventDealShop");
        driver.Click("Confirm");
        driver.Frames(2);
        Assert.Equal(5_000 - price, user.Gems);
        var reveal = Object.FindObjectOfType<POpenCard>();
        Assert.NotNull(reveal);
        // the box gives the coins its confirmation showed
        Assert.Equal(coins, reveal!.Content.Where(i => i.type == Client.Foundation.Util.TypeItemInGame.COIN).Sum(i => i.quantity));
    }

    [Fact]
    public void ABoughtDealTellsTheMonetisationAnalyticsTheGemsItCost()
    {
        var driver = AtShopDeal(SystemLanguage.English);
        ApplicationUser.Instance.MainPlayer.gem = 5_000;
        var price = int.Parse(new string([.. driver.TextOf("BuyEventDealShop").Where(char.IsDigit)]), CultureInfo.InvariantCulture);
        // Checked before the handler is replaced, since the replacement would hide a start
        // sequence that had connected none.
        Assert.NotNull(Client.BattleEnd.BattleEndAnalytics.ResourceChange);
        var told = new List<(bool, string, int, string, string)>();
        Client.BattleEnd.BattleEndAnalytics.ResourceChange = (acquire, name, value, other, _, place) => told.Add((acquire, name, value, other, place));

        driver.Click("BuyEventDealShop");
        driver.Click("Confirm");
        driver.Frames(2);

        // Comparing the whole list also pins the count: one purchase gives one report, a spend
        // (false) of the price read from the button.
        Assert.Equal([(false, "GEM", price, "Buy special event pack", "shop tab")], told);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Expired")]
    [InlineData(SystemLanguage.Spanish, "Caducado")]
    public void ADealWhoseEventEndsWhileTheShopIsOpenStaysSoldOutSayingItExpired(SystemLanguage language, string expired)
    {
        // The driver is not kept because the rest works on the section itself; the call is needed
        // to bring the shop up in the given language.
        AtShopDeal(language);
        var section = GameObject.Find("BuyEventDealShop")!.transform.parent!.GetComponent<SpecialEventPackManager>()!;

        // the deal's end two seconds from now, counted by the menu's own second
        section.StartCountdown(Client.Menu.Shop.ShopCountdown.Now + 2, hides: false, section.UpdateDealTimeLeft);
        Assert.True(Host.RunUntil(() => section.Countdown!.IsExpired, 600), "the deal never reached its end");
        // One more step after the countdown reads as expired, so the section's reaction to it is
        // in place before it is checked.
        Host.Step();

        // The section is still shown because the countdown was started with hides set to false;
        // the expired state is seen in the text, the sold-out items and the disabled button.
        Assert.True(section.IsShown);
        Assert.Equal(expired, section.TimerText);
        Assert.All(section.Items, item => Assert.True(item.IsSoldOut));
        Assert.False(section.BuyButton!.interactable);
    }
}
