/*
 * Tests the pop-ups around the home gift and the shop's box on a bare engine, without the game's
 * start, so no video is loaded here. That is why the watch button does not confirm and the home
 * layouts look as if they were waiting. The static tables for gift piles, slot pictures and the
 * coin bonus are checked beside them. Pop-ups live in static state such as Current and the panel
 * count, which is reset around every test.
 */
using Client.Engagement.AdBox;
using Client.Engagement.CrossPromo;
using Client.Engagement.HomeGift;
using Client.Foundation;
using Client.Foundation.Util;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Engagement;

/// <summary>The watch pop-up's layouts and its one-time callbacks, the video box's coin bonus, and the gift piles by amount.</summary>
public sealed class AdWatchPopupTests : IDisposable
{
    private readonly EngineHost _host;

    /// <summary>
    /// The test framework creates the class anew for each test case, so each one gets a fresh
    /// engine. The game's static state is reset after that, and once more before the engine is
    /// disposed, so no pop-up carries over.
    /// </summary>
    public AdWatchPopupTests()
    {
        _host = EngineHost.Reset(new EngineOptions());
        FoundationStatics.ResetAll();
    }

    public void Dispose()
    {
        FoundationStatics.ResetAll();
        _host.Dispose();
    }

    /// <summary>
    /// The steps differ by kind: 200 coins are already the third pile, while gems reach it at 161.
    /// Hero cards have no steps in these cases and stay at one piece even for 500.
    /// </summary>
    [Theory]
    // coins by the shop's steps: 1, 2 to 199, 200 to 799, then the biggest pile
    [InlineData(TypeItemInGame.COIN, 1, 1)]
    [InlineData(TypeItemInGame.COIN, 80, 2)]
    [InlineData(TypeItemInGame.COIN, 200, 3)]
    [InlineData(TypeItemInGame.COIN, 60000, 4)]
    // gems: 2 still shows the single gem, 160 is still the small pile
    [InlineData(TypeItemInGame.GEM, 2, 1)]
    [InlineData(TypeItemInGame.GEM, 160, 2)]
    [InlineData(TypeItemInGame.GEM, 161, 3)]
    [InlineData(TypeItemInGame.HERO_CARD, 500, 1)]
    public void APileGrowsByTheShopSAmountSteps(TypeItemInGame kind, int amount, int pieces) =>
        Assert.Equal(pieces, GiftPile.Pieces(kind, amount));

    /// <summary>
    /// The picture uses the grown amount, as the slot's text does: 20 coins at level 10 count as
    /// 22. With a value of 0 coins fall back to 80, but gems stay at 0.
    /// </summary>
    [Theory]
    [InlineData(TypeItemInGame.COIN, 0, 10, 80)]
    [InlineData(TypeItemInGame.GEM, 0, 10, 0)]
    [InlineData(TypeItemInGame.COIN, 20, 10, 22)]
    [InlineData(TypeItemInGame.GEM, 5, 10, 5)]
    public void ASlotSPictureStandsForItsShownAmountOr80CoinsWithoutOne(TypeItemInGame kind, int value, int level, int amount) =>
        Assert.Equal(amount, GiftHomeRewardVideoContent.IconAmountOf(new HomeRewardGiftConfig(kind, 100, value), level));

    /// <summary>
    /// The bonus is coins × (1 + 0.1 × (maxArena - 1)), then rounded: 10 coins at arena 3 give 12,
    /// and arena 1 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 10)]
    [InlineData(10, 3, 12)]
    // halves go to the even neighbour: 5.5 up, 6.5 down
    [InlineData(5, 2, 6)]
    [InlineData(5, 4, 6)]
    public void TheShopPopUpSBonusGrowsATenthPerArenaAboveTheFirst(int coins, int maxArena, int bonus) =>
        Assert.Equal(bonus, SDailyAdboxItemView.BonusCoin(coins, maxArena));

    /// <summary>
    /// One pop-up is switched through three layouts, so every call also has to hide what the layout
    /// before it had shown.
    /// </summary>
    [Fact]
    public void EachLayoutShowsOnlyItsOwnParts()
    {
        var popup = PWatchRewardVideo.Show();
        popup.SetDataForConfirmWatchVideoAdsInShop(12);
        Assert.True(popup.IsShopLayout);
        Assert.False(popup.IsSurpriseShown || popup.IsPickedGiftShown);
        Assert.Equal("+12", popup.CoinText);
        // The shop layout keeps the normal button look even though no video is loaded, unlike the
        // home layouts below.
        Assert.Equal(0f, popup.btnWatchEffect);
        popup.SetDataForConfirmWatchVideoAdsInHome(isPremium: false);
        Assert.True(popup.IsSurpriseShown);
        Assert.False(popup.IsShopLayout || popup.IsPickedGiftShown);
        // no video has loaded: the home layouts wear the waiting look
        Assert.Equal(1f, popup.btnWatchEffect);
        popup.SetDataForConfirmWatchVideoAdsInHome(TypeItemInGame.GEM, isPremium: true);
        Assert.True(popup.IsPickedGiftShown);
        Assert.False(popup.IsSurpriseShown);
        Assert.Equal(TypeItemInGame.GEM, popup.Gift);
    }

