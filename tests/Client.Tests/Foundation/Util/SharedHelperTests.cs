using Client.Foundation.Util;
using Engine;

namespace Client.Tests.Foundation.Util;

public class SharedHelperTests
{
    [Theory]
    [InlineData(0, "00")]
    [InlineData(5, "05")]
    [InlineData(59, "59")]
    [InlineData(60, "1:00")]
    [InlineData(600, "10:00")]
    [InlineData(605, "10:05")]
    [InlineData(5999, "99:59")]
    public void MatchClockShowsMinutesOnlyFromTheFirstMinute(int seconds, string expected) =>
        Assert.Equal(expected, Utils.FloatToStringTime(seconds));

    [Theory]
    [InlineData(-1)]
    [InlineData(6000)]
    public void MatchClockRefusesTimesItCannotShow(int seconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.FloatToStringTime(seconds));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(2147483647, "2147483647")]
    [InlineData(-5, "-5")]
    [InlineData(int.MinValue, "-2147483648")]
    public void IntToStringWritesTheDigitsAndTheSign(int value, string expected) =>
        Assert.Equal(expected, Utils.IntToString(value));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(15, 1)]
    [InlineData(16, 2)]
    [InlineData(100, 7)]
    [InlineData(300, 19)]
    [InlineData(1584, 100)]
    public void ToGemChangeIsTheLeastGemCountWorthMoreThanTheCoins(int coins, int gems) =>
        Assert.Equal(gems, Utils.ToGemChange(coins));

    [Theory]
    [InlineData(99, 16)]
    [InlineData(100, 18)]
    [InlineData(499, 18)]
    [InlineData(500, 20)]
    [InlineData(2499, 20)]
    [InlineData(2500, 22)]
    public void GemRateStepsUpAtItsBorders(int gems, int rate) => Assert.Equal(rate, Utils.GetRateGemToCoin(gems));

    [Theory]
    [InlineData(Rare.COMMON, 1, BattleEndResult.WIN, 50)]
    [InlineData(Rare.EPIC, 1, BattleEndResult.LOSE, 21)]
    [InlineData(Rare.LEGENDARY, 4, BattleEndResult.DRAW, 23)]
    [InlineData(Rare.COMMON, 14, BattleEndResult.LOSE, 1)]
    [InlineData(Rare.COMMON, 0, BattleEndResult.WIN, -1)]
    [InlineData(Rare.COMMON, 16, BattleEndResult.WIN, -1)]
    public void SeasonPointsFollowLevelResultAndRarity(Rare rare, int level, BattleEndResult result, int points) =>
        Assert.Equal(points, Utils.GetSeasonPointGain(rare, level, result));

    [Theory]
    [InlineData(1, 12)]
    [InlineData(3, 18)]
    public void QuantityByArenaScalesWithTheLevel(int level, int expected) =>
        Assert.Equal(expected, Utils.QuantityByArena(10, 0.25f, level));

    [Fact]
    public void QuantityByArenaRoundsHalvesToEven()
    {
        Assert.Equal(12, Utils.QuantityByArena(10, 0.05f, 5));
        Assert.Equal(18, Utils.QuantityByArena(10, 0.25f, 3));
        Assert.Equal(15, Utils.QuantityByLevel(10, 0.25f, 3, 0.5f));
    }

    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(101, "101st")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    [InlineData(0, "0")]
    [InlineData(-3, "-3")]
    public void OrdinalSuffixFollowsTheLastDigitsRule(int number, string expected) =>
        Assert.Equal(expected, Utils.AddOrdinal(number));

    [Theory]
    [InlineData(35L, "Z")]
    [InlineData(36L, "01")]
    [InlineData(1295L, "ZZ")]
    [InlineData(123456L, "C9N2")]
    [InlineData(0L, "")]
    [InlineData(-7L, "")]
    public void Base36PutsTheLeastSignificantDigitFirst(long value, string expected) =>
        Assert.Equal(expected, Helper.ConvertDecimalToBase36(value));

    [Theory]
    [InlineData(4, "IV")]
    [InlineData(14, "XIV")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3999, "MMMCMXCIX")]
    [InlineData(4000, "(IV)")]
    [InlineData(12345, "(XII)CCCXLV")]
    [InlineData(0, "")]
    public void RomanNumeralsBracketTheThousandsAbove3999(int value, string expected) =>
        Assert.Equal(expected, ConverExtend.ArabicToRoman(value));

    [Theory]
    [InlineData(26 * 60 + 5, "1d 2h", 3600f)]
    [InlineData(2 * 60 + 3, "2h 3m", 60f)]
    [InlineData(65, "65m 0s", 1f)]
    [InlineData(0, "0m 45s", 1f)]
    public void CountdownShowsTwoUnits(int minutes, string expected, float delay)
    {
        var span = minutes == 0 ? TimeSpan.FromSeconds(45) : TimeSpan.FromMinutes(minutes);

        var text = TimeCountDown.GetTimeShow(span, out var refresh, "d", "h", "m", "s", isNeedLongDelay: true);

        Assert.Equal(expected, text);
        Assert.Equal(delay, refresh);
    }

    [Fact]
    public void CountdownJustOver25HoursUsesDays()
    {
        var text = TimeCountDown.GetTimeShow(TimeSpan.FromHours(25) + TimeSpan.FromSeconds(1), out _, "d", "h", "m", "s", false);

        Assert.Equal("1d 1h", text);
    }

    [Theory]
    [InlineData(1 * 86400 + 2 * 3600, "01:02")]
    [InlineData(5 * 60 + 7, "05:07")]
    [InlineData(3 * 3600 + 20 * 60, "03:20")]
    public void DurationAsNumbersPicksTheTwoLargestUnits(int seconds, string expected) =>
        Assert.Equal(expected, Utils.ToStringTime(seconds, onlyNumber: true));

    [Fact]
    public void FindIndexSaysMinusOneWhenNothingMatches()
    {
        int[] items = [4, 8, 15];

        Assert.Equal(0, Utils.FindIndex(items, i => i == 4));
        Assert.Equal(2, Utils.FindIndex(items, i => i == 15));
        Assert.Equal(-1, Utils.FindIndex(items, i => i == 16));
    }

    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, -190f)]
    [InlineData(540f, 180f)]
    public void WrapAngleFoldsAbove180(float angle, float expected) => Assert.Equal(expected, Utils.WrapAngle(angle));

    [Theory]
    [InlineData(5, 4, 8, 8)]
    [InlineData(9, 4, 8, 12)]
    [InlineData(12, 4, 8, 12)]
    public void EmptyGridSlotsFillWholeRows(int items, int perRow, int max, int expected) =>
        Assert.Equal(expected, Utils.GetTotalItemEmpty(items, perRow, max));

    [Fact]
    public void DayNumberEndsAtTheNextUtcMidnight()
    {
        var end = Helper.GetTimeSecondEndDay(Helper.GetDayCurrent());
        var now = Helper.GetTimestampSecond();

        Assert.Equal(0, end % 86400);
        Assert.InRange(end - now, 1, 86400);
    }
}

