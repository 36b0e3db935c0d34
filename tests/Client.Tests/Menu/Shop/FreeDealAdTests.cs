/*
 * Takes the free daily deal in the started game, from the logo scene through the shop and its
 * confirmation, and watches whether an interstitial follows. OpenShopDueAnAd has to run first: it
 * creates the driver that TakeFreeDeal clicks with and brings the player to a state where a forced
 * ad is due. One test then follows the ad to its skip and its count, and the other switches forced
 * ads off and expects no card.
 */
using Client.Engagement.Ads;
using Client.Menu.Home;
using Client.Menu.Shop;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Shop;

/// <summary>The free daily deal taken by a player due a forced interstitial: the ad network's card comes up, unless forced ads are off.</summary>
public sealed class FreeDealAdTests : StartupTest
{
    private UiDriver _driver = null!;

    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>
    /// False both when no card view exists in the scene and when one exists but is hidden.
    /// </summary>
    private static bool AdCardShown => Engine.Object.FindObjectOfType<AdCardView>() is { IsShown: true };

    /// <summary>The shop, for a player of many battles with an interstitial loaded and none shown for a while.</summary>
    private void OpenShopDueAnAd()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        _driver = new UiDriver(Host);
        var shop = ShopOpening.Open(_driver);
        Assert.True(Host.RunUntil(() => shop.isShowing, 120), "the shop tab never showed");
        User.MainPlayer.playerMatch.battle = 60;
        var inter = UserAdsManager.Instance.AdInterstitalManager;
        // Loading takes frames of its own, so up to 3600 are allowed, one minute at 60 a second.
        Assert.True(Host.RunUntil(inter.IsInterstialLoaded, 60 * 60), "no interstitial was ever loaded");
        // Zero puts the last forced ad far in the past, so the pause between two ads can't hold
        // this one back.
        inter.lastTimeShowForceAds = 0;
        Assert.True(inter.CanShowForceOffline(true, false) > 0, "the player is not due a forced ad");
    }

    private void TakeFreeDeal()
    {
        ShopOpening.ScrollTo(_driver, "DealFree");
        _driver.Click("DealFree");
        Assert.True(ConfirmMgr.Instance.IsShown, "no confirmation came up");
        _driver.Click("Confirm");
        _driver.Frames(2);
        Assert.Equal(1, User.DtShop.dailyDeal.freeItem!.isSoldOut);
    }

    [Fact]
    public void TakingTheFreeDealMarksItForTheBadgeAndShowsTheForcedInterstitial()
    {
        OpenShopDueAnAd();
        // Read before the deal, because the ad must raise this count by exactly one.
        var watched = UserAdsManager.Instance.Model.totalAdForceWatched;

        TakeFreeDeal();

        Assert.True(ShopBadgeNotify.Instance!.HasBoughtFreePack);
        Assert.True(Host.RunUntil(() => AdCardShown, 60 * 10), "no interstitial came up after the free deal");
        Assert.True(Host.RunUntil(() => _driver.Exists("AdSkip") && _driver.IsReachable("AdSkip"), 60 * 30), "the interstitial offered no skip");
        _driver.Click("AdSkip");
        Assert.True(Host.RunUntil(() => UserAdsManager.Instance.Model.totalAdForceWatched == watched + 1, 60 * 10), "the interstitial was not counted");
        Assert.False(AdCardShown);
    }

    [Fact]
    public void WithForcedAdsSwitchedOffTheFreeDealShowsNoInterstitial()
    {
        OpenShopDueAnAd();
        // Switched off after the helper has shown that an ad was due, so a missing card can be put
        // down to this setting.
        UserAdsManager.Setting.forceSetting.isUseForceAds = 0;

        TakeFreeDeal();
        _driver.Seconds(2f);

        Assert.False(AdCardShown);
    }
}
