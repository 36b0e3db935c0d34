/*
 * Covers the player's profile figures: value points, matching score, arena and division moves, the
 * bonus key timer and the registry of recent players. Each test sets by hand just the fields its
 * calculation reads, and takes the config tables from the PlayerDataTest base where a rule needs
 * them. The registry tests go through the shared OtherPlayerManager.Instance, so their counts
 * depend on what it already holds when they start.
 */
using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Client.PlayerData.State;

namespace Client.Tests.PlayerData.Profiles;

public class ProfileTests : PlayerDataTest
{
    [Fact]
    public void CurrenciesAloneGiveTheirWeightedValueReportedRounded()
    {
        var quests = new List<string>();
        var reports = new RecordingReports(quests);
        var asset = new AssetOfPlayer { Reports = reports };

        asset.UpdateAssetFromMain(1000, 10, 2);

        // The exact value keeps its fraction (30.06, compared to three decimals), while the text
        // for display is rounded to the whole number 30.
        Assert.Equal(30.06f, asset.totalValuePoint, 3);
        Assert.Equal("30", asset.ValuePointText());
        Assert.Equal("0_0_0", reports.LastHeroOwn);
    }

    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(2, 3, 2)]
    public void AverageLevelsRoundHalvesToEven(int a, int b, int average)
    {
        // A struct that adds up in place, so both calls must go to this one local; default gives
        // it zero sums to start from.
        var sums = default(ValuePropertie);
        sums.AddValue(new EntityPropertie(0, Rare.COMMON, a, 0));
        sums.AddValue(new EntityPropertie(0, Rare.COMMON, b, 0));

        // 1 and 2 average 1.5, which goes up to 2; 2 and 3 average 2.5, which goes down to 2. The
        // second row is the one that would give 3 if halves were rounded away from zero.
        Assert.Equal(average, sums.AvgLevel());
    }

    [Fact]
    public void ADefaultSkinCountsWithoutValueAndAnEpicOneAddsItsGemPrice()
    {
        var asset = new AssetOfPlayer();

        // The price callback answers 250 for both ids, so a default skin that was priced by
        // mistake would show in the total. The expected 287.5 is 1.15 times the one epic price.
        asset.AddAllSkin([0, 1], id => id == 0 ? SkinRare.DEFAULT : SkinRare.EPIC, _ => 250);

        Assert.Equal(2, asset.countOfSkin);
        Assert.Equal(287.5f, asset.valueOfSkin);
    }

    /// <summary>
    /// With no cards, a streak of 20 adds only 12 and one of -30 takes only 12, so the streak's
    /// effect is bounded both ways. With no streak, -19 cards change nothing and -20 take one
    /// point, which pins the step at 20.
    /// </summary>
    [Theory]
    [InlineData(3, 45, 1004)]
    [InlineData(-1, 0, 999)]
    [InlineData(20, 0, 1012)]
    [InlineData(-30, 0, 988)]
    [InlineData(0, -19, 1000)]
    [InlineData(0, -20, 999)]
    public void TheMatchingScoreAdjustsTotalTrophiesByStreakAndCards(int streak, int cards, int score)
    {
        var main = new MainPlayer { totalTrophie = 1000 };

        Assert.Equal(score, main.GetMyTrophie(streak, cards));
    }

    [Fact]
    public void ALargeTrophyGainMovesOneArenaOnly()
    {
        var main = new MainPlayer { Tables = Tables, arena = 2, trophieInCurrentArena = 0 };

        main.UpOrDownArena(500, new Client.PlayerData.SilentReports());

        // The 320 trophies left over in arena 3 don't start a second move within the same call,
        // and maxArena rises along with arena.
        Assert.Equal(3, main.arena);
        Assert.Equal(320, main.trophieInCurrentArena);
        Assert.Equal(3, main.maxArena);
    }

    [Fact]
    public void TrophiesBelowZeroInTheFirstArenaStopAtZero()
    {
        var main = new MainPlayer { Tables = Tables, arena = 1, trophieInCurrentArena = 30 };

        main.UpOrDownArena(-50, new Client.PlayerData.SilentReports());

        // 30 - 50 would be -20; with no arena below the first, the count is held at 0 and the
        // arena stays 1.
        Assert.Equal((1, 0), (main.arena, main.trophieInCurrentArena));
    }

    [Fact]
    public void TheDivisionCountsDownFromTheArenasDivisions()
    {
        var main = new MainPlayer { Tables = Tables, arena = 3, trophieInCurrentArena = 130 };

        main.LoadDevision();

        Assert.Equal((1, 10), (main.devision, main.curTrophieDivision));
    }

    [Fact]
    public void ABonusKeyPoolRefillsOnceWhenItsPeriodHasPassed()
    {
        var main = new MainPlayer { Tables = Tables, maxBattleKeyKingMode = 0, lastTimeGetMaxKeyKingMode = 0 };

        // The first call has a side effect: 7201 seconds since time 0 exceed the 7200 second
        // period, so it refills the pool, stores the time and returns -1. The second call at the
        // same moment therefore reports a full period to wait.
        Assert.Equal(-1, main.GetDurationCanGetBonusMaxKey(Simulation.Core.InGameMode.KING, 7201));
        Assert.Equal(10, main.maxBattleKeyKingMode);
        Assert.Equal(7200, main.GetDurationCanGetBonusMaxKey(Simulation.Core.InGameMode.KING, 7201));
    }

    [Fact]
    public void TwentyFiveNewPlayersKeepTheLastTwentyAndReturnAllIds()
    {
        var registry = OtherPlayerManager.Instance;
        // Ids p0 to p24 followed by one bot id. The bot comes last, so it would push a player out
        // of the kept twenty if it were registered.
        var players = Enumerable.Range(0, 25).Select(i => new OtherPlayer("p" + i) { Tables = Tables }).Append(new OtherPlayer("BOT_1"));

        var added = registry.AddRecentPlayersOnClient(players);

        // The returned ids include the five players dropped again by the limit of twenty: p0 to p4
        // are gone and p5 is the oldest one kept.
        Assert.Equal(25, added.Count);
        Assert.Equal(20, registry.RecentPlayers.Count);
        Assert.DoesNotContain("p4", registry.RecentPlayers.Keys);
        Assert.Contains("p5", registry.RecentPlayers.Keys);
    }

    [Fact]
    public void AnUnknownIdGetsNoAnswer()
    {
        var answered = false;

        OtherPlayerManager.Instance.GetOtherPlayer("nobody", _ => answered = true);

        Assert.False(answered);
        Assert.NotNull(ApplicationUser.Instance);
    }
}
