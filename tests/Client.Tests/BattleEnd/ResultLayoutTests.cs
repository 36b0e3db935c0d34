using Client.Battle.Flow.Hud.Scores;
using Client.Battle.Presentation.Heroes;
using Client.BattleEnd;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.PlayerData;
using Engine.UI.Testing;
using Simulation.Core;

namespace Client.Tests.BattleEnd;

/// <summary>The result screen as a player sees it: every player's card in the window, free-for-all without teams, and the trophies the rewards give.</summary>
public class ResultLayoutTests : ResultScreenTest
{
    /// <summary>A free-for-all of <paramref name="players"/> the local player ended fifth, holding a team's MVP the mode has no use for.</summary>
    private static GameOverData FreeForAll(InGameMode mode, int players)
    {
        var store = new BaseScoreMode { mode = mode };
        for (var i = 0; i < players; i++)
        {
            var p = new PlayerScoreModel
            {
                playerName = "P" + i, heroType = 0, teamId = (TeamId)i, isMain = i == 4, isTeamWithMain = i < 5, Rank = i + 1, killCount = players - i,
            };
            if (i == 4)
                p.collections.Add(ECollection.TEAMMVP);
            p.hasSuperStar = i == 0;
            store.listScore.Add(p);
        }
        return new GameOverData { Result = BattleEndResult.LOSE, TeamId = TeamId.BLUE, BaseScoreMode = store };
    }

    [Theory]
    [InlineData(InGameMode.KING, 8)]
    [InlineData(InGameMode.SOLO_SURVIVAL, 12)]
    public void AFreeForAllShowsEveryCardInTheWindowOnNoTeamAndNoTeamMvp(InGameMode mode, int players)
    {
        var session = new BattleEndSession(FreeForAll(mode, players), GameMode.RANKED, mode, new RewardBattleEnd());
        var flow = BattleEndFlow.Create(session, 0f);
        var ui = new UiDriver(Host);
        Host.RunFor(BattleEndFlow.ResultWait + 1.5);
        Assert.True(flow.ResultShown);

        Assert.False(ui.Exists("CardsBlue"), "a free-for-all shown with a blue team");
        Assert.False(ui.Exists("CardsRed"), "a free-for-all shown with a red team");
        var screen = new Engine.Rect(0f, 0f, Engine.Screen.width, Engine.Screen.height);
        for (var i = 0; i < players; i++)
        {
            // a card under Next or off the window cannot be pressed
            foreach (var edge in new[] { "Side", "Stars" })
                Assert.True(screen.Contains(ui.CenterOf("Card_P" + i + "/" + edge)), $"card {i} is cut by the window");
            Assert.True(ui.IsReachable("Card_P" + i), $"card {i} is covered");
        }
        // the super star's mark stands inside its holder's card, not over its neighbours
        var mark = (Engine.UI.RectTransform)ui.Find("Card_P0/SuperStar").transform;
        var holder = (Engine.UI.RectTransform)ui.Find("Card_P0").transform;
        Assert.True(Math.Abs(mark.anchoredPosition.x) + mark.sizeDelta.x / 2f <= holder.sizeDelta.x / 2f && Math.Abs(mark.anchoredPosition.y) + mark.sizeDelta.y / 2f <= holder.sizeDelta.y / 2f, "the super star's mark sticks out of its card");
        Assert.DoesNotContain(Client.Foundation.Localisation.LocalizeQeMgr.GetWork(Client.Foundation.Localisation.ELQe.PLAYERINFO_TEAMMVP), ui.VisibleTexts());
        Assert.True(ui.IsReachable("Next"));
    }

    /// <summary>The result shows the trophies the reward screen counts, whatever result the record was made from.</summary>
    [Theory]
    [InlineData(BattleEndResult.DRAW, BattleEndResult.DRAW, "+0")]
    [InlineData(BattleEndResult.DRAW, BattleEndResult.WIN, "+30")]
    [InlineData(BattleEndResult.LOSE, BattleEndResult.LOSE, "-30")]
    public void TheResultsTrophiesAreTheRewardScreens(BattleEndResult shown, BattleEndResult recorded, string trophies)
    {
        var record = RewardBattleEnd.Of(InGameMode.TEAM_COLLECT_STAR, (int)recorded, 0, 0, new Client.Config.Modes.GameModeRewardConfigs(), null, false);
        var flow = BattleEndFlow.Create(new BattleEndSession(BattleEndSessionTests.Star(3, 3, shown), GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, record), 0f);
        var ui = new UiDriver(Host);
        Host.RunFor(BattleEndFlow.ResultWait + 1.5);
        var result = ui.Find<Engine.UI.Text>("Trophy").text;

        ui.Click("Next");
        Assert.True(Host.RunUntil(() => flow.Reward.ButtonsReceiveTaps, 60 * 20));
        Assert.Equal((trophies, trophies), (result, flow.Reward.TrophyText));
    }
}
