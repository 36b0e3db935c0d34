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
public sealed class EventRoundClaimedTests : StartupTest
{
    [Theory]
    [InlineData(SpecialEventConfigs.MAX_HERO_CHALLENGE_WIN_COUNT, EventCardState.Open)]
    [InlineData(4, EventCardState.Joined)]
    public void ClaimingARoundsLastCheckpointOffersTheJoinAgainOnceTheRoundIsWonAndKeepsARunningRound(int wins, EventCardState after)
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        var user = ApplicationUser.Instance;
        (user.MainPlayer.playerMatch.battle, user.MainPlayer.level) = (5, 5);
        var events = SpecialEventOfflineManager.Instance;
        var ev = events.Data.Slots()[0]!;
        events.CreatePlayerEventData(ev.id, ev.generatorId, SpecialEventType.hero_challenge, SpecialEventMode.NONE);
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

        var tab = HomeLayout.ToggleName(HomeTabs.EventTab);
        Assert.True(Host.RunUntil(() => driver.IsReachable(tab), 600), "the events tab never came up");
        driver.Click(tab);
        Assert.True(Host.RunUntil(() => driver.IsReachable("EventRewards_0"), 600), "the event shows no rewards button");
        driver.Click("EventRewards_0");
        Assert.True(Host.RunUntil(() => driver.IsReachable("Claim_0"), 120), "the first checkpoint cannot be claimed");
        driver.Click("Claim_0");
        driver.Seconds(1f);

        var card = Object.FindObjectOfType<SpecialEventScreen>()!.Items[0];
        Assert.Equal(after, card.State);
        Assert.Equal(after == EventCardState.Open, card.JoinShown);
        Assert.Equal(after == EventCardState.Open, card.playerEventData is null);
    }
}
