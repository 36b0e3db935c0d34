using Client.Battle.Presentation.Heroes;
using Client.Config.Modes;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Save;
using Client.PlayerData.State;
using Services.Serialization;
using Simulation.Core;

namespace Client.Menu.Shop.Events;

/// <summary>One player on an event's board: who, the hero he played last, his trophies in the event.</summary>
public sealed class EventBoardEntry
{
    public string eventId = "";
    public string playerId = "";
    public string playerName = "";
    public HeroType heroType;
    public int trophy;
    public int battles;
    public bool isMain;
}

/// <summary>The event boards of this device, saved as "SpecialEventBoard.dat".</summary>
public sealed class SpecialEventBoardDataModel : BaseUserDataModel
{
    public List<EventBoardEntry> entries = [];

    public override void OnInit()
    {
    }
}

/// <summary>
/// The leaderboard source of the device's events. The events are played here against the device's own bots, so
/// their board is written here: at the end of every event battle each seat of that battle, the player and the bots
/// he met, gains the trophies the battle's result gives it. A board is dropped at the next event battle once its
/// event has ended and the player holds no record of it any more.
/// </summary>
public sealed class SpecialEventBoardManager : BaseUserDataManager<SpecialEventBoardManager, SpecialEventBoardDataModel>
{
    public const string FileName = "SpecialEventBoard.dat";

    public static readonly SaveClassMap Map = new("Kestrivane.Client",
        [typeof(SpecialEventBoardDataModel), typeof(EventBoardEntry), typeof(HeroType)]);

    protected override SaveClassMap SaveMap => Map;

    public SpecialEventBoardDataModel Data => dataModel ?? throw new InvalidOperationException("the event boards are not loaded");

    public override void OnInitData()
    {
        dataModel = new SpecialEventBoardDataModel();
        linkData = FileName;
    }

    protected override void Start()
    {
        base.Start();
        Load();
    }

    /// <summary>The board of one event, best first; equal trophies rank by fewer battles, then by name.</summary>
    public IReadOnlyList<EventBoardEntry> Board(string eventId) => Rank(Data.entries.Where(e => e.eventId == eventId));

    public static List<EventBoardEntry> Rank(IEnumerable<EventBoardEntry> entries) =>
        [.. entries.OrderByDescending(e => e.trophy).ThenBy(e => e.battles).ThenBy(e => e.playerName, StringComparer.Ordinal)];

    /// <summary>
    /// A page of an event's board: <paramref name="count"/> entries after the first <paramref name="offset"/>, as the
    /// incremental list asks for them.
    /// </summary>
    public IReadOnlyList<EventBoardEntry> Page(string eventId, int offset, int count) =>
        [.. Board(eventId).Skip(Math.Max(0, offset)).Take(Math.Max(0, count))];

    /// <summary>The seats of a finished event battle onto its board, then saved.</summary>
    public void RecordBattle(string eventId, InGameMode mode, BattleEndResult mainResult, IReadOnlyList<PlayerScoreModel> seats)
    {
        if (eventId.Length == 0 || seats.Count == 0)
            return;
        Data.entries.RemoveAll(e => e.eventId != eventId && !IsKept(e.eventId));
        var main = seats.FirstOrDefault(s => s.isMain);
        var modes = GameModeDataManager.IsAlive ? GameModeDataManager.Instance : null;
        var authored = modes?.Authored() ?? new GameModeRewardConfigs();
        foreach (var seat in seats)
        {
            var result = SeatResult(seat, main, mainResult);
            var gain = RewardBattleEnd.Of(mode, (int)result, seat.Rank, 0, authored, modes?.dataModel?.gameModeRewardConfigs, seat.hasSuperStar).trophieChange;
            var id = IdOf(seat);
            var entry = Data.entries.Find(e => e.eventId == eventId && e.playerId == id);
            if (entry is null)
            {
                entry = new EventBoardEntry { eventId = eventId, playerId = id };
                Data.entries.Add(entry);
            }
            entry.playerName = seat.isMain && ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerName : seat.playerName;
            entry.heroType = seat.heroType;
            entry.isMain = seat.isMain;
            entry.battles++;
            // A board shows what was won: losses take trophies back only down to none.
            entry.trophy = Math.Max(0, entry.trophy + gain);
        }
        Save();
    }

    /// <summary>A seat's result as its own team saw it: the player's team shares his, the others the reverse.</summary>
    public static BattleEndResult SeatResult(PlayerScoreModel seat, PlayerScoreModel? main, BattleEndResult mainResult)
    {
        if (main is null || seat.isMain || seat.teamId == main.teamId)
            return mainResult;
        return mainResult switch
        {
            BattleEndResult.WIN => BattleEndResult.LOSE,
            BattleEndResult.LOSE => BattleEndResult.WIN,
            _ => mainResult,
        };
    }

    // The player is one entry across battles; a bot is named per seat by the battle, and is one entry per name.
    private static string IdOf(PlayerScoreModel seat) =>
        seat.isMain ? "main" : "bot:" + seat.playerName;

    private static bool IsKept(string eventId) =>
        !ApplicationUser.IsAlive || ApplicationUser.Instance.DicActiveSpecialEvents.ContainsKey(eventId) || ApplicationUser.Instance.JoinedEventsDataDict.ContainsKey(eventId);
}
