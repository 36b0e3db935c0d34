/*
 * Buys skins through the real popup in a running client and checks the outcome in the player's
 * state, on screen and in the save file. ToMenu starts the client and creates the driver that the
 * other helpers and the tests use, so it has to run before any tap. Each test sets the gem balance
 * itself, taps a skin's tile or strip button, and confirms in the popup. The first test also
 * restarts the client, to show that the purchase is loaded again and not just held in memory.
 */
using Client.Foundation.UI.Dialogs;
using Client.Menu.Collection;
using Client.Menu.Shop;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.BattleEnd;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Shop;

/// <summary>A skin bought for gems in the buy-skin popup, from the shop's skin pack and from the collection's skin strip.</summary>
public sealed class SkinPurchaseTests : StartupTest
{
    /// <summary>
    /// Null until ToMenu runs, and replaced each time it does, so a test that restarts gets a new
    /// driver from its next OpenShop.
    /// </summary>
    private UiDriver _driver = null!;

    private static ApplicationUser User => ApplicationUser.Instance;

    private static CollectionScreen Collection => Engine.Object.FindObjectOfType<CollectionScreen>()!;

    /// <summary>
    /// Searched for on each read, so null means that no popup is found at that moment; the tests
    /// use this to tell an open offer from a closed one.
    /// </summary>
    private static PUConfirmBuySkin? Offer => Engine.Object.FindObjectOfType<PUConfirmBuySkin>();

    private void ToMenu()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        _driver = new UiDriver(Host);
    }

    private void OpenShop()
    {
        ToMenu();
        var shop = ShopOpening.Open(_driver);
        Assert.True(Host.RunUntil(() => shop.isShowing, 120), "the shop tab never showed");
        _driver.Seconds(1f);
    }

    private void ScrollTo(string name) => ShopOpening.ScrollTo(_driver, name);

    /// <summary>
    /// Builds the object name used to scroll to, tap and find a skin's tile; skin 12 gives Skin_12
    /// under any system culture.
    /// </summary>
    private static string Tile(int skinId) => "Skin_" + skinId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void ASkinBoughtInTheShopTakesItsPriceOnceIsAnnouncedAndIsStillOwnedAfterARestart()
    {
        OpenShop();
        // A known balance, set after the menu has loaded, lets the later checks expect exactly
        // 5,000 less one price.
        User.MainPlayer.gem = 5_000;
        var skin = User.DtShop.newSkinPack!.arrayItem[0];
        // The skin must start out unowned, or the ownership check after the purchase would prove
        // nothing.
        Assert.False(CollectionScreen.SkinOwned(skin.skinId));
        ScrollTo(Tile(skin.skinId));

        _driver.Click(Tile(skin.skinId));
        Assert.NotNull(Offer);
        Assert.Equal(skin.gemPrice, Offer!.btnBuy.CurrentPrice);
        _driver.Click(PUConfirmBuySkin.BuyName);
        _driver.Frames(2);

        Assert.Null(Offer);
        Assert.Equal(5_000 - skin.gemPrice, User.Gems);
        Assert.True(CollectionScreen.SkinOwned(skin.skinId));
        Assert.True(Collection.Unlock.Hero.IsOpen, "the new skin was not announced");
        // The announcement is closed before the tile is tapped again.
        _driver.Click("UnlockClose");
        Assert.True(_driver.Find(Tile(skin.skinId)).GetComponent<ShopSkinItemView>()!.IsSoldOut);

        // a second tap only says it was bought
        _driver.Click(Tile(skin.skinId));
        _driver.Frames(2);
        Assert.Null(Offer);
        Assert.Equal(5_000 - skin.gemPrice, User.Gems);
        // Read from the save file while the client is still running, so the skin and the new
        // balance must already be written before the restart.
        var saved = SaveFiles.CurrentAccount(DataFolder);
        Assert.Contains(skin.skinId, saved.dtSkinPlayer);
        Assert.Equal(5_000 - skin.gemPrice, saved.mainDataFake.gem);

        Restart();
        // Goes through the whole startup again, so ownership, gems and the sold-out tile below
        // come from loaded data.
        OpenShop();
        Assert.True(CollectionScreen.SkinOwned(skin.skinId), "the skin was lost at the restart");
        Assert.Equal(5_000 - skin.gemPrice, User.Gems);
        ScrollTo(Tile(skin.skinId));
        Assert.True(_driver.Find(Tile(skin.skinId)).GetComponent<ShopSkinItemView>()!.IsSoldOut);
    }

    [Fact]
    public void ASkinShortOfGemsAsksForMoreAndTakesNothing()
    {
        OpenShop();
        var skin = User.DtShop.newSkinPack!.arrayItem[0];
        // One gem short is the closest failing balance, so a price check that is off by one would
        // let this purchase through.
        User.MainPlayer.gem = skin.gemPrice - 1;
        ScrollTo(Tile(skin.skinId));

        _driver.Click(Tile(skin.skinId));
        _driver.Click(PUConfirmBuySkin.BuyName);
        _driver.Frames(2);

        Assert.True(DialogSystem.Instance.IsShown, "no word that the gems are short");
        // The popup stays open behind the message, unlike after a successful purchase, where it is
        // gone.
        Assert.NotNull(Offer);
        Assert.Equal(skin.gemPrice - 1, User.Gems);
        Assert.False(CollectionScreen.SkinOwned(skin.skinId));
    }

    [Fact]
    public void ASkinBoughtFromTheCollectionsStripIsThePlayersAtItsRarityPrice()
    {
        ToMenu();
        Assert.True(Host.RunUntil(() => _driver.IsReachable("Tab_0"), 600), "the collection's entry never came up");
        _driver.Click("Tab_0");
        _driver.Seconds(0.5f);
        User.MainPlayer.gem = 5_000;
        var skins = Client.Config.Hub.GameDataConfig.Instance.skinConfig!;
        // Picks the first strip position whose skin is neither owned nor of EVENT rarity; First
        // throws if there is none. The position names the button, as in SkinBuy_ plus index, while
        // the skin id found there is used for price and ownership.
        var index = Enumerable.Range(0, Collection.SkinIds.Count)
            .First(i => !CollectionScreen.SkinOwned(Collection.SkinIds[i]) && skins.GetSkinConfig(Collection.SkinIds[i])!.skinRare != Client.Foundation.Util.SkinRare.EVENT);
        var skinId = Collection.SkinIds[index];
        // The expected price is worked out from the skin's rarity in the config, not read from the
        // popup, so a wrong charge cannot confirm itself.
        var price = skins.GetPriceByRare(skins.GetSkinConfig(skinId)!.skinRare);

        _driver.Click("SkinBuy_" + index);
        Assert.NotNull(Offer);
        _driver.Click(PUConfirmBuySkin.BuyName);
        _driver.Frames(2);

        Assert.Equal(5_000 - price, User.Gems);
        Assert.True(CollectionScreen.SkinOwned(skinId));
        Assert.Contains(skinId, SaveFiles.CurrentAccount(DataFolder).dtSkinPlayer);
        Assert.True(Collection.Unlock.Hero.IsOpen, "the new skin was not announced");
        // The button is looked up by the same strip position, so the purchase must remove it
        // without the collection being reopened.
        Assert.False(_driver.Exists("SkinBuy_" + index), "an owned skin is still offered");
        // the collection's own wallet, with the currency's icon, says what the gems now are
        Assert.Equal(Client.Menu.Home.TopBarManager.Amount(5_000 - price), _driver.TextOf("CollectionWallet/WalletGems/Amount"));
        Assert.True(_driver.Exists("CollectionWallet/WalletGems/Icon"));
    }
}
