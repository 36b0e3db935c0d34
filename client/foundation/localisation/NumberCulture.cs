using System.Globalization;
using Engine;

namespace Client.Foundation.Localisation;

/// <summary>
/// How numbers read in the player's language: "1,500" and "2.5" in English, "1.500" and "2,5" in Spanish. The
/// build carries no culture data, so each shipped language's separators are given here.
/// </summary>
public static class NumberCulture
{
    private static readonly CultureInfo English = Make(",", ".");
    private static readonly CultureInfo Spanish = Make(".", ",");

    private static CultureInfo Make(string group, string decimals)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberGroupSeparator = group;
        culture.NumberFormat.NumberDecimalSeparator = decimals;
        culture.NumberFormat.PercentGroupSeparator = group;
        culture.NumberFormat.PercentDecimalSeparator = decimals;
        return CultureInfo.ReadOnly(culture);
    }

    public static CultureInfo Of(SystemLanguage language) => language == SystemLanguage.Spanish ? Spanish : English;

    /// <summary>The culture of the language the texts are shown in; English before the texts are loaded.</summary>
    public static CultureInfo Current => LocalizationMgr.IsAlive ? Of(LocalizationMgr.Instance.curLocalizeUsing.language) : English;
}
