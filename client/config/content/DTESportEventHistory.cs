/*
 * Keeps a player's running score in an e-sport event. Each battle result is turned into a trophy
 * change from the event's mode config, then into streak points, and both are passed to the host as
 * the new score.
 */
using Client.Foundation.Util;

namespace Client.Config.Content;

/// <summary>The e-sport event record: trophies (never below 0) and a win streak whose length is added per win.</summary>
public sealed class DTESportEventHistory : DTSpecialEventHistory
{
    public int mode;
    public int trophy;
    public int currentWinStreak;
    public int currentWinPoint;
    public int finalRanking = -1;

    public DTESportEventHistory()
    {
    }

    public DTESportEventHistory(string eventId, string eventGeneratorId, int mode)
    {
        this.eventId = eventId;
        this.eventGeneratorId = eventGeneratorId;
        this.mode = mode;
    }

    public override void UpdateHistory(BattleEndResult battleResult, ISpecialEventHost host)
    {
        var config = host.Configs?.GetEventConfig(SpecialEventType.esport);
        if (config is null || mode < 0 || mode >= config.modes.Length)
            return;
        // Without a reward for this result the battle leaves no trace: neither the count nor the
        // streak moves.
        if (config.modes[mode]?.GetRewardConfigByBattleResult(battleResult) is not { } reward)
            return;
        // With 5 trophies, a reward of -8 leaves 0, not -3.
        trophy = Math.Max(0, trophy + reward.trophy);
        battleCount++;
        CalculateWinpoint(battleResult);
        host.SetEventScore(host.TotalTrophieMax + trophy, currentWinPoint);
    }

    public void CalculateWinpoint(BattleEndResult battleResult)
    {
        switch (battleResult)
        {
            case BattleEndResult.WIN:
                // A win after losses restarts the streak at 1. Three wins from zero add 1, 2 and
                // 3, making 6 points.
                currentWinStreak = currentWinStreak < 0 ? 1 : currentWinStreak + 1;
                currentWinPoint += currentWinStreak;
                currentWSMatching++;
                break;
            case BattleEndResult.DRAW:
                currentWinStreak = 0;
                currentWinPoint = 0;
                break;
            case BattleEndResult.LOSE:
                // Losses count downwards and replace the points: after a streak of 3, one loss
                // gives -1 and a second gives -2.
                currentWinStreak = currentWinStreak <= 0 ? currentWinStreak - 1 : -1;
                currentWinPoint = currentWinStreak;
                currentWSMatching--;
                break;
        }
    }

    public override bool MeetRewardedCondition() => true;

    public override bool HasRewards() => true;
}
