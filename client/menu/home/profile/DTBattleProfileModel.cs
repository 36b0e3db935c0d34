using Client.Foundation.Util;
using Client.PlayerData.Records;

namespace Client.Menu.Home.Profile;

/// <summary>A player's match record as a board ranks it: battles, wins, the running and the longest run of wins, and what he owns.</summary>
public sealed class DTBattleProfileModel
{
    public int battle;
    public int curWinSK;
    public int winStreak;
    public int win;
    public int heroCount;
    public int skinCount;
    public int skillCount;
    public int defeatCount;
    public int[] historyArena = [];

    /// <summary>One more battle, its result the log's: a win adds to the wins and to the running streak, anything else ends the streak.</summary>
    public void AddHistoryBattle(BattleLogModel log)
    {
        battle++;
        if (log.result == BattleEndResult.WIN)
        {
            win++;
            curWinSK++;
        }
        else
        {
            curWinSK = 0;
        }
    }

    public string GetWinRate() => ProfileRules.WinRate(battle, win);
}
