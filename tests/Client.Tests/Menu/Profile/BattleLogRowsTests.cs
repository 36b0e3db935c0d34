/*
 * Stores made-up matches in the current account, opens the battle log by clicks and reads what the
 * row and its player lines show. One match is a team mode, where players are grouped by side
 * around the local player; the other is a solo mode, where places replace sides and stars. The
 * order of steps matters: start the menu, take the local player's id, keep the match, then open
 * the log. Row and Line find the built views for the assertions.
 */
using Client.Foundation.Util;
using Client.Menu.Home.Profile;
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Tests.Menu.Profile;

/// <summary>The battle log's rows and player lines, opened from the profile by clicks through the real start.</summary>
public sealed class BattleLogRowsTests : StartupTest
{
    /// <summary>
    /// Builds a player who is a bot without star or rank unless told otherwise. Leaving out the
    /// titles gives an empty collection, not null. The shown name is the id with P_ in front, so a
    /// line can be traced back to its player.
    /// </summary>
    private static BattleLogPlayerModel Player(string id, TeamId team, HeroType hero, SkillType s1, SkillType s2, bool bot = true, bool superStar = false, int rank = 0, params int[] titles) => new()
    {
        playerId = id, isBot = bot, teamId = team, displayName = "P_" + id, heroId = (int)hero, s1 = (int)s1, s2 = (int)s2,
        isSuperStar = superStar, rank = rank, collections = titles,
    };

    private static void Keep(params BattleLogModel[] logs)
    {
        // The log is created and attached to the account when it has none, so the records added
        // below land in the account itself and not in a loose object.
        var log = DataOfflineManager.Instance.AccountCurrent!.dtBattleLog ??= new DTPlayerBattleLogModel();
        foreach (var l in logs)
            log.AddToListNew(l, false);
    }

    /// <summary>
    /// Looks the open log up on each call, so it can only be used after OpenBattleLog.
    /// </summary>
    private static BattleLogItemView Row(int index) => Engine.Object.FindObjectOfType<PUBattleLog>()!.listView.Rows[index];

    /// <summary>
    /// Finds a line by its place in the hierarchy. The index counts within one side, not in the
    /// match's player list: b1 comes first in the list and is Enemies/Player0.
    /// </summary>
    private static BattleLogPlayerItemView Line(BattleLogItemView row, string side, int index) =>
        row.transform.Find("Players/" + side + "/Player" + index)!.GetComponent<BattleLogPlayerItemView>()!;

