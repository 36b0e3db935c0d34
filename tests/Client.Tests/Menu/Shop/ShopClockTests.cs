using Client.DevTools.SystemClock;
using Client.Menu.Home;
using Client.Menu.Shop;
using Client.PlayerData.Save;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Client.Startup;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Shop;

/// <summary>The developer panel's clock buttons move the shop's day: its deals, its offer and its countdowns run on the one game clock.</summary>
public sealed class ShopClockTests : StartupTest
{
    private DataLocalModel SavedShop()
    {
        using var stream = File.OpenRead(Path.Combine(DataFolder, DataLocalManager.FileName));
        return Services.Serialization.NrbfGraphReader.Read<DataLocalModel>(stream, SaveClassList.Map);
    }

    private void ReloadMenu() => ShopOpening.ReloadMenu(new UiDriver(Host));

    [Fact]
    public void DealsPlusADayAndAMovedClockEachRollTheShopToItsNextDayWithAnOfferAndCountdownsOnTheMovedClock()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(1f);
        var first = SavedShop();
        Assert.Equal(1, first.dayOpenGame);
        var panel = new GameObject("Clock").AddComponent<AdminSystemOverviewPanel>();

        // "Deals +1 day": the next build of the shop is a new day, whose offer the shop now shows
        panel.addTimeDaylyDeal();
        ReloadMenu();
        var shifted = SavedShop();
        Assert.Equal((first.dayCurrent + 1, 2, 1), (shifted.dayCurrent, shifted.dayOpenGame, shifted.dayAdd));
        Assert.True(shifted.newDay);
        Assert.Equal(1, ApplicationUser.Instance.DtShop.specialOfferPack!.isActive);
        ShopOpening.Open(driver);
        Assert.True(Host.RunUntil(() => driver.IsReachable("Offer_0"), 600), "the second day's offer is not in the shop");
        // the deal still ends at the game clock's midnight, not a day later
        var left = ApplicationUser.Instance.DtShop.dailyDeal.timeExpired - ShopCountdown.Now;
        Assert.InRange(left, 1, 86400);

        // "Move clock" a day on: the shop rolls again, and its countdowns read the moved clock
        panel.SetUserTimeAdd(86400);
        ReloadMenu();
        var moved = SavedShop();
        Assert.Equal((first.dayCurrent + 2, 3), (moved.dayCurrent, moved.dayOpenGame));
        Assert.InRange(ShopCountdown.Now - Client.Foundation.Util.Helper.GetTimestampSecond(), 86400 - 5, 86400 + 5);
        Assert.InRange(ApplicationUser.Instance.DtShop.dailyDeal.timeExpired - ShopCountdown.Now, 1, 86400);
    }
}
