/*
 * Builds Roman numerals by looking up each decimal digit in a letter table, recursing for the
 * thousands of large numbers.
 */
namespace Client.Foundation.Util;

public static class ConverExtend
{
    /// <summary>
    /// Entry 0 is empty in each table, so a zero digit writes nothing.
    /// </summary>
    private static readonly string[] ThouLetters = ["", "M", "MM", "MMM"];
    private static readonly string[] HundLetters = ["", "C", "CC", "CCC", "CD", "D", "DC", "DCC", "DCCC", "CM"];
    private static readonly string[] TensLetters = ["", "X", "XX", "XXX", "XL", "L", "LX", "LXX", "LXXX", "XC"];
    private static readonly string[] OnesLetters = ["", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI"];

    /// <summary>Roman numeral; thousands above 3999 go in brackets: 12345 is (XII)CCCXLV. Below 1: empty.</summary>
    public static string ArabicToRoman(int number)
    {
        if (number < 1)
            return "";
        // A zero remainder adds nothing: 4000 gives "(IV)". From 4,000,000 the brackets nest.
        if (number > 3999)
            return "(" + ArabicToRoman(number / 1000) + ")" + ArabicToRoman(number % 1000);
        // 1994 splits into M, CM, XC and IV.
        return ThouLetters[number / 1000] + HundLetters[number % 1000 / 100]
            + TensLetters[number % 100 / 10] + OnesLetters[number % 10];
    }
}
