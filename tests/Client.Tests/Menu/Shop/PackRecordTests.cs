/*
 * Checks the pack records directly, with no game started: each test builds a record in memory,
 * calls one of its operations or reads a computed property, and compares the entries afterwards.
 * The booster tests follow the link between the entries' sold flags and the pack's own active
 * flag.
 */
using Client.Config.Shop;
using Client.Foundation.Util;
using Client.PlayerData.Records;
using Client.PlayerData.Shop;

namespace Client.Tests.Menu.Shop;

/// <summary>The timed pack records' own operations: on sale, sold out, the lucky wheel's cards and the skin pack's ids.</summary>
public sealed class PackRecordTests
{
    /// <summary>
    /// Makes a pack whose own flag is active, so that IsActive turns on the entries; called without
    /// arguments it gives an empty array.
    /// </summary>
    private static BasePackData Booster(params (int Id, int Sold)[] entries) => new()
    {
        isActive = 1, arrayItem = [.. entries.Select(e => new PackItemParams { packId = e.Id, isSoldOut = e.Sold })],
    };

    [Fact]
    public void APackWithAnUnsoldEntryIsActiveAndSellingItsLastEntriesClosesIt()
    {
        var pack = Booster((4, 1), (5, 0), (5, 0));
        Assert.True(pack.IsActive);

        // Both entries with id 5 are sold by this one call, and true reports that nothing is left
        // on sale.
        Assert.True(pack.DoSoldOut(5));

        Assert.All(pack.arrayItem, e => Assert.Equal(1, e.isSoldOut));
        Assert.Equal(0, pack.isActive);
        Assert.False(pack.IsActive);
    }

    [Fact]
    public void APackWithEntriesLeftStaysOpenAndAnEmptyOneClosesAtOnce()
    {
        var pack = Booster((4, 0), (5, 0));
        Assert.False(pack.DoSoldOut(4));
        Assert.Equal(1, pack.isActive);

        var empty = Booster();
        Assert.False(empty.IsActive);
        // Id 1 matches nothing here, yet the call returns true and clears the flag, because no
        // unsold entry remains.
        Assert.True(empty.DoSoldOut(1));
        Assert.Equal(0, empty.isActive);
    }

    /// <summary>
    /// The order starts at the card before the won one, wraps round and leaves the won card out:
    /// winning 3 of 1 to 4 gives 2, 4, 1, and winning 1 starts at 4. Id 9 is not on the wheel, so
    /// the order stays and nothing is marked sold.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 2, 4, 1 })]
    [InlineData(1, new[] { 4, 2, 3 })]
    [InlineData(4, new[] { 3, 1, 2 })]
    [InlineData(9, new[] { 1, 2, 3, 4 })]
    public void TheLuckyWheelsCardsGoOnRoundFromTheCardBeforeTheOneWon(int won, int[] left)
    {
        var pack = new DTLuckyPackModel { arrayItem = [.. Enumerable.Range(1, 4).Select(i => new DTLuckyPackModel.CardItem { itemID = i })] };

        pack.SoldoutItem(won);

        Assert.Equal(left, pack.UnSoldoutItems.Select(c => c.itemID));
        Assert.Equal(won is >= 1 and <= 4 ? 1 : 0, pack.arrayItem!.Sum(c => c.isSoldOut));
    }

    /// <summary>
    /// The match is case-sensitive, so "Epic" with a capital yields NONE.
    /// </summary>
    [Theory]
    [InlineData("common", Rare.COMMON)]
    [InlineData("legendary", Rare.LEGENDARY)]
    [InlineData("Epic", Rare.NONE)]
    public void ALuckyCardsRarityIsItsLowerCaseName(string rare, Rare expected) =>
        Assert.Equal(expected, new DTLuckyPackModel.CardItem { rare = rare }.CardRare);

    [Theory]
    [InlineData("hero", 0, 20, "20 REDEMPTION_0a cards")]
    [InlineData("coin", 0, 500, "500 coins")]
    [InlineData("skinCard", 0, 3, "3 skin cards")]
    [InlineData("box", 0, 1, "unknown")]
    public void ALuckyCardReadsAsItsCountAndKind(string type, int id, int count, string text) =>
        Assert.Equal(text, new DTLuckyPackModel.CardItem { type = type, cardID = id, count = count }.ToString());

    [Fact]
    public void TheSkinPacksIdsAreMadeFromItsSkinsOnEveryRead()
    {
        var pack = new DTNewSkinPackModel { arrayItem = [new() { skinId = 1202 }, new() { skinId = 301 }] };
        Assert.Equal([1202, 301], pack.ListSkinIds);

        pack.arrayItem = [new() { skinId = 705 }];

        Assert.Equal([705], pack.ListSkinIds);
    }
}
