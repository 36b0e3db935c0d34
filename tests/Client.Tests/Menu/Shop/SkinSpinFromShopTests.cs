/*
 * Drives the started client through a UiDriver to check the skin spin opened from the shop and the
 * back key on an event's rules. The two spin tests go through OpenShop, alter the shared
 * ApplicationUser state and then call OpenSpin, which hands back the screen that ShopManager keeps
 * in SkinSpin. The rules test loads the menu itself and goes through ShopOpening.OpenEvents.
 */
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Menu.Home;
using Client.Menu.Shop;
using Client.Menu.Shop.Events;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Shop;

/// <summary>The skin spin as the shop opens it, and the back key on it and on an event's rules.</summary>
public sealed class SkinSpinFromShopTests : StartupTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>
    /// Startup has to reach the menu before the shop can be opened. One more second runs after the
    /// tab reports itself showing, before a caller scrolls or clicks.
    /// </summary>
    private (UiDriver Driver, ShopManager Shop) OpenShop()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        var shop = ShopOpening.Open(driver);
        Assert.True(Host.RunUntil(() => shop.isShowing, 120), "the shop tab never showed");
        driver.Seconds(1f);
        return (driver, shop);
    }

    /// <summary>
    /// Scrolls in steps of -2, at most 40 times, so a missing button ends in a failure and not in
    /// an endless loop. Two frames pass after the click before shop.SkinSpin is read, and a null
    /// there throws, so callers get a screen that is not null.
    /// </summary>
    private static PULuckySkin OpenSpin(UiDriver driver, ShopManager shop)
    {
        for (var i = 0; i < 40 && !driver.IsReachable("SkinSpin"); i++)
            driver.Scroll("ShopScroll", -2f);
        driver.Click("SkinSpin");
        driver.Frames(2);
        return shop.SkinSpin ?? throw new InvalidOperationException("the skin spin never opened");
    }

    [Fact]
    public void ASkinCardSpinCostsTheShippedPriceAndWithoutTheCardsSaysSoThenTheBackKeyClosesTheScreen()
    {
        var (driver, shop) = OpenShop();
        // With no cards in hand, the confirmed spin has to end in the message that they are short.
        User.MainPlayer.skinCards = 0;
        var screen = OpenSpin(driver, shop);
        // every skin of the pack stands on the carousel as its own card, with its picture and its name
        var skins = User.DtShop.newSkinPack!.arrayItem.Select(i => i.skinId).Distinct().ToList();
        var cards = screen.Spinner!.listItems.Cast<CarouselSpinnerItem_Skin>().ToList();
        // Both sides are sorted, so carousel order is free. The expected ids are distinct and the
        // cards' ids are not, so a skin shown twice fails as well as one left out.
        Assert.Equal(skins.Order(), cards.Select(c => c.ID).Order());
        Assert.All(cards, c => Assert.NotNull(c.Picture));
        Assert.All(cards, c => Assert.False(string.IsNullOrEmpty(c.Card!.Find("Name")!.GetComponent<Engine.UI.Text>()!.text), $"skin {c.ID} has no name"));
        // The card with the highest sibling index is the front one and must be untinted.
        Assert.Equal(Engine.Color.white, cards.MaxBy(c => c.Card!.GetSiblingIndex())!.Tint);
        // The localised template is filled with 10, so the price is pinned whatever the language.
        Assert.Equal(LocalizeDrelMgr.GetWork(ELDrel.BE_SPIN_FOR_CARDS).Replace("{0}", "10", StringComparison.Ordinal), driver.Find("SpinCards").GetComponentInChildren<Engine.UI.Text>()!.text);

        driver.Click("SpinCards");
        driver.Frames(3);
        Assert.True(DialogSystem.Instance.IsCurrencyShown, "the spin was not asked for");
        driver.Click("Ok");
        driver.Frames(2);
        // Both flags are needed: a dialog is up, and it is no longer the one asking for the spin.
        Assert.True(DialogSystem.Instance.IsShown && !DialogSystem.Instance.IsCurrencyShown, "no word that the skin cards are short");
        Assert.False(screen.IsSpinning);
        Assert.Equal(0, User.MainPlayer.skinCards);

        // the back key closes the dialog first, then the screen
        driver.Press(KeyCode.Escape);
        driver.Frames(2);
        Assert.False(DialogSystem.Instance.IsShown);
        Assert.True(screen);
        driver.Press(KeyCode.Escape);
        driver.Frames(2);
        Assert.False(screen);
        Assert.Null(shop.SkinSpin);
        Assert.True(shop.isShowing);
    }

    [Fact]
    public void APackKeptFromBeforeWithNoSkinCardPriceSaysItIsNotSoldForThemAndAsksNothing()
    {
        var (driver, shop) = OpenShop();
        // Set before the screen opens. Five cards are in hand, so the refusal below cannot come
        // from a lack of them.
        User.DtShop.newSkinPack!.priceSkinCards = 0;
        User.MainPlayer.skinCards = 5;
        var screen = OpenSpin(driver, shop);

        driver.Click("SpinCards");
        driver.Frames(2);

        Assert.False(DialogSystem.Instance.IsCurrencyShown);
        Assert.Equal(LocalizeDrelMgr.GetWork(ELDrel.BE_SPIN_NO_CARD_PRICE), ConfirmMgr.Instance.ToastText);
        Assert.Equal(5, User.MainPlayer.skinCards);
        Assert.False(screen.IsSpinning);
    }

    [Fact]
    public void TheBackKeyClosesAnEventsRules()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        ShopOpening.OpenEvents(driver);
        Assert.True(Host.RunUntil(() => driver.IsReachable("EventRules_0"), 600), "the first event shows no rules button");
        driver.Click("EventRules_0");
        driver.Frames(2);
        Assert.NotNull(Object.FindObjectOfType<PUSpecialEventInfo>());

        driver.Press(KeyCode.Escape);
        driver.Frames(2);

        Assert.Null(Object.FindObjectOfType<PUSpecialEventInfo>());
        // One press may close the rules and nothing beneath them.
        Assert.True(driver.IsReachable(HomeLayout.ToggleName(HomeTabs.EventTab)), "the back key left the home too");
    }
}
