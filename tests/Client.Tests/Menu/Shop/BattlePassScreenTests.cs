/*
 * Plays through the battle pass screen and its purchase popup in the started game, using clicks
 * and scrolls. ToMenu starts the game and sets pass and season points, and Open then enters
 * through the season chip, so a test calls them in that order. Results are read from the live
 * screen objects, the current user and the shared SeasonRewardConfigs. The cases cover looking,
 * collecting, buying tiers and buying the pass itself, including refusals when gems are short.
 */
using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Menu.Shop;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Shop;

/// <summary>The battle pass and its tier purchase in the started game, reached from the home's season chip.</summary>
public sealed class BattlePassScreenTests : StartupTest
{
    /// <summary>
    /// Stays null until ToMenu assigns it, so a test has to call ToMenu before any click.
    /// </summary>
    private UiDriver _driver = null!;

    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>
    /// The state is set only once the season chip can be reached, because the user has to be loaded
    /// first. Points are added and then applied, all before the screen is opened.
    /// </summary>
    private void ToMenu(bool holdsPass, int seasonPoints)
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        _driver = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => _driver.IsReachable("SeasonReward"), 600), "the season chip never came up");
        User.SetBattlePass(holdsPass);
        User.AddSeasonPoint(seasonPoints);
        User.ApplySeasonPoint();
    }

    /// <summary>
    /// Three frames give the popup time to appear; Current is null when none did, and the exception
    /// then names the cause.
    /// </summary>
    private PBattlePass Open()
    {
        _driver.Click("SeasonReward");
        _driver.Frames(3);
        return PBattlePass.Current ?? throw new InvalidOperationException("the season chip opened no battle pass");
    }

    [Fact]
    public void WithoutThePassItsTrackIsCoveredAndLockedAndAPassRewardOnlyShowsItsContentWithOK()
    {
        // 100 points unlock exactly tier 1, so the lock on its pass reward comes from the missing
        // pass and not from the tier.
        ToMenu(holdsPass: false, seasonPoints: 100);
        var pass = Open();
        var coins = User.MainPlayer.coin;

        var cell = pass.Cells[0];
        Assert.True(pass.PassLockShown);
        Assert.False(pass.PurchaseShown);
        Assert.True(cell.Pass.Covered);
        Assert.True(cell.Pass.Views[0].LockShown);
        Assert.False(cell.Pass.Views[0].ClaimShown);
        Assert.True(cell.Free.ClaimShown);
        // The name carries the tier counted from 1 and the reward counted from 0, so this is
        // Views[0] of Cells[0].
        _driver.Click("Pass_1_0");
        _driver.Frames(2);

        Assert.True(ConfirmMgr.Instance.IsShown);
        Assert.Equal(LocalizeVubMgr.GetWork(ELVub.GQ_OK), ConfirmMgr.Instance.Caption);
        _driver.Click("Confirm");
        _driver.Frames(5);
        // OK merely closes the box: no card popup follows and the coins stay as they were.
        Assert.Null(Object.FindObjectOfType<PCollectItemView>());
        Assert.Equal(coins, User.MainPlayer.coin);
    }

    [Fact]
    public void APinataTiersTapShowsThePinataUnderItsOwnNameWithWhatItHoldsGrownWithThePlayersLevel()
    {
        ToMenu(holdsPass: false, seasonPoints: 0);
        // The level has to be set before the preview is built, as its amounts grow with it; the
        // expected values below use the same 10.
        User.MainPlayer.level = 10;
        Open();
        // Tier 10 lies outside the visible part of the list, so it is scrolled into reach, with at
        // most 60 steps so that a stuck list can't loop forever.
        for (var i = 0; i < 60 && !_driver.IsReachable("Free_10"); i++)
            _driver.Scroll("Tiers", -2f);

        _driver.Click("Free_10");
        _driver.Frames(2);

        var viewer = Assert.IsType<ConfirmBoxMgr>(ConfirmMgr.Instance.GetLastestViewer());
        Assert.Equal(LocalizeDrelMgr.GetWork("SH_PIGG_NAME_0"), viewer.Title);
        Assert.True(viewer.pigGManager is { currPigModel: not null }, "the pinata does not stand in its preview");
        var row = Client.Config.Shop.ShopDataMgr.Instance.ShopConfig!.GetPigGConfig(Client.Foundation.Util.PyggeType.PYGG);
        // The preview comes in two lists, and the viewer must show one line for each entry of
        // both.
        var (content, atLeast) = BoxPreview.Pinata(row, 10);
        Assert.Equal(content.Count + atLeast.Count, viewer.ContentLines.Count);
        Assert.StartsWith(POpenCard.KindName(Client.Foundation.Util.TypeItemInGame.COIN) + "  " + Client.Foundation.Util.Utils.FormatUnitInteger(content[0].Quantity), viewer.ContentLines[0].LineText, StringComparison.Ordinal);
    }

    [Fact]
    public void EachTierHasItsCellItsFreeRewardAndItsPassRewardsWhichGoBackWhereTheyStood()
    {
        ToMenu(holdsPass: false, seasonPoints: 100);
        var pass = Open();

        Assert.Equal(SeasonRewardConfigs.MAX_TIER, pass.scrollOfBattlePass.Cells.Count);
        Assert.IsType<BPFreeGiftView>(pass.Cells[0].Free);
        var reward = pass.Cells[0].Pass.Views[0];
        // localPosRoot is the resting place: SetPosition shifts from it by the offset, and
        // ResetPosition must return exactly there, or a reused cell would drift.
        var home = reward.localPosRoot;
        reward.SetPosition(home, 40f);
        Assert.Equal(home.x + 40f, ((Engine.UI.RectTransform)reward.transform).anchoredPosition.x, 3);
        reward.ResetPosition();
        Assert.Equal(home, ((Engine.UI.RectTransform)reward.transform).anchoredPosition);
        Assert.Equal(ShopLook.Text(Client.Foundation.Localisation.ELDrel.SH_COLLECT), reward.StrCollectButtonLocalize);
    }

    [Fact]
    public void AFreeRewardIsCreditedOnceAtItsShownQuantityAndASecondTapOnlySaysCollected()
    {
        ToMenu(holdsPass: true, seasonPoints: 100);
        var pass = Open();
        var coins = User.MainPlayer.coin;
        // Taken before the claim, this is the quantity with the level's growth, and the coins must
        // rise by just that amount.
        var shown = BattlePassRules.ShownQuantity(SeasonRewardConfigs.GetTierConfig(1)!.freeItem);

        _driver.Click("Free_1");
        _driver.Frames(2);
        Assert.Equal(LocalizeDrelMgr.GetWork(ELDrel.SH_COLLECT), ConfirmMgr.Instance.Caption);
        _driver.Click("Confirm");
        _driver.Frames(3);
        // the first tap hurries the card's flip, the second, once the card is ready, closes the one-tier popup
        _driver.Click("Presenter");
        // The pattern also holds for null, so the wait ends when the card is ready or when the
        // popup has already gone.
        Assert.True(Host.RunUntil(() => Object.FindObjectOfType<PCollectItemView>() is not { Presenter.canNextCard: false }, 600), "the card never got ready");
        // The second tap is needed only if the first did not already close the popup.
        if (Object.FindObjectOfType<PCollectItemView>() is not null)
            _driver.Click("Presenter");
        _driver.Frames(5);

        Assert.Equal(coins + shown, User.MainPlayer.coin);
        var free = pass.Cells[0].Free;
        Assert.True(free.CheckShown);
        Assert.True(free.Greyed);
        Assert.False(free.ClaimShown);
        // The collected mark is also kept in the player's saved items, as the number 1 and not as
        // a bool.
        Assert.True(User.DtPlayerItems.arrayTierUnlocked[0].tierItemUnlocked.Single(p => p.key == "1_0_1").isSoldOut == 1);
        _driver.Click("Free_1");
        _driver.Frames(2);
        Assert.False(ConfirmMgr.Instance.IsShown);
        Assert.Equal(LocalizeDrelMgr.GetWork(ELDrel.SH_COLLECTED), ConfirmMgr.Instance.ToastText);
        Assert.Equal(coins + shown, User.MainPlayer.coin);
    }

    [Fact]
    public void TheListOpensAtTheLastUnlockedTierAndWithEveryTierUnlockedThePurchaseButtonIsGone()
    {
        // The summed cost of the first five tiers unlocks exactly five and leaves no points over.
        ToMenu(holdsPass: true, seasonPoints: SeasonRewardConfigs.TierPoints().Take(5).Sum());
        var pass = Open();
        Assert.Equal(5, SeasonRewardConfigs.lastTierIdUnlocked);
        // TopIndex counts from 0, so 4 is the cell of tier 5.
        Assert.Equal(4, pass.TopIndex);
        Assert.True(pass.PurchaseShown);
        // The screen is closed before the points change, so the next Open shows how it is built
        // with everything unlocked.
        pass.Close();

        User.AddSeasonPoint(int.MaxValue);
        User.ApplySeasonPoint();
        pass = Open();

        Assert.False(pass.PurchaseShown);
        Assert.All(pass.Cells, c => Assert.Equal(1f, c.Slider.Value));
        pass.Close();
        Assert.Equal("Max", Client.Menu.Home.TabHome.Instance!.btnSeasonReward.TierText);
    }

    [Fact]
    public void TheTierPurchaseStartsAtOneTierFor160GemsWarnsWhenShortAndStopsAtTheTiersLeft()
    {
        ToMenu(holdsPass: true, seasonPoints: SeasonRewardConfigs.TierPoints().Take(5).Sum());
        // 300 gems pay for one tier at 160 but not for three at 480, which is what turns the price
        // to the warning colour and stops the purchase.
        User.MainPlayer.gem = 300;
        Open();
        _driver.Click("BuyTiers");
        _driver.Frames(3);
        var view = PBuyBattlePass.Current!.purchaseTierMgr;

        Assert.Equal((1, "160", false), (view.TierCount, view.PriceCaption, view.PrevUsable));
        Assert.Equal(Color.white, view.PriceColour);
        _driver.Click("TierNext");
        _driver.Click("TierNext");
        _driver.Frames(2);
        Assert.Equal("#480", view.strCurrentPriceSale);
        Assert.Equal(ParamMgr.Inst.Param.COLOR_WARNING_GEM, view.PriceColour);
        _driver.Click("BuyTiersConfirm");
        _driver.Frames(3);
        Assert.Equal(300, User.MainPlayer.gem);
        Assert.Equal(5, SeasonRewardConfigs.lastTierIdUnlocked);

        // Thirty tiers less the five unlocked leave 25; the setter brings 40 down to that number.
        Assert.Equal(25, view.maxTierCanBuy);
        view.TierCount = 40;
        Assert.Equal(25, view.TierCount);
        Assert.False(view.NextUsable);
        Assert.Contains("Max", view.AfterPurchaseText, StringComparison.Ordinal);
        Assert.Equal(TierPurchaseRules.TileCount(SeasonRewardConfigs.GetItemsPurchase(25).Count), view.PurchaseTiles.Count);
        // Buying all 25 leaves no rewards for the second grid, which still shows its minimum of
        // ten tiles.
        Assert.Equal(10, view.RemainTiles.Count);
    }

    [Fact]
    public void BoughtTiersTakeTheirGemsUnlockAndAreSaved()
    {
        ToMenu(holdsPass: true, seasonPoints: 100);
        User.MainPlayer.gem = 1000;
        Open();
        _driver.Click("BuyTiers");
        _driver.Frames(3);
        // The count starts at 1, so one step makes two tiers for 320 gems, and tier 1 plus two
        // gives tier 3.
        _driver.Click("TierNext");
        _driver.Click("BuyTiersConfirm");
        _driver.Frames(3);

        Assert.Equal(1000 - 320, User.MainPlayer.gem);
        Assert.Equal(3, SeasonRewardConfigs.lastTierIdUnlocked);
        Assert.Equal([1, 2, 3], User.DtPlayerItems.arrayTierUnlocked.Select(t => t.tierId));
        Assert.Null(PBuyBattlePass.Current);
        // The battle pass screen stayed open underneath and must have refreshed itself, since the
        // test does not open it again.
        Assert.True(PBattlePass.Current!.Cells[2].Free.ClaimShown);
    }

    /// <summary>
    /// 949 and 950 sit on either side of the price, so the comparison must accept an exact match.
    /// </summary>
    [Theory]
    [InlineData(949, false)]
    [InlineData(950, true)]
    [InlineData(2000, true)]
    public void ThePassIsSoldForItsGemsOnlyWhenTheyAreDebitedAndIsThenSavedWithTheOwnedItems(int gems, bool sold)
    {
        ToMenu(holdsPass: false, seasonPoints: 100);
        User.MainPlayer.gem = gems;
        var pass = Open();
        Assert.True(pass.BuyPassShown);
        Assert.False(pass.PurchaseShown);
        _driver.Click("BuyBattlePass");
        _driver.Frames(3);
        // The popup holds two views, one for the pass and one for tiers, and the button that
        // opened it decides which is active.
        var view = PBuyBattlePass.Current!.purchaseBattlePassMgr;
        Assert.True(view.IsActive);
        Assert.False(PBuyBattlePass.Current!.purchaseTierMgr.IsActive);
        Assert.Equal(950, PurchaseBattlePassMgr.Price);
        Assert.Equal(sold ? Color.white : ParamMgr.Inst.Param.COLOR_WARNING_GEM, view.PriceColour);

        _driver.Click(PurchaseBattlePassMgr.BuyName);
        _driver.Frames(3);

        Assert.Equal(sold ? gems - 950 : gems, User.MainPlayer.gem);
        Assert.Equal(sold, User.IsPurchaseBattlePass);
        // The account data stores the pass as 0 or 1, apart from the user's own flag, and both
        // must agree after the sale.
        Assert.Equal(sold ? 1 : 0, Client.PlayerData.Accounts.DataOfflineManager.Instance.AccountCurrent!.dTPlayerItem.isJoinBattlePass);
        Assert.Equal(sold, PBuyBattlePass.Current is null);
        // bought, the pass track of the tier already reached is ready to collect at once
        Assert.Equal(sold, pass.Cells[0].Pass.Views[0].ClaimShown);
        Assert.Equal(!sold, pass.BuyPassShown);
    }

    [Fact]
    public void AHolderReachingThePassViewBuysNothingASecondTime()
    {
        ToMenu(holdsPass: true, seasonPoints: 100);
        User.MainPlayer.gem = 2000;
        Open();
        _driver.Click("BuyTiers");
        _driver.Frames(3);
        var popup = PBuyBattlePass.Current!;
        // A holder gets to the popup through the tier button, so the test switches it to the pass
        // view and calls the handler directly. With 2000 gems the price is covered, so only the
        // pass already held can stop the debit.
        popup.UpdateUI(false);
        popup.purchaseBattlePassMgr.OnClickPurchase();
        _driver.Frames(2);

        Assert.Equal(2000, User.MainPlayer.gem);
        Assert.True(User.IsPurchaseBattlePass);
    }
}
