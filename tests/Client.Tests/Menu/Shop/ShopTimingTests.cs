/*
 * Checks the shop's countdown and daily-deal row with plain objects and fixed numbers, without
 * starting the client. The countdown is given an end time and the current time, then moved on by
 * explicit Tick calls, while a callback counts expiries. The row tests build a deal with Deal,
 * pass it to DailyDealRow and compare the slots as a short string made by Row.
 */
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Menu.Shop;

namespace Client.Tests.Menu.Shop;

/// <summary>The timed sections' countdowns and the daily-deal row: pure rules, no player needed.</summary>
public sealed class ShopTimingTests
{
    private const long Now = 1_766_000_000;

    [Fact]
    public void ACountdownStartedWithThreeSecondsLeftShowsTwoThenOneAndExpiresOnTheTickThatReachesZero()
    {
        var expired = 0;
        var countdown = new ShopCountdown(() => expired++);
        countdown.SetTimeExpired(Now + 3, Now);

        var seen = new List<long>();
        // Five ticks for three seconds: the two extra ones prove that Duration stays at 0 and the
        // callback is not called again.
        for (var tick = 0; tick < 5; tick++)
        {
            countdown.Tick();
            seen.Add(countdown.Duration);
        }

        Assert.Equal([2, 1, 0, 0, 0], seen);
        Assert.Equal(1, expired);
        Assert.False(countdown.IsAvailable);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(-86400)]
    public void ASectionWhoseEndIsNotASecondAheadExpiresAsItsCountdownStarts(long ahead)
    {
        var expired = 0;
        // No Tick follows, so the expiry counted below has to come from SetTimeExpired itself.
        new ShopCountdown(() => expired++).SetTimeExpired(Now + ahead, Now);

        Assert.Equal(1, expired);
    }

    [Fact]
    public void APresentDayEndTimeIsCountedToTheSecondNotRounded()
    {
        var countdown = new ShopCountdown(() => { });

        countdown.SetTimeExpired(Now + 123, Now);

        Assert.Equal(123, countdown.Duration);
    }

    private static DTDealItemModel Item(int soldOut = 0) => new() { key = "3_0", price = "&100", quantity = 10, isSoldOut = soldOut };

    /// <summary>
    /// The soldOut arguments are item indexes, not flags: Deal(9, true, 0, 1, 2) makes nine items
    /// with the first three sold out and the free one taken.
    /// </summary>
    private static DTDailyDealModel Deal(int items, bool freeTaken, params int[] soldOut) => new()
    {
        arrayItem = [.. Enumerable.Range(0, items).Select(i => Item(soldOut.Contains(i) ? 1 : 0))],
        freeItem = new DTDealItemModel { key = "0_0", quantity = 100, isSoldOut = freeTaken ? 1 : 0 },
    };

    private static string Row(List<DealSlot> slots) => string.Join(" ", slots.Select(s => s.Kind switch
    {
        DealSlotKind.Free => "F",
        DealSlotKind.Item => "I" + s.ItemIndex,
        _ => "L" + s.UnlockLevel,
    }));

    /// <summary>
    /// The free offer uses one of the open slots, hence slots - 1 items. With 3 slots the first
    /// closed position opens at level 6, and each later one 5 levels higher. Once the free offer is
    /// taken its place goes to the next position, so the same 3 slots also show L21.
    /// </summary>
    [Theory]
    [InlineData(3, false, "F I0 I1 L6 L11 L16")]
    [InlineData(3, true, "I0 I1 L6 L11 L16 L21")]
    [InlineData(4, false, "F I0 I1 I2 L11 L16")]
    [InlineData(6, true, "I0 I1 I2 I3 I4 L21")]
    public void TheRowHoldsSixViewsTheFreeOneFirstAndTheClosedPositionsSayWhereTheyOpen(int slots, bool freeTaken, string row)
    {
        Assert.Equal(row, Row(DailyDealRow.Build(Deal(slots - 1, freeTaken), slots)));
    }

    [Fact]
    public void WithMoreSlotsThanTheRowShowsUnsoldItemsArePreferredOverSoldOutOnes()
    {
        // Nine items less three sold out leaves exactly six, enough to fill the row without a
        // sold-out or closed position.
        var deal = Deal(9, true, 0, 1, 2);

        Assert.Equal("I3 I4 I5 I6 I7 I8", Row(DailyDealRow.Build(deal, 10)));
    }

    /// <summary>
    /// A row's level is an exclusive upper bound: level 4 is below 5 and gets 3 slots, while level
    /// 5 passes on to the row for 15 and gets 4. Level 100 is above both rows and gets 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    [InlineData(100, 0)]
    public void TheSlotCountIsThatOfTheFirstTableRowAboveThePlayersLevel(int level, int slots)
    {
        List<SlotUnlock> rows = [new SlotUnlock { slot = 3, level = 5 }, new SlotUnlock { slot = 4, level = 15 }];

        Assert.Equal(slots, DailyDealRow.GetUnlockPremiumWithLevel(rows, level));
    }
}
