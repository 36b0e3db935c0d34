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
    public void An_address_must_match_as_a_whole(string email, bool valid) => Assert.Equal(valid, EmailRules.IsEmailValid(email));

    [Theory]
    [InlineData("ana@example.org", "ana@example.org", true)]
    [InlineData("ana@example.org", "Ana@example.org", false)]
    [InlineData("ana@@example.org", "ana@@example.org", false)]
    public void Register_unlocks_only_for_a_valid_address_typed_twice_exactly_alike(string first, string second, bool unlocked) =>
        Assert.Equal(unlocked, EmailRules.CanRegister(first, second));

    private static InputCodeField Typed(string keys)
    {
        var field = new InputCodeField();
        var text = "";
        foreach (var k in keys)
            field.OnTextChanged(text += k);
        return field;
    }

    [Fact]
    public void A_seventh_digit_replaces_the_sixth_box() => Assert.Equal("123457", Typed("1234567").Code);

    [Fact]
    public void Tapping_box_three_and_typing_replaces_it_and_moves_on_to_box_four()
    {
        var field = Typed("123456");
        field.OnClickDigit(2);
        field.OnTextChanged("9");
        Assert.Equal(("129456", 3), (field.Code, field.ActiveId));
    }

    [Fact]
    public void An_incomplete_code_is_none_and_letters_are_not_taken()
    {
        Assert.Null(Typed("12a45").Code);
        Assert.Null(Typed("12345").CodeNumber);
    }

    [Fact]
    public void Code_004321_is_sent_as_the_number_4321() => Assert.Equal(4321, Typed("004321").CodeNumber);
}
