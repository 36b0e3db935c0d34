/*
 * Accumulates a player's results, one UpdateWhenBattleEnd call per finished battle, so calling it
 * twice for a battle counts it twice.
 */
using Client.Foundation.Util;

namespace Client.PlayerData.Records;

/// <summary>A player's battle statistics, saved inside the profile record.</summary>
public sealed class PlayerMatchInfo
{
    public int win;
    public int battle;
    public int defeat;
    public int winStreak;
    public int curWinSK;
    public int curWSMRank;
    public int mvp;
    public int tripleKill;
    public int megaKill;
    public int historyArena;
    public int heroCount;
    public int skillCount;
    public int skinCount;

    /// <summary>Counts one finished battle; the streak rank moves only in ranked play and stays 0 up to 389 total trophies.</summary>
    public void UpdateWhenBattleEnd(Client.Foundation.Util.GameMode mode, Client.Foundation.Util.BattleEndResult result, int mainTotalTrophie, int mvpGained, int triple, int mega)
    {
        battle++;
        var step = 0;
        switch (result)
        {
            case Client.Foundation.Util.BattleEndResult.LOSE:
                defeat++;
                curWinSK = 0;
                step = -1;
                break;
            case Client.Foundation.Util.BattleEndResult.WIN:
                win++;
                curWinSK++;
                // Keeps the best streak: wins at curWinSK 4 and winStreak 5 give 5 and 5, and the
                // next win gives 6 and 6.
                winStreak = Math.Max(winStreak, curWinSK);
                step = 1;
                break;
            // Any other result ends the current streak but adds to neither wins nor defeats, and
            // step stays 0.
            default:
                curWinSK = 0;
                break;
        }
        if (mode == Client.Foundation.Util.GameMode.RANKED)
        {
            curWSMRank += step;
            // Checked after the step, so low totals override it: a ranked loss at rank 2 gives 1
            // with 390 trophies and 0 with 389.
            if (mainTotalTrophie <= 389)
                curWSMRank = 0;
        }
        mvp += mvpGained;
        tripleKill += triple;
        megaKill += mega;
    }
}
