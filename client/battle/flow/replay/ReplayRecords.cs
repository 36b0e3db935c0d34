using Client.Config.Modes;
using Client.PlayerData.Save;
using Simulation.Core;

namespace Client.Battle.Flow.Replay;

/// <summary>The replay history as "userReplayHistory.dat" holds it, and the app version that wrote it.</summary>
[Serializable]
public sealed class DTUserReplayModel : BaseUserDataModel
{
    public HistoryReplayMatch historyReplayMatch = new();
    public string VersionDatabase = "";

    public override void OnInit()
    {
        historyReplayMatch = new HistoryReplayMatch();
        VersionDatabase = "";
    }
}

/// <summary>The kept replays, oldest first.</summary>
[Serializable]
public sealed class HistoryReplayMatch
{
    public List<MatchReplayInfo> HistoryMatchs = [];
}

/// <summary>One kept replay: its match id (which names its file), arena, the local side and seat, and the heroes' names.</summary>
[Serializable]
public sealed class MatchReplayInfo
{
    public string MatchID = "";
    public ArenaType ArenaType = ArenaType.RECRUIT;
    public TeamId MyTeamID = TeamId.NONE;
    public int Local_Index = -1;
    public List<PlayerReplayCachedInfo> playerInfo = [];

    public MatchReplayInfo()
    {
    }

    public MatchReplayInfo(string uniqueString, ArenaType arenaType, TeamId teamID, IEnumerable<(int Index, string Name)> players, int local_Index)
    {
        MatchID = uniqueString;
        ArenaType = arenaType;
        MyTeamID = teamID;
        Local_Index = local_Index;
        playerInfo = [.. players.Select(p => new PlayerReplayCachedInfo { Index = p.Index, PlayerName = p.Name })];
    }
}

/// <summary>A hero's slot index and the name shown over it while the replay plays.</summary>
[Serializable]
public sealed class PlayerReplayCachedInfo
{
    public int Index;
    public string PlayerName = "";
}
