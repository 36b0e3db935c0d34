using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>
/// Splits the room's groups of players into teams, largest group first so a pre-made group stays together: two
/// balanced teams, one team per group id in custom rooms, or many small teams in survival and king.
/// </summary>
public static class TeamArrangeUtils
{
    private static List<KeyValuePair<string, List<PlayerTeamInfo>>> Sorted(IReadOnlyDictionary<string, List<PlayerTeamInfo>> groups) =>
        groups.OrderByDescending(g => g.Value.Count).ToList();

    /// <param name="maxPlayerInTeam">The match's seats per team.</param>
    /// <param name="dataLocal">Offline play fills the first team up to its seats and searches no swap.</param>
    public static MatchingTeamResult MatchingTeam(IReadOnlyDictionary<string, List<PlayerTeamInfo>> groups, int maxPlayerInTeam, bool dataLocal)
    {
        var result = ParseMatchDataFromParty(groups, maxPlayerInTeam, dataLocal);
        var best = result.Copy();
        result.teamInfoDict.Clear();
        if (!dataLocal && result.teamA!.listPlayerAlones.Count > 0 && result.teamB!.listPlayerAlones.Count > 0)
        {
            foreach (var i in result.teamA.listPlayerAlones)
                foreach (var j in result.teamB.listPlayerAlones)
                {
                    var candidate = result.Copy();
                    candidate.teamA!.SwapPlayer(i, j);
                    candidate.teamB!.SwapPlayer(j, i);
                    candidate.CalculatorMatchingScore();
                    if (candidate.matchingScore < best.matchingScore)
                        best = candidate.Copy();
                }
        }
        best.teamInfoDict[TeamId.BLUE] = best.teamA!;
        best.teamInfoDict[TeamId.RED] = best.teamB!;
        return best;
    }

    private static MatchingTeamResult ParseMatchDataFromParty(IReadOnlyDictionary<string, List<PlayerTeamInfo>> groups, int maxPlayerInTeam, bool dataLocal)
    {
        var result = new MatchingTeamResult { teamA = new TeamInfo(), teamB = new TeamInfo() };
        var (a, b) = (0, 0);
        foreach (var (_, group) in Sorted(groups))
        {
            var toA = dataLocal ? a <= maxPlayerInTeam : a <= b;
            if (toA)
            {
                result.teamA.AddListPlayer(group);
                a += group.Count;
            }
            else
            {
                result.teamB.AddListPlayer(group);
                b += group.Count;
            }
        }
        result.teamA.CalculateTeam();
        result.teamB.CalculateTeam();
        result.CalculatorMatchingScore();
        return result;
    }

    /// <summary>Each group joins the first team below its seats, a new one when the team is not there yet; a group every team is full for joins none.</summary>
    public static MatchingTeamResult MatchingMultiTeams(IReadOnlyDictionary<string, List<PlayerTeamInfo>> groups, int teamsCount, int maxPlayerInTeam) =>
        ParseMultiTeamsDataFromParty(groups, teamsCount, maxPlayerInTeam);

    private static MatchingTeamResult ParseMultiTeamsDataFromParty(IReadOnlyDictionary<string, List<PlayerTeamInfo>> groups, int teamsCount, int maxPlayerInTeam)
    {
        var result = new MatchingTeamResult();
        foreach (var (_, group) in Sorted(groups))
        {
            for (var k = 1; k <= teamsCount; k++)
            {
                var id = (TeamId)k;
                if (result.teamInfoDict.TryGetValue(id, out var team))
                {
                    if (team.listPlayerId.Count >= maxPlayerInTeam)
                        continue;
                    team.AddListPlayer(group);
                    team.CalculateTeam();
                    break;
                }
                var created = new TeamInfo();
                created.AddListPlayer(group);
                created.CalculateTeam();
                result.teamInfoDict[id] = created;
                break;
            }
        }
        return result;
    }

    /// <summary>The team of a group is the second piece of its id ("party_2"); a group id naming no team is left out.</summary>
    public static MatchingTeamResult MatchingTeamCustom(IReadOnlyDictionary<string, List<PlayerTeamInfo>> groups, int teamsCount) =>
        ParseCustomTeamFromParty(groups, teamsCount);

    private static MatchingTeamResult ParseCustomTeamFromParty(IReadOnlyDictionary<string, List<PlayerTeamInfo>> groups, int teamsCount)
    {
        var result = new MatchingTeamResult();
        for (var k = 1; k <= teamsCount; k++)
            result.teamInfoDict[(TeamId)k] = new TeamInfo();
        foreach (var (groupId, group) in Sorted(groups))
        {
            var pieces = groupId.Split('_');
            if (pieces.Length < 2 || !Enum.TryParse<TeamId>(pieces[1], out var id) || id == TeamId.NONE || !Enum.IsDefined(id))
                continue;
            if (!result.teamInfoDict.TryGetValue(id, out var team))
                result.teamInfoDict[id] = team = new TeamInfo();
            team.AddListPlayer(group);
            team.CalculateTeam();
        }
        return result;
    }
}
