using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.Profiles;
using Client.PlayerData.Records;
using Client.PlayerData.State;

namespace Client.Menu.Home.Profile;

/// <summary>One player on a device board: who, whether he is the local player, and the value he ranks by.</summary>
public sealed record DeviceBoardEntry(string PlayerId, string PlayerName, bool IsMain, int Value);

/// <summary>
/// The leaderboard source of this device: no server ranks players, so a board ranks the local player by his own
/// record beside the bots of his battle log, by what the log shows of them: the battles their side won, their longest
/// run of such wins, and the heroes they played. The game knows no bot's trophies or skins, no friends and no bot's
/// country, so those boards hold the player alone.
/// </summary>
public static class DeviceLeaderboards
{
    /// <summary>A board, best first; equal values rank by name.</summary>
    public static IReadOnlyList<DeviceBoardEntry> Board(LBType kind)
    {
        if (!ApplicationUser.IsAlive)
            return [];
        var user = ApplicationUser.Instance;
        var value = (LBValueType)((int)kind % 100);
        var filter = (LBFilterType)((int)kind / 100);
        var entries = new List<DeviceBoardEntry> { Mine(user, value) };
        if (filter == LBFilterType.GLOBAL && value is LBValueType.VICTORY or LBValueType.STREAK or LBValueType.HERO)
            entries.AddRange(Bots(Logs(), user.MainPlayerId, value));
        return [.. entries.OrderByDescending(e => e.Value).ThenBy(e => e.PlayerName, StringComparer.Ordinal)];
    }

    /// <summary>A page of a board: <paramref name="count"/> entries after the first <paramref name="offset"/>.</summary>
    public static IReadOnlyList<LeaderBoardDataModel> Page(LBType kind, string code, int offset, int count) =>
        [.. Board(kind).Select((e, i) => (Entry: e, Place: i)).Skip(Math.Max(0, offset)).Take(Math.Max(0, count)).Select(p => new LeaderBoardDataModel
        {
            lbType = kind,
            id = p.Place,
            dtProfile = new OtherPlayer(p.Entry.PlayerId) { playerName = p.Entry.PlayerName, isBot = !p.Entry.IsMain },
            baseData = p.Entry,
        })];

    /// <summary>The local player's own entry on a board, with his place.</summary>
    public static MineLeaderboardModel MineOn(LBType kind)
    {
        var board = Board(kind);
        var place = board.ToList().FindIndex(e => e.IsMain);
        var main = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer : null;
        var mine = new MineLeaderboardModel { typeID = (int)kind, userId = place < 0 ? "" : board[place].PlayerId, userName = main?.playerName ?? "", country = main?.country ?? "" };
        mine.ParseData();
        if (place >= 0)
            (mine.rank, mine.value) = (place + 1, board[place].Value);
        return mine;
    }

    private static DeviceBoardEntry Mine(ApplicationUser user, LBValueType value)
    {
        var main = user.MainPlayer;
        var match = main.playerMatch ?? new PlayerMatchInfo();
        PProfileManager.CountOwned(match, user);
        var shown = value switch
        {
            LBValueType.TROPHIE => main.totalTrophie,
            LBValueType.VICTORY => match.win,
            LBValueType.STREAK => match.winStreak,
            LBValueType.HERO => match.heroCount,
            LBValueType.SKIN => match.skinCount,
            LBValueType.TRIPLE => match.tripleKill,
            LBValueType.MEGA => match.megaKill,
            LBValueType.MVP => match.mvp,
            _ => 0,
        };
        return new DeviceBoardEntry(user.MainPlayerId, main.playerName, true, shown);
    }

    private static IReadOnlyList<BattleLogModel> Logs() =>
        DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent?.dtBattleLog?.listNew ?? [] : [];

    /// <summary>Each bot met in the logged battles, by name, valued by what those battles show of it.</summary>
    public static IEnumerable<DeviceBoardEntry> Bots(IReadOnlyList<BattleLogModel> logs, string mainPlayerId, LBValueType value)
    {
        var wins = new Dictionary<string, int>(StringComparer.Ordinal);
        var run = new Dictionary<string, int>(StringComparer.Ordinal);
        var best = new Dictionary<string, int>(StringComparer.Ordinal);
        var heroes = new Dictionary<string, HashSet<int>>(StringComparer.Ordinal);
        foreach (var log in logs.OrderBy(l => l.timeEndGame))
        {
            var myTeam = BattleLogRules.DetermineMyTeam(log, mainPlayerId);
            foreach (var seat in log.listPlayers ?? [])
            {
                if (!seat.isBot || string.IsNullOrEmpty(seat.displayName))
                    continue;
                var name = seat.displayName;
                var won = Won(log, seat, myTeam);
                wins[name] = wins.GetValueOrDefault(name) + (won ? 1 : 0);
                run[name] = won ? run.GetValueOrDefault(name) + 1 : 0;
                best[name] = Math.Max(best.GetValueOrDefault(name), run[name]);
                (heroes.TryGetValue(name, out var played) ? played : heroes[name] = []).Add(seat.heroId);
            }
        }
        return wins.Keys.Select(name => new DeviceBoardEntry("bot:" + name, name, false, value switch
        {
            LBValueType.VICTORY => wins[name],
            LBValueType.STREAK => best[name],
            _ => heroes[name].Count,
        }));
    }

    // A seat of a mode ranked by player wins in first place; a team seat shares its team's result.
    private static bool Won(BattleLogModel log, BattleLogPlayerModel seat, Simulation.Core.TeamId myTeam)
    {
        if (BattleLogRules.IsRankedByPlayer(log.inGameMode))
            return seat.rank == 1;
        return seat.teamId == myTeam ? log.result == BattleEndResult.WIN : log.result == BattleEndResult.LOSE;
    }
}
