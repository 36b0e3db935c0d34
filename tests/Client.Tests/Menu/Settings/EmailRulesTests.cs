/*
 * Checks the e-mail rule, the register gate built on it and the entry of a six-digit code. The
 * address cases go straight to the static EmailRules, while the code cases build an InputCodeField
 * through Typed. After that they read the code as text, as a number or as the active box.
 */
using Client.Menu.Home.Settings;

namespace Client.Tests.Menu.Settings;

public sealed class EmailRulesTests
{
    [Theory]
    [InlineData("ana@example.org", true)]
    [InlineData("ANA@EXAMPLE.ORG", true)]
    [InlineData("a.b-c+d@mail.example.co.uk", true)]
    [InlineData("\"a b\"@example.org", true)]
    [InlineData("a..b@x.com", false)]
    [InlineData(".a@x.com", false)]
    [InlineData("a.@x.com", false)]
    [InlineData("a@x", false)]
    [InlineData("a@-x.com", false)]
    [InlineData("a@x.c0m", false)]
    [InlineData("a b@x.com", false)]
    [InlineData("", false)]
    public void AnAddressMustMatchAsAWhole(string email, bool valid) => Assert.Equal(valid, EmailRules.IsEmailValid(email));

    [Theory]
    [InlineData("ana@example.org", "ana@example.org", true)]
    [InlineData("ana@example.org", "Ana@example.org", false)]
    [InlineData("ana@@example.org", "ana@@example.org", false)]
    public void RegisterUnlocksOnlyForAValidAddressTypedTwiceExactlyAlike(string first, string second, bool unlocked) =>
        Assert.Equal(unlocked, EmailRules.CanRegister(first, second));

    /// <summary>
    /// Passes the whole text so far on each key, not the single character, so "123" arrives as "1",
    /// "12", "123".
    /// </summary>
    private static InputCodeField Typed(string keys)
    {
        var field = new InputCodeField();
        var text = "";
        foreach (var k in keys)
            field.OnTextChanged(text += k);
        return field;
    }

    [Fact]
    public void ASeventhDigitReplacesTheSixthBox() => Assert.Equal("123457", Typed("1234567").Code);

    [Fact]
    public void TappingBoxThreeAndTypingReplacesItAndMovesOnToBoxFour()
    {
        var field = Typed("123456");
        // Boxes count from zero: 2 is the third box, and the ActiveId of 3 expected below is the
        // fourth.
        field.OnClickDigit(2);
        field.OnTextChanged("9");
        Assert.Equal(("129456", 3), (field.Code, field.ActiveId));
    }

    [Fact]
    public void AnIncompleteCodeIsNoneAndLettersAreNotTaken()
    {
        Assert.Null(Typed("12a45").Code);
        Assert.Null(Typed("12345").CodeNumber);
    }

    /// <summary>
    /// CodeNumber drops leading zeros, while Code keeps the digits as text.
    /// </summary>
    [Fact]
    public void Code004321IsSentAsTheNumber4321() => Assert.Equal(4321, Typed("004321").CodeNumber);
}
