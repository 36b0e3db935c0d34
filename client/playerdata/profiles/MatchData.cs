using Client.Foundation.Util;
using Simulation.Core;

namespace Client.PlayerData.Profiles;

/// <summary>The current match of the main player: its room, party, modes, regions and time; local play keeps most of it empty.</summary>
public sealed class MatchData
{
    public string matchId = "";
    public string partyId = "";
    public GameMode gameMode = GameMode.NONE;
    public InGameMode inGameMode = InGameMode.NONE;
    public int[]? curRegion;
    public int bestRegion = -1;
    public bool isStartGame;
    public bool isEndGame;

    /// <summary>Seconds played so far.</summary>
    public int timeGame;

    public void ApplyData(GameMode gameMode, InGameMode inGameMode, string partyId, int bestRegion)
    {
        this.gameMode = gameMode;
        this.inGameMode = inGameMode;
        this.partyId = partyId;
        this.bestRegion = bestRegion;
    }

    /// <summary>The running match of a cached battle log: started, not ended, played since the log's start.</summary>
    public void ApplyFromBattleLog(Records.BattleLogModel log)
    {
        matchId = log.matchId ?? "";
        gameMode = log.gameMode;
        inGameMode = log.inGameMode;
        isStartGame = true;
        isEndGame = false;
        var now = State.ApplicationUser.IsAlive ? State.ApplicationUser.Instance.ServerTime : Helper.GetTimestampSecond();
        timeGame = (int)now - log.timeStartGame;
        bestRegion = log.region;
    }

    /// <summary>A field-by-field copy; the region array is shared.</summary>
    public MatchData Copy() => (MatchData)MemberwiseClone();
}
