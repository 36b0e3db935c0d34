/*
 * Checks the arithmetic of the battle pass without its screens: bar filling, reward offsets,
 * locks, shown quantities, tier prices and season progress. BattlePassRules and TierPurchaseRules
 * are called directly with small made-up rewards from Item. SeasonRewardConfigs keeps its progress
 * in static members, so those tests first apply a config, then add points, then read the shared
 * state.
 */
using Client.Config.Content;
using Client.Foundation.Util;
using Client.Menu.Shop;

namespace Client.Tests.Menu.Shop;

/// <summary>The battle pass's and the tier purchase's numbers, apart from the screens.</summary>
public sealed class BattlePassRulesTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the test object after each test, which keeps unlocked tiers and points from
    /// leaking into the next one.
    /// </summary>
    public void Dispose() => SeasonRewardConfigs.ResetShared();

    // The bar between tiers 4 and 5 is split over their cells: the cell of tier 5 holds the upper half.
    [Theory]
    [InlineData(5, 0.6f, 0.1f)]
    [InlineData(4, 0.6f, 1f)]
    [InlineData(5, 0.3f, 0f)]
    [InlineData(4, 0.3f, 0.8f)]
    public void WithTheFifthTierInWorkThePointsSplitOverTheCellsOfTiersFourAndFive(int cell, float share, float expected)
    {
        const int need = 200;

        // With 200 needed, a share of 0.6 is 120 points. Cell 5 shows what exceeds one half, 0.6 -
        // 0.5 = 0.1; cell 4 adds the share to its own half, 0.5 + 0.6, capped at 1. At 0.3, cell 5
        // stays empty and cell 4 shows 0.8.
        var value = BattlePassRules.SliderValue(cell, cell < 5, need, 5, (int)(share * need), false);

        Assert.Equal(expected, value, 3);
    }

    [Theory]
    [InlineData(3, true, 1f)]
    [InlineData(8, false, 0f)]
    public void CellsAwayFromTheTierInWorkAreFullWhenUnlockedAndEmptyOtherwise(int cell, bool unlocked, float expected) =>
        Assert.Equal(expected, BattlePassRules.SliderValue(cell, unlocked, 100, 5, 60, false));

    [Fact]
    public void OnTheFirstTierItsCellHoldsHalfTheShareAndWithEveryTierUnlockedEveryCellIsFull()
    {
        // Tier 1 has no cell before it to share the bar with: 60 of 100 points is 0.6, and half of
        // that is 0.3.
        Assert.Equal(0.3f, BattlePassRules.SliderValue(1, false, 100, 1, 60, false), 3);
        Assert.Equal(1f, BattlePassRules.SliderValue(30, true, 100, 30, 10, true));
    }

    /// <summary>
    /// The key starts with the tier, followed by 0 for a free or 1 for a pass reward. canCollected
    /// is set, so a refusal in these tests comes from the pass or the tier.
    /// </summary>
    private static DTTierItemModel Item(TypeItemInGame kind, string key = "3_1_1") => new() { typeId = (int)kind, quantity = 10, key = key, canCollected = true };

    /// <summary>
    /// The order matters: the offset applies when the skin comes first, and a skin in second place
    /// leaves it at 0.
    /// </summary>
    [Fact]
    public void ATierWhoseFirstPassRewardIsASkinSpreadsItsTwoRewardsApart()
    {
        Assert.Equal(40f, BattlePassRules.PassOffset([Item(TypeItemInGame.SKIN), Item(TypeItemInGame.COIN)], 40f));
        Assert.Equal(0f, BattlePassRules.PassOffset([Item(TypeItemInGame.COIN), Item(TypeItemInGame.SKIN)], 40f));
    }

    [Fact]
    public void APassRewardIsCollectableAndUnlockedOnlyForAHolderOfThePassAndAFreeOneForAnyone()
    {
        var pass = Item(TypeItemInGame.GEM);
        var free = Item(TypeItemInGame.COIN, "3_0_1");
        // Item leaves this flag false whatever the key says, so a free reward needs it set by
        // hand.
        free.isFreeItem = true;

        Assert.False(BattlePassRules.CanCollect(pass, holdsPass: false));
        Assert.True(BattlePassRules.ShowsLock(pass, tierUnlocked: true, holdsPass: false));
        Assert.True(BattlePassRules.CanCollect(pass, holdsPass: true));
        Assert.False(BattlePassRules.ShowsLock(pass, tierUnlocked: true, holdsPass: true));
        Assert.True(BattlePassRules.CanCollect(free, holdsPass: false));
        Assert.True(BattlePassRules.ShowsLock(free, tierUnlocked: false, holdsPass: true));
    }

    /// <summary>
    /// At level 10 a quantity of 100 grows by 10 hundredths to 110, and at level 20 to 120. The
    /// boost stays at 100 and the box at 1.
    /// </summary>
    [Theory]
    [InlineData(TypeItemInGame.COIN, 10, 110)]
    [InlineData(TypeItemInGame.HERO_CARD, 20, 120)]
    [InlineData(TypeItemInGame.Battle_EXP_Boost, 10, 100)]
    [InlineData(TypeItemInGame.PIGG_BOX, 10, 1)]
    public void QuantitiesGrowByAHundredthPerLevelExceptBoostsAndBigPictures(TypeItemInGame kind, int level, int expected)
    {
        var item = Item(kind);
        item.quantity = kind == TypeItemInGame.PIGG_BOX ? 1 : 100;
        using var host = Engine.EngineHost.Reset();
        // ShownQuantity takes no level argument; it comes from the installed services, so they
        // must be in place before the call.
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { PlayerLevel = () => level });

        Assert.Equal(expected, BattlePassRules.ShownQuantity(item));
    }

    [Theory]
    [InlineData(1, "#160")]
    [InlineData(3, "#480")]
    public void ThePriceIs160GemsATier(int count, string price) => Assert.Equal(price, TierPurchaseRules.PriceText(count));

    /// <summary>
    /// Twelve rewards need three rows of five, so 15 tiles; 4 and 0 both fall back to the minimum
    /// of 10.
    /// </summary>
    [Theory]
    [InlineData(12, 15)]
    [InlineData(4, 10)]
    [InlineData(10, 10)]
    [InlineData(0, 10)]
    public void AGridHasTenTilesBelowTenRewardsElseWholeRowsOfFive(int rewards, int tiles) => Assert.Equal(tiles, TierPurchaseRules.TileCount(rewards));

    [Fact]
    public void TheCountStaysBetweenOneAndTheTiersLeftAndIsZeroWithNoneLeft()
    {
        Assert.Equal(25, TierPurchaseRules.Clamp(26, 25));
        Assert.Equal(1, TierPurchaseRules.Clamp(0, 25));
        // The upper limit wins over the minimum of one: with no tiers left the count is 0.
        Assert.Equal(0, TierPurchaseRules.Clamp(1, 0));
        Assert.False(TierPurchaseRules.CanGoOn(25, 25));
        Assert.False(TierPurchaseRules.CanGoBack(1));
    }

    [Fact]
    public void SeasonPointsUnlockEveryTierTheyReachAndKeepTheRestTowardTheNext()
    {
        new SeasonRewardConfigs().ApplyDataConfig([Item(TypeItemInGame.COIN, "1_0_1"), Item(TypeItemInGame.COIN, "2_0_1"), Item(TypeItemInGame.GEM, "2_1_1")]);

        // Tier 1 costs 100 points and tier 2 costs 116, so 30 are left toward tier 3. The return
        // value is the number of tiers newly unlocked.
        var unlocked = SeasonRewardConfigs.AddSeasonPoint(100 + 116 + 30);

        Assert.Equal(2, unlocked);
        Assert.Equal((2, 30, 3), (SeasonRewardConfigs.lastTierIdUnlocked, SeasonRewardConfigs.currentSeasonPoint, SeasonRewardConfigs.CurrentTierStand));
        Assert.True(SeasonRewardConfigs.GetTierConfig(2)!.isUnlock);
        var saved = SeasonRewardConfigs.SaveBackendData();
        Assert.Equal([1, 2], saved.Select(t => t.tierId));
        // Free and pass rewards are saved alike once their tier is unlocked; sorting makes the
        // check independent of their order.
        Assert.Equal(["2_0_1", "2_1_1"], saved[1].tierItemUnlocked.Select(p => p.key).Order());
    }

    [Fact]
    public void ACollectedMarkSurvivesASaveAndAReload()
    {
        var table = new SeasonRewardConfigs();
        table.ApplyDataConfig([Item(TypeItemInGame.COIN, "1_0_1")]);
        SeasonRewardConfigs.AddSeasonPoint(100);
        var free = SeasonRewardConfigs.GetTierConfig(1)!.freeItem;
        SeasonRewardConfigs.SoldOut(ref free);
        var saved = SeasonRewardConfigs.SaveBackendData();

        // Clearing the shared state means the mark can come back only through the saved data
        // passed to the next line.
        SeasonRewardConfigs.ResetShared();
        table.ApplyDataConfig([Item(TypeItemInGame.COIN, "1_0_1")], saved);

        var reloaded = SeasonRewardConfigs.GetTierConfig(1)!.freeItem;
        Assert.True(reloaded.isSoldOut);
        Assert.False(reloaded.CanCollect());
    }

    [Fact]
    public void PointsPastTheLastTierStopCounting()
    {
        new SeasonRewardConfigs().ApplyDataConfig([Item(TypeItemInGame.COIN, "1_0_1")]);

        // The largest int unlocks all tiers in one call; the surplus is dropped, leaving 0 points,
        // and must not overflow on the way.
        SeasonRewardConfigs.AddSeasonPoint(int.MaxValue);

        Assert.True(SeasonRewardConfigs.IsUnlockedAll);
        Assert.Equal(0, SeasonRewardConfigs.currentSeasonPoint);
        Assert.Equal(0, SeasonRewardConfigs.AddSeasonPoint(50));
    }
}
