/*
 * Records a battle's modes, times, scores and players; MatchData.ApplyFromBattleLog rebuilds the
 * running match from it. Copying the struct still shares the listPlayers array.
 */
using Client.Foundation.Util;

namespace Client.PlayerData.Records;

/// <summary>One battle of the battle log, or the cached running match.</summary>
public struct BattleLogModel
{
    public string matchId;
    public Client.Foundation.Util.BattleEndResult result;
    public bool isMasterClient;
    public Client.Foundation.Util.GameMode gameMode;
    public BattleLogPlayerModel[] listPlayers;
    /// <summary>
    /// In seconds, since MatchData subtracts it from the current time in seconds.
    /// </summary>
    public int timeStartGame;
    public int timeUpdateGame;
    public int timeEndGame;
    public int totalScoreBlue;
    public int totalScoreRed;
    public Simulation.Core.InGameMode inGameMode;
    public int region;
    public int trophie;
}
