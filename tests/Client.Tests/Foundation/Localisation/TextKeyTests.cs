/*
 * Pins the numbers and names of the text-key enumerations and of EDialogType, so that a member
 * added, dropped or renumbered shows up as a failed test. One theory checks each type as a whole
 * against the Enumerations table, a second spot-checks single members, and a fact compares the
 * names of the seven sheet enumerations with each other.
 */
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;

namespace Client.Tests.Foundation.Localisation;

public class TextKeyTests
{
    public static TheoryData<Type, int, int, int> Enumerations => new()
    {
        { typeof(ELXo), 132, 0, 359 },
        { typeof(ELConfig), 37, 500, 536 },
        { typeof(ELInfoitem), 51, 1000, 1061 },
        { typeof(ELQe), 251, 1500, 1980 },
        { typeof(ELVub), 690, 2000, 2849 },
        { typeof(ELGorth), 307, 2500, 2847 },
        { typeof(ELDrel), 559, 3000, 4903 },
        { typeof(EDialogType), 89, 0, 172 },
    };

    [Theory]
    [MemberData(nameof(Enumerations))]
    public void EveryEnumerationHasItsCountFirstAndLastValueAndRoundTripsByName(Type type, int count, int first, int last)
    {
        // GetValues yields one entry per name, so two names on one number would both count.
        // ELConfig, for instance, has 37 entries from 500 to 536, which fills its range without a
        // gap.
        var values = Enum.GetValues(type).Cast<Enum>().Select(Convert.ToInt32).ToArray();
        Assert.Equal(count, values.Length);
        Assert.Equal(first, values.Min());
        Assert.Equal(last, values.Max());
        // ToString gives back one name per number, so this also fails when two names share a
        // value.
        foreach (var name in Enum.GetNames(type))
            Assert.Equal(name, Enum.Parse(type, name).ToString());
    }

    [Theory]
    [InlineData(ELInfoitem.TERM_USE, 1054)]
    [InlineData(ELQe.HOME_MAIN_SE_INFO_TITTLE, 1509)]
    [InlineData(ELQe.GIFT_CODE_INSTRUCTION, 1649)]
    [InlineData(ELGorth.GM_Level, 2522)]
    [InlineData(ELGorth.AL_AcceptJoin, 2531)]
    [InlineData(ELGorth.GF_Online, 2591)]
    [InlineData(ELGorth.GS_Badge, 2619)]
    [InlineData(ELGorth.GS_PurchasedItem, 2628)]
    [InlineData(ELGorth.AL_RewardItem, 2727)]
    [InlineData(ELDrel.SH_FREE, 3083)]
    [InlineData(ELDrel.BP_PURCHASE_TIER, 3102)]
    [InlineData(ELDrel.CT_CLAIMED_ITEMS, 3111)]
    [InlineData(EDialogType.DIALOG_832, 60)]
    [InlineData(EDialogType.DIALOG_418, 76)]
    public void JumpsInTheNumberingLandWhereTheSheetsExpect(object key, int value) =>
        Assert.Equal(value, Convert.ToInt32(key, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The ranges of ELVub and ELGorth overlap (2000 to 2849 and 2500 to 2847), so a number alone
    /// does not tell the sheet; the names are what must stay distinct, compared by exact case.
    /// </summary>
    [Fact]
    public void NoKeyNameRepeatsAcrossTheSevenSheets()
    {
        var names = new[] { typeof(ELXo), typeof(ELConfig), typeof(ELInfoitem), typeof(ELQe), typeof(ELVub), typeof(ELGorth), typeof(ELDrel) }
            .SelectMany(Enum.GetNames).ToList();

        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }
}
