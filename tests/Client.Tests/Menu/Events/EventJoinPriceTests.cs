using Client.Menu.Shop.Events;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Events;

/// <summary>The events tab's join buttons, reached through the real start: a paid join shows the ticket's picture and its count, a free one neither.</summary>
public sealed class EventJoinPriceTests : StartupTest
{
    [Fact]
    public void APaidJoinShowsTheTicketPictureAndItsCountAndAFreeJoinShowsNoPrice()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        Client.Tests.Menu.Shop.ShopOpening.OpenEvents(driver);
        Assert.True(Host.RunUntil(() => driver.Exists("EventJoin_0"), 600), "the first event shows no join button");
        var cards = Object.FindObjectsOfType<HeroChallengeEventItemView>().Where(c => c.JoinShown).ToList();
        Assert.NotEmpty(cards);
        // the first card's join made paid, so both kinds are seen whatever the day drew
        Array.Find(SpecialEventOfflineManager.Instance.Data.Slots(), e => e?.id == cards[0].eventData!.id)!.hasFree = false;
        cards[0].InitDataChange();

        foreach (var card in cards)
        {
            var join = card.transform.GetComponentsInChildren<Engine.UI.Button>(true).Single(b => b.name.Contains("Join_", StringComparison.Ordinal)).transform;
            var price = join.Find("JoinPrice")!;
            Assert.Equal(!card.FreeShown, price.gameObject.activeSelf);
            Assert.Equal(Client.Foundation.Localisation.LocalizeQeMgr.GetWork(Client.Foundation.Localisation.ELQe.HOME_MAIN_SE_JOINBTN), join.GetComponentInChildren<Engine.UI.Text>(true)!.text);
            if (!card.FreeShown)
            {
                Assert.NotNull(price.Find("TicketIcon")!.GetComponent<Engine.UI.Image>()!.sprite);
                Assert.Equal(EventTexts.Number(HeroChallengeEventItemView.JoinPrice(card.eventData!)), price.Find("Tickets")!.GetComponent<Engine.UI.Text>()!.text);
            }
        }
        Assert.False(cards[0].FreeShown);
    }
}
