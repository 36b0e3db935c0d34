/*
 * Checks the season reward tiers: their point curve, how item keys are sorted into tiers, and how
 * tiers unlock by purchase or from saved data. SeasonRewardConfigs keeps its tiers and the last
 * unlocked tier in static members, so the shared state is reset before and after each test and the
 * collection keeps other users of it from running in parallel. Tests that look up a tier call
 * Built() first, because ApplyDataConfig fills the tiers that GetTierConfig reads.
 */
using Client.Config.Content;
using Client.PlayerData.Records;

namespace Client.Tests.Config.Content;

[Collection("season tiers")]
public sealed class SeasonTierTests : IDisposable
{
    public SeasonTierTests() => SeasonRewardConfigs.ResetShared();

    public void Dispose() => SeasonRewardConfigs.ResetShared();

    /// <summary>
    /// Makes 30 tiers with one free item and one battle pass item each. A key reads tier, then 0
    /// for free or 1 for pass, then a number, so "5_1_1" is a pass item of tier 5. Two keys with
    /// the wrong number of parts are added at the end for the test on dropped keys.
    /// </summary>
    private static SeasonRewardConfigs Built()
    {
        var table = new SeasonRewardConfigs();
        var items = Enumerable.Range(1, 30).SelectMany(t => new[] { new DTTierItemModel { key = $"{t}_0_1", typeId = 0, quantity = 100 }, new DTTierItemModel { key = $"{t}_1_1", typeId = 1, quantity = 10 } });
        table.ApplyDataConfig([.. items, new DTTierItemModel { key = "5_1" }, new DTTierItemModel { key = "5_1_2_3" }]);
        return table;
    }

    [Fact]
    public void TierPointsGrowBySixteenPercentAndSumTo53213()
    {
        var points = SeasonRewardConfigs.TierPoints();
        // Growth without rounding would reach about 7401 at the last tier, so the expected 7425
        // pins the rounding as well as the rate.
        Assert.Equal((100, 116, 7425), (points[0], points[1], points[29]));
        Assert.Equal(53213, points.Sum());
    }

    [Fact]
    public void KeysOfTwoOrFourPartsAreDropped()
    {
        Built();
        var tier = SeasonRewardConfigs.GetTierConfig(5)!;
        Assert.Equal("5_0_1", tier.FreeItem.key);
        Assert.Equal(["5_1_1"], tier.BattlePassItems.Select(b => b.key));
    }

    [Fact]
    public void UnlockingFiveFromTwentyEightStopsAtThirty()
    {
        Built();
        SeasonRewardConfigs.lastTierIdUnlocked = 28;
        // 28 + 5 would be 33, so the unlock has to stop at the last tier, 30.
        SeasonRewardConfigs.UnlockNewTier(5);
        Assert.Equal(30, SeasonRewardConfigs.lastTierIdUnlocked);
        Assert.True(SeasonRewardConfigs.GetTierConfig(30)!.isUnlock);
        Assert.Equal(("Max", 0, true), (SeasonRewardConfigs.GetTierCurrentName, SeasonRewardConfigs.GetTierRemainCount, SeasonRewardConfigs.IsUnlockedAll));
    }

    /// <summary>
    /// The name is that of the tier after the ones unlocked: 26 + 3 = 29 names "30", while 27 + 3 =
    /// 30 has none after it and gives "Max".
    /// </summary>
    [Theory]
    [InlineData(27, "Max")]
    [InlineData(26, "30")]
    public void TierAfterAPurchaseNamesMaxPastTheLast(int unlocked, string name)
    {
        SeasonRewardConfigs.lastTierIdUnlocked = unlocked;
        Assert.Equal(name, SeasonRewardConfigs.GetTierAfter(3));
    }

    [Fact]
    public void SavedTiersUnlockWithTheirCollectedMarksAndTheRestReset()
    {
        Built();
        // In each saved tier the free item is marked collected and the pass item is not.
        var saved = Enumerable.Range(1, 3).Select(t => new DTTierUnlockedModel { tierId = t, tierItemUnlocked = [new() { key = $"{t}_0_1", isSoldOut = 1 }, new() { key = $"{t}_1_1", isSoldOut = 0 }] }).ToArray();
        SeasonRewardConfigs.LoadBackendData(saved);
        var tier = SeasonRewardConfigs.GetTierConfig(2)!;
        Assert.True(tier.isUnlock && tier.FreeItem.isSoldOut && tier.BattlePassItems[0].canCollected);
        // The uncollected pass item alone is enough for the tier to have something to collect.
        Assert.True(tier.HasItemCollect());
        Assert.False(SeasonRewardConfigs.GetTierConfig(4)!.isUnlock);
        Assert.False(SeasonRewardConfigs.GetTierConfig(4)!.HasItemCollect());
        // Three saved tiers hold six items, yet three come back, one for each tier.
        Assert.Equal(3, SeasonRewardConfigs.GetAllTierItemUnlocked(false).Count);
    }
}
