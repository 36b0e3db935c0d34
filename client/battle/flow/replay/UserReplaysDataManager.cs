using System.Text.RegularExpressions;
using Client.Config.Modes;
using Client.PlayerData.Save;
using Engine;
using Services.Serialization;
using Simulation.Core;

namespace Client.Battle.Flow.Replay;

/// <summary>
/// The replay history: at most 20 entries in "userReplayHistory.dat", one "replay_{id}.bytes" beside it per entry.
/// A match id names a file only when it is made of letters, digits, "_" and "-", so no id reaches outside the data
/// folder. A history of another app version is emptied with its files. The history read at creation is the one kept.
/// </summary>
public sealed partial class UserReplaysDataManager : BaseUserDataManager<UserReplaysDataManager, DTUserReplayModel>
{
    public const int REPLAYS_SIZE_MAX = 20;
    public const string REPLAY_PATH = "replay_{0}.bytes";
    public const string DATA_PATH = "data_{0}.json";
    public const string FileName = "userReplayHistory.dat";

    public static readonly SaveClassMap Map = new("Kestrivane.Client",
        [typeof(DTUserReplayModel), typeof(HistoryReplayMatch), typeof(MatchReplayInfo), typeof(PlayerReplayCachedInfo), typeof(ArenaType), typeof(TeamId)]);

    public string FOLDER_PATH = "";

    /// <summary>The app version the history belongs to.</summary>
    public Func<string> CurrentVersion { get; set; } = () => Application.version;

    /// <summary>Deletes one replay file (the file system's delete; a test makes it fail).</summary>
    public Action<string> DeleteReplayFile { get; set; } = File.Delete;

    protected override SaveClassMap SaveMap => Map;

    public override void OnInitData()
    {
        dataModel = new DTUserReplayModel();
        dataModel.OnInit();
        linkData = FileName;
    }

    protected override void Awake()
    {
        base.Awake();
        LoadHistory();
    }

    // The base would put a fresh empty model in place of the history just read; the next save would then lose it.
    protected override void Start()
    {
    }

    public void LoadHistory()
    {
        Load();
        FOLDER_PATH = Application.persistentDataPath;
        if (dataModel!.VersionDatabase != CurrentVersion())
        {
            RemoveOldVerReplay();
            dataModel.VersionDatabase = CurrentVersion();
            Save();
        }
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex SafeId();

    /// <summary>The replay file of a match id, or none when the id could name anything but a file directly in the folder.</summary>
    public string? ReplayPathOf(string? matchID)
    {
        if (matchID is null || !SafeId().IsMatch(matchID) || FOLDER_PATH.Length == 0)
            return null;
        var folder = Path.GetFullPath(FOLDER_PATH);
        var path = Path.GetFullPath(Path.Combine(folder, string.Format(System.Globalization.CultureInfo.InvariantCulture, REPLAY_PATH, matchID)));
        return string.Equals(Path.GetDirectoryName(path), Path.TrimEndingDirectorySeparator(folder), StringComparison.Ordinal) ? path : null;
    }

    /// <summary>Adds a finished match; the oldest entry and its file go when the history is full. False for an id that names no file.</summary>
    public bool AddHistoryReplayMatch(string fileName, ArenaType arenaType, TeamId teamID, IEnumerable<(int Index, string Name)> listPlayers, int local_Index)
    {
        if (dataModel is null)
            return false;
        if (ReplayPathOf(fileName) is null)
        {
            Debug.LogWarning($"replay history: the match id \"{fileName}\" cannot name a replay file; no entry was added");
            return false;
        }
        var list = dataModel.historyReplayMatch.HistoryMatchs;
        while (list.Count > REPLAYS_SIZE_MAX - 1)
        {
            // The entry goes even when its file cannot: an entry kept for a stuck file would let the history grow without end.
            TryDelete(list[0].MatchID);
            list.RemoveAt(0);
        }
        list.Add(new MatchReplayInfo(fileName, arenaType, teamID, listPlayers, local_Index));
        dataModel.VersionDatabase = CurrentVersion();
        Save();
        return true;
    }

    public List<MatchReplayInfo>? GetListMatchReplayInfo() => dataModel?.historyReplayMatch.HistoryMatchs;

    public MatchReplayInfo? GetMatchReplayByID(string matchID) => GetListMatchReplayInfo()?.Find(m => m.MatchID == matchID);

    /// <summary>Deletes every entry's replay file (failures skipped) and empties the list.</summary>
    public void RemoveOldVerReplay()
    {
        if (dataModel is null)
            return;
        foreach (var entry in dataModel.historyReplayMatch.HistoryMatchs)
            TryDelete(entry.MatchID);
        dataModel.historyReplayMatch.HistoryMatchs.Clear();
    }

    private void TryDelete(string matchID)
    {
        if (ReplayPathOf(matchID) is not { } path)
            return;
        try
        {
            if (File.Exists(path))
                DeleteReplayFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"replay history: could not delete {path}: {e.Message}");
        }
    }
}
