using System.Globalization;
using Client.Foundation.Localisation;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;
using Client.Menu.Shop.Events;
using Client.PlayerData.State;
using Client.Tests.Menu.Shop;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Events;

/// <summary>An event deal in the shop tab, reached through the real start: its price and its purchase.</summary>
public sealed class EventDealBuyTests : StartupTest
{
    private UiDriver AtShopDeal(SystemLanguage language)
    {
        PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)language);
        EventManagers.Install(Scenes);
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(1f);
        ShopOpening.Open(driver);
        Assert.True(Host.RunUntil(() => GameObject.Find("BuyEventDealShop") is { activeInHierarchy: true } && driver.IsReachable("BuyEventDealShop"), 600), "the shop lists no event deal");
        return driver;
    }

    private static IEnumerable<int> Prices => EventDealSection.OpenPacks(ApplicationUser.Instance.DtShop).Select(p => p.price);

    [Theory]
    [InlineData(SystemLanguage.English, "Buy for {0} gems")]
    [InlineData(SystemLanguage.Spanish, "Comprar por {0} gemas")]
    public void The_deals_button_names_its_price_in_gems(SystemLanguage language, string expected)
    {
        var driver = AtShopDeal(language);

        Assert.Contains(driver.TextOf("BuyEventDealShop"), Prices.Select(p => string.Format(CultureInfo.InvariantCulture, expected, p)));
    }
}
