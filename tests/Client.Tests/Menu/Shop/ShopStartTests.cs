/*
 * Drives the shop as a player would: the game is started, the shop tab opened, and items are
 * scrolled to, clicked and confirmed. Results are checked in the wallet, in the shop state and,
 * where saving matters, in the files read back from the data folder. OpenShop comes first in most
 * tests because it also creates the driver that Confirm, ScrollTo and BuyAndOpenPinata rely on;
 * the tests that must change state before the shop is built do those steps themselves. Wallets are
 * set after the start, so the amounts expected do not depend on what a new player owns.
 */
using Client.Config.Shop;
using Client.Menu.Shop;
using Client.PlayerData.Accounts;
using Client.PlayerData.Save;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.Rewards;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Shop;

/// <summary>The shop in the started game: bought through its buttons, checked in the wallet and in the save files.</summary>
public sealed class ShopStartTests : StartupTest
{
    /// <summary>
    /// Stays null until a test has started the game, so the helpers below may not be called
    /// earlier.
    /// </summary>
    private UiDriver _driver = null!;

    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>
    /// Returns once the tab reports itself as showing and a further second has passed, so that
    /// clicks do not fall into its opening.
    /// </summary>
    private ShopManager OpenShop()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        _driver = new UiDriver(Host);
        var shop = ShopOpening.Open(_driver);
        Assert.True(Host.RunUntil(() => shop.isShowing, 120), "the shop tab never showed");
        _driver.Seconds(1f);
        return shop;
    }

    /// <summary>
    /// Requires a confirmation to be up already, so a click that opened none fails here with a
    /// clear message. The two frames let the purchase take effect before the caller reads the
    /// wallet.
    /// </summary>
    private void Confirm()
    {
        Assert.True(ConfirmMgr.Instance.IsShown, "no confirmation came up");
        _driver.Click("Confirm");
        _driver.Frames(2);
    }

    /// <summary>Scrolls the list until <paramref name="name"/> can be clicked.</summary>
    private void ScrollTo(string name)
    {
        // Stops as soon as the item can be clicked and gives up after 40 steps, so a missing item
        // fails instead of looping without end. The list only moves down, so items must be visited
        // from top to bottom.
        for (var i = 0; i < 40 && !_driver.IsReachable(name); i++)
            _driver.Scroll("ShopScroll", -2f);
        Assert.True(_driver.IsReachable(name), name + " never came into view");
    }

    /// <summary>Buys the plain pinata, smashes it, taps through its reveal and collects; <paramref name="whileShown"/> runs as it hangs.</summary>
    private void BuyAndOpenPinata(ShopManager shop, Action? whileShown = null)
    {
        ScrollTo("Pinata_PYGG");
        // Read before the click, since the 60 gems are taken at the confirmation and not when the
        // pinata is opened.
        var gems = User.Gems;
        _driver.Click("Pinata_PYGG");
        Confirm();
        Assert.Equal(gems - 60, User.Gems);
        var pinata = shop.PinataOpening;
        Assert.NotNull(pinata);
        _driver.Seconds(0.5f);
        // Runs between the purchase and the smash, the only point where a caller can observe the
        // hanging pinata.
        whileShown?.Invoke();
        _driver.Click("Stage");
        // The reveal appears some time after the smash, so it is awaited before it is read; the
        // cards are then tapped through until they can be collected.
        Assert.True(Host.RunUntil(() => pinata.Reveal is not null, 300), "the pinata never handed over to its reveal");
        var reveal = pinata.Reveal!;
        RevealRoad.ToCollect(_driver, reveal);
        // a card that unlocked a hero or a skill is announced above the shop before the pinata ends
        Assert.True(RevealRoad.CollectThroughUnlocks(_driver, () => shop.PinataOpening is null), "the pinata's end never came back to the shop");
        Assert.True(shop.isShowing, "the shop is no longer shown after the pinata");
    }

    [Fact]
    public void APinatasConfirmationPreviewsItsCoinsAndCardsGrownWithThePlayersLevel()
    {
        OpenShop();
        // Must be set before the click, because the preview is scaled to the level when the
        // confirmation is built.
        User.MainPlayer.level = 10;
        ScrollTo("Pinata_PYGG");
        _driver.Click("Pinata_PYGG");

        Assert.True(ConfirmMgr.Instance.IsShown, "no confirmation came up");
        var viewer = Assert.IsType<ConfirmBoxMgr>(ConfirmMgr.Instance.GetLastestViewer());
        var row = Client.Config.Shop.ShopDataMgr.Instance.ShopConfig!.arrayPigItem.First(r => r.pigType == Client.Foundation.Util.PyggeType.PYGG);
        // The expected amount goes through the same scaling and number format as the preview, so
        // the test follows the table's row instead of a fixed figure.
        var coins = BoxPreview.Scaled(row.coinReceive, BoxPreview.PinataPerLevel, 10).ToString("N0", Client.Foundation.Localisation.NumberCulture.Current);
        Assert.Contains(POpenCard.KindName(Client.Foundation.Util.TypeItemInGame.COIN) + "  " + coins, viewer.Content, StringComparison.Ordinal);
        Assert.Contains(POpenCard.KindName(Client.Foundation.Util.TypeItemInGame.Card), viewer.Content, StringComparison.Ordinal);
        // the pinata itself stands where a box's picture would, and its sure epic and legendary cards form their own group
        Assert.True(viewer.pigGManager is { gameObject.activeSelf: true, currPigModel: not null }, "the pinata does not stand in its preview");
        var (content, atLeast) = BoxPreview.Pinata(row, 10);
        // The viewer lists the ordinary content first and the guaranteed cards after it, which is
        // why the check below skips content.Count lines to reach the second group.
        Assert.Equal(content.Count + atLeast.Count, viewer.ContentLines.Count);
        Assert.Equal(atLeast.Count > 0, viewer.boxAtleastParent.gameObject.activeSelf);
        Assert.Equal(atLeast.Select(l => Client.Foundation.Localisation.LocalizationUtils.GetSHRare(Enum.Parse<Client.Foundation.Util.Rare>(l.Name))),
            viewer.ContentLines.Skip(content.Count).Select(l => l.txtItemName!.text));
        Assert.Empty(viewer.DefiniteTiles);
        // Closing must also put the pinata away, or its model would remain in the viewer for the
        // next item.
        _driver.Click("CloseConfirm");
        Assert.False(viewer.pigGManager!.gameObject.activeSelf);
        Assert.Null(viewer.pigGManager.currPigModel);
    }

    [Fact]
    public void ThePinatasTunePlaysWhileItHangsAndTheShopsMusicComesBackOnceItsRevealIsCollected()
    {
        var shop = OpenShop();
        User.MainPlayer.gem = 2_000;
        var audio = Client.Foundation.Audio.AudioManager.Instance;
        var before = audio.CurrentMusicType;
        Assert.NotEqual(Client.Foundation.Audio.MenuMusicType.none, before);
        // Starts as none, so the final comparison fails if the callback never ran.
        var during = Client.Foundation.Audio.MenuMusicType.none;

        // The callback samples the music while the pinata hangs; the value read after the call is
        // the music once the shop is back.
        BuyAndOpenPinata(shop, () => during = audio.CurrentMusicType);

        Assert.Equal((Client.Foundation.Audio.MenuMusicType.snd_music_openpygg, before), (during, audio.CurrentMusicType));
    }

    /// <summary>
    /// Reads the shop state from the file in the data folder and not from memory, so a change that
    /// was never saved shows up.
    /// </summary>
    private DataLocalModel SavedShop()
    {
        using var stream = File.OpenRead(Path.Combine(DataFolder, DataLocalManager.FileName));
        return Services.Serialization.NrbfGraphReader.Read<DataLocalModel>(stream, SaveClassList.Map);
    }

    [Fact]
    public void ADailyDealAPinataAndCoinsForGemsAreBoughtThroughTheShopsButtonsAndLandInTheWalletAndTheSaveFiles()
    {
        var shop = OpenShop();
        User.MainPlayer.coin = 50_000;
        User.MainPlayer.gem = 2_000;

        // a daily deal, paid first, then sold out in the shop state and in "dataLocal.dat"
        var deal = User.DtShop.dailyDeal.arrayItem.First(i => i.isSoldOut == 0 && i.price.Length > 1);
        var index = Array.IndexOf(User.DtShop.dailyDeal.arrayItem, deal);
        // Cuts off the currency mark, so "&200" gives 200.
        var amount = int.Parse(deal.price[1..], System.Globalization.CultureInfo.InvariantCulture);
        ShopPurchases.Extract(deal);
        var cardsBefore = Cards(deal);
        var (coins, gems) = (User.Coins, User.Gems);
        // the running event's deals come first in the shop, so the daily deals may sit below the fold
        ScrollTo("Deal_" + index);
        _driver.Click("Deal_" + index);
        Confirm();
        // Only the currency named by the mark may change; the other balance is compared too.
        Assert.Equal(deal.price[0] == '&' ? (coins - amount, gems) : (coins, gems - amount), (User.Coins, User.Gems));
        Assert.Equal(cardsBefore + deal.quantity, Cards(deal));
        // The deal keeps its place in the saved array, so the same index finds it in the file.
        Assert.Equal(1, SavedShop().dTDailyDeal.arrayItem[index].isSoldOut);
        _driver.Seconds(2f);

        // a second buy of the sold-out deal is refused: no confirmation, no charge
        (coins, gems) = (User.Coins, User.Gems);
        _driver.Click("Deal_" + index);
        _driver.Frames(2);
        Assert.False(ConfirmMgr.Instance.IsShown);
        Assert.Equal(Client.Foundation.Localisation.LocalizeDrelMgr.GetWork(Client.Foundation.Localisation.ELDrel.SH_PURCHASED), ConfirmMgr.Instance.ToastText);
        Assert.Equal((coins, gems), (User.Coins, User.Gems));
        Assert.Equal(cardsBefore + deal.quantity, Cards(deal));

        // a pinata for gems: debited once, opened through the battle end's pinata, its coins credited after the reveal
        (coins, gems) = (User.Coins, User.Gems);
        BuyAndOpenPinata(shop);
        // The coins are rolled, so only a rise can be expected, while the gem price is exact.
        Assert.True(User.Coins > coins, "the pinata's coins were never credited");
        Assert.Equal(gems - 60, User.Gems);

        // coins for gems at the rate of the gem price
        ScrollTo("Coins_1");
        (coins, gems) = (User.Coins, User.Gems);
        _driver.Click("Coins_1");
        Confirm();
        // 100 gems at 18 coins each give 1800.
        Assert.Equal((coins + 1800, gems - 100), (User.Coins, User.Gems));

        // the account list on disk holds the wallet as it now stands
        var saved = Client.Tests.BattleEnd.SaveFiles.CurrentAccount(DataFolder);
        Assert.Equal((User.Coins, User.Gems), (saved.mainDataFake.coin, saved.mainDataFake.gem));
    }

    [Fact]
    public void TakingTheFreeDailyDealOffersAForcedInterstitialAndBuyingAPaidOneDoesNot()
    {
        OpenShop();
        // the ads installed their interstitial step behind the free deal and behind a box's reveal
        var installed = ShopAdSpots.AfterFreeDeal;
        // The start must have installed both hooks; the first is then swapped for a counter so
        // that no ad is needed.
        Assert.NotNull(installed);
        Assert.NotNull(POpenBox.AfterBoxRevealed);
        var asked = 0;
        ShopAdSpots.AfterFreeDeal = () => asked++;
        try
        {
            User.MainPlayer.coin = 50_000;
            User.MainPlayer.gem = 2_000;
            var paid = Array.FindIndex(User.DtShop.dailyDeal.arrayItem, i => i.isSoldOut == 0 && i.price.Length > 1);
            ScrollTo("Deal_" + paid);
            _driver.Click("Deal_" + paid);
            Confirm();
            // Checked before the free deal is taken, so the single call counted later belongs to
            // the free deal alone.
            Assert.Equal(0, asked);

            Assert.Equal(0, User.DtShop.dailyDeal.freeItem!.isSoldOut);
            ScrollTo("DealFree");
            _driver.Click("DealFree");
            Confirm();
            Assert.Equal(1, User.DtShop.dailyDeal.freeItem.isSoldOut);
            Assert.Equal(1, asked);
        }
        finally
        {
            // The hook is static and outlives this test, so it is put back even when an assertion
            // fails.
            ShopAdSpots.AfterFreeDeal = installed;
        }
    }

    /// <summary>
    /// Does not use OpenShop, because here the tab must be opened by the coin pill and not by its
    /// own button.
    /// </summary>
    [Fact]
    public void TheCoinPillsPlusOpensTheShopAndAfterItsLayoutSlidesTheCoinsForGemsToTheTop()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        _driver = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => _driver.IsReachable("AddCoin"), 600), "the top bar's coin pill never came up");

        _driver.Click("AddCoin");
        Assert.True(Host.RunUntil(() => ShopManager.instance is { isShowing: true }, 120), "the shop tab never showed");
        _driver.Seconds(1f);

        // Being clickable without any scrolling by the test shows that the list moved by itself.
        Assert.True(_driver.IsReachable("Coins_1"), "the coins for gems were not brought to the top");
    }

    [Fact]
    public void ABoughtCardDealAndTheFreeCoinsAreToldToTheMonetisationAnalytics()
    {
        OpenShop();
        User.MainPlayer.coin = 50_000;
        User.MainPlayer.gem = 2_000;
        var told = new List<(bool, string, int, string, string)>();
        // Records the calls in order and drops the fifth argument, which is not part of this
        // check.
        Client.BattleEnd.BattleEndAnalytics.ResourceChange = (acquire, name, value, other, _, place) => told.Add((acquire, name, value, other, place));
        var deals = User.DtShop.dailyDeal.arrayItem;
        // Limited to hero cards because the expected name below is made by casting the item id to
        // HeroType.
        var paid = Array.FindIndex(deals, i => i.isSoldOut == 0 && i.price.Length > 1 && i.type == Client.Foundation.Util.TypeItemInGame.HERO_CARD);
        Assert.True(paid >= 0, "no hero card deal on sale");

        ScrollTo("Deal_" + paid);
        _driver.Click("Deal_" + paid);
        Confirm();
        ScrollTo("DealFree");
        _driver.Click("DealFree");
        Confirm();

        var free = User.DtShop.dailyDeal.freeItem!;
        // Exactly two records are expected, in buying order: the hero's name with the deal's
        // quantity, then COIN with the free amount. Both are gains; the coins or gems paid are not
        // reported here.
        Assert.Equal([(true, ((HeroType)deals[paid].itemId).ToString(), deals[paid].quantity, "Daily_deal", "Shop_daily_deal"), (true, "COIN", free.quantity, "Daily_deal", "Shop_daily_deal")], told);
    }

    [Fact]
    public void ACardDealOfACardThePlayerHoldsNoneOfConfirmsWithNoneHeld()
    {
        OpenShop();
        var deals = User.DtShop.dailyDeal.arrayItem;
        // The "or" joins the two types inside the pattern, so the sold flag and the empty card
        // count are required for both. Cards is reached only for card deals.
        var index = Array.FindIndex(deals, d => d.isSoldOut == 0 && d.type is Client.Foundation.Util.TypeItemInGame.HERO_CARD or Client.Foundation.Util.TypeItemInGame.SKILL_CARD && Cards(d) == 0);
        Assert.True(index >= 0, "no daily deal of a card the new player holds none of");
        var card = deals[index].type == Client.Foundation.Util.TypeItemInGame.HERO_CARD
            ? User.GetHeroDataModel((HeroType)deals[index].itemId)
            : User.GetSkillCardModel((SkillType)deals[index].itemId)!;

        ScrollTo("Deal_" + index);
        _driver.Click("Deal_" + index);

        Assert.True(ConfirmMgr.Instance.IsShown, "no confirmation came up");
        // The last line of the confirmation is the count held over the count needed, so no cards
        // held must read as 0 and not be left out.
        Assert.Equal("0/" + card.CardNeed.ToString(System.Globalization.CultureInfo.InvariantCulture), ConfirmMgr.Instance.LastViewer!.Lines()[^1]);
        // the card's viewer shows it on the bar, empty, with the lock when the card is locked
        var viewer = Assert.IsType<ConfirmCardMgr>(ConfirmMgr.Instance.GetLastestViewer());
        Assert.True(viewer.processManager.gameObject.activeSelf);
        // The text, the fill and the lock are compared together; the lock must show exactly when
        // the card is not unlocked.
        Assert.Equal(("0/" + card.CardNeed.ToString(System.Globalization.CultureInfo.InvariantCulture), 0f, !card.IsUnlock),
            (viewer.processManager.ProcessText, viewer.processManager.Fill, viewer.processManager.LockShown));
        // and says what the count is
        Assert.Equal(Client.Foundation.Localisation.LocalizeDrelMgr.GetWork(Client.Foundation.Localisation.ELDrel.CONFIRM_CARDS_NEXT), viewer.processManager.Caption);
    }

    /// <summary>
    /// Deals other than hero cards are looked up as skills by their item id.
    /// </summary>
    private static int Cards(Client.Config.Rewards.DTDealItemModel deal) => deal.type == Client.Foundation.Util.TypeItemInGame.HERO_CARD
        ? User.GetHeroDataModel((HeroType)deal.itemId).Cards
        : User.GetSkillCardModel((SkillType)deal.itemId)!.Cards;

    [Fact]
    public void ABoughtDailyDealCountsOnceForTheCollectQuestsAndTheFreeCoinsDoNot()
    {
        OpenShop();
        User.MainPlayer.coin = 50_000;
        User.MainPlayer.gem = 2_000;
        var reports = new List<string>();
        // Replaces the player's reports with a recorder after the start, so reports made while the
        // game was loading are not counted.
        User.Context.Reports = new Client.Tests.PlayerData.RecordingReports(reports);
        // Counts again on each call, so it can be asked before and after the paid purchase.
        int Collects() => reports.Count(r => r == nameof(Client.Config.Quests.QuestSubGroup.NONE));

        ScrollTo("DealFree");
        _driver.Click("DealFree");
        Confirm();
        Assert.Equal(0, Collects());
        _driver.Seconds(2f);

        var deal = User.DtShop.dailyDeal.arrayItem.First(i => i.isSoldOut == 0 && i.price.Length > 1);
        var index = Array.IndexOf(User.DtShop.dailyDeal.arrayItem, deal);
        ScrollTo("Deal_" + index);
        _driver.Click("Deal_" + index);
        Confirm();
        // Still one in total, as the free coins added none before it.
        Assert.Equal(1, Collects());
    }

    [Fact]
    public void ANewDaysFlagIsClearedAndSavedOnceTheDealRowIsBuilt()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // Set after the start but before the shop is opened, since building the deal row is what
        // clears the flag.
        DataLocalManager.Instance.DataModel!.newDay = true;
        _driver = new UiDriver(Host);
        var shop = ShopOpening.Open(_driver);
        Assert.True(Host.RunUntil(() => shop.isShowing, 120), "the shop tab never showed");

        // Memory and file are checked apart, because a flag cleared only in memory would come back
        // at the next start.
        Assert.False(DataLocalManager.Instance.DataModel.newDay);
        Assert.False(SavedShop().newDay);
    }

    [Fact]
    public void ScrollingDownToTheDailyDealsMovesTheFocusOneSectionAFrameAndClearsTheBadgesDealMark()
    {
        var shop = OpenShop();
        var badge = Client.Menu.Home.ShopBadgeNotify.Instance!;
        Assert.Equal(0, shop.currentPosition);
        // The position is counted among the shown sections only, as the focus is; hidden ones
        // would shift the index.
        var deals = shop.arrayStaticPack.Where(s => s.IsShown).ToList().FindIndex(s => s.Type == Client.Config.Shop.ShopPackType.DAILY_DEAL_PACK);
        Assert.True(deals >= 1, "the timed sections stand above the daily deals");
        Assert.False(badge.HasScrolledToNewDailyDeal);

        // One large jump, after which the focus moves by a single section in the first frame and
        // needs further frames to catch up.
        shop.SetVerticalLayoutPosY(5_000f);
        _driver.Frames(1);
        Assert.Equal(1, shop.currentPosition);
        // With the frame already run this gives deals + 1 frames, enough for one section a frame
        // to reach the daily deals.
        _driver.Frames(deals);

        Assert.True(shop.currentPosition >= deals);
        Assert.True(badge.HasScrolledToNewDailyDeal);
    }

    [Fact]
    public void TheSnappingScrollMovesTheListToASectionsTopAndAPointerDownStopsItAndArmsTheTracking()
    {
        var shop = OpenShop();
        var snap = shop.Snap;
        Assert.Equal(shop.arrayStaticPack.Count, snap.arrayChildSize.Length);
        // A section counts with 8/9 of its height in the snapping sizes, so they are not the raw
        // layout heights.
        Assert.Equal(snap.rectransChild[0].rect.height * 8f / 9f, snap.arrayChildSize[0], 2);
        var reported = new List<int>();
        snap.onChangeIndex = reported.Add;

        snap.SetIndex(2);
        _driver.Seconds(1.2f);

        Assert.False(snap.isMoveFree);
        // The scroll position runs from 1 at the top down to 0, hence the section's offset is
        // subtracted from 1.
        Assert.Equal(1f - snap.GetNormalSize(2), snap.scrRect!.verticalNormalizedPosition, 2);
        // A snap ordered by code does not report an index; only tracking armed by a pointer does.
        Assert.Empty(reported);

        snap.OnPointerDown(new Engine.UI.PointerEventData(Engine.UI.EventSystem.current!));
        // Moved by hand after the pointer went down, so the next frame finds the first section and
        // reports index 0 once.
        snap.scrRect.verticalNormalizedPosition = 1f;
        _driver.Frames(1);
        Assert.Equal([0], reported);
    }

    [Fact]
    public void ThePageButtonsCountTheSectionsSnapTheListToTheOneTappedAndLightTheOneAScrollReaches()
    {
        var shop = OpenShop();
        var pages = shop.Pages!;
        Assert.Equal(shop.arrayStaticPack.Count, pages.Buttons.Count());
        Assert.Equal(0, pages.currPageButton!.pageIndex);

        // Button names count from 1 and page indexes from 0, so "ShopPages_3" leads to section 2.
        _driver.Click("ShopPages_3");
        _driver.Seconds(1.2f);
        Assert.Equal(1f - shop.Snap.GetNormalSize(2), shop.Snap.scrRect!.verticalNormalizedPosition, 2);
        Assert.Equal(2, pages.currPageButton!.pageIndex);
        // The button of the current page cannot be pressed again.
        Assert.False(pages.currPageButton.thisButton!.interactable);

        // a pointer down arms the tracking; the list scrolled back to its top lights the first page without a snap
        shop.Snap.OnPointerDown(new Engine.UI.PointerEventData(Engine.UI.EventSystem.current!));
        shop.Snap.scrRect.verticalNormalizedPosition = 1f;
        // Long enough for a snap to have run; the list still standing at 1 shows that lighting the
        // page did not move it.
        _driver.Seconds(1.2f);
        Assert.Equal(0, pages.currPageButton!.pageIndex);
        Assert.Equal(1f, shop.Snap.scrRect.verticalNormalizedPosition, 2);
    }

    [Fact]
    public void TheNewSkinSectionOpensTheSkinSpinWhichSellsASkinAnnouncesItAndClosesBackOntoTheShopWithTheWalletRewritten()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // The pack is put in place before the shop opens, because the sections are built from this
        // state. It runs out a day after the server time, and its single skin makes the result of
        // the spin certain.
        User.DtShop.newSkinPack = new Client.PlayerData.Records.DTNewSkinPackModel
        {
            isActive = 1, priceGem = 10, priceSkinCards = 3, timeExpired = (int)User.ServerTime + 86_400,
            arrayItem = [new Client.PlayerData.Records.DTSkinModel { skinId = 1202, gemPrice = 10, rarity = 1 }],
        };
        User.MainPlayer.gem = 25;
        _driver = new UiDriver(Host);
        var shop = ShopOpening.Open(_driver);
        _driver.Seconds(1f);
        Assert.Equal(ShopPackType.SKIN_PACK, shop.arrayStaticPack[0].Type);

        _driver.Click("SkinSpin");
        var screen = shop.SkinSpin!;
        _driver.Click("SpinGem");
        _driver.Frames(3);
        _driver.Click("Ok");
        // The spin is awaited through its own flag, with a generous limit, before the announcement
        // is looked for.
        Assert.True(Host.RunUntil(() => !screen.IsSpinning, 60 * 30), "the spin never ended");
        // the new skin is announced over the spin, on the hero popup, until the player closes it
        var unlock = Object.FindObjectOfType<Client.Menu.Collection.CollectionScreen>()!.Unlock;
        Assert.True(unlock.Hero.IsOpen, "the new skin was not announced");
        Assert.Equal(string.Format(Client.Foundation.Localisation.LocalizeGorthMgr.GetWork(Client.Foundation.Localisation.ELGorth.UH_NewSkin), ""), unlock.Title);
        // The announcement covers the spin, so the spin cannot be closed until the popup has been.
        Assert.False(_driver.IsReachable("CloseSpin"));
        _driver.Click(RevealRoad.UnlockClose);
        _driver.Frames(2);
        Assert.False(unlock.IsOpen);
        _driver.Click("CloseSpin");
        _driver.Frames(2);

        Assert.Null(shop.SkinSpin);
        // The won skin must be in the current account, and the top bar must show 25 - 10 = 15
        // gems, which proves that its text was refreshed.
        Assert.Contains(1202, DataOfflineManager.Instance.AccountCurrent!.dtSkinPlayer);
        Assert.Equal("15", Client.Menu.Home.TopBarManager.Instance.GemText);
        Assert.True(shop.isShowing && _driver.IsReachable("SkinSpin"));
    }

    [Fact]
    public void OtherItemsAreShownAsNotOnSaleAndATapTakesNothing()
    {
        OpenShop();
        User.MainPlayer.gem = 1_000;
        ScrollTo("Other_1");

        _driver.Click("Other_1");
        _driver.Frames(2);

        // No confirmation and an unchanged balance together show that the tap was ignored; the
        // gems are there so that lack of money is not the reason.
        Assert.False(ConfirmMgr.Instance.IsShown);
        Assert.Equal(1_000, User.Gems);
        Assert.True(_driver.Find<ShopItemView>("Other_1").IsUnavailable);
    }

    [Fact]
    public void ThePromotionPopupShowsOneLiveSectionThatSellsAsTheTabDoesAndAKindWithoutASectionClosesIt()
    {
        OpenShop();
        User.MainPlayer.gem = 500;
        var popup = PUShopPromote.Create();

        // No section can be made for this kind, so the popup closes and holds no pack.
        popup.CreatePack(Client.Config.Shop.ShopPackType.LUCKY_PACK);
        Assert.False(popup.IsOpen);
        Assert.Null(popup.shopPack);

        // Two kinds in a row without closing: the second must replace the first, not stand beside
        // it.
        popup.CreatePack(Client.Config.Shop.ShopPackType.BUY_PINATA_PACK);
        popup.CreatePack(Client.Config.Shop.ShopPackType.BUY_GEM_PACK);
        _driver.Frames(2);
        Assert.True(popup.IsOpen);
        Assert.Equal(Client.Config.Shop.ShopPackType.BUY_GEM_PACK, popup.shopPack!.Type);
        Assert.False(_driver.Exists("PromotedShop/ShopScroll/Viewport/Content/Section_BUY_PINATA_PACK"), "the first section was not returned before the second came");
        var coins = User.Coins;
        // The full path picks the popup's own button, as the shop tab underneath has a "Coins_1"
        // too.
        _driver.Click("PromoteCanvas/Holder/PromotedShop/ShopScroll/Viewport/Content/Section_BUY_GEM_PACK/Coins_1");
        Confirm();
        Assert.Equal((coins + 1800, 400), (User.Coins, User.Gems));
        _driver.Click("ClosePromote");
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void TheFirstDaysBoxDealIsBoughtForItsCoinsOpensTheBoxAndTheBoxAndItsContentAreSaved()
    {
        var shop = OpenShop();
        User.MainPlayer.coin = 1_000;
        // Key "5_1" is the box deal; Single fails if the first day offers none or more than one.
        var deal = User.DtShop.dailyDeal.arrayItem.Single(i => i.key == "5_1");
        var index = Array.IndexOf(User.DtShop.dailyDeal.arrayItem, deal);
        ScrollTo("Deal_" + index);
        Assert.Equal(Client.Foundation.Localisation.LocalizationUtils.GetSHBattleBoxName(1), _driver.Find("Deal_" + index).GetComponent<ShopItemView>()!.NameText);
        _driver.Click("Deal_" + index);
        // Checked before confirming, since boxes have a confirmation model of their own.
        Assert.IsType<BoxConfirmModel>(ConfirmMgr.Instance.LastViewer);
        Confirm();

        var box = Engine.Object.FindObjectOfType<POpenBox>();
        Assert.NotNull(box);
        Assert.Equal(Client.Foundation.Util.BoxType.BRONZE_BOX, box.boxType);
        Assert.NotEmpty(box.Content);
        Assert.Equal(1, SavedShop().dTDailyDeal.arrayItem[index].isSoldOut);
        // the box's coins are in the wallet and the stored account as it opens
        var boxCoins = box.Content.Where(i => i.type == Client.Foundation.Util.TypeItemInGame.COIN).Sum(i => i.quantity);
        // The deal costs 300 coins, so 1000 - 300 = 700 remain before the box's coins are added.
        Assert.Equal(700 + boxCoins, User.Coins);
        Assert.Equal(700 + boxCoins, Client.Tests.BattleEnd.SaveFiles.CurrentAccount(DataFolder).mainDataFake.coin);
    }

    [Fact]
    public void ADailyDealPlaceThePlayersLevelHasNotOpenedShowsTheLockAndSaysAtWhichLevelItOpens()
    {
        OpenShop();
        ScrollTo("DealLocked_4");
        // Inactive children are included in the search, so a hidden padlock is found and then
        // fails the check for being active.
        var padlock = _driver.Find("DealLocked_4").GetComponentsInChildren<Engine.UI.Image>(true).Single(i => i.name == "Lock");
        Assert.True(padlock.gameObject.activeInHierarchy);
        Assert.Same(Client.Foundation.Atlas.Icons.Get("ui:LOCK"), padlock.sprite);
        // Only the ending is compared, which pins the level to 6 without repeating the caption's
        // wording.
        Assert.EndsWith(" 6", _driver.Find("DealLocked_4").GetComponent<ShopItemView>()!.Caption);
    }
}