    [Fact]
    public void AHomeScreenLeftByAnEngineThatHasGoneDoesNotHoldThePopUp()
    {
        // Another engine's menu, hidden and never torn down: its home screen must not outlive the reset of the run's
        // state, or the pop-up hangs under it unseen and finds no button text.
        var other = new Thread(() =>
        {
            // The engine belongs to this thread's work and is disposed when the lambda ends,
            // although the menu in it was only hidden.
            using var gone = EngineHost.Reset(new EngineOptions());
            var menu = new GameObject("OtherMenu");
            Client.Menu.Home.NewHomeScreen.Build(menu);
            menu.SetActive(false);
        });
        other.Start();
        // The wait guarantees that the other engine is gone before the static state is reset;
        // otherwise the reset could run ahead of the menu it has to forget.
        other.Join();
        FoundationStatics.ResetAll();

        Assert.Null(Client.Menu.Home.NewHomeScreen.Instance);
        var popup = PWatchRewardVideo.Show();
        // Being active itself is not enough: under a hidden parent the pop-up would be inactive in
        // the hierarchy.
        Assert.True(popup.gameObject.activeInHierarchy);
    }

    [Fact]
    public void WithoutAVideoTheWatchButtonRunsNothingAndTheCloseRunsItsActionOnce()
    {
        var popup = PWatchRewardVideo.Show();
        popup.SetDataForConfirmWatchVideoAdsInShop(10);
        var (confirms, closes) = (0, 0);
        popup.OnConfirm = () => confirms++;
        popup.onCloseEvent = () => closes++;
        // With no video the press leaves the button enabled, so the player can try again once one
        // has loaded. The pop-up also keeps its close action, which a confirm would have dropped.
        popup.OnClickBtnWatchConfirm();
        Assert.Equal(0, confirms);
        Assert.True(popup.IsConfirmEnabled);
        popup.ClosePopup();
        // A second close finds the action already used up, so the count stays at 1.
        popup.ClosePopup();
        Assert.Equal(1, closes);
        Assert.False(popup.IsSurpriseShown || popup.IsPickedGiftShown);
        Assert.Null(PWatchRewardVideo.Current);
    }

    public static TheoryData<string> HomePopups() => ["watch", "choice", "promotion"];

    /// <summary>
    /// The same steps run for three pop-ups: show one, press the back key, then check that it is
    /// gone from the stack, from its Current property and from the engine.
    /// </summary>
    [Theory]
    [MemberData(nameof(HomePopups))]
    public void TheBackKeyClosesAHomePopupOnceTakesItOffThePanelStackAndForgetsIt(string which)
    {
        var driver = new UiDriver(_host);
        var panels = Utils.UIPanelCount;
        var closes = 0;
        MonoBehaviour? popup;
        // Current is wrapped in a function because it is read twice, before and after the key
        // press; a stored value would still hold the closed pop-up.
        Func<MonoBehaviour?> current;
        switch (which)
        {
            case "watch":
                var watch = PWatchRewardVideo.Show();
                watch.onCloseEvent = () => closes++;
                (popup, current) = (watch, () => PWatchRewardVideo.Current);
                break;
            case "choice":
                var choice = PAdGiftHomeReward.Show();
                choice.onCloseEvent = () => closes++;
                (popup, current) = (choice, () => PAdGiftHomeReward.Current);
                break;
            default:
                // The action passed here is empty and no close action is attached, so for the
                // promotion the close count has to stay at 0.
                PCrossAds.Show(() => { });
                (popup, current) = (PCrossAds.Current, () => PCrossAds.Current);
                break;
        }
        driver.Frames(2);
        Assert.NotNull(popup);
        Assert.Same(popup, current());
        Assert.Equal(panels + 1, Utils.UIPanelCount);

        driver.Press(KeyCode.Escape);
        // The key is handled while frames run, so the checks have to wait for them.
        driver.Frames(2);

        Assert.Null(current());
        Assert.Equal(panels, Utils.UIPanelCount);
        Assert.False(popup);
        Assert.Equal(which == "promotion" ? 0 : 1, closes);
    }
}
