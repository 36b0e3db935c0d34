using Client.Config.Modes;
using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>One real player as the seating takes it: the profile, its group, its team-balance summary and its room value.</summary>
public sealed record SeatedPlayer(OtherPlayer Profile, string Group, PlayerTeamInfo Balance, PlayerNetProps Value);

/// <summary>What a match is seated from: the mode and its seats, the real players in room order and the player's progress.</summary>
/// <param name="players">The real players, in room order.</param>
/// <param name="customRoomLevels">The levels a custom room gives a bot's hero and skills; none elsewhere, where the bot table's levels hold.</param>
public sealed class SeatRequest(IReadOnlyList<SeatedPlayer> players, Func<HeroType, SkillType, SkillType, (int Hero, int Skill1, int Skill2)>? customRoomLevels = null)
{
    public required InGameMode Mode { get; init; }

    public GameMode GameMode { get; init; } = GameMode.RANKED;

    /// <summary>The mode's row of the seats table.</summary>
    public required ModeSeatsRow Seats { get; init; }

    public IReadOnlyList<SeatedPlayer> Players { get; } = players;

    public required string MainPlayerId { get; init; }

    /// <summary>What the bot filling reads of the local player.</summary>
    public required BotFillPlayer Progress { get; init; }

    /// <summary>The local player's matching score; the bots' profiles are drawn near it.</summary>
    public int Trophies { get; init; }

    /// <summary>Offline play fills the first team up to its seats and searches no swap.</summary>
    public bool DataLocal { get; init; } = true;

    public bool MasterClient { get; init; } = true;

    /// <summary>A custom room's own numbers of bots, blue and red; none elsewhere.</summary>
    public (int Blue, int Red)? CustomBots { get; init; }

    public Func<HeroType, SkillType, SkillType, (int Hero, int Skill1, int Skill2)>? CustomRoomLevels { get; } = customRoomLevels;
}

/// <summary>One seat as the room writes it: index, team, name, the player's id (a bot has none) and its room value.</summary>
public sealed record PlannedSeat(int Index, TeamId Team, string Name, string Id, bool IsBot, PlayerNetProps Value);

/// <summary>A seated match: the team arrangement, the local player's team, the seats in index order and the bot filling that made its bots.</summary>
/// <param name="seats">The seats in index order.</param>
public sealed class SeatPlan(IReadOnlyList<PlannedSeat> seats)
{
    public required MatchingTeamResult Teams { get; init; }

    public required TeamId MyTeam { get; init; }

    public IReadOnlyList<PlannedSeat> Seats { get; } = seats;

    /// <summary>The members of each team, real players and bots, in the order seated.</summary>
    public required Dictionary<TeamId, List<OtherPlayer>> Members { get; init; }

    public required BotMatchingManager Filling { get; init; }
}

/// <summary>
/// Seats a match: the real players split into teams by the mode's arrangement, then the free seats filled with bots
/// (level, hero, skills, profile), every draw from one seed. The room writes what it answers into its seat
/// properties; the command line's matches, figures and the benchmark play it as it stands. It touches no room, no
/// engine and no state of the running game but the run's bot profiles it is handed.
/// </summary>
public static class SeatPlanner
{
    public static SeatPlan Plan(SeatRequest request, int seed, IBotFillData data, ApplicationBot pool)
    {
        var random = new Random(seed);
        var seats = request.Seats;
        var groups = new Dictionary<string, List<PlayerTeamInfo>>();
        foreach (var player in request.Players)
        {
            if (!groups.TryGetValue(player.Group, out var list))
                groups[player.Group] = list = [];
            list.Add(player.Balance);
        }
        var teams = Arrange(request, groups);
        var myTeam = teams.CheckTeamIdForPlayer(request.MainPlayerId);
        var members = new Dictionary<TeamId, List<OtherPlayer>>();
        var planned = new List<PlannedSeat>();
        var (blue, red) = (0, 0);
        for (var i = 0; i < request.Players.Count; i++)
        {
            var player = request.Players[i];
            var team = teams.CheckTeamIdForPlayer(player.Profile.id);
            Join(members, player.Profile, team);
            planned.Add(new PlannedSeat(i, team, player.Profile.playerName, player.Profile.id, false, player.Value));
            if (team == TeamId.BLUE)
                blue++;
            else
                red++;
        }
        var filling = new BotMatchingManager(data, pool, random);
        var botRequest = new BotRequest
        {
            Mode = request.Mode,
            MaxPlayer = seats.maxPlayer,
            MaxPlayerInTeam = seats.maxPlayerInTeam,
            MyTeamId = myTeam,
            AllTeamsMembers = members,
            MatchingResult = teams,
            IsMasterClient = request.MasterClient,
        };
        var bots = request.CustomBots is { } custom
            ? filling.AddSomeBots(botRequest, request.Progress, custom.Blue, custom.Red, request.Trophies)
            : filling.AddAllBot(botRequest, request.Progress, request.Trophies);
        var starMode = request.Mode == InGameMode.TEAM_COLLECT_STAR;
        var n = request.Players.Count;
        for (var j = 0; j < bots.Count && n + j < seats.maxPlayer; j++)
        {
            var bot = bots[j];
            var team = bot.currentCustomModeTeam;
            if (starMode)
            {
                // Bots answered for a full team move to the other; seating stops once both are full.
                var full = seats.maxPlayerInTeam;
                if (blue >= full && red >= full)
                    break;
                if (team == 1 && blue >= full)
                    team = 2;
                else if (team != 1 && red >= full)
                    team = 1;
                bot.currentCustomModeTeam = team;
                if (team == 1)
                    blue++;
                else
                    red++;
            }
            planned.Add(new PlannedSeat(n + j, (TeamId)team, bot.playerName, "", true, bot.ParsePlayerNetProps(request.CustomRoomLevels)));
        }
        return new SeatPlan(planned) { Teams = teams, MyTeam = myTeam, Members = members, Filling = filling };
    }

    /// <summary>
    /// Modes of more than two teams seat each group in the first team with room; custom rooms by the team in the
    /// group's id; every other mode in two balanced teams.
    /// </summary>
    private static MatchingTeamResult Arrange(SeatRequest request, Dictionary<string, List<PlayerTeamInfo>> groups)
    {
        var seats = request.Seats;
        if (seats.Teams > 2)
            return TeamArrangeUtils.MatchingMultiTeams(groups, seats.Teams, seats.maxPlayerInTeam);
        if (request.GameMode == GameMode.CUSTOM_MODE)
            return TeamArrangeUtils.MatchingTeamCustom(groups, 2);
        return TeamArrangeUtils.MatchingTeam(groups, seats.maxPlayerInTeam, request.DataLocal);
    }

    private static void Join(Dictionary<TeamId, List<OtherPlayer>> members, OtherPlayer profile, TeamId team)
    {
        if (!members.TryGetValue(team, out var list))
            members[team] = list = [];
        if (!list.Contains(profile) && list.All(p => p.id != profile.id))
            list.Add(profile);
    }
}
