/*
 * Covers how the home gift's three slots are filled. BasePool picks a pool by kind and battles,
 * GetPoolAdGift draws three different entries from it through RandomGiftHomeReward, and SlotText
 * writes what a slot shows. The random source is passed in as a function, so the tests script the
 * draws and can count or forbid them.
 */
using System.Globalization;
using Client.Engagement.HomeGift;
using Client.Foundation.Util;
using Kind = Client.Engagement.HomeGift.RewardVideoAtHomeManager.HomeAdGiftType;

namespace Client.Tests.Engagement;

/// <summary>The home gift's choice of three: the draw without repeats, the pools by kind and battles, and the slot texts.</summary>
public sealed class AdGiftChoiceTests
{
    /// <summary>
    /// Scripts the random source: it ignores the asked range and hands out the values in order,
    /// starting over after the last. Every call to Draws has its own position. At least one value
    /// is needed, since the remainder by a length of zero throws.
    /// </summary>
    private static Func<int, int, int> Draws(params int[] values)
    {
        var i = 0;
        return (_, _) => values[i++ % values.Length];
    }

    /// <summary>
    /// The numbers 40, 70, 90 and 100 are rising thresholds, not separate chances: gems, for
    /// example, take the draws from 41 to 70.
    /// </summary>
    private static readonly HomeRewardGiftConfig[] Rising =
    [
        new(TypeItemInGame.COIN, 40, 10),
        new(TypeItemInGame.GEM, 70, 2),
        new(TypeItemInGame.Battle_Key, 90, 5),
        new(TypeItemInGame.HERO_CARD, 100, 3),
    ];

    /// <summary>
    /// In the last case 10 lands on the coins, which are taken, and does not slide on to the gems.
    /// The next draw, 80, passes 40 and 70 and stops at 90, index 2.
    /// </summary>
    [Theory]
    // r at or below a threshold takes that entry (at least, not above)
    [InlineData(new[] { 40 }, new int[0], 0)]
    [InlineData(new[] { 41 }, new int[0], 1)]
    // an entry already drawn fails the attempt; the next attempt draws again
    [InlineData(new[] { 10, 80 }, new[] { 0 }, 2)]
    public void ADrawTakesTheFirstEntryAtOrAboveRAndNeverRepeats(int[] draws, int[] already, int expected) =>
        Assert.Equal(expected, AdsTierConfig.RandomGiftHomeReward(Rising, already, 1, Draws(draws)));

    [Fact]
    public void TwentyFailedAttemptsAnswerMinusOne()
    {
        // This pool ends at 60, so a draw of 99 is past both entries and every attempt fails. The
        // counter shows that the search gives up after exactly 20.
        var low = new HomeRewardGiftConfig[] { new(TypeItemInGame.COIN, 30, 1), new(TypeItemInGame.GEM, 60, 1) };
        var calls = 0;
        Assert.Equal(-1, AdsTierConfig.RandomGiftHomeReward(low, [], 1, (_, _) => { calls++; return 99; }));
        Assert.Equal(20, calls);
    }

    [Fact]
    public void ThreeDrawsFillTheSlotsWithDifferentEntries()
    {
        // from 15 battles on the normal gift reads the pool named premium (five entries)
        var pool = NormalAdGiftPicker.GetPoolAdGift(Kind.NORMAL, 15, 1, Draws(10, 10, 55, 99))!;
        // Four draws fill three slots: 10 gives the coins, the second 10 hits them again and is
        // lost, 55 gives the battle key and 99 the skill card.
        Assert.Equal([TypeItemInGame.COIN, TypeItemInGame.Battle_Key, TypeItemInGame.SKILL_CARD], pool.Select(g => g.itemType));
    }

    [Fact]
    public void AFailingDrawOffersThePoolSFirstThree()
    {
        // every draw finds the coins again, so the second slot can never be filled
        var pool = NormalAdGiftPicker.GetPoolAdGift(Kind.NORMAL, 15, 1, (_, _) => 0)!;
        Assert.Equal(AdsTierConfig.PoolGiftTypeForPremium.Take(3), pool);
    }

    [Theory]
    [InlineData(Kind.NORMAL, 14, nameof(AdsTierConfig.PoolGiftTypeForPremiumBeforeSevenBattle))]
    [InlineData(Kind.NORMAL, 15, nameof(AdsTierConfig.PoolGiftTypeForPremium))]
    [InlineData(Kind.PREMIUM, 14, nameof(AdsTierConfig.PoolGiftTypeForNormalBeforeSevenBattle))]
    [InlineData(Kind.PREMIUM, 15, nameof(AdsTierConfig.PoolGiftTypeForNormal))]
    [InlineData(Kind.STARTER_AD, 40, nameof(AdsTierConfig.PoolGiftTypeForStarter))]
    [InlineData(Kind.NORMAL_AFTER_BATTLE, 0, nameof(AdsTierConfig.PoolGiftTypeForNormal))]
    public void EachKindReadsItsCrossedPool(Kind kind, int battles, string pool)
    {
        // The attribute cannot hold an array field, so the case carries the field's name and
        // reflection fetches it. Same then demands that very array, not an equal copy.
        var expected = (HomeRewardGiftConfig[])typeof(AdsTierConfig).GetField(pool)!.GetValue(null)!;
        Assert.Same(expected, NormalAdGiftPicker.BasePool(kind, battles));
    }

    [Fact]
    public void APoolOfExactlyThreeIsOfferedInOrderWithoutADraw()
    {
        // The draw throws when called, so the test passes only if the three entries are handed
        // over untouched.
        var pool = NormalAdGiftPicker.GetPoolAdGift(Kind.PREMIUM, 0, 1, (_, _) => throw new InvalidOperationException("no draw expected"))!;
        Assert.Equal(AdsTierConfig.PoolGiftTypeForNormalBeforeSevenBattle, pool);
    }

    /// <summary>
    /// Coins and cards grow by one percent per level before rounding: 20 at level 10 gives 22, and
    /// 4 at level 30 gives 5.2, shown as 5. Gems keep their value, and a value of 0 shows the
    /// letter n in place of a number.
    /// </summary>
    [Theory]
    [InlineData(TypeItemInGame.COIN, 20, 10, "X22")]
    [InlineData(TypeItemInGame.HERO_CARD, 4, 30, "X5")]
    [InlineData(TypeItemInGame.GEM, 20, 10, "X20")]
    [InlineData(TypeItemInGame.COIN, 0, 10, "Xn")]
    // 25 × 0.01 × 10 + 25 = 27.5, which rounds to the even 28; 15 × 0.1 + 15 = 16.5 rounds to 16
    [InlineData(TypeItemInGame.SKILL_CARD, 25, 10, "X28")]
    [InlineData(TypeItemInGame.COIN, 15, 10, "X16")]
    public void ASlotShowsItsAmountGrownByTheLevelForCoinsAndCards(TypeItemInGame kind, int value, int level, string text) =>
        Assert.Equal(text, GiftHomeRewardVideoContent.SlotText(new HomeRewardGiftConfig(kind, 100, value), level, CultureInfo.InvariantCulture));

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void OnlyTheThreeNamedVariantsSkipTheChoice(int picker, bool choice) =>
        Assert.Equal(choice, NormalAdGiftPicker.IsChoiceVariant(picker));
}