public class SharedHelperEngineTests : FoundationTest
{
    [Theory]
    [InlineData("#30", 20, 100, true, 20, 70)]
    [InlineData("&150", 200, 10, true, 50, 10)]
    [InlineData("&250", 200, 10, false, 200, 10)]
    [InlineData("$5", 200, 10, false, 200, 10)]
    [InlineData("#abc", 200, 10, false, 200, 10)]
    [InlineData("", 200, 10, false, 200, 10)]
    public void PriceIsPaidFromTheMatchingBalanceOnlyWhenItCovers(string price, int coins, int gems, bool paid, int coinsAfter, int gemsAfter)
    {
        var wallet = new Client.Foundation.Core.LocalWallet { Coins = coins, Gems = gems };
        Client.Foundation.Core.ClientRoot.Install(new Client.Foundation.Core.ClientServices { Wallet = wallet });

        Assert.Equal(paid, Utils.PurchareInClient(price, "Shop"));
        Assert.Equal((coinsAfter, gemsAfter), (wallet.Coins, wallet.Gems));
    }

    [Fact]
    public void DelayedCallRunsOnceAfterItsDelayAndNeverOnAnInactiveObject()
    {
        var active = new GameObject("Active").AddComponent<Client.Tests.Foundation.Core.Star>();
        var inactive = new GameObject("Inactive").AddComponent<Client.Tests.Foundation.Core.Star>();
        inactive.gameObject.SetActive(false);
        var runs = new List<string>();

        TimerExtensions.DelayedCall(0.5f, () => runs.Add("active"), active);
        TimerExtensions.DelayedCall(0.5f, () => runs.Add("inactive"), inactive);
        Host.RunFor(0.4);
        Assert.Empty(runs);
        Host.RunFor(0.2);

        Assert.Equal(["active"], runs);
    }

    [Fact]
    public void WrappedJsonArrayIsRead() =>
        Assert.Equal([3, 5, 8], JsonHelper.getJsonArray<int>("{\"array\":[3,5,8]}"));

    [Fact]
    public void QuarterTurnAboutTheVerticalAxis()
    {
        var q = Constant.ToQ(90f, 1);

        Assert.Equal(MathF.Sqrt(0.5f), q.y, 5);
        Assert.Equal(MathF.Sqrt(0.5f), q.w, 5);
    }
}
