/*
 * Checks how bots are picked to fill the two teams of a match. A test sets the match number with
 * the last score or the real players, calls StartCaculateMatchingPoint, and reads the resulting
 * bot lists and team scores. Early matches take their bots from a fixed table, while the tests at
 * match 10 go through team scores and random draws. Those tests seed the generator so that runs
 * repeat, and check drawn values by range.
 */
using Client.DevTools.DebugKeys;

namespace Client.Tests.DevTools;

[Trait("Category", "DevTools")]
public sealed class MatchingPointTests
{
    /// <summary>
    /// Rows two and three differ only in the last score: 3000 gives red bots of 1 and 1500 gives 0.
    /// Blue gets two bots and red three.
    /// </summary>
    [Theory]
    [InlineData(1, 500, "0 0", "-4 -4 -4")]
    [InlineData(3, 3000, "0 0", "1 1 1")]
    [InlineData(3, 1500, "0 0", "0 0 0")]
    [InlineData(5, 3000, "-4 -4", "1 1 1")]
    public void TheFirstSixMatchesTakeTheirBotsFromTheTable(int match, int score, string blue, string red)
    {
        var test = new TestMatchingPoint { currMatch = match, lastTotalScore = score };
        test.StartCaculateMatchingPoint();
        Assert.Equal((blue, red), (string.Join(' ', test.listBotAreanaTeamBlue), string.Join(' ', test.listBotAreanaTeamRed)));
    }

    /// <summary>
    /// The same player scores 4 points more on team A than on team B. Read as 2x - 8, the results
    /// stand for 34 and 32.
    /// </summary>
    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 56)]
    public void ALongWinStreakScoresDoubledLessEight(bool teamA, int expected) =>
        Assert.Equal(expected, TestMatchingPoint.PlayerScore(new PlayerInfo(0, 12), teamA));

    [Fact]
    public void AnEvenMatchGivesTheTiedBlueTeamBalanceBotsAndRedARandomAndAFinalBot()
    {
        // Both teams are equal, so the scores alone cannot say which side gets the balance bots;
        // the tie goes to blue.
        var test = new TestMatchingPoint(new Random(3)) { currMatch = 10, ListRealPlayerTeamA = [new(5, 0)], ListRealPlayerTeamB = [new(5, 0)] };
        test.StartCaculateMatchingPoint();
        Assert.Equal("1 1", string.Join(' ', test.listBotAreanaTeamBlue));
        Assert.Equal(2, test.listBotAreanaTeamRed.Count);
        Assert.InRange(test.listBotAreanaTeamRed[0], -4, 0);
    }

    [Fact]
    public void AFarWeakerRedTeamGetsTwoStrongBotsAndBlueAFinalBotOfMinusFour()
    {
        var test = new TestMatchingPoint(new Random(3)) { currMatch = 10, ListRealPlayerTeamA = [new(9, 10)], ListRealPlayerTeamB = [new(1, 0)] };
        test.StartCaculateMatchingPoint();
        // The average arena is (9 + 1) / 2 = 5. With 70 against -24, red is far behind and
        // receives the two strong bots.
        Assert.Equal((70, -24, 5, "5 5"), (test.teamBlueScore, test.teamRedScore, test.averageArena, string.Join(' ', test.listBotAreanaTeamRed)));
        Assert.InRange(test.listBotAreanaTeamBlue[0], -4, 1);
        Assert.Equal(-4, test.listBotAreanaTeamBlue[1]);
    }

    [Fact]
    public void ThreeRealPlayersOnATeamGetItNoBots()
    {
        // Three real players fill a team, so no place is left for a bot.
        var test = new TestMatchingPoint(new Random(1)) { currMatch = 10, ListRealPlayerTeamA = [new(4, 1), new(4, 1), new(4, 1)], ListRealPlayerTeamB = [new(4, 1)] };
        test.StartCaculateMatchingPoint();
        Assert.Empty(test.listBotAreanaTeamBlue);
    }

    /// <summary>
    /// Both teams sit in arena 10, so the average is 10, the top of the balance table. The two
    /// streaks give an even match and an uneven one, so the lookup is reached with different score
    /// gaps.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void AnAverageArenaOfTenReadsTheLastBalanceEntryInsteadOfFailing(int streakB)
    {
        var test = new TestMatchingPoint(new Random(1)) { currMatch = 10, ListRealPlayerTeamA = [new(10, 0)], ListRealPlayerTeamB = [new(10, streakB)] };
        test.StartCaculateMatchingPoint();
        Assert.Equal(10, test.averageArena);
        Assert.All(test.listBotAreanaTeamBlue.Concat(test.listBotAreanaTeamRed), s => Assert.InRange(s, -4, 7));
    }
}
