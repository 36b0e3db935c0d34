/*
 * Runs the battle log's rules on hand-made records and compares plain values. The rules choose and
 * order the records that become rows, word the result, name the mode, split the players into sides
 * and work out the time since the end. Two of them form a chain: DetermineMyTeam finds the team
 * that Sides then uses to separate friends from enemies. The cap on the number of kept battles is
 * enforced earlier, when a battle is added to the log model.
 */
using Client.Foundation.Util;
using Client.Menu.Home.Profile;
using Client.PlayerData.Records;
using Simulation.Core;

namespace Client.Tests.Menu.Profile;

/// <summary>
/// Derives from no start-up base, unlike the row tests, so the rules must work without a running
/// menu.
/// </summary>
public sealed class BattleLogRulesTests
{
    /// <summary>
    /// Players are human unless told otherwise, the reverse of the helper in the row tests.
    /// DetermineMyTeam depends on that flag.
    /// </summary>
    private static BattleLogPlayerModel Player(string id, TeamId team, int rank = 0, bool bot = false) =>
        new() { playerId = id, teamId = team, rank = rank, isBot = bot, displayName = id, collections = [] };

    private static BattleLogModel Log(InGameMode mode, params BattleLogPlayerModel[] players) =>
        new() { inGameMode = mode, listPlayers = players, result = BattleEndResult.WIN };

    [Fact]
    public void AfterTwentyOneBattlesTheLogKeepsTheTwentyNewestAndShowsThemNewestFirst()
    {
        var log = new DTPlayerBattleLogModel();
        for (var i = 1; i <= 21; i++)
            log.AddHistoryBattle(new BattleLogModel { timeEndGame = i, listPlayers = [] }, isEndGame: true);

        Assert.Equal(20, log.listNew.Count);
        // Range(2, 20) yields 2 to 21 and is then reversed, so the rows run from 21 down to 2.
        // Battle 1, the oldest, has dropped out.
        Assert.Equal(Enumerable.Range(2, 20).Reverse(), BattleLogRules.Rows(log.listNew).Select(r => r.timeEndGame));
    }

    [Fact]
    public void RecordsWithoutAPlayerListAreLeftOutAndAnEmptyLogHasNoRows()
    {
        Assert.Empty(BattleLogRules.Rows([]));
        // The first record has no player list at all and is skipped. The second has an empty one,
        // which is enough to keep it.
        Assert.Equal([2], BattleLogRules.Rows([new BattleLogModel { timeEndGame = 1 }, new BattleLogModel { timeEndGame = 2, listPlayers = [] }]).Select(r => r.timeEndGame));
    }

    /// <summary>
    /// The place is the rank of the player whose id is passed in: "me" has 3, so #3 appears and not
    /// the 1 of player x. A team mode returns the result word unchanged.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.SOLO_SURVIVAL, "Win <color=#00A9FF> #3</color>")]
    [InlineData(InGameMode.KING, "Win <color=#00A9FF> #3</color>")]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, "Win")]
    public void ARowOfAModeRankedByPlayerAddsThePlaceAndATeamRowShowsNone(InGameMode mode, string text) =>
        Assert.Equal(text, BattleLogRules.ResultText("Win", Log(mode, Player("x", (TeamId)1, 1), Player("me", (TeamId)2, 3)), "me"));

    /// <summary>
    /// The sub-mode key can be shared: the four-a-side star mode and the death match both use
    /// TEAM_4. A mode without keys answers null for both and does not throw.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, "GAMEMODE_NAME_MOBA", "GAMEMODE_SUBMODE_NAME_TEAM")]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, "GAMEMODE_NAME_MOBA", "GAMEMODE_SUBMODE_NAME_TEAM_4")]
    [InlineData(InGameMode.DUAL_SURVIVAL, "GAMEMODE_NAME_SURVIVAL", "GAMEMODE_SUBMODE_NAME_DUAL")]
    [InlineData(InGameMode.KING, "GAMEMODE_NAME_KING", "GAMEMODE_SUBMODE_NAME_SOLO")]
    [InlineData(InGameMode.DEATH_MATCH, "GAMEMODE_NAME_DEATHMATCH", "GAMEMODE_SUBMODE_NAME_TEAM_4")]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, null, null)]
    public void EachKnownModeHasItsNameAndSubModeKeysAndAnotherHasNone(InGameMode mode, string? name, string? sub) =>
        Assert.Equal((name, sub), (BattleLogRules.ModeNameKey(mode), BattleLogRules.SubModeKey(mode)));

    [Fact]
    public void WhenTheLocalPlayerIsNotAmongThePlayersTheSidesFollowTheLastHumansTeam()
    {
        // Nobody here has the id "me", so the team comes from the humans. Of a and b the later one
        // is b, who is red; c is a bot and does not count.
        var log = Log(InGameMode.TEAM_COLLECT_STAR, Player("a", TeamId.BLUE), Player("b", TeamId.RED), Player("c", TeamId.RED, bot: true));

        var team = BattleLogRules.DetermineMyTeam(log, "me");
        var (friends, enemies) = BattleLogRules.Sides(log, team);

        Assert.Equal(TeamId.RED, team);
        Assert.Equal(["b", "c"], friends.Select(p => p.playerId));
        Assert.Equal(["a"], enemies.Select(p => p.playerId));
    }

    [Fact]
    public void InModesRankedByPlayerTheFirstHalfOfTheListIsTheFriendSide()
    {
        var log = Log(InGameMode.SOLO_SURVIVAL, Player("a", (TeamId)1), Player("b", (TeamId)2), Player("c", (TeamId)3), Player("d", (TeamId)4));

        // Team 3 is passed, yet player c of team 3 lands among the enemies: in this mode the
        // position decides. Four players halve into a, b and c, d.
        var (friends, enemies) = BattleLogRules.Sides(log, (TeamId)3);

        Assert.Equal(["a", "b"], friends.Select(p => p.playerId));
        Assert.Equal(["c", "d"], enemies.Select(p => p.playerId));
    }

    /// <summary>
    /// 1000 - 400 gives 600 seconds, while 1000 - 5000 would be -4000 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 400, 600)]
    [InlineData(1000, 5000, 0)]
    public void AnEndTimeInTheFutureShowsNoTimeElapsed(long now, int end, long elapsed) =>
        Assert.Equal(elapsed, BattleLogRules.ElapsedSeconds(now, end));
}
