/*
 * Keeps the members of each team in an arrangement and scores how evenly two teams match.
 * AddListPlayer only files members; CalculateTeam derives the totals, the distinct lists and
 * listPlayerId from them, so it must run before a team is looked up or scored. TeamArrangeUtils
 * copies an arrangement, swaps one lone player each way, rescores, and keeps the copy with the
 * lowest score.
 */
using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>One team of an arrangement: its members and the spread of their roles, heroes and skill roles.</summary>
public sealed class TeamInfo
{
    /// <summary>
    /// Three distinct entries give 99, just under the 100 that CalculateDiffScore measures from.
    /// </summary>
    private const float PerDistinct = 33f;

    public int playersCount;
    public int totalTrohie;
    public float percentHeroRole;
    public float percentSkillRole;
    public float percentHeroType;
    public float totalPing;
    public float totalRange;
    public List<EHeroFilter> listHeroRoles = [];
    public List<ESkillFilter> listSkillRoles = [];
    public List<string> listPlayerId = [];
    public List<HeroType> listHeroTypes = [];
    public List<PlayerTeamInfo> listPremadeTeams = [];
    public List<PlayerTeamInfo> listPlayerAlones = [];

    /// <summary>
    /// A group of one goes to the list the swap search draws from; a larger group goes to the
    /// other, so swaps never split it.
    /// </summary>
    public void AddListPlayer(IReadOnlyList<PlayerTeamInfo> group)
    {
        (group.Count == 1 ? listPlayerAlones : listPremadeTeams).AddRange(group);
        playersCount += group.Count;
    }

    /// <summary>
    /// Starts again from empty lists, so calling it after each added group counts nobody twice.
    /// playersCount is left alone, as AddListPlayer keeps it.
    /// </summary>
    public void CalculateTeam()
    {
        (totalTrohie, percentHeroRole, percentSkillRole, totalPing, totalRange) = (0, 0, 0, 0, 0);
        listSkillRoles = [];
        listHeroRoles = [];
        listHeroTypes = [];
        listPlayerId = [];
        foreach (var member in listPremadeTeams.Concat(listPlayerAlones))
            Count(member);
    }

    private void Count(PlayerTeamInfo member)
    {
        listPlayerId.Add(member.playerId);
        totalTrohie += member.trophie;
        totalPing += member.ping;
        totalRange += member.heroRange;
        AddDistinct(listHeroRoles, member.heroRole);
        percentHeroRole = PerDistinct * listHeroRoles.Count;
        AddDistinct(listSkillRoles, member.skill1);
        AddDistinct(listSkillRoles, member.skill2);
        percentSkillRole = PerDistinct * listSkillRoles.Count;
        AddDistinct(listHeroTypes, member.heroType);
        percentHeroType = PerDistinct * listHeroTypes.Count;
    }

    private static void AddDistinct<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    /// <summary>
    /// The exchange is one for one, so playersCount stays right as long as the old player is among
    /// the lone ones.
    /// </summary>
    public void SwapPlayer(PlayerTeamInfo old, PlayerTeamInfo replacement)
    {
        listPlayerAlones.Remove(old);
        listPlayerAlones.Add(replacement);
        CalculateTeam();
    }

    /// <summary>The hero roles the team lacks, lowest first.</summary>
    public List<EHeroFilter> ListHeroRoleRequire() =>
        new[] { EHeroFilter.MASKSMAN, EHeroFilter.ASSASSIN, EHeroFilter.TANK }.Where(r => !listHeroRoles.Contains(r)).ToList();

    public List<ESkillFilter> ListSkillRoleRequire() =>
        new[] { ESkillFilter.DAMAGE, ESkillFilter.SUPPORT, ESkillFilter.EFFECT }.Where(r => !listSkillRoles.Contains(r)).ToList();

    /// <summary>
    /// MemberwiseClone copies only the list references. Without fresh lists, SwapPlayer on a
    /// candidate would change the very listPlayerAlones that MatchingTeam is looping over.
    /// </summary>
    public TeamInfo Clone()
    {
        var copy = (TeamInfo)MemberwiseClone();
        copy.listHeroRoles = [.. listHeroRoles];
        copy.listSkillRoles = [.. listSkillRoles];
        copy.listPlayerId = [.. listPlayerId];
        copy.listHeroTypes = [.. listHeroTypes];
        copy.listPremadeTeams = [.. listPremadeTeams];
        copy.listPlayerAlones = [.. listPlayerAlones];
        return copy;
    }
}

/// <summary>One arrangement of the room's players into teams.</summary>
public sealed class MatchingTeamResult
{
    public float matchingScore;
    /// <summary>
    /// The two-team split fills this only once the best arrangement is chosen; until then
    /// CheckTeamIdForPlayer answers NONE.
    /// </summary>
    public Dictionary<TeamId, TeamInfo> teamInfoDict = [];
    public TeamInfo? teamA;
    public TeamInfo? teamB;

    /// <summary>The first team, in the map's order, that lists the player; none when no team does.</summary>
    public TeamId CheckTeamIdForPlayer(string playerId)
    {
        foreach (var (team, info) in teamInfoDict)
            if (info.listPlayerId.Contains(playerId))
                return team;
        return TeamId.NONE;
    }

    /// <summary>Copies of both teams; the team map stays shared.</summary>
    public MatchingTeamResult Copy() => new() { matchingScore = matchingScore, teamInfoDict = teamInfoDict, teamA = teamA?.Clone(), teamB = teamB?.Clone() };

    /// <summary>
    /// Shallow, unlike Copy: both teams are shared with the source too.
    /// </summary>
    public MatchingTeamResult Clone() => (MatchingTeamResult)MemberwiseClone();

    /// <summary>Lower is better; -1 when a team is missing.</summary>
    public void CalculatorMatchingScore()
    {
        if (teamA is null || teamB is null)
        {
            matchingScore = -1;
            return;
        }
        // An empty team averages zero; dividing by its count would give NaN, and no comparison of
        // scores would then hold.
        static (float Rating, float Range) Averages(TeamInfo t) =>
            t.listPlayerId.Count == 0 ? (0f, 0f) : ((float)t.totalTrohie / t.listPlayerId.Count, t.totalRange / t.listPlayerId.Count);
        var (ratingA, rangeA) = Averages(teamA);
        var (ratingB, rangeB) = Averages(teamB);
        // Average range weighs 9 a point and average rating 6, so a rating gap of 10 adds 60.
        matchingScore = 3f * 3f * Math.Abs(rangeA - rangeB) + 3f * 2f * Math.Abs(ratingA - ratingB)
            + 1.2f * CalculateDiffScore(teamA.percentHeroRole, teamB.percentHeroRole)
            + 0.9f * CalculateDiffScore(teamA.percentHeroType, teamB.percentHeroType)
            + 0.5f * CalculateDiffScore(teamA.percentSkillRole, teamB.percentSkillRole);
    }

    /// <summary>
    /// Adds both shortfalls from 100 plus 0.6 of their gap: 99 and 66 give 1 + 34 + 19.8 = 54.8.
    /// </summary>
    public static float CalculateDiffScore(float a, float b) => (100f - a) + (100f - b) + 0.6f * Math.Abs((100f - a) - (100f - b));
}
