/*
 * Checks the number tables behind the shop's video box and the home gift by calling static methods
 * with the roll, level or count passed in, so no engine, clock or random source is involved. The
 * first three tests cover the box: its quality, the videos it needs and the wait before it. The
 * rest cover the count-down text, the gift picked in advance and the shape of the gift pools.
 */
using Client.Engagement.AdBox;
using Client.Engagement.HomeGift;
using Client.Foundation.Util;

namespace Client.Tests.Engagement;

/// <summary>The video box's tables and the home gift's draw.</summary>
[Trait("Category", "AdBox")]
public sealed class AdBoxTests
{
    /// <summary>
    /// A last claim of 0 gives silver whatever the roll. Otherwise the count of the day sets the
    /// box and a high roll lifts it one step: with three claimed, 94 stays golden and 95 turns
    /// platinum.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50, BoxType.SILVER_BOX)]
    [InlineData(3, 1, 94, BoxType.GOLDEN_BOX)]
    [InlineData(3, 1, 95, BoxType.PLATINUM_BOX)]
    [InlineData(0, 1, 10, BoxType.PAPER_BOX)]
    [InlineData(4, 1, 87, BoxType.GOLDEN_BOX)]
    [InlineData(4, 1, 88, BoxType.PLATINUM_BOX)]
    [InlineData(5, 1, 98, BoxType.PLATINUM_BOX)]
    [InlineData(4, 1, 99, BoxType.DIAMON_BOX)]
    public void TheGradualBoxIsTheLevelsBoxOneBetterNowAndThenAndTheFirstBoxEverIsSilver(int claimedToday, double lastClaim, int r, BoxType box) =>
        Assert.Equal(box, GraduallyUpgradeAdBoxLevel.Draw(claimedToday, lastClaim, r));

    /// <summary>
    /// The need climbs 2, 2, 3, 4, 5 and drops back to 2 once the count reaches the maximum, as 4
    /// of 4 and 5 of 5 show.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 2)]
    [InlineData(1, 5, 2)]
    [InlineData(2, 5, 3)]
    [InlineData(3, 5, 4)]
    [InlineData(4, 5, 5)]
    [InlineData(4, 4, 2)]
    [InlineData(5, 5, 2)]
    public void TheGradualBoxNeedsMoreVideosAtEachLevel(int claimedToday, int max, int videos) =>
        Assert.Equal(videos, GraduallyUpgradeAdBoxLevel.VideosFor(claimedToday, max));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1800)]
    [InlineData(3, 3600)]
    [InlineData(6, 3600)]
    public void TheGradualWaitBetweenBoxesGrowsWithTheBoxesOfTheDay(int claimedToday, int seconds) =>
        Assert.Equal(seconds, GraduallyUpgradeAdBoxLevel.CooldownFor(claimedToday));

    /// <summary>
    /// Whole days are dropped: 90061 seconds is 86400 + 3661, which reads as one hour, one minute
    /// and one second.
    /// </summary>
    [Theory]
    [InlineData(3909, "01 : 05 : 09")]
    [InlineData(0, "00 : 00 : 00")]
    [InlineData(86399, "23 : 59 : 59")]
    [InlineData(90061, "01 : 01 : 01")]
    public void ACountdownShowsHoursMinutesAndSecondsOfTwoDigits(long seconds, string text) =>
        Assert.Equal(text, SDailyAdboxItemView.CountDownText(seconds));

    [Theory]
    [InlineData(0, 10, 45)]
    [InlineData(20, 34, 45)]
    [InlineData(20, 35, 70)]
    [InlineData(0, 99, 100)]
    public void TheGiftPickedInAdvanceIsTheFirstWhoseThresholdWithItsLevelBonusIsAboveTheDraw(int level, int r, int expectedThreshold)
    {
        var pool = AdsTierConfig.PoolGiftTypeForNormalAutoPicker;
        // The result is an index into the pool, not the entry. At level 20 the entry of 45 still
        // wins a draw of 34 but loses 35 to the next entry, so its bonus there is negative.
        var picked = AdsTierConfig.AutoPickGiftWithPercent(pool, level, r);
        Assert.Equal(expectedThreshold, pool[picked].percentDrop);
    }

    /// <summary>
    /// The bonus is perLevel × level, cut off at the threshold on either side of zero: 0.5 × 30 =
    /// 15 becomes 10, and -0.5 × 40 = -20 becomes -10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10f, 30, 10f)]
    [InlineData(0.5f, 10f, 6, 3f)]
    [InlineData(-0.5f, -10f, 40, -10f)]
    [InlineData(0f, 10f, 40, 0f)]
    public void ALevelBonusGrowsWithTheLevelUpToItsCap(float perLevel, float threshold, int level, float bonus) =>
        Assert.Equal(bonus, AdsTierConfig.GetPercentBonus(new HomeRewardGiftConfig(TypeItemInGame.COIN, 50, 0, perLevel, threshold), level), 3);

    [Fact]
    public void EveryGiftPoolEndsAtAHundredSoADrawAlwaysFindsAnEntry()
    {
        foreach (var pool in new[] { AdsTierConfig.PoolGiftTypeForNormalAutoPicker, AdsTierConfig.PoolGiftTypeForPremiumAutoPicker, AdsTierConfig.PoolAdBonusType })
        {
            Assert.Equal(100, pool[^1].percentDrop);
            // Strictly rising thresholds matter because the first match wins: of two equal
            // neighbours the second could not be reached.
            Assert.True(pool.Zip(pool.Skip(1)).All(p => p.First.percentDrop < p.Second.percentDrop));
        }
    }
}
