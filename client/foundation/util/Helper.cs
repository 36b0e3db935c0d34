/*
 * Writes numbers as base-36 text, derives time stamps and day numbers from a replaceable clock,
 * formats dates and searches an animator's transitions. The base-36 methods share a digit table
 * built once, when the class is initialised. Stamps and day numbers count from the Unix epoch in
 * UTC, while the date texts show local time in the current culture, so near midnight the two can
 * name different days.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace Client.Foundation.Util;

/// <summary>Base-36 texts, UTC time stamps and day numbers.</summary>
public static class Helper
{
    private const int SecondsPerDay = 86400;

    private static readonly string[] charBase36 = BuildBase36();

    /// <summary>Wall-clock source of the time stamps; tests replace it and put it back.</summary>
    public static TimeProvider Clock { get => ClockSlot.Value; set => ClockSlot.Value = value; }
    private static readonly HostLocal<TimeProvider> ClockSlot = new(() => TimeProvider.System);

    /// <summary>
    /// An index outside 0 to 35 gives the empty text and no exception.
    /// </summary>
    public static string GetCharBase36ByIndex(int index) =>
        index is >= 0 and < 36 ? charBase36[index] : "";

    /// <summary>Base-36 digits, least significant first (36 gives "01"); 0 or less gives the empty text.</summary>
    public static string ConvertDecimalToBase36(long number)
    {
        var sb = new StringBuilder();
        while (number >= 1)
        {
            // The remainder is the next digit, and it is appended, not put in front: 71 gives Z
            // (35), then 1, so "Z1".
            sb.Append(charBase36[(int)(number % 36)]);
            number /= 36;
        }
        return sb.ToString();
    }

    /// <summary>A random base-36 text of at most <paramref name="countChar"/> characters, drawn from the engine's random source.</summary>
    public static string RandomeStringBase36(int countChar) => RandomeStringBase36(countChar, EngineRandom.Range(1f, 100f));

    private static string RandomeStringBase36(int countChar, float random1To100)
    {
        var a = countChar < 1 ? 1L : Pow36(countChar);
        var b = (float)(a - 1296);
        // Scales the draw over the range: for 3 characters b is 46656 - 1296 = 45360, so a draw of
        // 1 gives 453 ("LC") and a draw of 100 gives 45360 ("00Z").
        var v = (long)(b / 100f * random1To100);
        return ConvertDecimalToBase36(v);
    }

    public static long GetTimestampSecond() => Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Whole UTC days since the epoch: second 86399 is still day 0 and 86400 starts day 1.
    /// </summary>
    public static int GetDayCurrent() => (int)(GetTimestampSecond() / SecondsPerDay);

    /// <summary>
    /// The first second of the next day, so day 0 gives 86400. The cast comes before the product,
    /// which would overflow an int from day 24856.
    /// </summary>
    public static long GetTimeSecondEndDay(int day) => (long)day * SecondsPerDay + SecondsPerDay;

    public static string GetDayByTimestamp(int timestamp) =>
        DateTimeOffset.FromUnixTimeSeconds(timestamp).ToLocalTime().DateTime.ToString(CultureInfo.CurrentCulture);

    public static string GetDayByTimestampToAnalytic(int timestamp) =>
        DateTimeOffset.FromUnixTimeSeconds(timestamp).ToLocalTime().DateTime.ToString("d", CultureInfo.CurrentCulture);

    /// <summary>
    /// Takes both the time and the zone from Clock, whereas the methods given a time stamp convert
    /// with the system's zone.
    /// </summary>
    public static string GetDaySystem() =>
        Clock.GetLocalNow().DateTime.ToString("d", CultureInfo.CurrentCulture);

    private static long Pow36(int exponent)
    {
        var result = 1L;
        // 36 to the power 12 is the last that fits a long; from 13 on the product wraps without an
        // exception.
        for (var i = 0; i < exponent; i++)
            result = unchecked(result * 36);
        return result;
    }

    private static string[] BuildBase36()
    {
        var table = new string[36];
        for (var i = 0; i < 36; i++)
            table[i] = ((char)(i < 10 ? '0' + i : 'A' + i - 10)).ToString();
        return table;
    }

    /// <summary>Whether the animator's controller tests a parameter of that name.</summary>
    public static bool HasParameter(string name, Animator? animator)
    {
        if (animator?.runtimeAnimatorController is not { } controller)
            return false;
        // Looks at transition conditions alone, so a parameter that no listed condition tests
        // gives false even if the controller declares it.
        foreach (var transition in controller.Transitions)
        {
            foreach (var condition in transition.Conditions)
            {
                if (condition.Parameter == name)
                    return true;
            }
        }
        return false;
    }
}
