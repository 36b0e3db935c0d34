/*
 * Checks how the event histories turn battle results into win points, trophies, reward checkpoints
 * and the end of a round. The histories report to an ISpecialEventHost, and the nested Host stands
 * in for it by recording scores, saves and ended rounds. UpdateHistory is the main entry: it takes
 * one result and the host, updates the history's own counters and passes the outcome on.
 */
using Client.Config.Content;
using Client.Foundation.Util;

namespace Client.Tests.Config.Content;

public sealed class EventHistoryTests
{
    /// <summary>
    /// Supplies a single esport mode worth 30 trophies for a win and -30 for a loss, and a
    /// TotalTrophieMax of 100 that the trophy test relies on.
    /// </summary>
    private sealed class Host : ISpecialEventHost
    {
        public SpecialEventConfigs? Configs { get; } = new()
        {
            specialEventConfigs =
            [
                new SpecialEventConfig
                {
                    eventType = SpecialEventType.esport,
                    modes = [new SpecialEventModeConfig { battleRewardsConfigs = new() { win = new() { trophy = 30 }, lose = new() { trophy = -30 } } }],
                },
            ],
        };

        public int TotalTrophieMax => 100;

        public (int Trophy, int WinPoint) Score { get; private set; }

        public List<string> Ended { get; } = [];

        public int Saves { get; private set; }

        public void SetEventScore(int currentEventTrophy, int currentEventWinPoint) => Score = (currentEventTrophy, currentEventWinPoint);

        public void Save() => Saves++;

        public void EndRound(string eventId) => Ended.Add(eventId);
    }

    /// <summary>
    /// The second win in a row adds two points (1 to 3), the loss drops the total to -1 whatever
    /// was built up, and the next win adds one again (-1 to 0).
    /// </summary>
    [Fact]
    public void WinWinLossWinGivesWinPointsOneThreeMinusOneZero()
    {
        var history = new DTESportEventHistory("e", "g", 0);
        // Select is lazy, so the battles are played one after another while the assertion reads
        // the points.
        var points = new[] { BattleEndResult.WIN, BattleEndResult.WIN, BattleEndResult.LOSE, BattleEndResult.WIN }.Select(r =>
        {
            history.CalculateWinpoint(r);
            return history.currentWinPoint;
        });
        Assert.Equal([1, 3, -1, 0], points);
    }

    [Fact]
    public void TrophiesNeverGoBelowZeroAndTheProfileShowsThem()
    {
        var host = new Host();
        var history = new DTESportEventHistory("e", "g", 0) { trophy = 20 };
        history.UpdateHistory(BattleEndResult.LOSE, host);
        Assert.Equal(0, history.trophy);
        // 20 - 30 is held at 0 in the history, while the score sent to the host shows 100, equal
        // to its TotalTrophieMax, and the -1 win point of a loss.
        Assert.Equal((100, -1), host.Score);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ThreeLossesEndTheRoundOnlyWithoutAWin(int wins, bool ends)
    {
        var host = new Host();
        var history = new DTHeroChallengeEventHistory("ev", "g", EventHeroAndSkillRestrictionType.TANK_1) { winCount = wins };
        // Four losses are played to show that the count stops at three; a single earlier win keeps
        // the round from ending.
        for (var i = 0; i < 4; i++)
            history.UpdateHistory(BattleEndResult.LOSE, host);
        Assert.Equal(3, history.loseCount);
        Assert.Equal(ends, host.Ended.Contains("ev"));
    }

    [Fact]
    public void TwoWinsReachTheFirstCheckpointAndAClaimedOneEndsTheUpdateEarly()
    {
        var host = new Host();
        var history = new DTHeroChallengeEventHistory("ev", "g", EventHeroAndSkillRestrictionType.TANK_1);
        history.UpdateHistory(BattleEndResult.WIN, host);
        history.UpdateHistory(BattleEndResult.WIN, host);
        // Zero marks a checkpoint that is reached but unclaimed, which is what makes HasRewards
        // true.
        Assert.Equal(0, history.rewardClaimingProgress[0]);
        Assert.True(history.HasRewards());
        // One marks the checkpoint as claimed; the draw that follows must still count as the third
        // battle without setting the mark back to zero.
        history.rewardClaimingProgress[0] = 1;
        history.UpdateHistory(BattleEndResult.DRAW, host);
        Assert.Equal(3, history.battleCount);
        Assert.Equal(1, history.rewardClaimingProgress[0]);
    }

    /// <summary>
    /// The cast makes a value with no case of its own, and the lookup answers null instead of
    /// throwing.
    /// </summary>
    [Fact]
    public void AResultOutsideWinDrawLoseHasNoReward() =>
        Assert.Null(new SpecialEventModeConfig().GetRewardConfigByBattleResult((BattleEndResult)5));
}
