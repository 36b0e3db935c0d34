/*
 * Checks how groups of players are dealt into teams and how a team is scored. Groups builds
 * parties of like members, TeamArrangeUtils deals them out, and the result is asked for a player's
 * team by id or read through its team dictionary. There are three ways of dealing: two teams, many
 * small teams, and custom rooms where the group's id names the team. TeamInfo is also tested alone
 * for its role score and the roles it still lacks.
 */
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.Tests.MatchMaking;

public sealed class TeamArrangeTests
{
    /// <summary>
    /// The defaults make members equal in trophies, range and ping, so a test changes just the
    /// trait it is about.
    /// </summary>
    private static PlayerTeamInfo Member(string id, EHeroFilter role = EHeroFilter.MASKSMAN, HeroType hero = (HeroType)1, ESkillFilter skill = ESkillFilter.DAMAGE) =>
        new() { playerId = id, trophie = 100, heroRange = 1f, heroType = hero, heroRole = role, skill1 = skill, skill2 = skill, ping = 100 };

    /// <summary>
    /// Names follow the indexes: Groups(2, 1) gives g0 with p00 and p01, and g1 with p10.
    /// </summary>
    private static Dictionary<string, List<PlayerTeamInfo>> Groups(params int[] sizes)
    {
        var groups = new Dictionary<string, List<PlayerTeamInfo>>();
        for (var g = 0; g < sizes.Length; g++)
            groups[$"g{g}"] = Enumerable.Range(0, sizes[g]).Select(m => Member($"p{g}{m}")).ToList();
        return groups;
    }

    [Fact]
    public void ALonePlayerLandsInBlueAndRedStaysEmpty()
    {
        var result = TeamArrangeUtils.MatchingTeam(Groups(1), 3, dataLocal: true);
        Assert.Equal(TeamId.BLUE, result.CheckTeamIdForPlayer("p00"));
        Assert.Same(result.teamA, result.teamInfoDict[TeamId.BLUE]);
        Assert.Empty(result.teamInfoDict[TeamId.RED].listPlayerId);
        Assert.Equal(TeamId.NONE, result.CheckTeamIdForPlayer("nobody"));
    }

    /// <summary>
    /// With groups of 2, 1 and 1 and three seats, offline play checks the count before adding: 0, 2
    /// and 3 are all at most 3, so the first team ends with 4. Otherwise the 2 go to the first team
    /// and both single players to the second, as it is still the smaller at 1 against 2.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 0)]
    [InlineData(false, 2, 2)]
    public void OfflinePlayPutsEveryGroupInTheFirstTeamWhileItIsAtMostItsSeatsElseTheSmallerTeamTakesTheNextGroup(bool dataLocal, int inA, int inB)
    {
        var result = TeamArrangeUtils.MatchingTeam(Groups(2, 1, 1), 3, dataLocal);
        Assert.Equal((inA, inB), (result.teamA!.listPlayerId.Count, result.teamB!.listPlayerId.Count));
    }

    [Fact]
    public void TwoLikeTeamsOfOneMemberScore348Point4()
    {
        var result = TeamArrangeUtils.MatchingTeam(Groups(1, 1), 3, dataLocal: false);
        // The last argument is the number of decimals compared, not a tolerance.
        Assert.Equal(348.4f, result.matchingScore, 3);
    }

    [Fact]
    public void ATeamOfAllThreeRolesCounts99AndLacksNone()
    {
        var team = new TeamInfo();
        foreach (var role in new[] { EHeroFilter.MASKSMAN, EHeroFilter.ASSASSIN, EHeroFilter.TANK })
            team.AddListPlayer([Member(role.ToString(), role)]);
        // Has to follow the last AddListPlayer, as the role share and the missing roles are read
        // after it.
        team.CalculateTeam();
        Assert.Equal(99f, team.percentHeroRole);
        Assert.Empty(team.ListHeroRoleRequire());
    }

    [Fact]
    public void AnEmptyTeamNeedsEveryRoleAndOneWithATankTheOtherTwo()
    {
        Assert.Equal([EHeroFilter.MASKSMAN, EHeroFilter.ASSASSIN, EHeroFilter.TANK], new TeamInfo().ListHeroRoleRequire());
        var team = new TeamInfo();
        team.AddListPlayer([Member("t", EHeroFilter.TANK)]);
        team.CalculateTeam();
        Assert.Equal([EHeroFilter.MASKSMAN, EHeroFilter.ASSASSIN], team.ListHeroRoleRequire());
    }

    [Fact]
    public void InSoloSurvivalEachLonePlayerGetsATeamAndAThirteenthJoinsNone()
    {
        // Thirteen single players for twelve teams of one seat: the last finds no room and gets
        // NONE instead of an error.
        var groups = Groups(Enumerable.Repeat(1, 13).ToArray());
        var result = TeamArrangeUtils.MatchingMultiTeams(groups, 12, 1);
        Assert.Equal(12, result.teamInfoDict.Count);
        // The teams are keyed 1 to 12 in order, so the TeamId values must stay consecutive.
        Assert.Equal(Enumerable.Range(1, 12).Select(k => (TeamId)k), result.teamInfoDict.Keys);
        Assert.Equal(12, groups.Values.SelectMany(g => g).Count(m => result.CheckTeamIdForPlayer(m.playerId) != TeamId.NONE));
    }

    [Fact]
    public void ACustomRoomSeatsGroupsByTheTeamInTheirIdAndKeepsBothTeams()
    {
        // The 2 ending "party_2" puts its member in RED. "loner" names no team, so its member is
        // left out instead of being given a free seat.
        var groups = new Dictionary<string, List<PlayerTeamInfo>>
        {
            ["party_2"] = [Member("a")],
            ["loner"] = [Member("b")],
        };
        var result = TeamArrangeUtils.MatchingTeamCustom(groups, 2);
        Assert.Equal(TeamId.RED, result.CheckTeamIdForPlayer("a"));
        Assert.Equal(TeamId.NONE, result.CheckTeamIdForPlayer("b"));
        // BLUE is present though nobody sits in it, so callers can look up both teams.
        Assert.Equal([TeamId.BLUE, TeamId.RED], result.teamInfoDict.Keys);
    }
}
