/*
 * Checks the events tab from the started game, using the start and navigation helpers inherited
 * from EventTabTest. The first test plays ten wins straight into the event manager, claims a
 * checkpoint by click, then compares the opened box with the claim record, the player in memory
 * and the account on disk. The second reads the two event slots against the manager's clock and
 * checks which deal button takes touches.
 */
using Client.Config.Content;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Menu.Shop.Events;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.BattleEnd;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Events;

/// <summary>The events tab of the started game: the shipped challenge's box checkpoint, and the deal buttons by the events' times.</summary>
public sealed class EventBoxCheckpointTests : EventTabTest
{
    [Fact]
    public void TenWinsClaimTheShippedBoxCheckpointWhichOpensItsBoxAndSavesTheContentBeforeTheReveal()
    {
        var (driver, user, events, ev) = StartWithFirstEvent();
        // the fifth checkpoint of the shipped challenge is a box
        Assert.Equal(BoxType.BOX_SPECIAL_EVENT, events.BoxReward(4));
        // The join has to come before the wins: it creates the record that is looked up under the
        // event's id below and that holds the claim progress.
        events.CreatePlayerEventData(ev.id, ev.generatorId, SpecialEventType.hero_challenge, SpecialEventMode.NONE);
        for (var i = 0; i < 10; i++)
            events.ApplyBattleResult(ev.id, BattleEndResult.WIN);
        var record = (DTHeroChallengeEventHistory)user.JoinedEventsDataDict[ev.id];
        // Read after the ten wins and before the claim, so the later difference is the box's coins
        // alone.
        var coins = user.MainPlayer.coin;

        OpenFirstEventsRewards(driver);
        Assert.True(Host.RunUntil(() => driver.IsReachable("Claim_4"), 120), "the box checkpoint cannot be claimed");
        driver.Click("Claim_4");
        driver.Frames(2);

        var box = Object.FindObjectOfType<POpenBox>();
        Assert.NotNull(box);
        Assert.Equal(BoxType.BOX_SPECIAL_EVENT, box.boxType);
        Assert.NotEmpty(box.Content);
        Assert.Equal(1, record.rewardClaimingProgress[4]);
        // credited and saved as the box opens, before its reveal
        var boxCoins = box.Content.Where(i => i.type == TypeItemInGame.COIN).Sum(i => i.quantity);
        Assert.Equal(coins + boxCoins, user.MainPlayer.coin);
        Assert.Equal(coins + boxCoins, SaveFiles.CurrentAccount(DataFolder).mainDataFake.coin);
        // Guards the coin checks above, which would also hold for a box whose entries all had a
        // quantity of zero.
        Assert.True(box.Content.Sum(i => i.quantity) > 0, "the box holds nothing");
    }

    [Fact]
    public void TheWaitingEventsDealButtonIsGreyUntilItsEventOpensAndTheOpenOnesTakesTouches()
    {
        var driver = StartToMenu();
        var slots = SpecialEventOfflineManager.Instance.Data.Slots();
        var now = SpecialEventOfflineManager.Now();
        Assert.True(slots[0]!.startTime <= now && slots[1]!.startTime > now, "the shipped events do not run one now and one later");
        OpenEventsTab(driver);
        // Both buttons must be reachable, the waiting event's too: reachable means a click can get
        // to the button, while interactable, checked below, means it responds.
        Assert.True(Host.RunUntil(() => driver.IsReachable("EventDeals_1") && driver.IsReachable("EventDeals_0"), 600), "the events show no deal buttons");
        // the tab's fade-in over, so the tab takes touches again
        driver.Seconds(1f);

        Assert.True(driver.IsInteractable("EventDeals_0"));
        Assert.False(driver.IsInteractable("EventDeals_1"));
    }
}
