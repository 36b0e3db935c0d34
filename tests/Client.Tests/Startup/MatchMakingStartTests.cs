/*
 * Drives the real start sequence to the menu and then runs match-making for a party holding just
 * the player. The test picks a mode through the network front, marks the party ready and steps the
 * host until the match-making manager reports a started match. It then reads the manager's config
 * to check seats, teams, names and bot levels, and finally that a loading towards the battle has
 * begun. The singletons it reads exist only once the start has run, so reaching the menu comes
 * first.
 */
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.State;
using Client.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>The real start brings the game to the menu; a ready party of one then ends in a started match.</summary>
public sealed class MatchMakingStartTests : StartupTest
{
    /// <summary>
    /// Each row gives the total seats, humans and bots together, then the number of distinct teams,
    /// then the bot level on the player's side and on the others. DUAL_SURVIVAL, for example,
    /// expects 12 seats spread over 6 teams.
    /// </summary>
    [Theory]
    [InlineData(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, 6, 2, BotLevel.RECRUIT, BotLevel.AFK)]
    [InlineData(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR_4_VS_4, 8, 2, BotLevel.RECRUIT, BotLevel.AFK)]
    [InlineData(GameMode.RANKED, InGameMode.DEATH_MATCH, 8, 2, BotLevel.MASTER, BotLevel.MASTER)]
    [InlineData(GameMode.RANKED, InGameMode.KING, 8, 8, BotLevel.MASTER, BotLevel.MASTER)]
    [InlineData(GameMode.RANKED, InGameMode.SOLO_SURVIVAL, 12, 12, BotLevel.MASTER, BotLevel.MASTER)]
    [InlineData(GameMode.RANKED, InGameMode.DUAL_SURVIVAL, 12, 6, BotLevel.MASTER, BotLevel.MASTER)]
    [InlineData(GameMode.CUSTOM_MODE, InGameMode.TRY_HERO_SKILL_MODE, 1, 1, BotLevel.TUTORIAL, BotLevel.TUTORIAL)]
    public void AReadyPartyOfOneEndsInAStartedMatchWithTheModesSeatsTeamsAndBotLevels(GameMode gameMode, InGameMode mode, int seats, int teams, BotLevel ally, BotLevel enemy)
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(NetManager.IsAlive, "the real start places the match-making's front");
        var net = NetManager.Instance;
        var user = ApplicationUser.Instance;

        net.Parties.SetPartyController(gameMode);
        net.Parties.partyController.inGameMode = mode;
        // The party and its mode are set before the manager is chosen and before ready, because
        // ready is what sets the search going.
        net.SetMatchMakingManager(gameMode);
        net.Parties.ChangeReady(true, null);
        var manager = net.matchMakingManager;
        Assert.True(Host.RunUntil(() => manager.isStarted, 60 * 12), "no match was started");

        Assert.Equal((gameMode, mode), (user.Context.Party().gameMode, user.Context.Party().inGameMode));
        var config = manager.config!;
        var all = config.players!.Concat(config.bots!).ToList();
        Assert.Equal(seats, all.Count);
        Assert.Equal(teams, all.Select(s => s.teamId).Distinct().Count());
        Assert.Equal(TeamId.BLUE, config.players![0].teamId);
        // The config carries the name with hyphens for underscores, so a player called a_b is
        // expected as a-b.
        Assert.Equal(user.MainPlayer.playerName.Replace('_', '-'), config.players[0].PlayerName);
        // a fresh account has played no battle: star collection's bots are a beginner's, the other modes' at master
        Assert.Equal(0, user.MainPlayer.playerMatch.battle);
        // The player sits in BLUE, so BLUE bots are allies and the rest enemies. In the one-seat
        // mode the player fills the only seat, the bot list is empty and this check passes without
        // comparing anything.
        Assert.All(config.bots!, b => Assert.Equal(b.teamId == TeamId.BLUE ? ally : enemy, b.BotLevel));
        // Either sign counts, since the loading may still be running or may already have brought
        // up the game scene.
        Assert.True(Host.RunUntil(() => LoadingScene.Instance.currentLoading is not null || SceneManager.GetSceneByName(Constant.SCENE_NAME_GAME).isLoaded, 60), "the start began no menu-to-battle loading");
    }
}
