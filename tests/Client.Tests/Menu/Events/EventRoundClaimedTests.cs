/*
 * Plays the claim of a round's last open checkpoint through the real menu. The round is built
 * straight on the event manager, its other reached checkpoints are marked claimed in the record,
 * and the first is then claimed by clicks. The card on the tab must follow the player's data.
 */
using Client.Config.Content;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Menu.Shop.Events;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Events;

/// <summary>The events tab of the started game once a round's last checkpoint is claimed.</summary>
public sealed class EventRoundClaimedTests : EventTabTest
{
    [Theory]
    [InlineData(SpecialEventConfigs.MAX_HERO_CHALLENGE_WIN_COUNT, EventCardState.Open)]
    [InlineData(4, EventCardState.Joined)]
    public void ClaimingARoundsLastCheckpointOffersTheJoinAgainOnceTheRoundIsWonAndKeepsARunningRound(int wins, EventCardState after)
    {
        var (driver, user, events, ev) = StartWithFirstEvent();
        events.CreatePlayerEventData(ev.id, ev.generatorId, SpecialEventType.hero_challenge, SpecialEventMode.NONE);
        // With the full win count no checkpoint is left after the claim, so the record goes and
        // the card offers the join. With 4 wins the later checkpoints are still unreached, so the
        // round stays Joined.
        for (var i = 0; i < wins; i++)
            events.ApplyBattleResult(ev.id, BattleEndResult.WIN);
        var record = (DTHeroChallengeEventHistory)user.JoinedEventsDataDict[ev.id];
        // every checkpoint reached is claimed but the first
        for (var i = 1; i < record.rewardClaimingProgress.Length; i++)
        {
            if (record.rewardClaimingProgress[i] == (int)EventRewardProgressClaimingStatus.CLAIMABLE)
                record.rewardClaimingProgress[i] = (int)EventRewardProgressClaimingStatus.CLAIMED;
        }
        Assert.Equal((int)EventRewardProgressClaimingStatus.CLAIMABLE, record.rewardClaimingProgress[0]);

        OpenFirstEventsRewards(driver);
        Assert.True(Host.RunUntil(() => driver.IsReachable("Claim_0"), 120), "the first checkpoint cannot be claimed");
        driver.Click("Claim_0");
        // The card is read after a second of play, without being given its data again.
        driver.Seconds(1f);

        var card = Object.FindObjectOfType<SpecialEventScreen>()!.Items[0];
        Assert.Equal(after, card.State);
        Assert.Equal(after == EventCardState.Open, card.JoinShown);
        Assert.Equal(after == EventCardState.Open, card.playerEventData is null);
    }
}
