/*
 * Checks the naming, pricing and text rules of the profile by calling ProfileRules with plain
 * values, without starting the game.
 */
using Client.Menu.Home.Profile;

namespace Client.Tests.Menu.Profile;

public sealed class ProfileRulesTests
{
    [Theory]
    [InlineData(1, 49)]
    [InlineData(2, 99)]
    [InlineData(3, 149)]
    public void ANameTicketCostsFiftyGemsAChangeSoFarLessOne(int changes, int price) =>
        Assert.Equal(price, ProfileRules.NameTicketPrice(changes));

    /// <summary>
    /// Either condition alone makes the change free; only zero tickets together with an applied
    /// name has to be paid.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, false, true)]
    [InlineData(0, true, false)]
    public void ANameChangeIsFreeWithATicketOrBeforeANameWasApplied(int tickets, bool applied, bool free) =>
        Assert.Equal(free, ProfileRules.IsNameChangeFree(tickets, applied));

    /// <summary>
    /// The comparison with the current name is case-sensitive, so "orrin" passes against "Orrin".
    /// Both length limits are inclusive: 3 and 20 letters pass, 2 and 21 fail. Null counts as
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(null, ProfileRules.NameEmpty)]
    [InlineData("", ProfileRules.NameEmpty)]
    [InlineData("Orrin", ProfileRules.NameSame)]
    [InlineData("orrin", ProfileRules.NameOk)]
    [InlineData("Ab", ProfileRules.NameTooShort)]
    [InlineData("Abc", ProfileRules.NameOk)]
    [InlineData("Abcdefghijklmnopqrst", ProfileRules.NameOk)]
    [InlineData("Abcdefghijklmnopqrstu", ProfileRules.NameTooLong)]
    public void ANewNameIsCheckedEmptyThenSameThenTooShortThenTooLong(string? name, int code) =>
        Assert.Equal(code, ProfileRules.CheckRule(name, "Orrin"));

    /// <summary>
    /// No battles gives 0% instead of a division by zero, and trailing zeros are dropped: 1 of 8 is
    /// 12.5%, not 12.50%.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "66.67%")]
    [InlineData(0, 0, "0%")]
    [InlineData(8, 1, "12.5%")]
    [InlineData(3, 3, "100%")]
    [InlineData(7, 1, "14.29%")]
    public void TheWinRateIsASinglePrecisionShareRoundedHalfEvenToTwoDecimals(int battles, int wins, string shown) =>
        Assert.Equal(shown, ProfileRules.WinRate(battles, wins));

    [Fact]
    public void AStatisticsLineShowsTheLabelAndTheValueInTheAccentColour() =>
        Assert.Equal("Victories: <color=#00DAE8>12</color>", ProfileRules.StatLine("Victories", 12));
}
