/*
 * Tests how kills become awards, quest counters and battle titles, without any screen.
 * KillStreakRecorder is fed kills as killer, victim and time, then Fill copies one seat's runs
 * into a PlayerScoreModel that BattleEndRules turns into awards and daily quest reports. Combos
 * depend on the time between kills, while streaks ignore time and end with a death. The title
 * tests fill score models by hand and check BattleTitles' totals and who gets which title.
 */
using Client.Battle.Flow.Hud.Scores;
using Client.Battle.Presentation.Heroes;
using Client.BattleEnd;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.Tests.BattleEnd;

public class KillRunsTests
{
    /// <summary>
    /// The gap is measured from the previous kill, not from the first: 10, 12, 14, 19 spans nine
    /// seconds and still makes four. A gap of exactly 6 (12 to 18) keeps the combo, 6.1 breaks it.
    /// The best combo counts, not the latest, and four or more kills give MEGA alone, without
    /// TRIPLE.
    /// </summary>
    public static TheoryData<float[], int, ERewardCollection[]> Runs() => new()
    {
        { [10f, 15.9f], 2, [] },
        { [10f, 16.1f, 30f], 1, [] },
        { [10f, 12f, 18f], 3, [ERewardCollection.TRIPLE] },
        { [10f, 12f, 14f, 19f], 4, [ERewardCollection.MEGA] },
        { [10f, 11f, 12f, 13f, 14f, 60f], 5, [ERewardCollection.MEGA] },
        { [10f, 11f, 20f, 21f, 22f, 40f], 3, [ERewardCollection.TRIPLE] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheLongestComboOfKillsNoMoreThanSixSecondsApartGivesTheKillAward(float[] killTimes, int longest, ERewardCollection[] awards)
    {
        var runs = new KillStreakRecorder();
        var victim = 1;
        foreach (var t in killTimes)
            runs.Killed(0, victim++, t);
        var record = new PlayerScoreModel { isMain = true };

        runs.Fill(0, record);

        Assert.Equal(longest, record.maxConsecutiveKill);
        Assert.Equal(awards, BattleEndRules.Awards(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, record).Awards);
    }

    [Fact]
    public void AStreakStopsAtEightAndEndsWithADeathWhileASuicideCountsNoKill()
    {
        var runs = new KillStreakRecorder();
        // Kills ten seconds apart are too far for a combo but still build a streak. The ninth kill
        // leaves it at 8.
        for (var k = 0; k < 9; k++)
            runs.Killed(0, 1, k * 10f);
        runs.Killed(2, 2, 100f);
        Assert.Equal(8, runs.Lines[0].streakCount);
        Assert.Equal(8, runs.Lines[0].maxStreakKill);
        // The suicide may leave no line for seat 2 or a line with zero kills; both pass.
        Assert.Equal(0, runs.Lines.GetValueOrDefault(2)?.kills ?? 0);

        // Seat 0 dies here, so its next kill starts a new streak at 1 while the best one stays at
        // 8.
        runs.Killed(3, 0, 101f);
        runs.Killed(0, 3, 200f);

        Assert.Equal(1, runs.Lines[0].streakCount);
        Assert.Equal(8, runs.Lines[0].maxStreakKill);
    }

    [Fact]
    public void MultiKillsAndStreaksRaiseTheQuestCountersTheDailyQuestsReport()
    {
        var runs = new KillStreakRecorder();
        // The first four kills form one combo that passes through two, three and four, so each of
        // those counters rises once. The later gaps of 17 and 20 seconds break the combo but not
        // the streak, which reaches seven and is counted as godlike alone.
        foreach (var t in new[] { 0f, 1f, 2f, 3f, 20f, 40f, 60f })
            runs.Killed(0, 5, t);
        var record = new PlayerScoreModel { isMain = true };
        runs.Fill(0, record);

        var q = record.questData;
        Assert.Equal((1, 1, 1, 0, 0, 1), (q.doubleKillCount, q.tripperKillCount, q.quadtraKillCount, q.killingspreeKillCount, q.rampageKillCount, q.godlike));
        Assert.Contains(BattleEndRules.DailyQuests(record, BattleEndResult.WIN, null, []), r => r.SubGroup == "KILL_GODLIKE");
    }
}

public class BattleTitlesTests
{
    /// <summary>
    /// The last argument matters in the star mode, where it moves the total by 600 (1424 against
    /// 824), and not in the death match, where both are 1174.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 1424, 824)]
    [InlineData(InGameMode.DEATH_MATCH, 1174, 1174)]
    public void ATotalAddsExperienceStarsTheSuperStarAssistsKillsAndStreakLessDeaths(InGameMode mode, int finish, int inTeam)
    {
        var p = new PlayerScoreModel { killCount = 2, deadCount = 1, assistCount = 3, TotalStar = 5, totalExpTaked = 40, hasSuperStar = true, maxStreakKill = 3 };

        Assert.Equal((finish, inTeam), (BattleTitles.Total(p, mode, true), BattleTitles.Total(p, mode, false)));
    }

    /// <summary>
    /// On a draw no side has won, so the best of all players takes MVP and nobody gets the team
    /// title, hence the null.
    /// </summary>
    [Theory]
    [InlineData(BattleEndResult.WIN, "ally best", "enemy best")]
    [InlineData(BattleEndResult.LOSE, "enemy best", "ally best")]
    [InlineData(BattleEndResult.DRAW, "enemy best", null)]
    public void MvpGoesToTheBestOfTheWinningSideAndTeamMvpToTheBestOfTheOther(BattleEndResult result, string mvp, string? teamMvp)
    {
        var store = new BaseScoreMode();
        store.listScore.Add(new PlayerScoreModel { playerName = "me", isMain = true, isTeamWithMain = true, killCount = 1 });
        store.listScore.Add(new PlayerScoreModel { playerName = "ally best", isTeamWithMain = true, killCount = 4 });
        store.listScore.Add(new PlayerScoreModel { playerName = "enemy", killCount = 2 });
        store.listScore.Add(new PlayerScoreModel { playerName = "enemy best", killCount = 6, TotalStar = 1 });

        BattleTitles.Decide(store, result, InGameMode.TEAM_COLLECT_STAR);

        Assert.Equal(mvp, Assert.Single(store.listScore, p => p.collections.Contains(ECollection.MVP)).playerName);
        Assert.Equal(teamMvp, store.listScore.SingleOrDefault(p => p.collections.Contains(ECollection.TEAMMVP))?.playerName);
        // The serial killer is the player with the most kills, here 6, whatever the result.
        Assert.Equal("enemy best", Assert.Single(store.listScore, p => p.collections.Contains(ECollection.SERIALKILLER)).playerName);
    }
}