    [Fact]
    public void AStarRowShowsItsModeIconTrophiesScoresAndEachPlayersHeroSkillsTitleAndSide()
    {
        var driver = AtMenuWithBattle();
        var me = ApplicationUser.Instance.MainPlayerId;
        // The list mixes the sides on purpose: blue, red, red, blue, with the local player second.
        // The row has to sort them into two friends and two enemies by team.
        Keep(new BattleLogModel
        {
            matchId = "m1", result = BattleEndResult.WIN, inGameMode = InGameMode.TEAM_COLLECT_STAR, trophie = 8, totalScoreBlue = 3, totalScoreRed = 10,
            timeEndGame = (int)Helper.GetTimestampSecond() - 120,
            listPlayers =
            [
                Player("b1", TeamId.BLUE, HeroType.SERPENT_0b, SkillType.SHIELD, SkillType.LASER),
                Player(me, TeamId.RED, HeroType.REDEMPTION_0a, SkillType.SUPER_ROCKET, SkillType.ICE_BALL, bot: false, superStar: true, titles: [2, 0]),
                Player("r2", TeamId.RED, HeroType.VAN_GUARD_0c, SkillType.GRAPE_SHOT, SkillType.BURROW, titles: [3]),
                Player("b2", TeamId.BLUE, HeroType.THUNDER_0d, SkillType.TIMER_BOMB, SkillType.SMOKE_BOMB),
            ],
        });

        HomeProfile.OpenBattleLog(driver);
        driver.Frames(2);

        var row = Row(0);
        Assert.Equal("mode:TEAM_COLLECT_STAR", row.imgIconMode.sprite?.name);
        Assert.Equal("8", row.txtTrophyReward.text);
        // the local player is on red: red's 10 stars are the friends'
        Assert.Equal(("10", "3"), (row.txtFriendStars.text, row.txtEnemyStars.text));
        Assert.False(row.bntWatch.gameObject.activeSelf);
        Assert.Equal(2, row.friendItemsPool.childCount);
        Assert.Equal(2, row.enemyItemsPool.childCount);

        // The local player precedes r2 in the list and so takes the first friend line.
        var mine = Line(row, "Friends", 0);
        Assert.Equal("P_" + me, mine.txtPlayerName.text);
        Assert.Equal(("skill:SUPER_ROCKET", "skill:ICE_BALL"), (mine.imgSkillIcon1.sprite?.name, mine.imgSkillIcon2.sprite?.name));
        Assert.True(mine.objMVPTitle.activeSelf, "an MVP among the titles shows the MVP mark");
        Assert.True(mine.objSuperStar.activeSelf);
        Assert.False(mine.objKing.activeSelf);
        Assert.True(mine.objMyBgItem.activeSelf);
        Assert.True(mine.teamObj.activeSelf);
        Assert.NotNull(mine.imgAvatar.Find("Picture/Portrait"));

        // The teammate carries only title 3, which appears as text, whereas the local player's
        // titles lit the MVP mark. The team mark is shared by both, but the background for the
        // player's own line is not.
        var mate = Line(row, "Friends", 1);
        Assert.False(mate.objMVPTitle.activeSelf);
        Assert.True(mate.txtPlayerTitle.gameObject.activeSelf);
        Assert.False(string.IsNullOrEmpty(mate.txtPlayerTitle.text));
        Assert.True(mate.teamObj.activeSelf);
        Assert.False(mate.objMyBgItem.activeSelf);

        // The first blue player opens the enemy side, and the two side marks exclude each other.
        var enemy = Line(row, "Enemies", 0);
        Assert.Equal("P_b1", enemy.txtPlayerName.text);
        Assert.True(enemy.enemyObj.activeSelf);
        Assert.False(enemy.teamObj.activeSelf);
        Assert.False(enemy.objSuperStar.activeSelf);
        Assert.True(driver.IsShown("BattleLog/Rows/Viewport/Content/Row0/Result"));
    }

    [Fact]
    public void ASoloSurvivalRowCrownsTheWinnerShowsThePlaceAndNoSidesOrStars()
    {
        var driver = AtMenuWithBattle();
        var me = ApplicationUser.Instance.MainPlayerId;
        // The local player finished third and lost 3 trophies. The winner is listed first and has
        // a title, which lets the test show that a solo row leaves titles out.
        Keep(new BattleLogModel
        {
            matchId = "m2", result = BattleEndResult.LOSE, inGameMode = InGameMode.SOLO_SURVIVAL, trophie = -3, timeEndGame = 1,
            listPlayers =
            [
                Player("w", TeamId.BLUE, HeroType.SERPENT_0b, SkillType.SHIELD, SkillType.LASER, rank: 1, titles: [0]),
                Player(me, TeamId.RED, HeroType.REDEMPTION_0a, SkillType.SUPER_ROCKET, SkillType.ICE_BALL, bot: false, rank: 3),
                Player("x", TeamId.NONE, HeroType.VAN_GUARD_0c, SkillType.GRAPE_SHOT, SkillType.BURROW, rank: 2),
            ],
        });

        var log = HomeProfile.OpenBattleLog(driver);
        driver.Frames(2);

        var row = Row(0);
        // The tail holds the local player's rank, 3. The result wording before it is left
        // unchecked.
        Assert.EndsWith("#3</color>", row.txtResult.text, StringComparison.Ordinal);
        Assert.Equal("-3", row.txtTrophyReward.text);
        Assert.Equal("mode:SOLO_SURVIVAL", row.imgIconMode.sprite?.name);
        Assert.False(row.objStarsParent.activeSelf);
        // The winner stands on the friend side through being first in the list, although the local
        // player has another team. Rank 1 earns the crown.
        var winner = Line(row, "Friends", 0);
        Assert.True(winner.objKing.activeSelf);
        Assert.False(winner.objMVPTitle.activeSelf, "solo modes show no titles");
        Assert.False(winner.teamObj.activeSelf || winner.enemyObj.activeSelf);
        // The remaining players hold ranks 3 and 2, so whoever opens the other side wears no
        // crown.
        Assert.False(Line(row, "Enemies", 0).objKing.activeSelf);
        // One match was kept, so one row is expected; this also relies on the started account
        // having no battles of its own.
        Assert.Single(log.Rows);
    }
}
