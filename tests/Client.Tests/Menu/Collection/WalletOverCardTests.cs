/*
 * Drives the started menu through a UiDriver and checks where the wallet stands: IsCurrencyLifted
 * tells whether it is lifted, and the reachability of AddCoin tells whether a click can get to it.
 * Both tests begin in OpenMenu and click into a card's details, but they leave differently, one by
 * the close button and the other by the plus that leads to the shop. The half-second waits let
 * each screen settle before it is read.
 */
using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Simulation.Core;

namespace Client.Tests.Menu.Collection;

/// <summary>The top bar's coins and gems stand over a card's details, reached from the real start by clicks.</summary>
public sealed class WalletOverCardTests : StartupTest
{
    private UiDriver OpenMenu()
    {
        var driver = AtMenuWithBattle();
        Assert.True(Host.RunUntil(() => driver.IsReachable("Tab_0"), 600), "the collection's entry never came up");
        return driver;
    }

    [Theory]
    [InlineData("Tab_0", "HeroDetails", "HeroLevelUpClose")]
    [InlineData("Tab_1", "SkillDetails", "SkillLevelUpClose")]
    public void TheWalletShowsTheCoinsOverACardsDetailsAndGoesBackOnTheBarWhenTheyClose(string tab, string details, string close)
    {
        var driver = OpenMenu();
        ApplicationUser.Instance.CreditCoin(1234, false, "test", null);
        driver.Click(tab);
        driver.Seconds(0.5f);
        Assert.False(driver.IsReachable("AddCoin"), "the bar's wallet shows on the collection's tabs");

        driver.Click(details);
        driver.Seconds(0.5f);

        Assert.True(TopBarManager.Instance.IsCurrencyLifted);
        Assert.True(driver.IsReachable("AddCoin"), "the wallet is not over the card's details");
        // The text is the whole balance, so the match relies on the account holding no coins
        // before the 1234 credited above. It also pins the thousands separator.
        Assert.Equal("1,234", TopBarManager.Instance.CoinText);

        driver.Click(close);
        driver.Seconds(0.5f);
        Assert.False(TopBarManager.Instance.IsCurrencyLifted);
        Assert.False(driver.IsReachable("AddCoin"));
    }

    [Fact]
    public void ThePlusOverAHerosDetailsOpensTheShopWithTheWalletBackOnTheBar()
    {
        var driver = OpenMenu();
        driver.Click("Tab_0");
        driver.Seconds(0.5f);
        driver.Click("HeroCard_" + HeroType.REDEMPTION_0a);
        driver.Click("HeroDetails");
        driver.Seconds(0.5f);

        driver.Click("AddCoin");

        Assert.True(Host.RunUntil(() => Client.Menu.Shop.ShopManager.instance is { isShowing: true }, 300), "the shop never showed");
        // The details' own close button is not clicked on this path, so going to the shop has to
        // lower the wallet by itself.
        Assert.False(TopBarManager.Instance.IsCurrencyLifted);
        Assert.Equal(HomeTabs.ShopTab, NewHomeScreen.Instance!.CurrentTabContent!.tabIndex);
        Assert.True(driver.IsReachable("AddCoin"), "the shop's wallet is not on its bar");
    }
}
