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
        var players = store.listScore.Select(p => new BattleLogPlayerModel
        {
            playerId = p.isMain ? mainPlayerId : p.playerId,
            isBot = p.isBot,
            isSuperStar = p.hasSuperStar,
            teamId = p.teamId,
            displayName = p.playerName,
            heroId = (int)p.heroType,
            s1 = (int)p.skill1,
            s2 = (int)p.skill2,
            star = p.TotalStar,
            kill = p.killCount,
            die = p.deadCount,
            assist = p.assistCount,
            rank = p.Rank,
            collections = [.. p.collections.Select(c => (int)c)],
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
