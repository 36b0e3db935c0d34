using Client.Battle.Flow.Hud.Scores;
using Client.Foundation.Util;
using Client.PlayerData.Records;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>The battle log's record of a finished battle, from the battle end's score store.</summary>
public static class BattleLogRecord
{
    /// <summary>
    /// Every player with hero, skills, score and titles; the local player carries <paramref name="mainPlayerId"/>, so
    /// the log finds its side and place again.
    /// </summary>
    public static BattleLogModel From(GameOverData data, GameMode partyMode, InGameMode inGameMode, string mainPlayerId, long endSeconds, int trophies)
    {
        var store = data.BaseScoreMode;
        var players = store.listScore.Select(p =>
        {
            // The HUD's log row, with what the battle end's record knows better once the views are gone.
            var row = BaseScoreMode.DefaultLogPlayer(p);
            row.playerId = p.isMain ? mainPlayerId : p.playerId;
            row.isBot = p.isBot;
            row.teamId = p.teamId;
            row.displayName = p.playerName;
            return row;
        }).ToArray();
        var end = (int)Math.Clamp(endSeconds, 0, int.MaxValue);
        return new BattleLogModel
        {
            matchId = Guid.NewGuid().ToString("N"),
            result = data.Result,
            gameMode = partyMode,
            listPlayers = players,
            timeEndGame = end,
            timeStartGame = end,
            totalScoreBlue = store.ScoreOf(TeamId.BLUE),
            totalScoreRed = store.ScoreOf(TeamId.RED),
            inGameMode = inGameMode,
            trophie = trophies,
        };
    }
}
