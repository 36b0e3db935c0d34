/*
 * Checks the shop's timed sections by putting a hand-made record on sale and working the resulting
 * tiles through the UI. OpenShop starts the client, lets the test's delegate change the shared
 * DtShop, opens the shop and sets _driver, so it has to run before ScrollTo or a click. Section
 * then finds the built section by type, and purchases go on through ConfirmMgr, whose toast, copy
 * and viewer the tests read.
 */
using Client.Config.Shop;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Foundation.UI.Dialogs;
using Client.Menu.Shop;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Shop;

/// <summary>The booster, month, lucky and new-arrival sections as the shop builds them once their record is on sale.</summary>
public sealed class TimedPackTests : StartupTest
{
    private UiDriver _driver = null!;

    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>
    /// The delegate runs after startup, when User.DtShop is there to change, and before the shop
    /// opens, as the sections are expected to be built from the record.
    /// </summary>
    private ShopManager OpenShop(Action<DTShopModel> onSale)
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        onSale(User.DtShop);
        _driver = new UiDriver(Host);
        var shop = ShopOpening.Open(_driver);
        Assert.True(Host.RunUntil(() => shop.isShowing, 120), "the shop tab never showed");
        _driver.Seconds(1f);
        return shop;
    }

    /// <summary>
    /// One hour ahead of the server's clock. The tests read it inside their onSale delegates, so it
    /// is taken after startup has run.
    /// </summary>
    private static int Later => (int)User.ServerTime + 3600;

    /// <summary>
    /// Single throws when the section is missing or was built twice, so a test cannot go on with
    /// the wrong one.
    /// </summary>
    private static T Section<T>() where T : ShopContentBase => Object.FindObjectsOfType<T>().Single();

    /// <summary>
    /// Gives up after 40 steps and then fails with the name of the tile, which tells more than a
    /// click that finds nothing.
    /// </summary>
    private void ScrollTo(string name)
    {
        for (var i = 0; i < 40 && !_driver.IsReachable(name); i++)
            _driver.Scroll("ShopScroll", 2f);
        Assert.True(_driver.IsReachable(name), name + " never came into view");
    }

    /// <summary>
    /// The price is divided by the share left after the sale. 80 at 20 percent off gives 100; 60 at
    /// 40 percent would be 100 on paper, but single precision lands just below it and cutting the
    /// fraction leaves 99. Sales of 0 and 100 percent return the price as it is, the latter
    /// avoiding a division by zero.
    /// </summary>
    [Theory]
    [InlineData(80, 20, 100)]
    [InlineData(60, 40, 99)]
    [InlineData(50, 0, 50)]
    [InlineData(50, 100, 50)]
    public void ThePriceBeforeTheSaleIsTruncatedFromSinglePrecision(int price, int saleOf, int before) =>
        Assert.Equal(before, TimedPackViews.UnsaledPrice(price, saleOf));

    [Fact]
    public void TheShippedBoostersShowOnePerEntryTheLastBigAndASoldOutOneOnlySaysItWasBought()
    {
        // The sold-out entry stands in the middle, so being sold out and being the last, wide tile
        // are checked on different views.
        OpenShop(shop => shop.boosterPack = new DTBoosterPackModel
        {
            isActive = 1, timeExpired = Later,
            arrayItem = [new() { packId = 1 }, new() { packId = 2, isSoldOut = 1 }, new() { packId = 3 }],
        });
        var section = Section<BuyBooterManager>();
        Assert.Equal(LocalizeDrelMgr.GetWork(ELDrel.SH_BOOSTER_PACK_TITLE), section.TitleText);
        var views = section.Items.Cast<BooterItemView>().ToList();
        Assert.Equal([1, 2, 3], views.Select(v => v.Data.packId));
        Assert.Equal(PackEntriesManager<BooterItemView, BooterItemConfig>.BigWidth, ((Engine.UI.RectTransform)views[2].transform).sizeDelta.x);
        Assert.Equal(ShopItemView.Width, ((Engine.UI.RectTransform)views[0].transform).sizeDelta.x);
        Assert.Equal("Key booster", views[0].NameText);
        Assert.Contains("50", views[0].PriceText);
        // 50 gems at 10 % off: 55 before the sale
        Assert.StartsWith("55", views[0].Caption);
        Assert.True(views[1].IsSoldOut);

        ScrollTo(views[1].name);
        _driver.Click(views[1].name);
        // A sold-out tile must answer with a toast alone and never reach the confirmation.
        Assert.False(ConfirmMgr.Instance.IsShown);
        Assert.Equal(LocalizeDrelMgr.GetWork(ELDrel.SH_PURCHASED), ConfirmMgr.Instance.ToastText);

        var gems = User.MainPlayer.gem;
        _driver.Click(views[0].name);
        Assert.True(ConfirmMgr.Instance.IsShown, "an entry on sale asks first");
        _driver.Click("Confirm");
        _driver.Frames(2);
        // Confirming ends in the not-on-sale toast, so the gems must stay untouched.
        Assert.Equal(gems, User.MainPlayer.gem);
        Assert.Equal(LocalizeDrelMgr.GetWork(ELDrel.SH_NOT_ON_SALE), ConfirmMgr.Instance.ToastText);
    }

    [Fact]
    public void ABoosterConfirmationShowsACopyOfItsTileBuysOnceAndCloseRemovesTheCopy()
    {
        OpenShop(shop => shop.boosterPack = new DTBoosterPackModel { isActive = 1, timeExpired = Later, arrayItem = [new() { packId = 1 }] });
        var view = Section<BuyBooterManager>().Items.Cast<BooterItemView>().Single();
        ScrollTo(view.name);
        _driver.Click(view.name);
        Assert.True(ConfirmMgr.Instance.IsShown);
        // A booster is shown by a copy of its tile and not by a viewer, unlike the new-arrival
        // pack.
        Assert.Null(ConfirmMgr.Instance.GetLastestViewer());
        var copy = ConfirmMgr.Instance.TempClone;
        Assert.NotNull(copy);
        Assert.True(copy.IsChildOf(ConfirmMgr.Instance.transform));
        Assert.Equal(view.NameText, copy.GetComponent<BooterItemView>()!.NameText);
        Assert.Contains("50", ConfirmMgr.Instance.Caption);
        // the copy's own button buys nothing: a tap on it lands on the panel
        Assert.All(copy.GetComponentsInChildren<Engine.UI.Button>(true), b => Assert.False(b.interactable));
        var gems = User.MainPlayer.gem;
        _driver.Click("Confirm");
        _driver.Frames(2);
        // the booster's handler ran: this edition says it is not on sale and keeps the gems
        Assert.Equal(LocalizeDrelMgr.GetWork(ELDrel.SH_NOT_ON_SALE), ConfirmMgr.Instance.ToastText);
        Assert.False(ConfirmMgr.Instance.IsShown);
        Assert.Null(ConfirmMgr.Instance.TempClone);
        // Compared with == because a destroyed engine object equals null through that operator,
        // while the reference itself is still set.
        Assert.True(copy == null, "the copy is destroyed with the panel");

        // Resets the toast left by the first round, so the check after closing can tell whether
        // the second round pushed one of its own.
        ConfirmMgr.Push("");
        _driver.Click(view.name);
        Assert.NotNull(ConfirmMgr.Instance.TempClone);
        _driver.Click("CloseConfirm");
        _driver.Frames(2);
        Assert.False(ConfirmMgr.Instance.IsShown);
        Assert.Null(ConfirmMgr.Instance.TempClone);
        Assert.Equal("", ConfirmMgr.Instance.ToastText);
        Assert.Equal(gems, User.MainPlayer.gem);
    }

    [Fact]
    public void SellingOutTheLastEntryClosesTheSection()
    {
        // Months count from 0, so 2 must read as March. A single entry makes its sale the sale of
        // the last one.
        OpenShop(shop => shop.monthPack = new DTMonthPackModel { isActive = 1, timeExpired = Later, month = 2, arrayItem = [new() { packId = 1 }] });
        var section = Section<MonthPackManager>();
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizeDrelMgr.GetWork(ELDrel.SH_SPECIAL_OFFER_PACK_DECRIPTION), "March"), section.Description);
        var view = section.Items.Cast<MonthlyItemView>().Single();
        // pack 1's name is the offer name of 1 % 10
        Assert.Equal(LocalizeDrelMgr.GetWork("SH_SPECIAL_OFFER_PACK_NAME_1"), view.NameText);

        // Called on the view directly, without a purchase. The one call must mark the tile, hide
        // the section and switch off the record in DtShop.
        view.SoldOutData();

        Assert.True(view.IsSoldOut);
        Assert.False(section.IsShown);
        Assert.Equal(0, User.DtShop.monthPack.isActive);
    }

    [Fact]
    public void AMonthPackShortOfGemsLeadsToTheNotEnoughGemsDialog()
    {
        OpenShop(shop => shop.monthPack = new DTMonthPackModel { isActive = 1, timeExpired = Later, arrayItem = [new() { packId = 1 }] });
        // Lowered after the shop is built and before the purchase. Ten gems do not cover pack 1,
        // so Confirm has to lead to the dialog and take nothing.
        User.MainPlayer.gem = 10;
        var view = Section<MonthPackManager>().Items.Single();
        ScrollTo(view.name);
        _driver.Click(view.name);
        Assert.Equal(((MonthlyItemView)view).NameText, ConfirmMgr.Instance.TempClone!.GetComponent<MonthlyItemView>()!.NameText);
        _driver.Click("Confirm");
        _driver.Frames(2);
        Assert.Null(ConfirmMgr.Instance.TempClone);
        Assert.True(DialogSystem.Instance.IsShown);
        Assert.Equal(10, User.MainPlayer.gem);
    }

    [Fact]
    public void TheLuckyCardsLightOneAfterAnotherAndTheWheelOpensWhileASpinHasAPrice()
    {
        // The coin item gets no card, so three items make two cards. Their delays are still 2 and
        // 3 times showEffectRate and not 1 and 2 times.
        OpenShop(shop => shop.luckyPack = new DTLuckyPackModel
        {
            isActive = 1, timeExpired = Later, currPrice = 0,
            arrayItem =
            [
                new() { itemID = 1, type = "coin", count = 500 },
                new() { itemID = 2, type = "hero", cardID = 3, count = 10, rare = "epic" },
                new() { itemID = 3, type = "skill", cardID = 1, count = 5, rare = "common" },
            ],
        });
        var section = Section<LuckyPackManager>();
        var cards = section.Items.ToList();
        Assert.Equal(2, cards.Count);
        Assert.Equal([2f * LuckyPackManager.showEffectRate, 3f * LuckyPackManager.showEffectRate], cards.Select(c => c.DelayShowEffect));
        // Each card gets a light of the test's own, switched off at first, so that its turning on
        // can be observed. They have to be in place before OnShow starts the effects.
        var lights = cards.Select(c => { var o = new GameObject("Light"); c.arrayObjectSoldOut.Add(o); o.SetActive(false); return o; }).ToList();

        section.OnShow();
        Assert.True(Host.RunUntil(() => lights[0].activeSelf, 60), "the first card never lit");
        // Checked the moment the first card lights, which proves that the two do not light
        // together.
        Assert.False(lights[1].activeSelf);
        Assert.True(Host.RunUntil(() => lights[1].activeSelf, 60), "the second card never lit");

        // A price of 0 still counts as a spin on offer; a price of -1 does not.
        Assert.True(section.SpinUsable);
        ScrollTo("LuckySpin");
        _driver.Click("LuckySpin");
        Assert.NotNull(section.Wheel);
    }

    /// <summary>
    /// A price of 0 leaves the spin usable and the card normal, while -1 means no spin is left and
    /// greys the card. The light must be cancelled in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void HidingTheSectionBeforeACardLitCancelsItsLightAndNoSpinLeftGreysTheCards(int price, bool greyed)
    {
        OpenShop(shop => shop.luckyPack = new DTLuckyPackModel
        {
            isActive = 1, timeExpired = Later, currPrice = price,
            arrayItem = [new() { itemID = 2, type = "hero", cardID = 3, count = 10 }],
        });
        var section = Section<LuckyPackManager>();
        var card = section.Items.Single();
        Assert.Equal(!greyed, section.SpinUsable);
        Assert.Equal(greyed, card.IsSoldOut);
        var light = new GameObject("Light");
        card.arrayObjectSoldOut.Add(light);
        light.SetActive(false);

        // Enabling starts the delayed light and disabling straight after has to stop it. The
        // second that follows gives a light that was not cancelled time to come on.
        card.OnEnableHandle();
        Assert.True(card.tweenEffect);
        card.OnDisableHandle();
        _driver.Seconds(1f);

        Assert.False(light.activeSelf);
        Assert.False(card.tweenEffect);
    }

    [Fact]
    public void TheNewArrivalPackListsItsItemsInItsConfirmationAndSellsNothing()
    {
        OpenShop(shop => shop.newArrivalPack = new DTNewArrivalPackModel
        {
            isActive = 1, price = 300, timeExpired = Later,
            arrayItem = [new() { type = "hero", id = 3, amount = 10 }, new() { type = "avatarFrame", id = 2, amount = 1 }, new() { type = "cape", id = 1, amount = 1 }],
        });
        var section = Section<NewArrivalPackManager>();
        // The record's "hero" becomes HERO_CARD. "cape" maps to no kind and becomes NONE, yet it
        // stays in the list and is counted among the three items below.
        Assert.Equal([TypeItemInGame.HERO_CARD, TypeItemInGame.AVATAR_FRAME, TypeItemInGame.NONE], section.ListDefiniteItems.Select(i => i.Type));
        // The property must return the same list on repeated reads and not build a new one each
        // time.
        Assert.Same(section.ListDefiniteItems, section.ListDefiniteItems);
        // 1000 gems cover the price of 300, so an unchanged balance at the end cannot come from a
        // shortage.
        var gems = User.MainPlayer.gem = 1000;
        ScrollTo("NewArrivalBuy");
        _driver.Click("NewArrivalBuy");
        Assert.True(ConfirmMgr.Instance.IsShown);
        Assert.IsType<BoxConfirmModel>(ConfirmMgr.Instance.LastViewer);
        // This pack is shown through a viewer, whose tiles must match the section's list in
        // number.
        var viewer = Assert.IsType<ConfirmBoxMgr>(ConfirmMgr.Instance.GetLastestViewer());
        // the pack's items stand as the tiles of which it gives one
        Assert.Equal(section.ListDefiniteItems.Count, viewer.DefiniteTiles.Count);
        Assert.Equal("You get one of these 3 items", viewer.OneOfItemsText);
        _driver.Click("Confirm");
        _driver.Frames(2);
        Assert.Equal(gems, User.MainPlayer.gem);
    }
}
