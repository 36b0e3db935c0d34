using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.Profiles;
using Client.PlayerData.Records;
using Client.PlayerData.State;

namespace Client.Menu.Home.Profile;

/// <summary>One player on a device board: his profile and record, whether he is the local player, and the value he ranks by.</summary>
public sealed record DeviceBoardEntry(DTPlayerProfileModel Profile, bool IsMain, int Value)
{
    public string PlayerId => Profile.profile.id;

    public string PlayerName => Profile.profile.playerName;
}

/// <summary>
/// The leaderboard source of this device: no server ranks players, so a board ranks the local player by his own
/// record beside the bots of his battle log, by what the log shows of them: the battles their side won, their longest
/// run of such wins, the heroes they played and the battles they were MVP in. The log keeps no bot's trophies, skins or
/// multi-kills, nobody can like a profile offline, and there are no friends or bot countries, so those boards hold the
/// player alone; there are no clans either, so the team board is empty.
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
        if (value == LBValueType.TROPHIE_TEAM)
            return [];
        var entries = new List<DeviceBoardEntry> { Mine(user, value) };
        if (filter == LBFilterType.GLOBAL && value is LBValueType.VICTORY or LBValueType.STREAK or LBValueType.HERO or LBValueType.MVP)
            entries.AddRange(Bots(Logs(), user.MainPlayerId, value));
        return [.. entries.OrderByDescending(e => e.Value).ThenBy(e => e.PlayerName, StringComparer.Ordinal)];
    }

    /// <summary>A page of a board: <paramref name="count"/> entries after the first <paramref name="offset"/>.</summary>
    public static IReadOnlyList<LeaderBoardDataModel> Page(LBType kind, string code, int offset, int count) =>
        [.. Board(kind).Select((e, i) => (Entry: e, Place: i)).Skip(Math.Max(0, offset)).Take(Math.Max(0, count)).Select(p => new LeaderBoardDataModel
        {
            lbType = kind,
            id = p.Place,
            dtProfile = p.Entry.Profile.profile,
            baseData = p.Entry,
        })];

    /// <summary>The local player's own entry on a board, with his place; on the team board no value, as he has no clan.</summary>
    public static MineLeaderboardModel MineOn(LBType kind)
    {
        var board = Board(kind);
        var place = board.ToList().FindIndex(e => e.IsMain);
        var main = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer : null;
        var mine = new MineLeaderboardModel { typeID = (int)kind, userId = place < 0 ? "" : board[place].PlayerId, userName = main?.playerName ?? "", country = main?.country ?? "" };
        mine.ParseData();
        if (place >= 0)
            (mine.rank, mine.value) = (place + 1, board[place].Value);
        else if ((LBValueType)((int)kind % 100) == LBValueType.TROPHIE_TEAM)
            mine.value = -1;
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
        var profile = new OtherPlayer(user.MainPlayerId)
        {
            playerName = main.playerName, heroUsing = main.heroUsing, skinUsing = main.skinUsing, country = main.country, avatar = main.avatar,
            arena = main.arena, trophieInCurrentArena = main.trophieInCurrentArena,
        };
        var record = new DTBattleProfileModel
        {
            battle = match.battle, win = match.win, curWinSK = match.curWinSK, winStreak = match.winStreak, defeatCount = match.defeat,
            heroCount = match.heroCount, skinCount = match.skinCount, skillCount = match.skillCount,
        };
        return new DeviceBoardEntry(new DTPlayerProfileModel { profile = profile, playerMacth = record }, true, shown);
    }

    private static IReadOnlyList<BattleLogModel> Logs() =>
        DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent?.dtBattleLog?.listNew ?? [] : [];

    /// <summary>Each bot met in the logged battles, by name, valued by the record those battles give it.</summary>
    public static IEnumerable<DeviceBoardEntry> Bots(IReadOnlyList<BattleLogModel> logs, string mainPlayerId, LBValueType value)
    {
        var bots = new Dictionary<string, BotTally>(StringComparer.Ordinal);
        foreach (var log in logs.OrderBy(l => l.timeEndGame))
        {
            var myTeam = BattleLogRules.DetermineMyTeam(log, mainPlayerId);
            foreach (var seat in log.listPlayers ?? [])
            {
                if (!seat.isBot || string.IsNullOrEmpty(seat.displayName))
                    continue;
                var name = seat.displayName;
                if (!bots.TryGetValue(name, out var bot))
                    bots[name] = bot = new BotTally(new DTPlayerProfileModel { profile = new OtherPlayer("bot:" + name) { playerName = name, isBot = true, arena = 0 } });
                bot.Add(log with { result = ResultOf(log, seat, myTeam) }, seat);
            }
        }
        return bots.Values.Select(bot => new DeviceBoardEntry(bot.Profile, false, value switch
        {
            LBValueType.VICTORY => bot.Record.win,
            LBValueType.STREAK => bot.Record.winStreak,
            LBValueType.MVP => bot.Mvp,
            _ => bot.Record.heroCount,
        }));
    }

    // A seat of a mode ranked by player wins in first place; a team seat shares its team's result, the other side's the reverse.
    private static BattleEndResult ResultOf(BattleLogModel log, BattleLogPlayerModel seat, Simulation.Core.TeamId myTeam)
    {
        if (BattleLogRules.IsRankedByPlayer(log.inGameMode))
            return seat.rank == 1 ? BattleEndResult.WIN : BattleEndResult.LOSE;
        if (seat.teamId == myTeam)
            return log.result;
        return log.result switch
        {
            BattleEndResult.WIN => BattleEndResult.LOSE,
            BattleEndResult.LOSE => BattleEndResult.WIN,
            _ => log.result,
        };
    }

    /// <summary>A bot's record as its logged battles build it, with the heroes it played and its MVP titles.</summary>
    private sealed class BotTally(DTPlayerProfileModel profile)
    {
        private readonly HashSet<int> _heroes = [];

        public DTPlayerProfileModel Profile { get; } = profile;

        public DTBattleProfileModel Record => Profile.playerMacth;

        public int Mvp { get; private set; }

        /// <summary>A logged battle whose result is this bot's own.</summary>
        public void Add(BattleLogModel log, BattleLogPlayerModel seat)
        {
            Record.AddHistoryBattle(log);
            if (log.result == BattleEndResult.LOSE)
                Record.defeatCount++;
            Record.winStreak = Math.Max(Record.winStreak, Record.curWinSK);
            _heroes.Add(seat.heroId);
            Record.heroCount = _heroes.Count;
            if (seat.collections?.Contains((int)Client.Foundation.UI.Presentation.ECollection.MVP) == true)
                Mvp++;
            // the podium shows the hero it played last
            Profile.profile.heroUsing = seat.heroId;
        }
    }
}
