using System.Globalization;
using System.Text;
using Client.Foundation.Localisation;

namespace Client.Foundation.Util;

/// <summary>Number and duration texts shown by the HUD and the menus.</summary>
public static partial class Utils
{
    public static readonly DateTime EPOCH_START_TIME = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // PERF: the HUD rewrites the clock and its numbers every frame, so both texts are built in fixed
    // builders and only the returned string is allocated.
    // Scratch text, one per thread, as games on other threads format at the same time.
    [ThreadStatic] private static StringBuilder? t_sbTime;

    private static StringBuilder sb_Time => t_sbTime ??= new(5, 5);
    private static readonly char[] charNum = ['0', '1', '2', '3', '4', '5', '6', '7', '8', '9'];
    private const char x = ':';
    private const int MaxClockSeconds = 5999;

    public static string FormatUnitInteger(int value) => value.ToString("N0", Client.Foundation.Localisation.NumberCulture.Current);

    public static string FormatUnit(float value) => string.Format(CultureInfo.CurrentCulture, "{0:0.00}", value);

    public static string FormatUnitPercent(float value) => FormatUnit(value) + "%";

    public static string FormatUnitTimer(float value) => FormatUnit(value) + "sec";

    /// <summary>Decimal digits without sign or separators, for the counters the HUD shows; a negative value gives the empty text.</summary>
    public static string IntToString(int value)
    {
        if (value < 0)
            return "";
        if (value == 0)
            return "0";
        Span<char> digits = stackalloc char[10];
        var at = digits.Length;
        for (var rest = value; rest != 0; rest /= 10)
            digits[--at] = charNum[rest % 10];
        return new string(digits[at..]);
    }

    /// <summary>The match clock: "05", "1:00", "10:05", "99:59"; 0 to 5999 seconds.</summary>
    public static string FloatToStringTime(int seconds)
    {
        if (seconds is < 0 or > MaxClockSeconds)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "the match clock shows 0 to 5999 seconds");
        var minutes = seconds / 60;
        var rest = seconds % 60;
        sb_Time.Clear();
        if (minutes > 0)
        {
            if (minutes >= 10)
                sb_Time.Append(charNum[minutes / 10]);
            sb_Time.Append(charNum[minutes % 10]).Append(x);
        }
        sb_Time.Append(charNum[rest / 10]).Append(charNum[rest % 10]);
        return sb_Time.ToString();
    }

    public static string ArrayIntToString(int[] values) =>
        "[" + string.Join(",", values.Select(v => v.ToString(CultureInfo.InvariantCulture))) + "]";

    public static string AddOrdinal(int number)
    {
        var text = number.ToString(CultureInfo.InvariantCulture);
        if (number < 1)
            return text;
        if (number % 100 is 11 or 12 or 13)
            return text + "th";
        return text + (number % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
    }

    public static string ToStringTime(int seconds, bool onlyNumber) => ToStringTime(TimeSpan.FromSeconds(seconds), onlyNumber);

    /// <summary>Two units of a duration: days and hours, minutes and seconds, or hours and minutes.</summary>
    public static string ToStringTime(TimeSpan span, bool onlyNumber)
    {
        try
        {
            var (first, second, key) = span.Days > 0 ? (span.Days, span.Hours, ELVub.TIME_DAY_HOUR_NEW)
                : span.Hours < 1 ? (span.Minutes, span.Seconds, ELVub.TIME_MIN_SEC)
                : (span.Hours, span.Minutes, ELVub.TIME_HOUR_MIN);
            var format = onlyNumber ? "{0:00}:{1:00}" : LocalizeVubMgr.GetWork(key);
            return string.Format(CultureInfo.CurrentCulture, format, first, second);
        }
        catch (Exception e) when (Localisation.LocalizationUtils.IsTextFailure(e))
        {
            return "";
        }
    }

    /// <summary>Only the largest unit of a duration, truncated: 7,500 seconds give the hours text with 2.</summary>
    public static string SimplifyTimeToString(int seconds)
    {
        try
        {
            var span = TimeSpan.FromSeconds(seconds);
            var (value, key) = span.Days > 0 ? (span.Days, ELVub.TIME_DAY)
                : span.Hours >= 1 ? (span.Hours, ELVub.TIME_HOUR)
                : span.Minutes < 1 ? (span.Seconds, ELVub.TIME_SEC)
                : (span.Minutes, ELVub.TIME_MIN);
            return string.Format(CultureInfo.CurrentCulture, LocalizeVubMgr.GetWork(key), value);
        }
        catch (Exception e) when (Localisation.LocalizationUtils.IsTextFailure(e))
        {
            return "";
        }
    }

    public static long DateTimeToTimestamp(DateTime date)
    {
        try
        {
            return (long)(date.ToUniversalTime() - EPOCH_START_TIME).TotalSeconds;
        }
        catch (Exception e) when (Localisation.LocalizationUtils.IsTextFailure(e))
        {
            return 0;
        }
    }
}
